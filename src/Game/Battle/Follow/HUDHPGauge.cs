using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The small hit-point gauge over a unit: set at once when shown, animated after; it fades in and, when asked, out.</summary>
public sealed class HUDHPGauge : UIFollowTarget
{
    public const float FadeTime = 0.3f;
    public static readonly Vector3 RaisedSlider = new(0, 26, 0);

    private bool m_isShow;
    private Routine? fade;

    public ChangeSliderAnimate? slider { get; set; }

    /// <summary>Faded together: the background first, then the fill.</summary>
    public List<UIWidget> widgets { get; } = [];

    public bool isAnimateShowAndHide { get; set; } = true;

    public bool isAutoHide { get; private set; }

    public bool isShow => m_isShow;

    public void ShowObject(Transform? followTarget, BattleObject? bo, float showTime, bool autoHide, Action? eventTrigger)
    {
        if (followTarget is null)
            return;
        var ratio = bo is null ? 0 : Math.Clamp(bo.remainHP_Percent, 0, 1);
        if (m_isShow)
        {
            slider?.ChangeValue(ratio);
        }
        else
        {
            isAutoHide = autoHide;
            m_isShow = true;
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

    public void HideObject()
    {
        if (!m_isShow)
            return;
        StopRoutine(fade);
        fade = null;
        SetAlpha(0);
        SceneObject.SetActive(false);
        m_isShow = false;
        if (FollowHPManager.Existing is { } manager)
            manager.DeactiveUnit(this);
        else
            SceneObject.Destroy(SceneObject);
    }

    private float Alpha => widgets.Count > 0 ? widgets[0].Alpha : 0;

    private void SetAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Alpha = alpha;
    }

    private IEnumerator<object?> Fade(float showTime)
    {
        var start = Alpha;
        var time = (1 - start) * FadeTime;
        while (target is not null && gameCamera is not null && !InView(gameCamera, target.Position))
            yield return null;
        for (var elapsed = 0f; elapsed < time; elapsed += Engine.Time.UnscaledDeltaTime)
        {
            var a = Math.Clamp(elapsed / time, 0, 1);
            SetAlpha(a + start * (1 - a));
            yield return null;
        }
        SetAlpha(1);
        yield return new WaitForUnscaledSeconds(showTime);
        if (!isAutoHide)
        {
            fade = null;
            yield break;
        }
        for (var elapsed = 0f; elapsed < time; elapsed += Engine.Time.UnscaledDeltaTime)
        {
            var a = Math.Clamp(elapsed / time, 0, 1);
            SetAlpha(start * a + (1 - a));
            yield return null;
        }
        fade = null;
        HideObject();
    }
}
