/*
 * Holds the game's tunable numbers and switches as static values that other code reads and only
 * GameConfig can set. Three private readers each copy a share of one configuration row into them,
 * and ResetValues puts the values back to their unread state. The fallbacks in the readers apply
 * to a row that lacks a cell, and they often differ from what a property holds before reading or
 * after a reset, which is mostly 0 or false. A new value therefore needs its property, a line in a
 * reader and a place in ResetValues.
 */
namespace Vortane.QX;

public sealed partial class GameConfig
{
    /// <summary>Day on which the weekly tower and laboratory-stage periods start.</summary>
    public static DateTime towerStartDate { get; private set; } = DateTime.MinValue;

    /// <summary>Seconds between two automatic re-rolls of the random shop.</summary>
    public static int resetTimeFromRandomShop { get; private set; }

    /// <summary>
    /// 12 when the row leaves it out, but 0 until a row is read.
    /// </summary>
    public static int randomShopProductCount { get; private set; }

    /// <summary>Cash price of resetting a robot's level.</summary>
    public static int resetRobotPrice { get; private set; }

    public static int robotInventoryPrice { get; private set; }

    public static int robotInventoryIncrease { get; private set; }

    public static int robotInventoryMaxBuyCount { get; private set; }

    public static int repairPrice_Cash { get; private set; }

    public static int repairPrice_RepairKit { get; private set; }

    public static int robotMakePrice_Gold { get; private set; }

    public static int robotMakePrice_Cash { get; private set; }

    /// <summary>Seconds of the account's battery boost.</summary>
    public static int batteryBoostTime { get; private set; }

    /// <summary>While the wave number is at most this, the next wave is the stage's first again.</summary>
    public static int waveMoveCount { get; private set; }

    public static int robotInventorySize { get; private set; }

    public static int startGold { get; private set; }

    public static int startCash { get; private set; }

    public static int startStone { get; private set; }

    public static int unitRecipeMakeOpenLevel { get; private set; }

    public static int dg_King_Open_BeginerQuest { get; private set; }

    public static int dg_Day_Open_BeginerQuest { get; private set; }

    public static int timeAttack_BeginerQuest { get; private set; }

    /// <summary>Largest offline time in seconds that earns offline rewards.</summary>
    public static float offline_Reward_Limit { get; private set; }

    /// <summary>Seconds of offline time per offline reward tick.</summary>
    public static float offline_Reward_Value { get; private set; }

    /// <summary>Shortest offline time in seconds that earns anything.</summary>
    public static float offline_Reward_MinTime { get; private set; }

    /// <summary>Seconds between periodic saves.</summary>
    public static float autoSaveTerm { get; private set; }

    /// <summary>
    /// 6 when the row leaves it out, but 0 until a row is read.
    /// </summary>
    public static int robotMaxGrade { get; private set; }

    public static int resetRandomShopPrice { get; private set; }

    /// <summary>Option slots of a part of grade 6 or higher.</summary>
    public static int partsMaxOptionCnt { get; private set; } = 3;

    public static int settingLangBtnCnt { get; private set; }

    /// <summary>
    /// Off unless the row says 1, so a row without the cell leaves it off.
    /// </summary>
    public static bool ChatOn { get; private set; }

    public static int dailyWormholeTicket { get; private set; }

    public static int wormholeCount { get; private set; }

    /// <summary>
    /// False until a row is read, yet a row without the cell turns it on.
    /// </summary>
    public static bool wormholeDropListOn { get; private set; }

    /// <summary>
    /// Same rule as wormholeDropListOn: off before reading, on when the cell is absent.
    /// </summary>
    public static bool robotStatusMoreON { get; private set; }

    /// <summary>
    /// Assigns its whole share on each call, so a second row replaces the first one's values, and a
    /// cell it lacks goes to the fallback instead of keeping the earlier value.
    /// </summary>
    private static void ReadCounts(JSONObject row)
    {
        // 3600 seconds make the fallback one hour.
        resetTimeFromRandomShop = row.GetInt("resetTimeFromRandomShop", 3600);
        randomShopProductCount = row.GetInt("randomShopProductCount", 12);
        resetRobotPrice = row.GetInt("resetRobotPrice", 30);
        robotInventoryPrice = row.GetInt("robotInventoryPrice", 10);
        robotInventoryIncrease = row.GetInt("robotInventoryIncrease", 10);
        robotInventoryMaxBuyCount = row.GetInt("robotInventoryMaxBuyCount", 10);
        repairPrice_Cash = row.GetInt("repairPrice_Cash", 10);
        repairPrice_RepairKit = row.GetInt("repairPrice_RepairKit", 1);
        robotMakePrice_Gold = row.GetInt("robotMakePrice_Gold", 10);
        robotMakePrice_Cash = row.GetInt("robotMakePrice_Cash", 10);
        // The fallback of 180 seconds is three minutes.
        batteryBoostTime = row.GetInt("batteryBoostTime", 180);
        // With 3, StageInfo answers normal waves for counts 1 to 3 on an infinite stage; at count
        // 4 it sets the counter to 0 and asks the stage for its next wave. A boss wave called
        // ahead comes before either and also restarts the count.
        waveMoveCount = row.GetInt("waveMoveCount", 3);
    }

    private static void ReadEconomy(JSONObject row)
    {
        robotInventorySize = row.GetInt("robotInventorySize", 40);
        startGold = row.GetInt("startGold");
        startCash = row.GetInt("startCash");
        startStone = row.GetInt("startStone");
        unitRecipeMakeOpenLevel = row.GetInt("unitRecipeMakeOpenLevel", 10);
        dg_King_Open_BeginerQuest = row.GetInt("dg_King_Open_BeginerQuest");
        dg_Day_Open_BeginerQuest = row.GetInt("dg_Day_Open_BeginerQuest");
        timeAttack_BeginerQuest = row.GetInt("timeAttack_BeginerQuest");
        offline_Reward_Limit = row.GetFloat("offline_Reward_Limit");
        offline_Reward_Value = row.GetFloat("offline_Reward_Value");
        offline_Reward_MinTime = row.GetFloat("offline_Reward_MinTime");
        // The fallback of 300 seconds saves every five minutes; a reset leaves 0 until the next
        // read.
        autoSaveTerm = row.GetFloat("autoSaveTerm", 300);
        robotMaxGrade = row.GetInt("robotMaxGrade", 6);
    }

    private static void ReadSwitches(JSONObject row)
    {
        resetRandomShopPrice = row.GetInt("resetRandomShopPrice");
        // The fallback matches the property's initial value and the one in ResetValues; change the
        // three together.
        partsMaxOptionCnt = row.GetInt("partsMaxOptionCnt", 3);
        settingLangBtnCnt = row.GetInt("settingLangBtnCnt", 2);
        // Switches are stored as numbers and only 1 means on, so 2 or -1 reads as off.
        ChatOn = row.GetInt("ChatOn", 0) == 1;
        dailyWormholeTicket = row.GetInt("dailyWormholeTicket", 3);
        wormholeCount = row.GetInt("wormholeCount", 3);
        // Here the fallback is 1, so this switch and robotStatusMoreON must be turned off
        // explicitly in the row.
        wormholeDropListOn = row.GetInt("wormholeDropListOn", 1) == 1;
        robotStatusMoreON = row.GetInt("robotStatusMoreON", 1) == 1;
    }

    /// <summary>
    /// Clears what an earlier row left behind. A property missing from this list would carry its
    /// old value over the reset.
    /// </summary>
    private static void ResetValues()
    {
        // None of the three readers above assigns the start date, so after a reset they leave it
        // at MinValue.
        towerStartDate = DateTime.MinValue;
        resetTimeFromRandomShop = randomShopProductCount = resetRobotPrice = robotInventoryPrice = 0;
        robotInventoryIncrease = robotInventoryMaxBuyCount = repairPrice_Cash = repairPrice_RepairKit = 0;
        robotMakePrice_Gold = robotMakePrice_Cash = batteryBoostTime = waveMoveCount = 0;
        robotInventorySize = startGold = startCash = startStone = unitRecipeMakeOpenLevel = 0;
        dg_King_Open_BeginerQuest = dg_Day_Open_BeginerQuest = timeAttack_BeginerQuest = 0;
        offline_Reward_Limit = offline_Reward_Value = offline_Reward_MinTime = autoSaveTerm = 0;
        robotMaxGrade = resetRandomShopPrice = settingLangBtnCnt = dailyWormholeTicket = wormholeCount = 0;
        // Kept apart from the zeros, because this value starts at 3 even before a row is read.
        partsMaxOptionCnt = 3;
        ChatOn = wormholeDropListOn = robotStatusMoreON = false;
    }
}
