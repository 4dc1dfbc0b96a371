namespace Vortane.QX;

// Hit points, the life state and repair.
public abstract partial class Unit
{
    public void Damage(float damage)
    {
        currentHP = Math.Clamp(currentHP - damage, 0, GetTotalStatus(StatusItem.hp));
        if (currentHP <= 0)
            SetUnitState(UnitState.Die);
    }

    /// <summary>Heals within 0..total hp; with revival a dead unit with hit points is back in action.</summary>
    public void Recovery(float amount, bool revival)
    {
        currentHP = Math.Clamp(currentHP + amount, 0, GetTotalStatus(StatusItem.hp));
        if (currentHP > 0 && revival && unitState == UnitState.Die)
        {
            unitState = UnitState.Idle;
            OnChangeState?.Invoke(this, UnitState.Idle);
        }
    }

    /// <summary>Entering Die starts the repair timer at the total repair time.</summary>
    public void SetUnitState(UnitState state)
    {
        if (unitState == state)
            return;
        unitState = state;
        if (state == UnitState.Die)
            remainRepairTime = GetTotalStatus(StatusItem.repairTime);
        OnChangeState?.Invoke(this, state);
    }

    public void RefreshUnitState()
    {
        if (currentHP <= 0)
            SetUnitState(UnitState.Die);
        else if (unitState != UnitState.Idle)
            SetUnitState(UnitState.Idle);
    }

    public virtual void Repair(float deltaTime)
    {
        if (unitState != UnitState.Die)
            return;
        remainRepairTime -= deltaTime;
        if (remainRepairTime <= 0)
            Recovery(GetTotalStatus(StatusItem.hp), true);
    }

    /// <summary>Full hit points, back in action, every skill's cool-down reset.</summary>
    public virtual void RecoveryComplete()
    {
        Recovery(GetTotalStatus(StatusItem.hp), true);
        foreach (var skill in skills)
            skill.ResetCollTimer();
    }
}
