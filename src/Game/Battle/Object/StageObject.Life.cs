/*
 * Carries the unit through death and revival and reacts to conditions that start or end. Die does
 * the bookkeeping of the unit's camp first, then clears its battle status and conditions, queues
 * the DIE state and ends in the base class. IsSuperArmor is asked by Damage before it queues a hit
 * motion, and ChangeStatusCondition recomputes the cached status.
 */
namespace Vortane.QX;

// Death, revival, super armour and the buff labels of the unit.
public partial class StageObject
{
    public const string ReviveSound = "robot_buff";
    public const string ReviveEffect = "skill_light_blue";
    public const string PowerUpEffect = "boss_powerup";
    public const string PowerUpSkill = "3620";

    /// <summary>Whether a hit leaves the unit's motion alone.</summary>
    public override bool IsSuperArmor()
    {
        if (isDie)
            return false;
        if (IsEnterBattleCondition(BattleConditionType.invincibility) || isReadyAction() || currentState == FSM_STATE.ACTION)
            return true;
        // Rolled anew on each call, so two calls in the same state can differ: 50 % while walking,
        // 30 % otherwise.
        return Util.RandFloat(0, 100) < (currentState == FSM_STATE.WALK ? 50 : 30);
    }

    public override void Die()
    {
        var mode = VNRecord.battleRecord?.selectMode ?? StageType.Normal;
        if (campType == BattleCamp.Enemy)
        {
            DropItem();
            VNRecord.questRecord?.IncreaseRecord(RecordType.kill, 0, 1);
            if (mUnit?.isBoss == true)
                VNRecord.questRecord?.IncreaseRecord(RecordType.bossKill, 0, 1);
            // In the damage race a fallen enemy still pays loot and counts as a kill, but keeps
            // its conditions and gets no DIE message.
            if (mode == StageType.DPS)
            {
                base.Die();
                return;
            }
        }
        else
        {
            if (mode != StageType.PVP)
                ShowDieEffect();
            VNRecord.questRecord?.IncreaseRecord(RecordType.unit_die, 0, 1);
        }
        ExitBattleStatus();
        ExitStatusCondition();
        PushFSMMsg(FSM_STATE.DIE, 0, null);
        base.Die();
    }

    public override void Revival()
    {
        if (campType == BattleCamp.Player)
            VNRecord.questRecord?.IncreaseRecord(RecordType.unit_revival, 0, 1);
        HideDieEffect();
        PlayBattleSound(ReviveSound);
        ShowBattleEffect(ReviveEffect, Transform.Position, campType == BattleCamp.Enemy);
        base.Revival();
    }

    /// <summary>A started condition is named over the unit; a buff or debuff changes the status.</summary>
    public override void ChangeStatusCondition(bool enable, string conditionID)
    {
        if (enable)
            ShowConditionLabel(conditionID);
        // Recomputes the cached kinds before the base call; without it GetStatus would go on
        // returning the old values.
        RefreshStatus();
        base.ChangeStatusCondition(enable, conditionID);
    }

    /// <summary>The damage-race boss's level-up: invincible for as long as the power-up skill's first step says.</summary>
    public void PowerUP()
    {
        ShowBattleEffect(PowerUpEffect, centerPos, false);
        PlayBattleSound(ReviveSound);
        // Without skill data, a first step or an invincibility entry, only the effect and the
        // sound are played.
        if (SkillTable.GetData(PowerUpSkill)?.skillActions.FirstOrDefault() is { } step
            && m_battleStatusDic.TryGetValue(BattleConditionType.invincibility, out var invincibility))
        {
            invincibility.Enter(1, this, step);
        }
    }
}
