using System.Collections;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The banner at the end of a boss wave of the normal stage: one play of its animation, the text
/// fading in and out on the animation's "start" and "end" events; it hides itself at the end.
/// </summary>
public sealed class GameOverPopup : UIPopup
{
    public const string AnimationName = "animation";
    public const float FadeSeconds = 0.3f;

    public SkeletonAnimation? spine;
    public UILabel? text;
    public string activeSound = "boss_failed";
    private TrackEntry? mTrack;
    private Action? mHideCallback;
    private Routine? fade;

    public void SetHideCallback(Action? action) => mHideCallback = action;

    public override void ShowUI(object[] datas)
    {
        base.ShowUI(datas);
        if (activeSound.Length > 0)
            UISound.Play(activeSound);
        if (spine is not { IsValid: true } banner)
            return;
        FollowBanner(false);
        mTrack = banner.AnimationState.SetAnimation(0, AnimationName, false);
        FollowBanner(true);
    }

    /// <summary>Hears the banner's animation events and the end of its track; off lets go of both.</summary>
    private void FollowBanner(bool on)
    {
        if (on)
        {
            spine!.AnimationState.Event += OnEvent;
            mTrack!.Complete += OnComplete;
            return;
        }
        if (mTrack is not null)
            mTrack.Complete -= OnComplete;
        if (spine is { IsValid: true })
            spine.AnimationState.Event -= OnEvent;
    }

    public override void HideUI()
    {
        mHideCallback?.Invoke();
        base.HideUI();
    }

    private void OnComplete(TrackEntry entry) => HideUI();

    private void OnEvent(TrackEntry entry, SkeletonEvent e)
    {
        var target = e.Name switch { "start" => 1f, "end" => 0f, _ => -1f };
        if (target < 0 || text is null)
            return;
        if (fade is not null)
            StopRoutine(fade);
        fade = StartRoutine(_ChangeAlpha(target));
    }

    public IEnumerator _ChangeAlpha(float targetAlpha)
    {
        var start = text?.Alpha ?? 0;
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.DeltaTime)
        {
            if (text is not null)
                text.Alpha = start + ((targetAlpha - start) * Math.Clamp(elapsed / FadeSeconds, 0, 1));
            yield return null;
        }
        if (text is not null)
            text.Alpha = targetAlpha;
    }

    protected override void OnDestroy()
    {
        FollowBanner(false);
        base.OnDestroy();
    }
}
