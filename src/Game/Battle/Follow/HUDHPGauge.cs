/*
 * Drives one hit-point bar that follows a unit. ShowObject starts a show or, during one, animates
 * the bar to the new ratio; both ways it then restarts the fade routine or sets full alpha. The
 * routine ends in EndShow, which calls HideObject when auto-hide is on. HideObject returns the
 * gauge to its manager, or destroys it when there is none.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The small hit-point gauge over a unit: set at once when shown, animated after; it fades in and, when asked, out.</summary>
public sealed class HUDHPGauge : HUDFollower
{
    public static readonly Vector3 RaisedSlider = new(0, 26, 0);


    public ChangeSliderAnimate? slider { get; set; }

    public bool isAnimateShowAndHide { get; set; } = true;


    public void ShowObject(Transform? followTarget, BattleObject? bo, float showTime, bool autoHide, Action? eventTrigger)
    {
        if (followTarget is null)
            return;
        var ratio = bo is null ? 0 : Math.Clamp(bo.remainHP_Percent, 0, 1);
        // A gauge already shown keeps its target, slider position and auto-hide setting; this
        // call's values for them are ignored.
        if (isShow)
        {
            slider?.ChangeValue(ratio);
        }
        else
        {
            isAutoHide = autoHide;
            isShow = true;
            FollowHPManager.Existing?.ActiveObject(this);
            target = followTarget;
            SetSliderPos(bo);
            slider?.SetValue(ratio);
            Enabled = true;
            SceneObject.SetActive(true);
            Follow();
        }
        if (isAnimateShowAndHide)
        {
            StopRoutine(fade);
            fade = StartRoutine(Fade(showTime));
        }
        else
        {
            // No routine runs here to count showTime or auto-hide, so the gauge stays until
            // HideObject is called.
            SetAlpha(1);
        }
    }

    public void SetSliderPos(Vector3 position)
    {
        if (slider is not null)
            slider.Transform.LocalPosition = position;
    }

    /// <summary>Raised above the buff icons while the unit has buffs or debuffs.</summary>
    public void SetSliderPos(BattleObject? bo) => SetSliderPos(bo?.statusCondition?.isEnter == true ? RaisedSlider : Vector3.Zero);

    public override void HideObject()
    {
        // Keeps a repeated hide from handing the gauge to the manager twice.
        if (!isShow)
            return;
        StopRoutine(fade);
        fade = null;
        SetAlpha(0);
        SceneObject.SetActive(false);
        isShow = false;
        if (FollowHPManager.Existing is { } manager)
            manager.DeactiveUnit(this);
        else
            SceneObject.Destroy(SceneObject);
    }

    private IEnumerator<object?> Fade(float showTime)
    {
        var start = Alpha;
        // Scaled to the alpha still missing: 0.3 s from 0, 0.15 s from 0.5, and none from 1.
        var time = (1 - start) * FadeTime;
        foreach (var step in WaitInView())
            yield return step;
        foreach (var step in FadeIn(start, time))
            yield return step;
        yield return new WaitForUnscaledSeconds(showTime);
        foreach (var step in EndShow(start, time))
            yield return step;
    }
}
