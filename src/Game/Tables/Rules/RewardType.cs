/*
 * Numbers the kinds of reward that table cells name; LevelUpRewardData casts wealth types straight
 * to them, so shared currencies need equal numbers in both enums.
 */
namespace Vortane.QX;

/// <summary>The kinds of reward; the currencies below 50 are also <see cref="VNWealth.WealthType"/>s.</summary>
public enum RewardType
{
    none = -1,
    /// <summary>
    /// Also the enum's default, and RewardCells' result for an unknown type name.
    /// </summary>
    gold = 0,
    cash = 1,
    lightStone = 2,
    repairKit = 3,
    challengeTicket_1 = 20,
    challengeTicket_2 = 21,
    challengeTicket_3 = 22,
    challengeTicket_4 = 23,
    challengeTicket_5 = 24,
    soul = 30,
    search = 31,
    parts = 50,
    productReceipt = 51,
    useItem = 52,
    relic = 53,
    skillBall = 60,
    unit = 70,
    drop = 80,
    selectReward = 85,
    dailyReward = 90,
    gold_sp = 100,
    wealth_sp = 110,
    buff = 120,
    mod_option_group = 130,
    mod_option = 131,
    wealthItem = 150,
}
