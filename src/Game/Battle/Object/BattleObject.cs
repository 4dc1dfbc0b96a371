using System.Numerics;
using Engine;
using Engine.Skeletal;
using Color = Engine.Color;

namespace Vortane.QX;

/// <summary>
/// A unit on the battlefield: its unit's stats joined to what a battle adds (camp, formation slot,
/// model, battle and status conditions, actions and their queue, attached effects) and the events
/// through which the controller, the screens and its own actions follow it.
/// Effects and sounds are made only while the battle is shown (<see cref="BattleStage.IsActiveBattle"/>);
/// hit points, conditions and events change the same either way.
/// </summary>
public abstract partial class BattleObject : TObject, IStatusGetter, IParamGetter
{
    public const string CriticalEffect = "critical";
    public const string MissEffect = "miss";

    /// <summary>Sorting orders of attached effects: over the units (focused ones too), or under every unit.</summary>
    public const int AttachedFrontOrder = FocusDarkening.FocusedOrder + 1;
    public const int AttachedBackOrder = -1;
    public const float SoundDelay = 0.3f;

    protected readonly Dictionary<BattleConditionType, BattleCondition> m_battleStatusDic = new(BattleConditionTypeComparer.Instance);
    private readonly Dictionary<string, EffectObject> m_effectDic = [];
    private Routine? m_colorChangeCoroutine;

    public int formationIndex { get; set; } = -1;

    /// <summary>The animated model; none while no model is loaded.</summary>
    public SkeletonAnimation? model { get; protected set; }

    public BattleCamp campType { get; set; } = BattleCamp.Player;

    public IUnitGetter? unitGetter { get; set; }

    /// <summary>Speed factor of this unit's animations.</summary>
    public float timeScale { get; set; }

    public float width { get; protected set; }

    public float height { get; protected set; }

    public float diagonal { get; protected set; }

    public StatusCondition? statusCondition { get; protected set; }

    public BattleAction? currentAction { get; protected set; }

    public virtual bool IsAuto => true;

    public virtual BattleObjectType objectType => BattleObjectType.None;

    public virtual bool isDie => GetStatus(StatusItem.current_hp) <= 0;

    public virtual bool isTarget => true;

    public virtual float leftXPos => Transform.Position.X;

    public virtual float rightXPos => Transform.Position.X;

    public virtual bool IsBoss => false;

    public virtual Color defaultColor => Color.White;

    /// <summary>Current over total hit points; 0 for a unit whose total is not positive.</summary>
    public float remainHP_Percent
    {
        get
        {
            var total = GetStatus(StatusItem.hp);
            return total > 0 ? GetStatus(StatusItem.current_hp) / total : 0;
        }
    }

    /// <summary>Where hits, numbers and hit effects appear: about the model's middle, with some spread.</summary>
    public virtual Vector3 hitPos
    {
        get
        {
            var position = ModelPosition();
            if (width > 0)
                position.X += VisualRandom.RandFloat(-0.2f * width, 0.2f * width);
            if (height > 0)
                position.Y += 0.5f * height + VisualRandom.RandFloat(-0.1f * height, 0.1f * height);
            return position;
        }
    }

    public virtual Vector3 headPos => RaisedModelPosition(height);

    public virtual Vector3 centerPos => RaisedModelPosition(height / 2);

    public override void _Init()
    {
        _InitBattleStatusDic();
        _InitStatusCondition();
    }

    public virtual float GetBaseStatus(StatusItem item) => (unitGetter as IStatusGetter)?.GetBaseStatus(item) ?? 0;

    public virtual float GetTotalStatus(StatusItem item) => GetStatus(item);

    public virtual float GetStatus(StatusItem item) => (unitGetter as IStatusGetter)?.GetStatus(item) ?? 0;

    public virtual float GetStageTeamPassive(StatusItem item) => m_passiveList.Sum(s => s.GetStatus(item));

    public string GetParam(ParamType type) => (unitGetter as IParamGetter)?.GetParam(type) ?? "";

    public bool ContainsParam(ParamType type) => (unitGetter as IParamGetter)?.ContainsParam(type) ?? false;

    public virtual void ResetData()
    {
        timeScale = 1;
        ExitBattleStatus();
        statusCondition?.Exit();
    }

    public override void ShowObject(Vector3 position)
    {
        base.ShowObject(position);
        _InitActionList(false);
        ResetData();
        OnShow?.Invoke(this);
    }

    public override void HideObject()
    {
        HideEffectObject("");
        StopTemporaryColorChange();
        base.HideObject();
        OnHide?.Invoke(this);
    }

    public override bool _Update()
    {
        if (!base._Update())
            return false;
        OnUpdate?.Invoke();
        return true;
    }

    public virtual void Waiting(float deltaTime) => OnUpdateSkillTime?.Invoke(deltaTime);

    public void SetModelColor(Color color)
    {
        if (model is not null)
            model.Skeleton.Color = color;
    }

    public void SetModelColor(float r, float g, float b, float a) => SetModelColor(Color.FromFloats(r, g, b, a));

    public void ApplyModelColor() => SetModelColor(defaultColor);

    /// <summary>Tints the model for some scaled seconds, then back to its default colour; a running change is replaced.</summary>
    public void TemporaryColorChange(float time, float r, float g, float b, float a)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        StopTemporaryColorChange();
        m_colorChangeCoroutine = StartRoutine(ColorChange(time, Color.FromFloats(r, g, b, a)));
    }

    public void StopTemporaryColorChange()
    {
        StopRoutine(m_colorChangeCoroutine);
        m_colorChangeCoroutine = null;
    }

    /// <summary>
    /// One attached effect per name; showing a name already attached keeps the existing one. An effect
    /// that ends by itself is let go, so the pool's next use of it is never taken for this one. The
    /// engine orders drawing by sorting order, not depth: a nearer offset (negative z) draws in front
    /// of the units, a farther one behind them.
    /// </summary>
    public EffectObject? ShowEffectObject(string effectType, Transform? parent, Vector3 localPosition, Action? endCallback)
    {
        if (m_effectDic.TryGetValue(effectType, out var attached))
            return attached;
        EffectObject? effect = null;
        effect = EffectObjectPool.Instance?.ShowObject_LocalPosition(effectType, parent, localPosition, true, () =>
        {
            if (m_effectDic.TryGetValue(effectType, out var held) && held == effect)
                m_effectDic.Remove(effectType);
            endCallback?.Invoke();
        });
        if (effect is null)
            return null;
        m_effectDic[effectType] = effect;
        effect.SetSortingInfo(null, localPosition.Z < 0 ? AttachedFrontOrder : AttachedBackOrder);
        return effect;
    }

    public EffectObject? GetEffectObject(string effectType) => m_effectDic.GetValueOrDefault(effectType);

    /// <summary>The empty name hides every attached effect.</summary>
    public void HideEffectObject(string effectType)
    {
        if (effectType.Length == 0)
        {
            foreach (var effect in m_effectDic.Values.ToList())
            {
                if (!effect.IsDestroyed)
                    effect.HideObject();
            }
            m_effectDic.Clear();
            return;
        }
        if (m_effectDic.Remove(effectType, out var one) && !one.IsDestroyed)
            one.HideObject();
    }

    /// <summary>A sound while the battle is shown; nothing for an empty name.</summary>
    protected static void PlayBattleSound(string name, float sameSoundDelay = SoundDelay)
    {
        if (BattleStage.IsActiveBattle && name.Length > 0)
            SoundManager.instance?.PlaySound(name, false, sameSoundDelay);
    }

    /// <summary>A world-placed effect while the battle is shown; nothing for an empty name.</summary>
    protected static EffectObject? ShowBattleEffect(string name, Vector3 position, bool mirrored)
    {
        if (!BattleStage.IsActiveBattle || name.Length == 0)
            return null;
        return EffectObjectPool.Instance?.ShowObject(name, null, position, mirrored, true, null);
    }

    private IEnumerator<object?> ColorChange(float time, Color tint)
    {
        SetModelColor(tint);
        yield return new WaitForSeconds(time);
        SetModelColor(defaultColor);
        m_colorChangeCoroutine = null;
    }

    private Vector3 ModelPosition() => model?.Transform.Position ?? Transform.Position;

    private Vector3 RaisedModelPosition(float rise)
    {
        if (model is null)
        {
            Engine.Log.Warning("Model Null Warning");
            return Vector3.Zero;
        }
        var position = model.Transform.Position;
        if (rise > 0)
            position.Y += rise;
        return position;
    }
}
