using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// Keeps followers of one kind: ten are built ahead, idle ones are parked out of view under the
/// manager (oldest first), shown ones are listed until they hide.
/// </summary>
public abstract class FollowManager<T, TFollower> : UI_Singleton<T>
    where T : FollowManager<T, TFollower>, new()
    where TFollower : HUDFollower
{
    public static readonly Vector3 ParkedPosition = new(0, 9999, 0);

    protected readonly List<TFollower> mGaugePool = [];
    protected readonly List<TFollower> mActiveGauges = [];
    protected Camera? mMainCamera;
    protected Camera? mUICamera;

    public static T? Existing => HasInstance ? _instance : null;

    public int cacheCount { get; set; } = 10;

    /// <summary>The follower's look; the default paints one from the battle's own atlas.</summary>
    public Func<TFollower>? template { get; set; }

    public IReadOnlyList<TFollower> activeGauges => mActiveGauges;

    public IReadOnlyList<TFollower> idleGauges => mGaugePool;

    public void Init(Camera? mainCamera, Camera? uiCamera)
    {
        mMainCamera = mainCamera;
        mUICamera = uiCamera;
        foreach (var follower in mGaugePool)
            GiveCameras(follower);
        while (mGaugePool.Count < cacheCount)
            _AddPool(_CreateGauge());
    }

    /// <summary>Init with the battle camera and the window manager's camera, unless cameras were given already.</summary>
    protected void InitFromScene()
    {
        if (mMainCamera is null && mUICamera is null)
            Init(BattleStage.Existing?.ingameCamera, FollowLayer.InterfaceCamera);
    }

    public TFollower? GetTargetActive(Transform target) => mActiveGauges.FirstOrDefault(g => g.target == target);

    public void ActiveObject(TFollower follower)
    {
        if (!mActiveGauges.Contains(follower))
            mActiveGauges.Add(follower);
        mGaugePool.Remove(follower);
    }

    public void DeactiveUnit(TFollower follower) => _AddPool(follower);

    protected override void Awake()
    {
        base.Awake();
        _instance ??= (T)this;
    }

    protected void HideForTarget(Transform target)
    {
        foreach (var follower in mActiveGauges.Where(g => g.target == target).ToList())
            follower.HideObject();
    }

    protected void HideAll()
    {
        foreach (var follower in mActiveGauges.ToList())
            follower.HideObject();
    }

    /// <summary>The first idle follower; a new one when none is idle and isCreate.</summary>
    protected TFollower? _GetGauge(bool isCreate) => mGaugePool.Count > 0 ? mGaugePool[0] : isCreate ? _CreateGauge() : null;

    /// <summary>The target's shown follower, else an idle one (built when none is idle and isCreate), with the cameras; none unless the battle is shown.</summary>
    protected TFollower? TakeFor(Transform target, bool isCreate)
    {
        if (!BattleStage.IsActiveBattle)
            return null;
        var follower = GetTargetActive(target) ?? _GetGauge(isCreate);
        if (follower is not null)
            GiveCameras(follower);
        return follower;
    }

    protected void GiveCameras(TFollower follower)
    {
        follower.gameCamera = mMainCamera;
        follower.uiCamera = mUICamera;
    }

    /// <summary>Builds the default look of a follower under the manager.</summary>
    protected abstract TFollower BuildDefault();

    /// <summary>Called on a follower just built, before it is parked.</summary>
    protected virtual void OnCreated(TFollower follower)
    {
    }

    protected void _AddPool(TFollower? follower)
    {
        if (follower is null)
            return;
        follower.Transform.SetParent(Transform);
        follower.Transform.LocalScale = Vector3.One;
        follower.Transform.LocalPosition = ParkedPosition;
        mActiveGauges.Remove(follower);
        if (!mGaugePool.Contains(follower))
            mGaugePool.Add(follower);
    }

    protected TFollower _CreateGauge()
    {
        var follower = (template ?? BuildDefault)();
        OnCreated(follower);
        GiveCameras(follower);
        _AddPool(follower);
        return follower;
    }
}
