namespace Vortane.QX;

// The events through which the controller, the screens and the unit's own actions follow it.
public abstract partial class BattleObject
{
    public event Action<BattleObject>? OnShow;

    public event Action<BattleObject>? OnHide;

    /// <summary>Nothing in the battle raises it; turn-counting actions listen to it.</summary>
#pragma warning disable CS0067
    public event Action<BattleObject>? OnTurn;
#pragma warning restore CS0067

    public event Action<BattleObject>? OnActionReady;

    public event Action<BattleObject>? OnActionStart;

    public event Action<BattleObject>? OnActionEnd;

    public event Action? OnChangeActionList;

    /// <summary>Each frame in which the battle clock runs.</summary>
    public event Action? OnUpdate;

    public event Action<float>? OnUpdateSkillTime;

    public event Action? OnChangeBattleCondition;

    public event Action<bool, string>? OnChangeStatusCondition;

    public event Action<BattleObject, float>? OnDamage;

    public event Action<BattleObject, float>? OnRecovery;

    public event Action<BattleObject>? OnDie;

    public event Action<BattleObject>? OnRevival;

    /// <summary>A battle condition was entered for the first time or ended.</summary>
    public void RaiseChangeBattleCondition() => OnChangeBattleCondition?.Invoke();

    public virtual void ChangeStatusCondition(bool enable, string conditionID) => OnChangeStatusCondition?.Invoke(enable, conditionID);

    /// <summary>The damage effect and sound of the unit itself while shown, then <see cref="OnDamage"/>.</summary>
    public virtual void Damage(long damage, bool hitMotion)
    {
        ShowBattleEffect(GetParam(ParamType.damageEffect), hitPos, campType == BattleCamp.Player);
        PlayBattleSound(GetParam(ParamType.damageSound), 1f);
        OnDamage?.Invoke(this, damage);
    }

    public virtual void Recovery(long recovery, bool revival) => OnRecovery?.Invoke(this, recovery);

    public virtual void Drain(long recovery, bool effectShow)
    {
    }

    public virtual void Die() => OnDie?.Invoke(this);

    public virtual void Revival() => OnRevival?.Invoke(this);

    protected void RaiseRecovery(long recovery) => OnRecovery?.Invoke(this, recovery);
}
