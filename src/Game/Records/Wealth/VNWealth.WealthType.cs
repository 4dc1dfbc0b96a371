namespace Vortane;

public partial class VNWealth
{
    /// <summary>
    /// Every currency: below 50 held in the wealth record (the rewards of the same name and number), 50
    /// and 60 price markers, 14001 and above backed by the use item of the same id.
    /// </summary>
    public enum WealthType
    {
        gold = (int)QX.RewardType.gold,
        cash = (int)QX.RewardType.cash,
        lightStone = (int)QX.RewardType.lightStone,
        repairKit = (int)QX.RewardType.repairKit,
        challengeTicket_1 = (int)QX.RewardType.challengeTicket_1,
        challengeTicket_2 = (int)QX.RewardType.challengeTicket_2,
        challengeTicket_3 = (int)QX.RewardType.challengeTicket_3,
        challengeTicket_4 = (int)QX.RewardType.challengeTicket_4,
        challengeTicket_5 = (int)QX.RewardType.challengeTicket_5,
        market = 50,
        ad = 60,
        hyperCoreStone = 14001,
        timeStone = 14002,
        planetToken_1 = 14501,
        planetToken_2 = 14502,
        planetToken_3 = 14503,
        planetToken_4 = 14504,
        planetToken_5 = 14505,
        planetToken_6 = 14506,
        planetToken_7 = 14507,
        planetToken_8 = 14508,
        planetToken_9 = 14509,
        planetToken_10 = 14510,
        scroll_1 = 14601,
        scroll_2 = 14602,
        kit_1 = 14801,
        kit_2 = 14802,
        kit_3 = 14803,
        kit_4 = 14804,
        option_exporter_1 = 14821,
        option_exporter_2 = 14822,
        option_exporter_3 = 14823,
        CoreReinforceProtect = 14850,
        MythToken_1 = 14901,
        MythToken_2 = 14902,
        MythToken_3 = 14903,
        MythToken_4 = 14904,
        MythToken_5 = 14905,
    }
}
