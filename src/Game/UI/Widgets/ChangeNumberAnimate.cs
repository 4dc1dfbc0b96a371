using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// Rolls the number of its label from the old to the new value over a short time on game time, and
/// prints it plainly, as a percentage, with group separators, or abbreviated with unit symbols for
/// successive groups of 1000 (<see cref="mark"/>).
/// </summary>
public sealed partial class ChangeNumberAnimate : Component
{
    public decimal prevValue;
    public decimal CurrentValue;
    public decimal NextValue;
    public bool IsChangeValue;
    public AlignTools? alignTool;
    public List<string> mark = [];
    public float GameFinissIncreaseNumberAnimationTime = 0.7f;
    public string FrontStr = "";
    public string BackStr = "";
    public float PrefixPlaySpeed = 1f;
    public PrintType CurrentPrintType = PrintType.Nomal;
    public PlayMode m_playMode = PlayMode.Auto;
    public bool IsPlaying;
    private ChangeClock clock;
    private UILabel? mLabel;

    private UILabel? label => mLabel ??= GetComponent<UILabel>();

    public void SetValue(decimal value)
    {
        if (value == (IsChangeValue ? NextValue : CurrentValue))
        {
            Print();
            return;
        }
        // A new target during a roll keeps the roll going to it: restarting at each change would hold
        // a number that changes every frame on its first value.
        NextValue = value;
        if (!IsChangeValue)
        {
            prevValue = CurrentValue;
            clock.Restart();
        }
        IsChangeValue = true;
        if (m_playMode == PlayMode.Auto)
            IsPlaying = true;
    }

    public void SetValue(decimal value, float time)
    {
        GameFinissIncreaseNumberAnimationTime = time;
        SetValue(value);
    }

    /// <summary>Shows the value at once; with <paramref name="force"/> as a plain whole number.</summary>
    public void SetText(decimal value, bool force)
    {
        prevValue = CurrentValue;
        CurrentValue = NextValue = value;
        IsChangeValue = false;
        IsPlaying = false;
        if (force && label is not null)
            label.Text = ((int)decimal.Truncate(value)).ToString(CultureInfo.InvariantCulture);
        else
            Print();
    }

    public void Play()
    {
        if (!IsChangeValue)
            return;
        IsPlaying = true;
        SceneObject.SetActive(true);
    }

    public void Stop() => IsPlaying = false;

    public void ResetText()
    {
        prevValue = CurrentValue = 0;
        IsChangeValue = false;
        Print();
    }

    public void SetPrintType(PrintType type) => CurrentPrintType = type;

    public void SetAnimationTime(float seconds) => GameFinissIncreaseNumberAnimationTime = seconds;

    protected override void Update()
    {
        if (!IsPlaying || !IsChangeValue)
            return;
        var step = clock.Tick(GameFinissIncreaseNumberAnimationTime, PrefixPlaySpeed, out var share);
        if (step == ChangeClock.Step.Starting)
            return;
        if (step == ChangeClock.Step.Moving)
        {
            CurrentValue = prevValue + ((NextValue - prevValue) * (decimal)share);
            Print();
            return;
        }
        CurrentValue = NextValue;
        Print();
        IsChangeValue = false;
        IsPlaying = false;
    }

    private void Print()
    {
        if (label is null)
            return;
        if (Format(CurrentValue) is { } text)
            label.Text = text;
        alignTool?.SetAllign();
    }

    /// <summary>The text of a value in the configured style; none for an unknown print type.</summary>
    /// <remarks>Written without boxing the value: a counting label formats a number every frame.</remarks>
    public string? Format(decimal value)
    {
        if (mark.Count > 0)
            return WithSymbols(value);
        var invariant = CultureInfo.InvariantCulture;
        return CurrentPrintType switch
        {
            PrintType.Nomal => string.Create(invariant, $"{FrontStr}{value}{BackStr}"),
            PrintType.Percentage => string.Create(invariant, $"{FrontStr}{value:P1}{BackStr}"),
            PrintType.Number => string.Create(invariant, $"{FrontStr}{value:N0}{BackStr}"),
            _ => null,
        };
    }

    private string WithSymbols(decimal value)
    {
        const int OnStack = 16;
        var groups = mark.Count < OnStack ? stackalloc decimal[OnStack] : new decimal[mark.Count + 1];
        var count = 0;
        var rest = value;
        while (count < mark.Count && rest >= 1000)
        {
            groups[count++] = rest % 1000;
            rest = decimal.Floor(rest / 1000);
        }
        groups[count++] = rest;
        var k = count - 1;
        var top = groups[k];
        var invariant = CultureInfo.InvariantCulture;
        if (k == 0)
            return string.Create(invariant, $"{FrontStr}{top:N0}{BackStr}");
        if (top > 10)
        {
            var shown = decimal.Floor((top + (groups[k - 1] / 1000)) * 100) / 100;
            return string.Create(invariant, $"{FrontStr}{shown:#.##}{mark[k - 1]}{BackStr}");
        }
        if (k == 1)
            return string.Create(invariant, $"{FrontStr}{(top * 1000) + groups[0]:N0}{BackStr}");
        return string.Create(invariant, $"{FrontStr}{(top * 1000) + groups[k - 1]:#.##}{mark[k - 2]}{BackStr}");
    }

    public enum PrintType
    {
        Nomal = 0,
        Percentage = 1,
        Number = 2,
    }

    public enum PlayMode
    {
        Auto = 0,
        Manual = 1,
    }
}
