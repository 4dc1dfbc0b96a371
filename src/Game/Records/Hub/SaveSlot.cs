namespace Vortane.QX;

/// <summary>The fixed positions of the save list; every hub-wide operation walks the records in this order.</summary>
public enum SaveSlot
{
    UserInfo,
    Wealth,
    Quest,
    Shop,
    Laboratory,
    UseItemInventory,
    PartsInventory,
    ProductReceiptInventory,
    RelicInventory,
    Skill,
    Robot,
    Battle,
    Wormhole,
    Option,
    DropParts,
    Intro,
    DailyReward,
    UserBuff,
    Attendance,
}
