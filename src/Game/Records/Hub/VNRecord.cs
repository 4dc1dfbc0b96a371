using Vortane.QX;

namespace Vortane;

/// <summary>
/// The static hub of the signed-in player's records: one instance of every record and the ordered
/// save list through which they are all saved, loaded, fetched, reset and ticked.
/// </summary>
public static partial class VNRecord
{
    /// <summary>The account record; set by <see cref="Init"/> (and by tests that build records alone).</summary>
    public static UserInfo? userInfo { get; internal set; }

    public static IntroRecord? introRecord { get; internal set; }

    public static OptionRecord? optionRecord { get; private set; }

    public static List<BackendEntity> entityDatas { get; private set; } = [];

    public static bool checkedOfflineReward { get; set; }

    public static DateTime lastExportTime { get; private set; }

    /// <summary>Row id of the account the device data belongs to.</summary>
    public static string Indate { get; private set; } = "";

    /// <summary>The sign-in download finished; setting it true stamps <see cref="lastExportTime"/>.</summary>
    public static bool IsGetData
    {
        get => isGetData;
        set
        {
            isGetData = value;
            if (value)
                lastExportTime = Timef.time;
        }
    }

    public static bool inited { get; private set; }

    private static bool isGetData;

    static VNRecord()
    {
        ResetHubValues();
        ConnectTables();
    }

    /// <summary>Creates every record and the save list once; the tables must have loaded first.</summary>
    public static void Init()
    {
        if (inited || !TablesLoaded)
            return;
        _CreateData();
        inited = true;
    }

    public static void SetIndate(string indate) => Indate = indate;

    /// <summary>The per-frame tick of every record of the save list.</summary>
    public static void UpdateTimer()
    {
        foreach (var record in entityDatas)
            record.UpdateTimer();
    }

    private static void _CreateData()
    {
        userInfo = new UserInfo();
        wealth = new VNWealth();
        questRecord = new QuestRecord();
        questRecord.RefreshQuest();
        questRecord.RefreshAchievement();
        itemRecord = new ItemRecord();
        optionRecord = new OptionRecord();
        introRecord = new IntroRecord();
        dailyRewardRecord = new DailyRewardRecord(DailyRewardRecord.RecordKey);
        userBuffRecord = new UserBuffRecord(UserBuffRecord.RecordKey);
        skillRecord = new SkillRecord();
        shopRecord = new ShopRecord(ShopRecord.RecordKey);
        shopRecord.randomShopRecord.ResetShop(false, false);
        laboratoryRecord = new LaboratoryRecord(LaboratoryRecord.PlayerKey);
        CampStatusSources.Relic = GetRelicStatusGetter;
        robotRecord = new RobotRecord();
        Robot.Keeper = robotRecord;
        robotRecord.AddDefaultData();
        battleRecord = new BattleRecord();
        CampStatusSources.Laboratory = camp => battleRecord?.GetLabo(camp);
        dropPartsRecord = new DropPartsRecord();
        DropResult.Receiver = new HubDropReceiver();
        attendanceRecord = new AttendanceRecord();
        userInfo.OnlevelUP += attendanceRecord.OnChangeUserLevel;
        entityDatas = new SaveList()
            .Place(SaveSlot.UserInfo, userInfo)
            .Place(SaveSlot.Wealth, wealth)
            .Place(SaveSlot.Quest, questRecord)
            .Place(SaveSlot.Shop, shopRecord)
            .Place(SaveSlot.Laboratory, laboratoryRecord)
            .Place(SaveSlot.UseItemInventory, itemRecord.useItemInv)
            .Place(SaveSlot.PartsInventory, itemRecord.partsInv)
            .Place(SaveSlot.ProductReceiptInventory, itemRecord.productReciptInv)
            .Place(SaveSlot.RelicInventory, itemRecord.relicInv)
            .Place(SaveSlot.Skill, skillRecord)
            .Place(SaveSlot.Robot, robotRecord)
            .Place(SaveSlot.Battle, battleRecord)
            .PlaceAll(SaveSlot.Wormhole, battleRecord.wormholeRecords.Values)
            .Place(SaveSlot.Option, optionRecord)
            .Place(SaveSlot.DropParts, dropPartsRecord)
            .Place(SaveSlot.Intro, introRecord)
            .Place(SaveSlot.DailyReward, dailyRewardRecord)
            .Place(SaveSlot.UserBuff, userBuffRecord)
            .Place(SaveSlot.Attendance, attendanceRecord)
            .Build();
    }

    /// <summary>Back to the state of a new run (tests and restarts).</summary>
    internal static void Reset()
    {
        userInfo = null;
        wealth = null;
        questRecord = null;
        itemRecord = null;
        introRecord = null;
        optionRecord = null;
        dailyRewardRecord = null;
        userBuffRecord = null;
        attendanceRecord = null;
        skillRecord = null;
        shopRecord = null;
        laboratoryRecord = null;
        CampStatusSources.Reset();
        robotRecord = null;
        battleRecord = null;
        dropPartsRecord = null;
        Robot.Keeper = null;
        DropResult.Receiver = null;
        entityDatas = [];
        checkedOfflineReward = false;
        lastExportTime = default;
        Indate = "";
        isGetData = false;
        inited = false;
        TablesLoaded = false;
        ResetHubValues();
        ConnectTables();
    }
}
