using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// Builds robots for gold or cash in batches, each robot rolled from a fixed drop row; in a cash batch
/// every tenth robot comes from a better row and a batch of ten or more has one robot free. Stores nothing.
/// </summary>
public class RobotFactory : BackendEntity
{
    public const string RecordKey = "RobotFactory";
    public const int GOLD_DROP_ID = 5201;
    public const int CASH_DROP_ID = 5202;
    public const int CASH_10_DROP_ID = 5203;
    public const int NEED_WEAPON_PARTS_CNT = 1;
    public const int NEED_ENGINE_PARTS_CNT = 1;
    public const int NEED_OTHER_PARTS_CNT = 3;
    public const string GoldLog = "manufac_iron";
    public const string CashLog = "manufac_dia";

    /// <summary>A cash batch from this size on has one robot free, and every such robot comes from the better row.</summary>
    private const int CashBonusEvery = 10;

    public RobotFactory()
    {
        key = RecordKey;
    }

    /// <summary>The price of a batch; other currencies build nothing for free.</summary>
    public WealthInfo GetCreatePrice(VNWealth.WealthType wealthType, int buyCount) => wealthType switch
    {
        VNWealth.WealthType.gold => new(wealthType, (long)buyCount * GameConfig.robotMakePrice_Gold),
        VNWealth.WealthType.cash => new(wealthType, (long)(buyCount < CashBonusEvery ? buyCount : buyCount - 1) * GameConfig.robotMakePrice_Cash),
        _ => new(wealthType, 0),
    };

    public bool CheckCreatePrice(VNWealth.WealthType wealthType, int createCount) =>
        VNRecord.wealth?.CheckWealth(GetCreatePrice(wealthType, createCount)) == true;

    public List<Robot>? CreateRobot(VNWealth.WealthType wealthType, int createCount) =>
        wealthType == VNWealth.WealthType.gold ? CreateRobot_ScrapIron(createCount) : CreateRobot_Cash(createCount);

    /// <summary>A batch for gold; null, paying nothing, for fewer than one robot, a short wallet or a missing row.</summary>
    public List<Robot>? CreateRobot_ScrapIron(int createCount)
    {
        if (createCount < 1 || !CheckCreatePrice(VNWealth.WealthType.gold, createCount) || DropTable.GetData(GOLD_DROP_ID) is not { } row)
            return null;
        var price = GetCreatePrice(VNWealth.WealthType.gold, createCount);
        var (prev, remain) = EconomyLog.Pay(VNRecord.wealth!, price);
        var robots = Build(createCount, _ => row);
        VNRecord.questRecord?.IncreaseRecord(RecordType.unit_gold_make, 0, createCount);
        EconomyLog.Send(GoldLog, new BackendParams()
            .Add("prev_scrapIron", prev)
            .Add("spend_scrapIron", (int)price.wealth)
            .Add("remain_scrapIron", remain)
            .Add("result", robots.Select(r => r.ExportData(true)))
            .Add("createCount", createCount));
        return robots;
    }

    /// <summary>A batch for cash; the 10th, 20th, ... robot of the batch comes from the better row.</summary>
    public List<Robot>? CreateRobot_Cash(int createCount)
    {
        if (createCount < 1 || !CheckCreatePrice(VNWealth.WealthType.cash, createCount))
            return null;
        if (DropTable.GetData(CASH_DROP_ID) is not { } row || DropTable.GetData(CASH_10_DROP_ID) is not { } better)
            return null;
        var price = GetCreatePrice(VNWealth.WealthType.cash, createCount);
        VNRecord.wealth!.SpendWealth(price);
        var robots = Build(createCount, i => i % CashBonusEvery == 0 ? better : row);
        VNRecord.questRecord?.IncreaseRecord(RecordType.unit_cash_make, 0, createCount);
        EconomyLog.Send(CashLog, new BackendParams()
            .Add("spend_cash", price.wealth)
            .Add("result", robots.Select(r => r.ExportData(true)))
            .Add("createCount", createCount));
        return robots;
    }

    public DropData? GetCreateRobotDropData(VNWealth.WealthType wealthType) =>
        DropTable.GetData(wealthType == VNWealth.WealthType.gold ? GOLD_DROP_ID : CASH_DROP_ID);

    public List<Robot>? CreateRobot_ProductRecipt(PartsItem item) => null;

    public override bool ImportData(JsonNode? data) => data is not null;

    public override JsonObject ExportDataDic(bool isAll) => [];

    public override JsonObject ExportData(bool isAll) => new();

    /// <summary>Rolls and delivers one robot per place (1-based); a roll that yields no robot adds none to the list.</summary>
    private static List<Robot> Build(int count, Func<int, DropData> rowOf)
    {
        var robots = new List<Robot>();
        for (var i = 1; i <= count; i++)
        {
            var result = rowOf(i).Drop();
            if (result.AddIventory(null) is Robot robot)
                robots.Add(robot);
        }
        return robots;
    }
}
