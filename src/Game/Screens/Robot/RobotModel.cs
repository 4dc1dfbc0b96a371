using System.Numerics;
using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// A unit's skeletal model inside a screen: spawned from the UI pool, dressed with the unit's weapon
/// and back attachments, idling in its weapon's stance. It follows a robot: new parts re-dress it, a
/// level-up plays the core-stone effect and a rising label of the gains.
/// </summary>
public sealed partial class RobotModel : Component
{
    public const string CoreStoneEffect = "effect_corestone";
    public const string ThunderEffect = "effect_thunder";
    public const string SparkSound = "spark_merge";
    public const string ThunderAnimation = "mechanic";

    /// <summary>The attachment slots, bow_up to back in enum order.</summary>
    public static readonly ParamType[] AttachmentSlots =
        [.. Enumerable.Range((int)ParamType.bow_up, ParamType.back - ParamType.bow_up + 1).Select(i => (ParamType)i)];

    public RobotEquipSlotType equipType = RobotEquipSlotType.Normal;
    public bool isShowChangeEffect;
    public Vector3 thunderEffecttScale = Vector3.One;
    public LevelUPLabelPool? levelUpLabelPool;
    public Transform? modelParent;
    public int defaultDepth;
    public float alpha = 1;
    public Vector2 labelPos = new(0, 106);
    public float upDistance = 160;

    private readonly Dictionary<ParamType, string> m_attachmentDic = new(new ParamTypeComparer());
    private IUnitGetter? m_data;
    private string? modelTemplate;
    private int m_depth;
    private RobotEquipSlot? listenedFormation;
    private int followedLevel;

    public EquipsVisualsComponent? equipCompont { get; private set; }

    public SkeletonAnimation? model { get; private set; }

    public SpineEffect? coreStoneEffect { get; private set; }

    public SpineEffect? thunderEffect { get; private set; }

    public int depth => m_depth;

    /// <summary>The unit shown; a robot's part and level events follow it.</summary>
    public IUnitGetter? targetData
    {
        get => m_data;
        set
        {
            if (m_data is Robot old)
            {
                old.OnChangeParts -= OnChangeParts;
                old.OnChangeLevel -= OnLevelUP;
            }
            m_data = value;
            if (m_data is Robot next)
            {
                next.OnChangeParts += OnChangeParts;
                next.OnChangeLevel += OnLevelUP;
                followedLevel = next.level;
            }
        }
    }

    public Robot? robot => m_data as Robot;

    public EquipRobotSlotInfo? slot => m_data as EquipRobotSlotInfo;

    private Transform Parent => modelParent ?? Transform;

    public void Show(IUnitGetter? data) => Show(data, defaultDepth);

    public void Show(IUnitGetter? data, int depth)
    {
        SceneObject.SetActive(true);
        targetData = data;
        m_depth = depth;
        Refresh();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetAlpha(float value)
    {
        if (model is not null)
            model.Skeleton.Alpha = value;
    }

    public void SetDepth(int value)
    {
        defaultDepth = m_depth = value;
        if (model is not null)
            PlaceInPanel(model, value);
    }

    public void Refresh()
    {
        if (m_data is null)
            return;
        var forced = ApplyModel(false);
        var changed = false;
        foreach (var slotType in AttachmentSlots)
            changed |= ApplyAttachment(slotType, forced);
        if (!changed)
            return;
        equipCompont?.RefreshSkeletonAttachments();
        if (isShowChangeEffect)
            ShowThunderEffect(null);
        Idle();
    }

    /// <summary>Spawns the data's model unless the one spawned last is the same template; true when a model was spawned.</summary>
    public bool ApplyModel(bool forced)
    {
        if (m_data is null)
            return false;
        var template = (m_data as IModelGetter)?.GetModelPrefab();
        if (!forced && template == modelTemplate)
            return false;
        ReturnModel();
        modelTemplate = template;
        if (template is null)
            return false;
        if (PrefabPoolManager.Spawn(PrefabPoolManager.PoolType.UI, template, 0, 10) is not { } spawned
            || spawned.GetComponent<SkeletonAnimation>() is not { IsValid: true } skeleton)
            return false;
        spawned.Layer = SceneObject.Layer;
        spawned.Transform.SetParent(Parent);
        spawned.Transform.LocalPosition = Vector3.Zero;
        spawned.Transform.LocalScale = Vector3.One * ModelScale(m_data);
        model = skeleton;
        skeleton.Skeleton.Color = new Color(255, 255, 255).WithAlpha(alpha);
        equipCompont = spawned.GetComponent<EquipsVisualsComponent>() ?? spawned.AddComponent<EquipsVisualsComponent>();
        equipCompont.Init();
        // The robot's paint by grade, as the battle wears it; a pooled model may wear another unit's.
        var skin = (m_data as IParamGetter)?.GetParam(ParamType.skin) ?? "";
        if (skin.Length > 0 || equipCompont.skinName is not null)
            equipCompont.Wear(skin);
        skeleton.SortingLayer = "Default";
        PlaceInPanel(skeleton, m_depth);
        return true;
    }

    /// <summary>The unit's scale status; 0 or less counts as 1.</summary>
    public static float ModelScale(IUnitGetter data)
    {
        var scale = (data as IStatusGetter)?.GetStatus(StatusItem.scale) ?? 0;
        return scale > 0 ? scale : 1;
    }

    /// <summary>Equips the data's attachment of the slot unless it is the one applied last; true when equipped.</summary>
    public bool ApplyAttachment(ParamType slotType, bool forced)
    {
        if (equipCompont is null || (!forced && CompareAttachment(slotType)))
            return false;
        var path = Param(slotType);
        m_attachmentDic[slotType] = path;
        equipCompont.Equip(EnumHelper.FastToString(slotType), path);
        return true;
    }

    public bool CompareAttachment(ParamType slotType) =>
        m_data is not null && m_attachmentDic.TryGetValue(slotType, out var applied) && applied == Param(slotType);

    public void Idle()
    {
        if (model is null || m_data is null)
            return;
        model.AnimationState.SetAnimation(0, IdleName(m_data), true);
    }

    public void Attack()
    {
        if (model is null || m_data is null)
            return;
        if (Param(ParamType.skillAttackSound) is { Length: > 0 } sound)
            UISound.Play(sound);
        var weapon = EnumHelper.FastToString(m_data.weaponType);
        if (model.SkeletonData!.FindAnimation(weapon + "_attack_01") is null)
            return;
        model.AnimationState.SetAnimation(0, weapon + "_attack_01", false);
        model.AnimationState.AddAnimation(0, weapon + "_idle", true, 0);
    }

    public void OnClickModel() => Attack();

    /// <summary>The idle of the unit: "basic_idle" for an enemy, else the weapon's ("sword_idle").</summary>
    public static string IdleName(IUnitGetter data) =>
        data.classType == ClassType.Enemy ? "basic_idle" : EnumHelper.FastToString(data.weaponType) + "_idle";

    private string Param(ParamType type) => (m_data as IParamGetter)?.GetParam(type) ?? "";

    private static void PlaceInPanel(SkeletonAnimation skeleton, int depth)
    {
        skeleton.SortingOrder = depth;
        skeleton.PanelDepth = depth;
    }

    private void ReturnModel()
    {
        if (model is not null && !model.IsDestroyed)
            PrefabPoolManager.Despawn(PrefabPoolManager.PoolType.UI, model.SceneObject);
        model = null;
        equipCompont = null;
        m_attachmentDic.Clear();
    }
}
