using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Keeps the hit-point gauges that follow units; a target keeps the one gauge it was given.</summary>
public sealed class FollowHPManager : FollowManager<FollowHPManager, HUDHPGauge>
{
    /// <summary>The target's shown gauge, else an idle one (built when none is idle and isCreate); none unless the battle is shown.</summary>
    public HUDHPGauge? ShowHPGauge(Transform target, BattleObject bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = TakeFor(target, isCreate);
        gauge?.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    protected override void Start() => InitFromScene();

    public void HideHPGaugeForTarget(Transform target) => HideForTarget(target);

    public void HideAllLabel() => HideAll();

    /// <summary>A 64 x 8 bar: a dark back and a fill, in the interface's layer.</summary>
    protected override HUDHPGauge BuildDefault()
    {
        var root = new SceneObject("HUDHPGauge", Transform) { Layer = SceneObject.Layer };
        var gauge = root.AddComponent<HUDHPGauge>();
        gauge.slider = HUDArt.Bar(root, HUDArt.Back, HUDArt.Fill, 64, 8, gauge.widgets);
        return gauge;
    }
}
