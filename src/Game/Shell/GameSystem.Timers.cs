using System.Collections;
using Engine;

namespace Vortane.QX;

// The fading change between top-level windows, and the periodic timers of a running game.
public sealed partial class GameSystem
{
    public const float ResetCheckInterval = 30;
    public const float TokenRefreshInterval = 14400;
    public const float ServerStatusInterval = 600;
    public const string ScreenChangeMusic = "bgm_camp";

    private Routine? _moveScreenRoutine;
    private bool mStartTimer;

    /// <summary>True while a screen change runs; another one is refused until it ends.</summary>
    public bool IsChangingScreen => _moveScreenRoutine is not null;

    /// <summary>
    /// Replaces every window by one of <paramref name="windowType"/>: with <paramref name="changeType"/> 1
    /// behind a black fade on real time, otherwise at once. Ignored while another change runs.
    /// </summary>
    public void ChangeScreen(UIManager.UIWindowType windowType, int changeType, Action? fadeInComplete, Action? fadeOutComplete)
    {
        if (_moveScreenRoutine is not null)
            return;
        SoundManager.instance?.StopAllLoopSound();
        var routine = StartRoutine(_MoveScreen(windowType, changeType, fadeInComplete, fadeOutComplete));
        _moveScreenRoutine = routine.IsDone ? null : routine;
    }

    private IEnumerator _MoveScreen(UIManager.UIWindowType windowType, int changeType, Action? fadeInComplete, Action? fadeOutComplete)
    {
        var ui = UIManager.Instance;
        var black = new Color(0, 0, 0, 255);
        if (changeType == 1 && ui is not null)
            yield return ui.FadeIn(black, UIManager.fadeInDuration, fadeInComplete);
        else
            fadeInComplete?.Invoke();
        StartupTrace.Step("screen covered");
        ui?.ChangeUIScreen(windowType, true);
        StartupTrace.Step($"screen {windowType} built");
        SoundManager.instance?.PlayBgm(ScreenChangeMusic, 1f, false);
        screenType = windowType;
        if (changeType == 1 && ui is not null)
            yield return ui.FadeOut(black, UIManager.fadeInDuration, fadeOutComplete);
        else
            fadeOutComplete?.Invoke();
        _moveScreenRoutine = null;
    }

    /// <summary>Starts the reset check, the token refresh, the server-status check and the periodic save, once per game start.</summary>
    public void _StartTimer()
    {
        if (mStartTimer)
            return;
        StartRoutine(_UpdateRoutine(ResetCheckInterval, VNRecord.ResetCheck));
        StartRoutine(_UpdateRoutine(TokenRefreshInterval, () => BackendManager.Instance?.RefreshToken(true, null)));
        StartRoutine(_CheckServerStatus());
        StartRoutine(_AutoSave());
        mStartTimer = true;
    }

    private IEnumerator _UpdateRoutine(float interval, Action action)
    {
        while (gameStart)
        {
            yield return new WaitForSeconds(interval);
            action();
        }
    }

    private IEnumerator _CheckServerStatus()
    {
        while (gameStart)
        {
            yield return new WaitForSeconds(ServerStatusInterval);
            var waiting = true;
            BackendManager.Instance?.GetServerStatus(answer =>
            {
                if (answer == 0)
                    waiting = false;
                else
                    UIManager.Instance?.SpawnWarningOKPopup_NotCancel("ServerOff", "", Application.Quit);
            });
            if (BackendManager.Instance is null)
                waiting = false;
            // In maintenance the answer never clears the wait: no further requests follow.
            while (waiting)
                yield return null;
        }
    }
}
