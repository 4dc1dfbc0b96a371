using Game.Tests.Support;
using Game.Tests.Tables;
using Vortane;
using Vortane.QX;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Records;

/// <summary>
/// Small tables written as files and loaded, a game clock synchronised at <see cref="Start"/>, and the
/// hub's currency, counter and item records created and loaded; everything is put back on dispose.
/// </summary>
public class RecordsFixture : TableFixture
{
    public static readonly DateTime Start = new(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc);

    public const int StartGold = 500;
    public const int StartCash = 50;
    public const int StartStone = 20;
    public const int WormholeTickets = 4;

    public RecordsFixture()
    {
        Clock = new GameClock(Start);
        Clock.Sync();
        Write(GameConfig.TableName,
            Row("robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "startGold", "startCash", "startStone", "dailyWormholeTicket"),
            Row("30/40/50", "0/20", "100/200", StartGold, StartCash, StartStone, WormholeTickets));
        GameConfig.LoadTable();
        Write("Table/useItem", Row("id", "grade"), Row(14001, 1), Row(14503, 1), Row(Item.OPTION_KIT_DEFAULT_ID, 1), Row(20001, 1));
        Write("Table/parts", Row("id", "grade", "partsType"), Row(6001, 1, "Weapon"));
        ItemTable.LoadTable();
        VNRecord.questRecord = new QuestRecord { LoadStatus = 1 };
        VNRecord.itemRecord = new ItemRecord { LoadStatus = 1 };
        VNRecord.wealth = new VNWealth { LoadStatus = 1 };
    }

    public GameClock Clock { get; }

    public VNWealth Wealth => VNRecord.wealth!;

    public QuestRecord Quests => VNRecord.questRecord!;

    public ItemRecord Items => VNRecord.itemRecord!;

    public override void Dispose()
    {
        VNRecord.wealth = null;
        VNRecord.questRecord = null;
        VNRecord.itemRecord = null;
        Clock.Dispose();
        base.Dispose();
    }
}
