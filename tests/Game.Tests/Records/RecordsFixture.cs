/*
 * Prepares what tests of records and rewards share: config, item, buff and pass tables, a clock,
 * and the hub's records. The constructor loads tables before it creates records, because these
 * start from configured values such as the starting gold and cash. Derived fixtures run after it
 * and may replace a record in the hub. Dispose undoes the clock here and leaves the rest to the
 * base class.
 */
using Engine.Localization;
using Game.Tests.Support;
using Game.Tests.Tables;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Records;

/// <summary>
/// Small tables written as files and loaded, a game clock synchronised at <see cref="Start"/>, and the
/// hub's currency, counter, item, buff and pass records created and loaded; everything is put back on dispose.
/// </summary>
public class RecordsFixture : TableFixture
{
    public static readonly DateTime Start = new(2024, 5, 10, 8, 30, 0, DateTimeKind.Utc);

    public const int StartGold = 500;
    public const int StartCash = 50;
    public const int StartStone = 20;
    public const int WormholeTickets = 4;
    public const int PassId = 1;
    public const int PassDays = 30;

    public RecordsFixture()
    {
        Clock = new GameClock(Start);
        // Synchronised at once, since a quest record ignores rollovers until this has happened.
        Clock.Sync();
        Write(GameConfig.TableName,
            Row("robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "startGold", "startCash", "startStone", "dailyWormholeTicket"),
            Row("30/40/50", "0/20", "100/200", StartGold, StartCash, StartStone, WormholeTickets));
        GameConfig.LoadTable();
        Write("Table/useItem", Row("id", "grade"), Row(14001, 1), Row(14503, 1), Row(Item.OPTION_KIT_DEFAULT_ID, 1), Row(20001, 1));
        Write("Table/parts", Row("id", "grade", "partsType", "name"), Row(6001, 1, "Weapon", "Rail gun"));
        ItemTable.LoadTable();
        Write(BuffTable.TableName,
            Row("id", "statusType", "statusValue", "name"),
            Row(3, (int)StatusItem.buff_metal, 20, "Scrap boost"),
            Row(7, (int)StatusItem.buff_metal, 50, "Scrap surge"),
            Row(9, (int)StatusItem.buff_corestone, 10, "Stone boost"));
        BuffTable.LoadTable();
        // Slashes separate the parts of a list. There are two kinds and two ids but three values;
        // the last value falls to the last kind and id, so the purchase gives 300 cash, then item
        // 20001 once with 1 and once with 2.
        Write(DailyRewardTable.TableName,
            Row("id", "expirationDay", "reward_type", "reward_id", "reward_value", "daily_reward_type", "daily_reward_id", "daily_reward_value"),
            Row(PassId, PassDays, "cash/useItem", "0/20001", "300/1/2", "gold", "0", "1000"));
        DailyRewardTable.LoadTable();
        VNRecord.questRecord = new QuestRecord { LoadStatus = 1 };
        VNRecord.itemRecord = new ItemRecord { LoadStatus = 1 };
        VNRecord.wealth = new VNWealth { LoadStatus = 1 };
        VNRecord.userBuffRecord = new UserBuffRecord(UserBuffRecord.RecordKey) { LoadStatus = 1 };
        VNRecord.dailyRewardRecord = new DailyRewardRecord(DailyRewardRecord.RecordKey) { LoadStatus = 1 };
        // The text pattern for obtained items, name first and amount second, as in "Rail gun x2".
        Term(RewardData.GetMessageTerm, "{0} x{1}");
    }

    public GameClock Clock { get; }

    /// <summary>
    /// This and the properties below read the hub on every call, so they follow a record that a
    /// derived fixture or a test has put there later.
    /// </summary>
    public VNWealth Wealth => VNRecord.wealth!;

    public QuestRecord Quests => VNRecord.questRecord!;

    public ItemRecord Items => VNRecord.itemRecord!;

    public UserBuffRecord Buffs => VNRecord.userBuffRecord!;

    public DailyRewardRecord Passes => VNRecord.dailyRewardRecord!;

    /// <summary>Sets the English text of a localisation term.</summary>
    public static void Term(string term, string text) => LocalizationManager.Source.AddTerm(term).SetText(0, text);

    /// <summary>Moves the synchronised game clock to a time.</summary>
    public void At(DateTime time)
    {
        // The new time has to be set before Sync, which takes it over as the synchronised time.
        Clock.Now = time;
        Clock.Sync();
    }

    public override void Dispose()
    {
        Clock.Dispose();
        base.Dispose();
    }
}
