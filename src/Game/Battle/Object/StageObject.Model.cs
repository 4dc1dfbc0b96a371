/*
 * Keeps the visible model in step with the unit. SetModel compares the unit's template with the
 * one in use, then keeps the model, swaps it through the stage pool or removes it; a kept or new
 * model passes through FinishModel, which sets its facing, equipment and death look. Equipment
 * goes through ApplyAttachment, which remembers the last value per slot so that only changes reach
 * equipCompont. The gauge and weapon points are separate objects tied to the model and have to be
 * removed before it returns to the pool. SetCollider measures the result and supplies a gauge
 * point if none exists.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Color = Engine.Color;

namespace Vortane.QX;

// The unit's model: spawned from its template, skinned, equipped, measured and tinted by its state.
public partial class StageObject
{
    public const string StageSortingLayer = "Stage";
    public const string DieEffect = "status_dead";
    public const string WeaponBone = "target_1";
    public const string TopBone = "top";
    public const float ModelScale = 0.5f;

    public static readonly Color dieColor = new(86, 70, 70);
    public static readonly Color posionColor = new(27, 255, 0);
    public static readonly Color darknessColor = new(205, 120, 253);
    public static readonly Color sealColor = new(74, 133, 205);
    public static readonly Color stunColor = new(124, 124, 124);

    /// <summary>The equipment slots, in the order they are applied.</summary>
    private static readonly ParamType[] AttachmentSlots =
        [.. Enumerable.Range((int)ParamType.bow_up, ParamType.back - ParamType.bow_up + 1).Select(i => (ParamType)i)];

    private static readonly ParamType[] EffectParams =
        [ParamType.actionEffect, ParamType.skillAttackEffect, ParamType.skillSpellEffect, ParamType.hitEffect, ParamType.hitAreaEffect, ParamType.damageEffect];

    /// <summary>
    /// The value last equipped in each slot. It describes the current model only, so ForgetModel
    /// empties it and the next model is equipped from scratch.
    /// </summary>
    private readonly Dictionary<ParamType, string> m_attachmentDic = new(new ParamTypeComparer());
    /// <summary>
    /// Whether this unit's effects are registered at present, so repeated calls with the same value
    /// don't count them twice.
    /// </summary>
    private bool mCachedEffect;

    public SpineAnimator animator { get; private set; } = null!;

    public EquipsVisualsComponent? equipCompont { get; private set; }

    /// <summary>The template the current model was spawned from.</summary>
    public string? modelPrefab { get; private set; }

    /// <summary>Follows the model's "target_1" bone; none when the model lacks it.</summary>
    public Transform? weaponTarget { get; private set; }

    /// <summary>Where gauges and labels attach.</summary>
    public Transform? gaugeTransform { get; private set; }

    /// <summary>The tint of the unit's state: dead (player camp), then invincible (white), seal, poison, darkness, stun.</summary>
    public override Color defaultColor
    {
        get
        {
            if (campType == BattleCamp.Player && isDie)
                return dieColor;
            // Comes before the other conditions, so an invincible unit that is also poisoned shows
            // white until the invincibility ends.
            if (IsEnterBattleCondition(BattleConditionType.invincibility))
                return Color.White;
            if (IsEnterBattleCondition(BattleConditionType.seal))
                return sealColor;
            if (IsEnterBattleCondition(BattleConditionType.posion))
                return posionColor;
            if (IsEnterBattleCondition(BattleConditionType.darkness))
                return darknessColor;
            return IsEnterBattleCondition(BattleConditionType.stun) ? stunColor : Color.White;
        }
    }

    /// <summary>(Re)builds the model; true when it was replaced or removed, false when it was kept.</summary>
    public bool SetModel()
    {
        if (mUnit is null)
        {
            // With no unit the model is destroyed, not handed back to the pool.
            if (model is not null)
                SceneObject.DestroyImmediate(model.SceneObject);
            animator.Init(null);
            ForgetModel();
            HideDieEffect();
            return true;
        }
        var template = mUnit.GetModelPrefab();
        var skin = GetParam(ParamType.skin);
        if (model is not null && template == modelPrefab)
        {
            var worn = equipCompont?.skinName ?? "";
            // No skin is wanted and none is worn, so the model is left as it is and FinishModel is
            // not run.
            if (skin.Length == 0 && worn.Length == 0)
                return false;
            if (worn != skin)
                equipCompont?.Wear(skin);
            FinishModel();
            return false;
        }
        if (model is not null)
        {
            // The points made by FollowBone and PointAbove are children of the model, so they
            // would go into the pool with it and turn up again under another unit. The tint is
            // reset for the same reason.
            DestroyPoint(gaugeTransform);
            DestroyPoint(weaponTarget);
            gaugeTransform = weaponTarget = null;
            model.Skeleton.Color = Color.White;
            PrefabPoolManager.Despawn(PrefabPoolManager.PoolType.Stage, model.SceneObject);
            ForgetModel();
        }
        modelPrefab = template;
        // If the spawn fails or yields no valid skeleton, model stays null. The next call then
        // skips the keep branch, although the template is equal, and tries again.
        if (template is not null && PrefabPoolManager.Spawn(PrefabPoolManager.PoolType.Stage, template, 0, 10) is { } spawned
            && spawned.GetComponent<SkeletonAnimation>() is { IsValid: true } skeleton)
        {
            spawned.Layer = SceneObject.Layer;
            spawned.Transform.SetParent(Transform);
            spawned.Transform.LocalPosition = Vector3.Zero;
            spawned.Transform.LocalScale = new Vector3(ModelScale, ModelScale, 1);
            model = skeleton;
            equipCompont = spawned.GetComponent<EquipsVisualsComponent>();
            if (equipCompont is null)
            {
                equipCompont = spawned.AddComponent<EquipsVisualsComponent>();
                equipCompont.Init();
            }
            // A pooled model may still wear the skin of the unit it last showed.
            if (skin.Length > 0 || equipCompont.skinName is not null)
            {
                equipCompont.Wear(skin);
                // Changing the skin alone leaves the slots holding their old attachments; the
                // setup pose makes them take those of the new skin.
                skeleton.Skeleton.SetToSetupPose();
            }
            if (skeleton.Skeleton.FindBone(WeaponBone) is not null)
                weaponTarget = FollowBone(WeaponBone, rotation: true, Vector3.One);
            // A model without the "top" bone gets a fixed point instead, at a hundredth of its
            // skeleton height: 300 puts it 3 above the unit.
            gaugeTransform = skeleton.Skeleton.FindBone(TopBone) is not null
                ? FollowBone(TopBone, rotation: false, Vector3.One)
                : PointAbove(skeleton.SkeletonData!.Height * 0.01f);
            // Has to follow the assignment of model; the replay then lets the new model take up
            // the animation the old one was playing.
            animator.Init(this);
            animator.ReplayLastAnimation();
            skeleton.SortingLayer = StageSortingLayer;
            skeleton.SortingOrder = 0;
        }
        FinishModel();
        return true;
    }

    /// <summary>Measures the model; makes a "head" point when there is no gauge point.</summary>
    public void SetCollider()
    {
        if (model is not null && model.GetWorldBounds(out var min, out var max))
        {
            width = max.X - min.X;
            height = max.Y - min.Y;
            // Uses half the width, so it reaches from the middle of the base to an upper corner:
            // width 6 and height 4 give the root of 16 + 9, which is 5.
            diagonal = MathF.Sqrt(height * height + width / 2 * (width / 2));
        }
        if (gaugeTransform is null)
        {
            var head = new SceneObject("head", Transform);
            head.Transform.Position = model is null ? Transform.Position : headPos;
            gaugeTransform = head.Transform;
        }
    }

    public void ShowDieEffect()
    {
        // The tint is read from the current state, so isDie must already be up to date when this
        // is called.
        SetModelColor(defaultColor);
        ShowEffectObject(DieEffect, Transform, new Vector3(0, 0, -0.0001f), null);
    }

    public void HideDieEffect()
    {
        SetModelColor(defaultColor);
        HideEffectObject(DieEffect);
    }

    public void RefreshAttachment(bool initSkill)
    {
        var changed = false;
        // The compound assignment runs ApplyAttachment for each slot even after one has changed.
        // The skin is then optimised once, not per slot.
        foreach (var slot in AttachmentSlots)
            changed |= ApplyAttachment(slot, false);
        if (changed)
            equipCompont?.OptimizeSkin();
    }

    /// <summary>
    /// True only when Equip was called. Forcing skips the comparison, so an unchanged item is put
    /// on again.
    /// </summary>
    public bool ApplyAttachment(ParamType slot, bool forced)
    {
        if (mUnit is null || equipCompont is null)
            return false;
        if (!forced && CompareAttachment(slot))
            return false;
        var current = GetParam(slot);
        // An empty slot that was never filled needs nothing. One that held an item and is now
        // empty goes on, so that Equip gets the empty name; the stored empty text then matches on
        // the next call.
        if (!m_attachmentDic.ContainsKey(slot) && current.Length == 0)
            return false;
        m_attachmentDic[slot] = current;
        equipCompont.Equip(EnumHelper.FastToString(slot), current);
        return true;
    }

    /// <summary>
    /// A slot that was never stored counts as different, even when its current value is empty;
    /// ApplyAttachment sorts that case out itself.
    /// </summary>
    public bool CompareAttachment(ParamType slot) =>
        mUnit is not null && m_attachmentDic.TryGetValue(slot, out var stored) && stored == GetParam(slot);

    /// <summary>Registers (or withdraws) one cached copy of every effect the unit's actions and the unit itself name.</summary>
    public void _ChangeCacheEffectInfo(bool cached)
    {
        if (cached == mCachedEffect)
            return;
        mCachedEffect = cached;
        // Withdrawing builds the list again from the current skills and params, so these must
        // still be the ones registered for the +1 and -1 to cancel out.
        var count = cached ? 1 : -1;
        var infos = new List<EffectObjectPool.CacheEffectInfo>();
        foreach (var action in m_activeSkillList.Concat(m_actionList))
        {
            foreach (var param in EffectParams)
                infos.Add(EffectObjectPool.CreateCacheEffectInfo(action.skill?.GetParam(param) ?? "", count));
        }
        foreach (var param in EffectParams)
            infos.Add(EffectObjectPool.CreateCacheEffectInfo(GetParam(param), count));
        EffectObjectPool.Instance?.ChangeCacheCount(infos, false, 1);
    }

    public void SetModelPos(Vector3 localPosition)
    {
        if (model is not null)
            model.Transform.LocalPosition = localPosition;
    }

    private void FinishModel()
    {
        if (model is not null)
        {
            var scale = model.Transform.LocalScale;
            // The absolute value comes first so that repeated calls don't flip the model back: an
            // enemy's -0.5 becomes 0.5 and then -0.5 again.
            model.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (campType == BattleCamp.Enemy ? -1 : 1) };
        }
        RefreshAttachment(false);
        if (campType == BattleCamp.Player && isDie)
            ShowDieEffect();
        else
            HideDieEffect();
    }

    private void ForgetModel()
    {
        modelPrefab = null;
        m_attachmentDic.Clear();
        equipCompont = null;
        model = null;
    }

    /// <summary>
    /// Needs model to be set. The point for the "top" bone is named "GaugePos"; others take the
    /// bone's name.
    /// </summary>
    private Transform FollowBone(string bone, bool rotation, Vector3 scale)
    {
        var point = new SceneObject(bone == TopBone ? "GaugePos" : bone, model!.Transform);
        point.Transform.LocalPosition = Vector3.Zero;
        point.Transform.LocalScale = scale;
        var follower = point.AddComponent<BoneFollower>();
        follower.SkeletonAnimation = model;
        follower.BoneName = bone;
        follower.FollowBoneRotation = rotation;
        follower.FollowZPosition = false;
        follower.Refresh();
        return point.Transform;
    }

    private Transform PointAbove(float rise)
    {
        var point = new SceneObject("GaugePos", model!.Transform);
        point.Transform.LocalScale = new Vector3(1, 1, 0);
        // Set as a world position from the unit, so the parent model's scale of 0.5 does not halve
        // the rise.
        point.Transform.Position = Transform.Position + new Vector3(0, rise, 0);
        return point.Transform;
    }

    private static void DestroyPoint(Transform? point)
    {
        // The point may already be gone along with its parent, so a reference that is not null is
        // not enough.
        if (point is not null && !point.SceneObject.IsDestroyed)
            SceneObject.DestroyImmediate(point.SceneObject);
    }
}
