using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>Moves a progress bar linearly from its old to its new value over a short time on game time.</summary>
public sealed class ChangeSliderAnimate : Component
{
    public float PrevValue;
    public float CurrentValue;
    public float NextValue;
    public bool IsChangeValue;
    public float ChangeValueTime = 0.4f;
    public float PrefixPlaySpeed = 1f;
    public bool IsPlaying;
    private UIProgressBar? slider;
    private ChangeClock clock;

    /// <summary>The bar it moves: the one on its object unless set.</summary>
    public UIProgressBar? Slider
    {
        get => slider ??= GetComponent<UIProgressBar>();
        set => slider = value;
    }

    /// <summary>Sets the bar at once and drops any change.</summary>
    public void SetValue(float value)
    {
        PrevValue = CurrentValue;
        CurrentValue = NextValue = value;
        IsChangeValue = false;
        IsPlaying = false;
        Show();
    }

    public void ChangeValue(float value)
    {
        if (value == (IsChangeValue ? NextValue : CurrentValue))
            return;
        // As a rolling number: a new target during a move keeps the move going to it.
        NextValue = value;
        if (!IsChangeValue)
        {
            PrevValue = CurrentValue;
            clock.Restart();
        }
        IsChangeValue = true;
        IsPlaying = true;
    }

    public void ChangeValue(float value, float time)
    {
        ChangeValueTime = time;
        ChangeValue(value);
    }

    public void Play()
    {
        if (IsChangeValue)
            IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void SetAnimationTime(float seconds) => ChangeValueTime = seconds;

    public void ResetValue()
    {
        PrevValue = CurrentValue = 0f;
        IsChangeValue = false;
        Show();
    }

    protected override void Update()
    {
        if (!IsPlaying || !IsChangeValue)
            return;
        var step = clock.Tick(ChangeValueTime, PrefixPlaySpeed, out var share);
        if (step == ChangeClock.Step.Starting)
            return;
        if (step == ChangeClock.Step.Moving)
        {
            CurrentValue = PrevValue + ((NextValue - PrevValue) * share);
            Show();
            return;
        }
        CurrentValue = NextValue;
        Show();
        IsChangeValue = false;
        IsPlaying = false;
    }

    private void Show()
    {
        if (Slider is { } bar)
            bar.Value = CurrentValue;
    }
}
