/*
 * Counts a remaining time down on a label and reports it to optional callbacks. A startTimer
 * overload stores its source and Start sets the playing flag; from then on Update refreshes
 * remainTime, shows it, passes it to the change callback and calls Finish at 0 or below. Start
 * clears neither isFinished nor isPaused, so a timer that has finished or been stopped counts
 * again only after Reset.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// A count-down label: from a number of seconds (unscaled time), to an end time on the synchronised
/// clock, or from a function giving the seconds left; the finished callback runs once at 0.
/// </summary>
public sealed class TimerUI : Component
{
    public UILabel? label;
    public TextType textType = TextType.HHMMSS;
    public Type type = Type.None;
    /// <summary>
    /// Divides the seconds for display only; the countdown and the change callback use the
    /// undivided time.
    /// </summary>
    public float timeRate = 1f;
    public float remainTime;
    private Action<float>? changeCallback;
    private Func<float>? timeFunc;
    private Action? finishedCallback;
    private DateTime endDateTime;
    private bool isFinished;
    private bool isPlaying;
    private bool isPaused;
    private string customFormat = "";

    public Transform cachedTransform => Transform;

    public SceneObject cachedGameObject => SceneObject;

    public void SetChangeCallback(Action<float>? callback) => changeCallback = callback;

    public void setFinishedCallback(Action? callback) => finishedCallback = callback;

    public void setTextType(TextType value) => textType = value;

    public void SetStringFormat(string format) => customFormat = format;

    public bool isPlay() => isPlaying;

    public void startTimer(Func<float> function, float rate = 1f)
    {
        timeFunc = function;
        Start(Type.None, rate);
    }

    public void startTimer(float time, float rate = 1f)
    {
        // Cleared because Update prefers a function over counting remainTime down.
        timeFunc = null;
        remainTime = time;
        Start(Type.None, rate);
    }

    public void startTimer(DateTime endDt, float rate = 1f)
    {
        endDateTime = endDt;
        Start(Type.EndDateTime, rate);
    }

    public void stopTimer()
    {
        // Marking it finished makes a later Finish return early, so stopping does not run the
        // finished callback.
        isFinished = true;
        isPlaying = false;
    }

    public void pauseTimer() => isPaused = true;

    public void resumeTimer()
    {
        if (isPaused && !isFinished)
            isPaused = false;
    }

    public void Reset()
    {
        isFinished = false;
        isPlaying = false;
        isPaused = false;
    }

    /// <summary>Marks the timer finished and runs the finished callback, once.</summary>
    public void Finish()
    {
        if (isFinished)
            return;
        // The flags are set before the callback runs, so a callback that calls Reset and
        // startTimer keeps its new run.
        isFinished = true;
        isPlaying = false;
        isPaused = false;
        finishedCallback?.Invoke();
    }

    private void Start(Type kind, float rate)
    {
        type = kind;
        timeRate = rate;
        isPlaying = true;
    }

    protected override void Update()
    {
        if (!isPlaying || isPaused || isFinished)
            return;
        // An end time is cut to whole seconds, so 0.9 s left already gives 0 and finishes the
        // timer.
        remainTime = type == Type.EndDateTime ? (float)Math.Truncate((endDateTime - Timef.time).TotalSeconds)
            : timeFunc?.Invoke() ?? remainTime - Time.UnscaledDeltaTime;
        // Shown and reported before the end check, so the label and the change callback also get
        // the final value.
        Show(remainTime);
        changeCallback?.Invoke(remainTime);
        if (remainTime <= 0)
            Finish();
    }

    /// <summary>The time as the label shows it in the text type (or the custom format).</summary>
    public string? FormatTime(float seconds)
    {
        // With rate 1, 3725 s splits into 1, 2 and 5, shown as 01:02:05; MMSS leaves out the hours
        // and shows 02:05.
        var t = seconds / timeRate;
        var hours = (int)MathF.Floor(t / 3600);
        var minutes = (int)MathF.Floor(t % 3600 / 60);
        var secs = (int)MathF.Floor(t % 60);
        // A custom format receives the same values, in the same order, as the text type's own
        // pattern.
        string Format(string fallback, params object[] values) => customFormat.Length > 0
            ? UIText.Format(customFormat, values)
            : string.Format(CultureInfo.InvariantCulture, fallback, values);
        return textType switch
        {
            TextType.HHMMSS => Format("{0:D2}:{1:D2}:{2:D2}", hours, minutes, secs),
            TextType.HHMM => Format("{0:D2} : {1:D2}", hours, minutes),
            TextType.MMSS => Format("{0:D2}:{1:D2}", minutes, secs),
            _ => t >= 0 ? Format("{0}", secs) : null,
        };
    }

    private void Show(float seconds)
    {
        // A null text, as SS gives for a negative time, leaves the label unchanged.
        if (label is not null && FormatTime(seconds) is { } text)
            label.Text = text;
    }

    public enum TextType
    {
        HHMMSS = 0,
        HHMM = 1,
        MMSS = 2,
        SS = 3,
    }

    public enum Type
    {
        EndDateTime = 0,
        None = 1,
    }
}
