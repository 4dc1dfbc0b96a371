using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The experience gauge over a unit: it waits until the unit is in view, fades in and runs its bar
/// through every level-up (a burst and the next level each time) to the final share of the last bar,
/// holds, and fades out when asked.
/// </summary>
public class HUDEXPGauge : HUDFollower
{
    public const string LevelUpEffect = "levelup_s";
    public const float SliderCheck = 0.1f;

    private Routine? sliderRoutine;

    public ChangeSliderAnimate? slider { get; set; }

    /// <summary>Where the level-up burst shows.</summary>
    public Transform? effectPos { get; set; }

    public UILabel? levelLabel { get; set; }

    public int m_level { get; private set; }

    /// <summary>Whether the fade routine runs.</summary>
    public bool isAnimate => fade is not null;

    /// <summary>Shows the bar at startValue and runs it to endValue, which counts whole bars (2.4: two level-ups and 40 % of the next).</summary>
    public void ShowObject(Transform followTarget, BattleObject? bo, int level, float startValue, float endValue, float showTime, bool autoHide)
    {
        isShow = true;
        Enabled = true;
        isAutoHide = autoHide;
        ActiveObject();
        slider?.SetValue(startValue);
        target = followTarget;
        m_level = level;
        ShowLevel();
        SceneObject.SetActive(true);
        Follow();
        StopRoutine(fade);
        fade = StartRoutine(Fade(showTime, endValue));
    }

    public virtual void ActiveObject() => FollowEXPManager.Existing?.ActiveObject(this);

    public virtual void DeactiveObject()
    {
        if (FollowEXPManager.Existing is { } manager)
            manager.DeactiveUnit(this);
        else
            SceneObject.Destroy(SceneObject);
    }

    public override void HideObject()
    {
        if (!isShow)
            return;
        StopRoutine(fade);
        StopRoutine(sliderRoutine);
        fade = sliderRoutine = null;
        SetAlpha(0);
        SceneObject.SetActive(false);
        isShow = false;
        DeactiveObject();
    }

    private void ShowLevel()
    {
        if (levelLabel is not null)
            levelLabel.Text = $"Lv.{m_level}";
    }

    private IEnumerator<object?> Fade(float showTime, float endValue)
    {
        foreach (var step in WaitInView())
            yield return step;
        StopRoutine(sliderRoutine);
        sliderRoutine = StartRoutine(RunSlider(endValue));
        var start = Alpha;
        var time = (1 - start) * FadeTime;
        foreach (var step in FadeIn(start, time))
            yield return step;
        yield return new WaitForUnscaledSeconds(showTime);
        while (sliderRoutine is not null)
            yield return null;
        foreach (var step in EndShow(start, time))
            yield return step;
    }

    private IEnumerator<object?> RunSlider(float endValue)
    {
        if (slider is null)
        {
            sliderRoutine = null;
            yield break;
        }
        while (endValue >= 1)
        {
            if (slider.CurrentValue == 1)
                slider.SetValue(0);
            slider.ChangeValue(1);
            endValue -= 1;
            foreach (var step in UntilSliderStops())
                yield return step;
            m_level++;
            ShowLevel();
            ShowBurst();
        }
        if (slider.CurrentValue == 1)
            slider.SetValue(0);
        slider.ChangeValue(endValue);
        foreach (var step in UntilSliderStops())
            yield return step;
        sliderRoutine = null;
    }

    private IEnumerable<object?> UntilSliderStops()
    {
        while (slider is { IsChangeValue: true })
            yield return new WaitForUnscaledSeconds(SliderCheck);
    }

    /// <summary>The level-up burst at the effect point, on the gauge's layer, scaled to the interface.</summary>
    private void ShowBurst()
    {
        if (EffectObjectPool.Instance?.ShowObject_LocalPosition(LevelUpEffect, effectPos ?? Transform, Vector3.Zero, true, null) is not { } burst)
            return;
        if (burst is SpineEffect spine)
        {
            SoundManager.instance?.PlaySound(LevelUpEffect, false, 0.3f);
            spine.PlayAnimation("animation", false, true);
            spine.SetSortingInfo("Default", 2);
        }
        burst.SceneObject.SetLayerRecursively(SceneObject.Layer);
        burst.Transform.LocalScale = new Vector3(100, 100, 100);
    }
}
