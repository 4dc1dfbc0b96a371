using Vortane.QX;

namespace Game.Tests.Economy;

/// <summary>An ad network whose loads and shows answer as the test scripts them, at once.</summary>
public sealed class ScriptedAdNetwork : IRewardAdNetwork
{
    public bool IsLoaded { get; set; }

    public bool LoadSucceeds { get; set; } = true;

    public bool Watched { get; set; } = true;

    /// <summary>Keeps the show's answer back until <see cref="Finish"/>.</summary>
    public bool HoldShow { get; set; }

    public int Shows { get; private set; }

    private Action<bool>? heldShow;

    public void Load(Action<bool> loaded)
    {
        IsLoaded = LoadSucceeds;
        loaded(LoadSucceeds);
    }

    public void Show(Action<bool> rewarded)
    {
        Shows++;
        IsLoaded = false;
        if (HoldShow)
            heldShow = rewarded;
        else
            rewarded(Watched);
    }

    public void Finish() => heldShow?.Invoke(Watched);
}
