namespace Vortane.QX;

// Per-kind currency, formation and board; the daily ticket charge and the paid resets.
public partial class StageRecord
{
    public bool IsTicketType => stageType is StageType.Wormhole or StageType.Dungeon or StageType.MecanicGrave or StageType.CorestoneMine or StageType.DPS;

    /// <summary>The ticket currency of the kind; gold for kinds without tickets.</summary>
    public VNWealth.WealthType ticketType => stageType switch
    {
        StageType.Wormhole => VNWealth.WealthType.challengeTicket_5,
        StageType.Dungeon => VNWealth.WealthType.challengeTicket_1,
        StageType.MecanicGrave => VNWealth.WealthType.challengeTicket_3,
        StageType.CorestoneMine => VNWealth.WealthType.challengeTicket_2,
        StageType.DPS => VNWealth.WealthType.challengeTicket_4,
        _ => VNWealth.WealthType.gold,
    };

    /// <summary>The formation of the kind.</summary>
    public RobotEquipSlotType equipSlotType => stageType switch
    {
        StageType.Tower or StageType.Labo or StageType.MecanicGrave or StageType.CorestoneMine or StageType.DPS or StageType.PVP => (RobotEquipSlotType)(int)stageType,
        StageType.Wormhole => RobotEquipSlotType.Wormhole,
        StageType.Dungeon => RobotEquipSlotType.Dungeon_1 + selectChapter % 10,
        _ => RobotEquipSlotType.Normal,
    };

    public BackendManager.LeaderboardType leaderboardType => stageType switch
    {
        StageType.Wormhole => BackendManager.LeaderboardType.WormholeRank_1 + selectChapter % 10,
        StageType.DPS => BackendManager.LeaderboardType.DPSRank_1 + selectChapter % 10,
        _ => BackendManager.LeaderboardType.None,
    };

    public ChallengeData? challengeData => ChallengeTable.GetData(stageType);

    public int maxResetCount => challengeData?.MaxResetCount ?? 0;

    public bool IsVaildResetCount => resetCount < maxResetCount;

    public bool IsVaildResetPrice => VNRecord.wealth?.CheckWealth(GetResetPrice()) ?? false;

    /// <summary>Whether the kind is unlocked: its precedent quest and stage, when the challenge row names them.</summary>
    public bool IsOpenStage
    {
        get
        {
            if (challengeData is not { } row)
                return true;
            if (row.condition_precedent_quest != -1 && !row.IsClearPrecedentQuest())
                return false;
            if (StageTable.GetStage(row.condition_precedent_stage) is { } precedent)
                return VNRecord.battleRecord?.IsClearStage(precedent) ?? false;
            return true;
        }
    }

    /// <summary>The cash price of the next paid reset; 0 without a row or beyond the price list.</summary>
    public WealthInfo GetResetPrice() => new(VNWealth.WealthType.cash, challengeData?.GetResetPrice(resetCount) ?? 0);

    /// <summary>Buys one reset: the day's next price in cash for a charge's worth of tickets.</summary>
    public bool ResetTicket()
    {
        var wealth = VNRecord.wealth;
        if (!IsTicketType || wealth is null || !IsVaildResetCount || !wealth.CheckWealth(GetResetPrice()))
            return false;
        wealth.SpendWealth(GetResetPrice());
        wealth.IncreaseWealth(ticketType, chargeTicket, true, true);
        resetCount++;
        return true;
    }

    /// <summary>The daily refill: a balance at or below the charge level becomes the level and the day's resets start over.</summary>
    public bool ChargeTicket()
    {
        var wealth = VNRecord.wealth;
        if (!IsTicketType || wealth is null)
            return false;
        if (chargeTicket < wealth.GetWealth(ticketType))
            return false;
        wealth.SetWealth(ticketType, chargeTicket);
        resetCount = 0;
        OnChargeTicket?.Invoke();
        return true;
    }
}
