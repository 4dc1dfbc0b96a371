using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Keeps the experience gauges that follow units; a target keeps the one gauge it was given.</summary>
public sealed class FollowEXPManager : FollowManager<FollowEXPManager, HUDEXPGauge>
{
    /// <summary>The target's shown gauge, else an idle one (built when none is idle and isCreate); none unless the battle is shown.</summary>
    public HUDEXPGauge? ShowGauge(Transform target, BattleObject? bo, int level, float startValue, float endValue, float showTime, bool isAutoHide, bool isCreate)
    {
        var gauge = TakeFor(target, isCreate);
        gauge?.ShowObject(target, bo, level, startValue, endValue, showTime, isAutoHide);
        return gauge;
    }

    protected override void Start() => InitFromScene();

    public void HideHPGaugeForTarget(Transform target) => HideForTarget(target);

    public void HideAllGauge() => HideAll();

    /// <summary>A 64 x 6 bar just under the unit's hit-point gauge, with the level written above that gauge.</summary>
    protected override HUDEXPGauge BuildDefault()
    {
        var root = new SceneObject("HUDEXPGauge", Transform) { Layer = SceneObject.Layer };
        var gauge = root.AddComponent<HUDEXPGauge>();
        gauge.slider = HUDArt.Bar(root, HUDArt.ExpBack, HUDArt.ExpFill, 64, 6, gauge.widgets);
        gauge.slider.Transform.LocalPosition = new System.Numerics.Vector3(0, -10, 0);
        var level = new SceneObject("Level", root.Transform) { Layer = root.Layer }.AddComponent<UILabel>();
        level.FontSize = 14;
        level.Effect = LabelEffect.Outline8;
        level.Depth = 2;
        level.Transform.LocalPosition = new System.Numerics.Vector3(0, 12, 0);
        level.Alpha = 0;
        gauge.levelLabel = level;
        gauge.widgets.Add(level);
        gauge.effectPos = root.Transform;
        return gauge;
    }
}
