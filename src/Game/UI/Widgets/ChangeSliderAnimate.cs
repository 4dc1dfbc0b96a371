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
    public UIProgressBar? slider;
    private float timer;

    protected override void Awake() => slider ??= GetComponent<UIProgressBar>();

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
        NextValue = value;
        PrevValue = CurrentValue;
        timer = 0f;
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
        if (timer == 0f)
        {
            timer += Time.DeltaTime * PrefixPlaySpeed;
            return;
        }
        if (timer < ChangeValueTime)
        {
            timer += Time.DeltaTime * PrefixPlaySpeed;
            CurrentValue = PrevValue + ((NextValue - PrevValue) * MathF.Min(timer / ChangeValueTime, 1f));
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
        if (slider is not null)
            slider.Value = CurrentValue;
    }
}
