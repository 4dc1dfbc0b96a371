namespace Vortane.QX;

/// <summary>
/// One kind of battle condition on a unit. It holds one entry per action key; it is entered while it
/// has entries, and its strength is the sum of what they contribute. Entries of different keys stack
/// and each runs its own duration; a new entry replaces one of its key only when it lasts at least as long.
/// </summary>
public abstract class BattleCondition : ConditionSet<BattleConditionData>
{

    private readonly (string name, float z)[] effects;
    private readonly bool tintsModel;

    /// <param name="effects">Effects attached to the owner while entered, at local (0, 0, z).</param>
    /// <param name="tintsModel">Whether the owner's colour is re-applied when the condition starts and ends.</param>
    protected BattleCondition(BattleConditionType type, bool tintsModel, params (string name, float z)[] effects)
    {
        conditionType = type;
        this.tintsModel = tintsModel;
        this.effects = effects;
    }

    public BattleConditionType conditionType { get; }

    public bool isEnter { get; private set; }

    public float conditionPower { get; protected set; }

    public virtual void Init(BattleObject owner)
    {
        this.owner = owner;
        conditionPower = 0;
    }

    public virtual BattleConditionData CreateBattleConditionData(BattleObject? caster, int skillLevel, SkillAction step) => new(skillLevel, step);

    public virtual void Enter(int level, BattleObject? caster, SkillAction step)
    {
        if (!isEnter)
        {
            Listen();
            isEnter = true;
            owner!.RaiseChangeBattleCondition();
            _Start();
        }
        var entry = CreateBattleConditionData(caster, level, step);
        if (mAttributeDic.TryGetValue(step.actionKey, out var old))
        {
            if (old.remainApplyCount > entry.applyPower)
                return;
            _Clear(old);
        }
        mAttributeDic[step.actionKey] = entry;
        _Apply(entry);
    }

    public virtual void Exit()
    {
        foreach (var entry in mAttributeDic.Values.ToList())
            _Clear(entry);
        _End();
    }

    protected virtual void _Start()
    {
        conditionPower = 0;
        foreach (var (name, z) in effects)
            owner!.ShowEffectObject(name, owner.cachedTransform, new System.Numerics.Vector3(0, 0, z), null);
        if (tintsModel)
            owner!.ApplyModelColor();
    }

    protected virtual void _Apply(BattleConditionData data)
    {
        data.Apply();
        conditionPower += data.conditionPower;
    }

    protected override void _Clear(BattleConditionData data) => conditionPower -= data.conditionPower;

    protected override void _End()
    {
        if (!isEnter)
            return;
        StopListening();
        conditionPower = 0;
        isEnter = false;
        owner!.RaiseChangeBattleCondition();
        foreach (var (name, _) in effects)
            owner.HideEffectObject(name);
        if (tintsModel)
            owner.ApplyModelColor();
    }

    public void Out(string actionKey, bool endCheck) => TakeOut([actionKey], endCheck);

    public void Out(int outCount, bool endCheck) =>
        TakeOut(Util.Shuffle(mAttributeDic.Keys.ToArray()).Take(Math.Max(outCount, 0)), endCheck);
}
