/*
 * Lends out effects by type and takes them back for reuse. Each type has an idle list and an
 * active list: ShowObject moves a copy from idle to active, and EffectObject.HideObject brings it
 * back through DeactiveUnit. Wanted counts per type limit how many copies are built on demand and
 * how many idle ones outlive the expiry routine that runs on each effect. A destroyed effect
 * reports itself through DestoryObject, so the lists do not keep it.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// The one keeper of pooled effects: hands out an idle effect of a type or builds one, keeps the shown
/// ones, parks returned ones out of sight under "2_Effects", pre-builds the cached counts and lets the
/// expiry routine shed surplus idle copies. The type is also the template's name under "effect/".
/// </summary>
public sealed class EffectObjectPool : Singleton<EffectObjectPool>
{
    public const string RootName = "2_Effects";
    /// <summary>
    /// Seconds an idle effect waits between two checks of whether it is surplus.
    /// </summary>
    public static readonly int AUTO_DESTORY_SECOND = 60;
    public static readonly float CREATE_CHECK_FIX_VAL = 2.0f;

    /// <summary>
    /// An effect belongs to this list or the active one, not both; ActiveObject and DeactiveUnit
    /// make the move.
    /// </summary>
    private readonly Dictionary<string, List<EffectObject>> m_effectPool = [];
    private readonly Dictionary<string, List<EffectObject>> m_activeEffectDic = [];
    /// <summary>
    /// Wanted copies per type. A missing entry differs from 0: GetCacheCount gives -1 for it.
    /// </summary>
    private readonly Dictionary<string, int> mCacheEffectInfos = [];

    public readonly record struct CacheEffectInfo(string effectType, int cacheCount);

    /// <summary>The pool when one exists, without creating it.</summary>
    public static EffectObjectPool? Existing => HasInstance ? _instance : null;

    public IReadOnlyDictionary<string, List<EffectObject>> activeEffectDic => m_activeEffectDic;

    public Transform? effect { get; set; }

    public static CacheEffectInfo CreateCacheEffectInfo(string effectType, int cacheCount) => new(effectType, cacheCount);

    /// <summary>
    /// Reuses an idle copy first. With none idle it builds one if isCreate is set, ignoring the
    /// limit, or if CheckCreate allows it. Callers must handle null, which also comes back for an
    /// empty type or one that cannot be built.
    /// </summary>
    public EffectObject? ShowObject(string effectType, bool isCreate, Action? endCallback)
    {
        if (string.IsNullOrEmpty(effectType))
            return null;
        var idle = IdleList(effectType);
        EffectObject? taken;
        if (idle.Count > 0)
            taken = idle[0];
        else if (isCreate || CheckCreate(effectType))
            taken = _CreateEffectObject(effectType, true);
        else
            return null;
        if (taken is null)
            return null;
        taken.Transform.SetParent(Root);
        taken.Transform.LocalScale = Vector3.One;
        // Stays out of sight until the caller places it, so a reused effect does not flash at its
        // last position.
        taken.Transform.LocalPosition = EffectObject.ParkedPosition;
        ActiveObject(taken);
        taken.ShowObject(endCallback);
        return taken;
    }

    /// <summary>Shows and places in the world; without a parent the template's own scale is kept.</summary>
    public EffectObject? ShowObject(string effectType, Transform? parent, Vector3 worldPosition, bool reverse, bool isCreate, Action? endCallback)
    {
        var shown = ShowObject(effectType, isCreate, endCallback);
        if (shown is null)
            return null;
        if (parent is not null)
        {
            // Under a parent the template's scale is dropped for 1, so the effect follows the
            // parent's scale alone.
            shown.Transform.SetParent(parent);
            shown.Transform.LocalScale = Vector3.One;
        }
        else
        {
            shown.Transform.LocalScale = shown.defaultScale;
        }
        shown.Transform.LocalEulerAngles = reverse ? new Vector3(0, 180, 0) : Vector3.Zero;
        // Set after the parent, so that the world position holds whatever the parent's own
        // transform is.
        shown.Transform.Position = worldPosition;
        return shown;
    }

    /// <summary>
    /// Uses scale 1 even without a parent, unlike the world-position overload, which falls back to
    /// defaultScale.
    /// </summary>
    public EffectObject? ShowObject_LocalPosition(string effectType, Transform? parent, Vector3 localPosition, bool isCreate, Action? endCallback)
    {
        var shown = ShowObject(effectType, isCreate, endCallback);
        if (shown is null)
            return null;
        shown.Transform.SetParent(parent);
        shown.Transform.LocalPosition = localPosition;
        shown.Transform.LocalScale = Vector3.One;
        return shown;
    }

    /// <summary>
    /// Builds one idle copy per entry, so a repeated name gives several; wanted counts are neither
    /// checked nor changed.
    /// </summary>
    public void CreateEffect(string[] effectNames, bool isAutoDestory)
    {
        foreach (var name in effectNames)
            _CreateEffectObject(name, isAutoDestory);
    }

    /// <summary>Sets (or adds to) the desired counts and pre-builds idle copies up to them.</summary>
    public void ChangeCacheCount(List<CacheEffectInfo> infos, bool changeValue, int createCount)
    {
        // With changeValue the count is replaced, otherwise added: 3 and -1 give 2. A type not yet
        // listed is entered only from 1 upwards.
        foreach (var info in infos)
        {
            if (string.IsNullOrEmpty(info.effectType))
                continue;
            if (mCacheEffectInfos.TryGetValue(info.effectType, out var count))
                mCacheEffectInfos[info.effectType] = changeValue ? info.cacheCount : count + info.cacheCount;
            else if (info.cacheCount >= 1)
                mCacheEffectInfos[info.effectType] = info.cacheCount;
            if (!mCacheEffectInfos.TryGetValue(info.effectType, out var value))
                continue;
            if (value < 0)
            {
                // Below zero the type is forgotten, after which CheckDestory lets all its idle
                // copies expire. A count of exactly 0 keeps its entry.
                mCacheEffectInfos.Remove(info.effectType);
                continue;
            }
            // A negative createCount means build up to the wanted count. Shown copies count too:
            // for 5 wanted, with 2 idle and 1 shown, 2 are built.
            var wanted = createCount < 0 ? value : createCount;
            for (var i = GetEffectCount(info.effectType); i < wanted; i++)
            {
                // A type that fails once would fail again, so the loop gives up on it.
                if (_CreateEffectObject(info.effectType, true) is null)
                    break;
            }
        }
    }

    public int GetEffectCount(string effectType) =>
        (m_effectPool.GetValueOrDefault(effectType)?.Count ?? 0) + (m_activeEffectDic.GetValueOrDefault(effectType)?.Count ?? 0);

    public int GetCacheCount(string effectType) => mCacheEffectInfos.GetValueOrDefault(effectType, -1);

    /// <summary>
    /// Allows building up to twice the wanted count: for 3, a new copy is made while fewer than 6
    /// exist. Types without an entry, or with 0, are refused.
    /// </summary>
    public bool CheckCreate(string effectType) =>
        mCacheEffectInfos.TryGetValue(effectType, out var count) && CREATE_CHECK_FIX_VAL * count > GetEffectCount(effectType);

    /// <summary>
    /// The count includes the asking effect itself. With 3 wanted and 4 existing one may go; at 3
    /// the rest stay.
    /// </summary>
    public bool CheckDestory(EffectObject effectObject) =>
        !mCacheEffectInfos.TryGetValue(effectObject.effectType, out var count) || count < GetEffectCount(effectObject.effectType);

    public void ActiveObject(EffectObject effectObject)
    {
        var active = ActiveList(effectObject.effectType);
        if (!active.Contains(effectObject))
            active.Add(effectObject);
        IdleList(effectObject.effectType).Remove(effectObject);
    }

    /// <summary>
    /// Also takes in newly built effects. Moving them away instead of deactivating them keeps their
    /// routines alive, which the idle expiry relies on.
    /// </summary>
    public void DeactiveUnit(EffectObject effectObject)
    {
        ActiveList(effectObject.effectType).Remove(effectObject);
        effectObject.Transform.SetParent(Root);
        effectObject.Transform.LocalScale = Vector3.One;
        effectObject.Transform.LocalPosition = EffectObject.ParkedPosition;
        var idle = IdleList(effectObject.effectType);
        if (!idle.Contains(effectObject))
            idle.Add(effectObject);
    }

    /// <summary>
    /// Called from EffectObject.OnDestroy; without it ShowObject could hand out a destroyed effect.
    /// </summary>
    public void DestoryObject(EffectObject effectObject)
    {
        ActiveList(effectObject.effectType).Remove(effectObject);
        IdleList(effectObject.effectType).Remove(effectObject);
    }

    protected override void Awake()
    {
        if (applicationIsQuitting)
            return;
        _instance ??= this;
        SceneObject.DontDestroyOnLoad();
        // Reading the property creates the root object straight away.
        _ = Root;
    }

    private Transform Root
    {
        get
        {
            // Built again if the old root was destroyed, so parking has a live parent.
            if (effect is null || effect.SceneObject.IsDestroyed)
                effect = new SceneObject(RootName, Transform).Transform;
            return effect;
        }
    }

    private EffectObject? _CreateEffectObject(string effectType, bool isAutoDestory)
    {
        var created = EffectObject.CreateEffectObject(effectType);
        if (created is null)
            return null;
        // Registers the copy as idle before the next line, whose setter starts the expiry wait on
        // a hidden effect.
        DeactiveUnit(created);
        created.isAutoDestory = isAutoDestory;
        return created;
    }

    private List<EffectObject> IdleList(string effectType) => ListOf(m_effectPool, effectType);

    private List<EffectObject> ActiveList(string effectType) => ListOf(m_activeEffectDic, effectType);

    private static List<EffectObject> ListOf(Dictionary<string, List<EffectObject>> map, string effectType)
    {
        // Adds an empty list on first use, and callers edit the returned list in place.
        if (!map.TryGetValue(effectType, out var list))
            map[effectType] = list = [];
        return list;
    }
}
