using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The outcome of one roll: what kind, which one (or -1 when the roll found no candidate), how many.
/// <see cref="AddIventory"/> is the one place where a rolled drop is mapped onto the record that
/// receives it. A record entity only for its JSON forms: it has no key and is never stored alone.
/// </summary>
public sealed class DropResult : BackendEntity
{
    public const int OptionIdMin = 70000;
    public const int OptionIdMax = 79999;

    public DropResult(RewardType dropType, int dropID, int dropCount)
    {
        this.dropType = dropType;
        this.dropID = dropID;
        this.dropCount = dropCount;
    }

    /// <summary>Reads the saved form; without data every field is 0 (gold).</summary>
    public DropResult(JsonNode? data)
    {
        ImportData(data);
    }

    /// <summary>Reads the saved form from the game's JSON tree.</summary>
    public DropResult(JSONObject? data)
        : this(EntityJson.ToNode(data))
    {
    }

    /// <summary>Where deliveries go; the record hub sets it once the records exist.</summary>
    public static IDropReceiver? Receiver { get; set; }

    public RewardType dropType { get; set; }

    public int dropID { get; set; }

    public int dropCount { get; set; }

    /// <summary>The entity made by delivery; null before it and for kinds that make none.</summary>
    public BackendEntity? dropEntity { get; private set; }

    /// <summary>Exactly the three members; the record members and the entity are left out.</summary>
    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["dropType"] = (int)dropType,
        ["dropID"] = dropID,
        ["dropCount"] = dropCount,
    };

    /// <summary>Reads the three members (0 when absent); always true.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is null)
            return true;
        dropType = (RewardType)data.GetInt("dropType");
        dropID = data.GetInt("dropID");
        dropCount = data.GetInt("dropCount");
        return true;
    }

    public RewardData ExportRewardData() => new(dropType, dropID, dropCount);

    /// <summary>The part this result delivered, else null.</summary>
    public PartsItem? GetDropPartsItem() => dropEntity as PartsItem;

    /// <summary>The robot this result delivered, else null.</summary>
    public Robot? GetDropRobot() => dropEntity as Robot;

    /// <summary>
    /// Pays the result into the records and returns the entity created. A result that already made an
    /// entity pays nothing again; currency and gauge results pay on every call, so callers deliver once.
    /// Item results add exactly one item whatever the count says. The parameters go with a new robot.
    /// </summary>
    public BackendEntity? AddIventory(BackendParams? param)
    {
        if (dropEntity is not null)
            return dropEntity;
        var receiver = Receiver ?? throw new InvalidOperationException("No drop receiver: the player records are not created yet.");
        switch (dropType)
        {
            case RewardType.gold or RewardType.cash or RewardType.lightStone or RewardType.repairKit:
            case >= RewardType.challengeTicket_1 and <= RewardType.challengeTicket_5:
                receiver.IncreaseWealth((VNWealth.WealthType)(int)dropType, dropCount);
                break;
            case RewardType.soul:
                receiver.IncreaseCreateGauge(dropCount);
                break;
            case RewardType.search:
                receiver.IncreaseSearchBoss(dropCount);
                break;
            case RewardType.parts or RewardType.productReceipt or RewardType.useItem when dropID is >= OptionIdMin and <= OptionIdMax:
                if (ModOptionTable.GetOption(dropID) is { } option)
                    dropEntity = receiver.AddOptionKit(option) as BackendEntity;
                break;
            case RewardType.parts or RewardType.productReceipt or RewardType.useItem or RewardType.relic:
                if (ItemTable.GetItem(dropID) is { } item)
                    dropEntity = receiver.AddItem(item) as BackendEntity;
                break;
            case RewardType.skillBall:
                if (SkillBallTable.GetData(dropID) is { } skillBall)
                    dropEntity = receiver.AddSkillBall(skillBall, dropCount) as BackendEntity;
                break;
            case RewardType.unit:
                if (BODataTable.GetUnitData(dropID) is { } unit)
                    dropEntity = receiver.AddRobot(unit, param) as BackendEntity;
                break;
            case RewardType.wealthItem:
                if (dropID != -1 && dropCount > 0)
                    receiver.IncreaseWealth((VNWealth.WealthType)dropID, dropCount);
                break;
        }
        return dropEntity;
    }
}
