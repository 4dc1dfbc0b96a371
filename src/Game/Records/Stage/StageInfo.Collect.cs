using ServiceKits.Backend;

namespace Vortane.QX;

// What a stage collects, its first-clear bonus, and the pay-out of a challenge stage at its end.
public sealed partial class StageInfo
{
    public const string EndLog = "challenge_stage_end";

    private const int MidGrade = 4;
    private const int HighGrade = 6;

    public List<DropResult> dropList { get; set; } = [];

    public List<PartsItem> acquiredPartsList { get; set; } = [];

    public List<Item> acquiredItemList { get; set; } = [];

    /// <summary>Dropped items of grade below 4.</summary>
    public int dropPartsCount_Low { get; private set; }

    /// <summary>Dropped items of grade 4 or 5.</summary>
    public int dropPartsCount_Mid { get; private set; }

    /// <summary>Dropped items of grade 6 and above.</summary>
    public int dropPartsCount_High { get; private set; }

    public long dropGold { get; private set; }

    public long dropCash { get; private set; }

    /// <summary>Soul collected; it feeds the skill-ball gauge.</summary>
    public long dropSoul { get; private set; }

    public long dropLS { get; private set; }

    public long dropRepairKit { get; private set; }

    public Dictionary<VNWealth.WealthType, int> dropWealthItemDic { get; set; } = [];

    /// <summary>Clear rewards earned; null until the first.</summary>
    public List<RewardData>? dropRewards { get; set; }

    /// <summary>Notes a drop result; an item row's grade counts in its tier.</summary>
    public void AddDropItem(DropResult drop)
    {
        dropList.Add(drop);
        if (ItemTable.GetItem(drop.dropID) is { } item)
            CountTier(item.grade);
    }

    /// <summary>Notes an acquired item; a none item is skipped (it would break the device copy).</summary>
    public void AcquiredItem(Item? item)
    {
        if (item is null)
            return;
        acquiredItemList.Add(item);
        if (item is PartsItem part)
            acquiredPartsList.Add(part);
        CountTier(item.grade);
    }

    public void IncreaseDropGold(long amount) => dropGold += amount;

    public void IncreaseDropCash(long amount) => dropCash += amount;

    public void IncreaseSoul(long amount) => dropSoul += amount;

    public void IncreaseLS(long amount) => dropLS += amount;

    public void IncreaseRepairKit(long amount) => dropRepairKit += amount;

    public void IncreaseDropWealthItem(VNWealth.WealthType type, int amount) =>
        dropWealthItemDic[type] = dropWealthItemDic.GetValueOrDefault(type) + amount;

    /// <summary>The acquired items in order; filter None gives all of them.</summary>
    public List<Item> GetAcquiredItems(ItemTable.ItemType filter) =>
        acquiredItemList.Where(i => filter == ItemTable.ItemType.None || i.itemType == filter).ToList();

    /// <summary>The first clear: adds the row's clear bonus and rewards, then has the battle record mark the stage.</summary>
    public void ClearStage()
    {
        if (IsClear)
            return;
        var row = Row;
        dropGold += row.clearGold;
        dropCash += row.clearCash;
        dropSoul += row.clearSoul;
        dropLS += row.clearLS;
        if (row.clearRewards is { } rewards)
        {
            dropRewards ??= [];
            foreach (var reward in rewards)
                dropRewards.AddRange(reward.GetResult());
        }
        VNRecord.battleRecord?.ClearStage(this);
    }

    /// <summary>Ends the stage once; a challenge stage pays out what it collected.</summary>
    public void EndStage()
    {
        if (IsEndStage)
            return;
        if (stageType is not (StageType.Normal or StageType.Wormhole))
            PayCollection();
        IsEndStage = true;
    }

    /// <summary>Empties the collection; the acquired items and the clear rewards stay.</summary>
    public void ResetDropInfo()
    {
        acquiredPartsList.Clear();
        dropList.Clear();
        dropGold = dropCash = dropSoul = dropLS = dropRepairKit = 0;
        dropPartsCount_Low = dropPartsCount_Mid = dropPartsCount_High = 0;
        dropWealthItemDic.Clear();
    }

    /// <summary>Back to the stage's start; the boss gauge stays.</summary>
    public void ResetStage()
    {
        wave = 0;
        currentWave = null;
        bossWave = null;
        playTime = 0;
        IsEndStage = false;
        IsStartCountDown = false;
        damageLv = 1;
        totalDamage = 0;
        ResetDropInfo();
    }

    public override void ResetData()
    {
        ResetStage();
        searchProgress = 0;
    }

    private void CountTier(int grade)
    {
        if (grade < MidGrade)
            dropPartsCount_Low++;
        else if (grade < HighGrade)
            dropPartsCount_Mid++;
        else
            dropPartsCount_High++;
    }

    private void PayCollection()
    {
        acquiredPartsList.Clear();
        acquiredItemList.Clear();
        foreach (var drop in dropList)
        {
            switch (drop.AddIventory(null))
            {
                case PartsItem part:
                    acquiredPartsList.Add(part);
                    acquiredItemList.Add(part);
                    break;
                case Item item:
                    acquiredItemList.Add(item);
                    break;
            }
        }
        var wealth = VNRecord.wealth;
        Pay(wealth, VNWealth.WealthType.gold, dropGold);
        Pay(wealth, VNWealth.WealthType.cash, dropCash);
        if (dropSoul > 0)
            VNRecord.skillRecord?.skillBallFactory.IncreaseCreateGauge(dropSoul);
        Pay(wealth, VNWealth.WealthType.lightStone, dropLS);
        Pay(wealth, VNWealth.WealthType.repairKit, dropRepairKit);
        foreach (var (type, amount) in dropWealthItemDic)
            wealth?.IncreaseWealth(type, amount, true, true);
        foreach (var reward in dropRewards ?? [])
            reward.Payment(1);
        EconomyLog.Send(EndLog, EndLogParams());
    }

    private static void Pay(VNWealth? wealth, VNWealth.WealthType type, long amount)
    {
        if (amount > 0)
            wealth?.IncreaseWealth(type, amount, true, true);
    }

    private BackendParams EndLogParams()
    {
        var log = new BackendParams()
            .Add("dropGold", dropGold)
            .Add("dropCash", dropCash)
            .Add("dropSoul", dropSoul)
            .Add("dropLS", dropLS)
            .Add("dropRepairKit", dropRepairKit)
            .Add("stageType", EnumHelper.FastToString(stageType))
            .Add("stageID", dataID);
        if (acquiredItemList.Count > 0)
            log.Add("dropItem", acquiredItemList.Select(i => i.ExportData(true)));
        if (dropRewards is { Count: > 0 } rewards)
            log.Add("dropReward", rewards.Select(r => r.ExportData()));
        return log;
    }
}
