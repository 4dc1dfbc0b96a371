using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The confirmation of a core attempt with a destroy-protection toggle. Attempts are always made
/// without protection and no screen opens this popup; the toggle keeps the player's last choice.
/// </summary>
public sealed class CoreReinforceDestoryPopup : UIPopup
{
    public const string ProtectCheckKey = "CoreReinforce_Protect_Check";

    public UIToggle? protectToggle;

    public PartsItem? targetItem { get; private set; }

    /// <summary>What protection would cost: the repair stones of the part's current core row.</summary>
    public long protectCost => targetItem?.repair_price.wealth ?? 0;

    public override void ShowUI(object[] datas)
    {
        targetItem = datas is [PartsItem part, ..] ? part : null;
        if (protectToggle is not null)
            protectToggle.Value = Preferences.GetInt(ProtectCheckKey, 1) == 1;
        base.ShowUI(datas);
    }

    protected override void OnDestroy()
    {
        if (protectToggle is not null)
            Preferences.SetInt(ProtectCheckKey, protectToggle.Value ? 1 : 0);
        base.OnDestroy();
    }
}
