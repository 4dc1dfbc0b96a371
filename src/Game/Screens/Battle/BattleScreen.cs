namespace Vortane.QX;

/// <summary>
/// The battle HUD's calls from the battle controller: count-down, boss result windows, text boxes and
/// warnings. It keeps what was asked last, for the HUD widgets to show.
/// </summary>
public sealed class BattleScreen
{
    public const string CountDownSound = "wormhole_countdown";
    public const string WarningSound = "boss_warning";

    public BattleScreen()
    {
        dpsUI = new DpsPanel();
    }

    /// <summary>The damage-score panel.</summary>
    public DpsPanel dpsUI { get; }

    /// <summary>The result window open over the battle, if any.</summary>
    public UIManager.UIWindowType? resultWindow { get; set; }

    public int countDowns { get; private set; }

    public string? textBox { get; private set; }

    public int? warningLevel { get; private set; }

    public void ShowCountDown()
    {
        countDowns++;
        SoundManager.instance?.PlaySound(CountDownSound, false, 0.3f);
    }

    /// <summary>Opens the boss result window of a special wave; false for normal and search waves or with one open.</summary>
    public bool ShowGameOverPopup(WaveType waveType, bool success)
    {
        if (resultWindow is not null || waveType is WaveType.Normal or WaveType.Search)
            return false;
        resultWindow = success ? UIManager.UIWindowType.BossClear : UIManager.UIWindowType.GameOver_Boss;
        return true;
    }

    public void ShowTextBox(string text, float showTime, Action? callback)
    {
        textBox = text;
        callback?.Invoke();
    }

    /// <summary>The boss warning: level below 2 the first skin, otherwise the second.</summary>
    public void ShowWarning(int level)
    {
        warningLevel = level;
        SoundManager.instance?.PlaySound(WarningSound, false, 0.3f);
    }

    public void ShowWarningTextBox(string text, float showTime, Action? callback)
    {
        SoundManager.instance?.PlaySound(WarningSound, false, 0.3f);
        ShowTextBox(text, showTime, callback);
    }

    /// <summary>The damage-score panel of the HUD.</summary>
    public sealed class DpsPanel
    {
        public bool shown { get; private set; }

        public void ShowUI() => shown = true;
    }
}
