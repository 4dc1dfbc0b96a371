namespace Vortane.QX;

// The battle status: the unit's stats plus buffs, passives, team passives and the stage's bonuses,
// scaled by their percent factors and cached until something changes.
public partial class StageObject
{
    private readonly BattleStatus mBattleStatus = new();
    private readonly BattleStatus speedFactor = new();

    /// <summary>The cached kinds, in the order they are computed.</summary>
    public static readonly StatusItem[] CachedKinds =
    [
        .. Enumerable.Range((int)StatusItem.hp, StatusItem.drain - StatusItem.hp + 1).Select(i => (StatusItem)i),
        StatusItem.atkSpeedFactor,
        .. Enumerable.Range((int)StatusItem.res_stun, StatusItem.res_overload - StatusItem.res_stun + 1).Select(i => (StatusItem)i),
        StatusItem.skillCoolTime,
    ];

    private static readonly HashSet<StatusItem> Cached = [.. CachedKinds];

    /// <summary>The kinds of a team passive: hp..drain, hpFactor..criDmgReduceFactor and the resistances.</summary>
    private static readonly StatusItem[] TeamKinds =
    [
        .. Enumerable.Range((int)StatusItem.hp, StatusItem.drain - StatusItem.hp + 1).Select(i => (StatusItem)i),
        .. Enumerable.Range((int)StatusItem.hpFactor, StatusItem.criDmgReduceFactor - StatusItem.hpFactor + 1).Select(i => (StatusItem)i),
        .. Enumerable.Range((int)StatusItem.res_stun, StatusItem.res_overload - StatusItem.res_stun + 1).Select(i => (StatusItem)i),
    ];

    public BattleStatus battleStatus => mBattleStatus;

    /// <summary>Cached kinds from the battle status; the rest (current hit points among them) from the unit.</summary>
    public override float GetStatus(StatusItem item)
    {
        if (mUnit is null)
            return 0;
        return Cached.Contains(item) ? mBattleStatus.GetStatus(item) : mUnit.GetStatus(item);
    }

    public override float GetStageTeamPassive(StatusItem item) => BattleStage.Instance?.GetTeamPassive(this, item) ?? 0;

    public void RefreshStatus()
    {
        foreach (var kind in CachedKinds)
            mBattleStatus.SetStatus(kind, CalcStatus(kind));
    }

    public float CalcStatus(StatusItem kind)
    {
        if (mUnit is null)
            return 0;
        if (kind == StatusItem.atkSpeed)
        {
            // Read only during the call below: one sheet per unit, emptied each time.
            var factor = speedFactor;
            factor.ClearData();
            factor.AddStatus(StatusItem.atkSpeedFactor, ConditionStatus(StatusItem.atkSpeedFactor));
            factor.AddStatus(StatusItem.atkSpeedFactor, GetStageTeamPassive(StatusItem.atkSpeedFactor));
            factor.AddStatus(StatusItem.atkSpeedFactor, GetPassiveStatus(StatusItem.atkSpeedFactor));
            return mUnit.GetTotalStatus(StatusItem.atkSpeed, factor);
        }
        var sum = mUnit.GetTotalStatus(kind) + ConditionStatus(kind) + GetStageTeamPassive(kind) + GetPassiveStatus(kind);
        return sum + sum * GetStatusFactor(kind);
    }

    /// <summary>The percent factor of hp..extraStatus_9 as a fraction; 0 for every other kind.</summary>
    public float GetStatusFactor(StatusItem kind)
    {
        if (kind < StatusItem.hp || kind > StatusItem.extraStatus_9)
            return 0;
        var factor = kind + Unit.FactorOffset;
        return (ConditionStatus(factor) + GetStageTeamPassive(factor) + GetPassiveStatus(factor)) / 100;
    }

    /// <summary>The unit's own passives that reach itself (target group None or Self).</summary>
    public float GetPassiveStatus(StatusItem kind) => SumPassives(kind, null);

    /// <summary>What this unit's passives give to units of the camp.</summary>
    public float GetTeamPassive(BattleCamp applyTeam, StatusItem kind) => SumPassives(kind, applyTeam);

    public BattleStatus GetTeamPassive(BattleCamp applyTeam)
    {
        var status = new BattleStatus();
        foreach (var kind in TeamKinds)
            status.SetStatus(kind, GetTeamPassive(applyTeam, kind));
        return status;
    }

    private float ConditionStatus(StatusItem kind) => statusCondition?.GetStatus(kind) ?? 0;

    // PERF: the reach is a camp rather than a predicate, so no closure is made per status read.
    private bool Reaches(TargetGroup group, BattleCamp? applyTeam) => applyTeam is not { } team
        ? group is TargetGroup.None or TargetGroup.Self
        : (group == TargetGroup.Ally && team == campType) || (group == TargetGroup.Enemy && team != campType) || group == TargetGroup.All;

    /// <summary>The passives' sum for a kind: those reaching the unit itself (no camp) or units of the camp.</summary>
    private float SumPassives(StatusItem kind, BattleCamp? applyTeam)
    {
        var sum = 0f;
        foreach (var skill in m_passiveList)
        {
            if (skill.data is not { } definition)
                continue;
            foreach (var step in definition.skillActions)
            {
                var value = step.GetStatus(kind);
                if (value != 0 && Reaches(step.targetInfo.targetGroup, applyTeam))
                    sum += value * step.GetPower(skill.level);
            }
        }
        return sum;
    }
}
