using ServiceKits.Backend;
using Vortane;

namespace Vortane.QX;

public partial class RewardData
{
    /// <summary>The amount, scaled with the signed-in account's level for the scaled kinds.</summary>
    public int amount => isScaledType ? GameConfig.GetSpReward(rewardType, rewardVal) : rewardVal;

    public List<BackendEntity>? Payment(int buyCount) => Payment(amount, buyCount, 0, null);

    /// <summary>
    /// Grants addbonus + reward x buyCount of this reward and returns the entities created or changed.
    /// The count is taken in 64-bit arithmetic and never below 0, so no product wraps into a debit.
    /// </summary>
    public List<BackendEntity>? Payment(int reward, int buyCount, int addbonus, BackendParams? param)
    {
        var count = Count(addbonus, reward, buyCount);
        switch (rewardType)
        {
            case RewardType.gold or RewardType.gold_sp:
                return Credit(VNWealth.WealthType.gold, count);
            case RewardType.cash or RewardType.lightStone or RewardType.repairKit:
            case >= RewardType.challengeTicket_1 and <= RewardType.challengeTicket_5:
                return Credit((VNWealth.WealthType)(int)rewardType, count);
            case RewardType.soul:
                Receiver.IncreaseCreateGauge(count);
                return null;
            case RewardType.search:
                Receiver.IncreaseSearchBoss(count);
                return null;
            case >= RewardType.parts and <= RewardType.relic when rewardID is >= OptionIdMin and <= OptionIdMax:
                return PayOptionKit(ItemCount(count));
            case >= RewardType.parts and <= RewardType.relic:
                return ItemTable.GetItem(rewardID) is { } row
                    ? Items.AddItem(row, ItemCount(count), false).OfType<BackendEntity>().ToList()
                    : null;
            case RewardType.skillBall:
                if (SkillBallTable.GetData(rewardID) is { } skillBall)
                    Receiver.AddSkillBall(skillBall, ItemCount(count));
                return null;
            case RewardType.unit:
                return PayRobots(ItemCount(count), param);
            case RewardType.drop:
                return Drop(buyCount).Select(r => r.dropEntity).OfType<BackendEntity>().ToList();
            case RewardType.dailyReward:
                VNRecord.dailyRewardRecord?.GetDailyReward(rewardID)?.RewardOn();
                return null;
            case RewardType.buff:
                // Buffs take their own value: scaling never applies to minutes.
                Buffs.ChargeBuff(rewardID, Count(addbonus, rewardVal, buyCount));
                return null;
            case RewardType.wealthItem:
                return reward > 0 && rewardID != -1 ? Credit((VNWealth.WealthType)rewardID, count) : [];
            default:
                return null;
        }
    }

    /// <summary>Rolls the drop row buyCount x rewardVal times, paying each roll before the next.</summary>
    public List<DropResult> Drop(int buyCount)
    {
        var results = new List<DropResult>();
        if (rewardType != RewardType.drop || DropTable.GetData(rewardID) is not { } row)
            return results;
        var rolls = ItemCount(Count(0, rewardVal, buyCount));
        for (var i = 0; i < rolls; i++)
        {
            var result = row.Drop();
            result.AddIventory(null);
            results.Add(result);
        }
        return results;
    }

    /// <summary>What this reward stands for, granting nothing: itself, or for a drop rewardVal fresh rolls.</summary>
    public List<RewardData> GetResult()
    {
        if (rewardType != RewardType.drop)
            return [this];
        var results = new List<RewardData>();
        if (DropTable.GetData(rewardID) is not { } row)
            return results;
        for (var i = 0; i < rewardVal; i++)
        {
            var result = row.Drop();
            if (result.dropType != RewardType.none && result.dropID != -1)
                results.Add(result.ExportRewardData());
        }
        return results;
    }

    private static long Count(int addbonus, int value, int times) => Math.Max(addbonus + (long)value * times, 0);

    private static int ItemCount(long count) => (int)Math.Min(count, int.MaxValue);

    private static List<BackendEntity> Credit(VNWealth.WealthType type, long count)
    {
        Wealth.IncreaseWealth(type, count, true, true);
        return [new WealthInfoEntity(type, count)];
    }

    private List<BackendEntity> PayOptionKit(int count)
    {
        if (ModOptionTable.GetOption(rewardID) is not { } option)
            return [];
        return Items.AddItem(option, count) is { } kit ? [kit] : [];
    }

    private List<BackendEntity>? PayRobots(int count, BackendParams? param)
    {
        if (BODataTable.GetUnitData(rewardID) is not { } unit)
            return null;
        var robots = new List<BackendEntity>();
        for (var i = 0; i < count; i++)
        {
            if (Receiver.AddRobot(unit, param) is BackendEntity robot)
                robots.Add(robot);
        }
        return robots;
    }

    private static VNWealth Wealth => VNRecord.wealth ?? throw NoRecords();

    private static ItemRecord Items => VNRecord.itemRecord ?? throw NoRecords();

    private static UserBuffRecord Buffs => VNRecord.userBuffRecord ?? throw NoRecords();

    // Robots, skill balls and the two gauges live in records of other subsystems, reached through
    // the same receiver as rolled drops.
    private static IDropReceiver Receiver => DropResult.Receiver ?? throw NoRecords();

    private static InvalidOperationException NoRecords() => new("The player records are not created yet.");
}
