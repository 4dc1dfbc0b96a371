namespace Vortane.QX;

// The caster's events that move the trigger progress and the cool timer.
public partial class BattleAction
{
    public void Caster_OnShow(BattleObject bo)
    {
    }

    public void Caster_OnHide(BattleObject bo) => progress = 0;

    public void Caster_OnTurn(BattleObject bo)
    {
        if (triggerCheck == TriggerCheck.TurnCount)
            progress += 1;
    }

    public void Caster_OnActionReady(BattleObject bo)
    {
        if (triggerCheck == TriggerCheck.Ratio)
            progress = Util.RandFloat(0, 100);
    }

    public void Caster_OnActionStart(BattleObject bo)
    {
        if (triggerCheck == TriggerCheck.ActionCount)
            progress += 1;
    }

    public void Caster_OnHit(BattleObject bo, float damage)
    {
        if (triggerCheck == TriggerCheck.HitCount)
            progress += 1;
        else if (triggerCheck == TriggerCheck.ChargeDamaged)
            progress += damage;
    }

    public void Caster_OnDie(BattleObject bo)
    {
        if (triggerCheck == TriggerCheck.ActionCount)
            progress += 1;
    }

    /// <summary>Cools down on every tick, also while the caster is stunned; Time triggers count the same time.</summary>
    public void Caster_OnUpdateSkillTime(float deltaTime)
    {
        if (coolTimer > 0)
            coolTimer -= deltaTime;
        if (triggerCheck == TriggerCheck.Time)
            progress += deltaTime;
    }
}
