using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Keeps the hit-point gauges that follow units: ten are built ahead, idle ones are parked out of
/// view under the manager, and a target keeps the one gauge it was given.
/// </summary>
public sealed class FollowHPManager : UI_Singleton<FollowHPManager>
{
    public static readonly Vector3 ParkedPosition = new(0, 9999, 0);

    private readonly List<HUDHPGauge> mGaugePool = [];
    private readonly List<HUDHPGauge> mActiveGauges = [];
    private Camera? mMainCamera;
    private Camera? mUICamera;

    public static FollowHPManager? Existing => HasInstance ? _instance : null;

    public int cacheCount { get; set; } = 10;

    /// <summary>The gauge's look; the default paints a bar of the battle's own atlas.</summary>
    public Func<HUDHPGauge>? template { get; set; }

    public IReadOnlyList<HUDHPGauge> activeGauges => mActiveGauges;

    public IReadOnlyList<HUDHPGauge> idleGauges => mGaugePool;

    public void Init(Camera? mainCamera, Camera? uiCamera)
    {
        mMainCamera = mainCamera;
        mUICamera = uiCamera;
        foreach (var gauge in mGaugePool)
            GiveCameras(gauge);
        while (mGaugePool.Count < cacheCount)
            Park(Create());
    }

    /// <summary>The target's shown gauge, else an idle one (built when none is idle and isCreate); none unless the battle is shown.</summary>
    public HUDHPGauge? ShowHPGauge(Transform target, BattleObject bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        if (!BattleStage.IsActiveBattle)
            return null;
        var gauge = GetTargetActive(target) ?? (mGaugePool.Count > 0 ? mGaugePool[0] : isCreate ? Create() : null);
        if (gauge is null)
            return null;
        GiveCameras(gauge);
        gauge.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    public HUDHPGauge? GetTargetActive(Transform target) => mActiveGauges.FirstOrDefault(g => g.target == target);

    public void HideHPGaugeForTarget(Transform target)
    {
        foreach (var gauge in mActiveGauges.Where(g => g.target == target).ToList())
            gauge.HideObject();
    }

    public void HideAllLabel()
    {
        foreach (var gauge in mActiveGauges.ToList())
            gauge.HideObject();
    }

    public void ActiveObject(HUDHPGauge gauge)
    {
        if (!mActiveGauges.Contains(gauge))
            mActiveGauges.Add(gauge);
        mGaugePool.Remove(gauge);
    }

    public void DeactiveUnit(HUDHPGauge gauge) => Park(gauge);

    protected override void Awake()
    {
        base.Awake();
        _instance ??= this;
    }

    private void Park(HUDHPGauge? gauge)
    {
        if (gauge is null)
            return;
        gauge.Transform.SetParent(Transform);
        gauge.Transform.LocalScale = Vector3.One;
        gauge.Transform.LocalPosition = ParkedPosition;
        mActiveGauges.Remove(gauge);
        if (!mGaugePool.Contains(gauge))
            mGaugePool.Add(gauge);
    }

    private HUDHPGauge Create()
    {
        var gauge = (template ?? BuildDefault)();
        GiveCameras(gauge);
        Park(gauge);
        return gauge;
    }

    private void GiveCameras(HUDHPGauge gauge)
    {
        gauge.gameCamera = mMainCamera;
        gauge.uiCamera = mUICamera;
    }

    /// <summary>A 64 x 8 bar: a dark back and a fill, in the interface's layer.</summary>
    private HUDHPGauge BuildDefault()
    {
        HUDArt.Ensure();
        var layer = SceneObject.Layer;
        var root = new SceneObject("HUDHPGauge", Transform) { Layer = layer };
        var gauge = root.AddComponent<HUDHPGauge>();
        var bar = new SceneObject("Slider", root.Transform) { Layer = layer };
        var back = Sprite(bar, "Back", HUDArt.Back, 66, 10, 0);
        var fill = Sprite(bar, "Fill", HUDArt.Fill, 64, 8, 1);
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        var progress = bar.AddComponent<UIProgressBar>();
        progress.Background = back;
        progress.Foreground = fill;
        var slider = bar.AddComponent<ChangeSliderAnimate>();
        slider.Slider = progress;
        gauge.slider = slider;
        gauge.widgets.Add(back);
        gauge.widgets.Add(fill);
        // Built hidden: a first showing fades in from nothing.
        back.Alpha = fill.Alpha = 0;
        return gauge;
    }

    private static UISprite Sprite(SceneObject parent, string name, string sprite, int width, int height, int depth)
    {
        var widget = new SceneObject(name, parent.Transform) { Layer = parent.Layer }.AddComponent<UISprite>();
        widget.AtlasName = HUDArt.AtlasName;
        widget.SpriteName = sprite;
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        return widget;
    }
}
