using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The clock screen in place of the battle view while the idle battle runs: the music stops while it
/// is shown and the music that played comes back when it is left.
/// </summary>
public sealed class SleepScreen : MainScreen
{
    public string m_prevBGM = "";
    public UILabel? timeLabel;

    private Routine? timer;

    /// <summary>The device's local clock, from the synchronised one.</summary>
    internal static Func<DateTime> localTime = LocalTime;

    private static DateTime LocalTime() => Timef.time.ToLocalTime();

    internal static void Reset() => localTime = LocalTime;

    public SleepScreen()
    {
        screenType = ScreenType.SleepScreen;
    }

    public override void ShowUI(object[] param)
    {
        base.ShowUI([]);
        if (SoundManager.instance is { } sound)
        {
            m_prevBGM = sound.GetPreBgmName();
            sound.StopBgm();
        }
        if (timer is null)
        {
            var routine = StartRoutine(_Timer());
            timer = routine.IsDone ? null : routine;
        }
    }

    public override void HideUI()
    {
        if (timer is not null)
            StopRoutine(timer);
        timer = null;
        SoundManager.instance?.PlayBgm(m_prevBGM, 1f, false);
        base.HideUI();
    }

    public void OnClickWake()
    {
        UISound.Button();
        if (MainUI.HasInstance)
            MainUI.Instance?.ChangePrevScreen();
    }

    private IEnumerator _Timer()
    {
        while (true)
        {
            var now = localTime();
            if (timeLabel is not null)
                timeLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", now.Hour, now.Minute);
            yield return new WaitForSeconds(60 - now.Second);
        }
    }
}
