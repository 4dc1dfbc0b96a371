/*
 * Works out reward amounts and builds the texts the shop shows for a product: the purchase
 * question, the completion line and the time left in a sale. GetRewardVal gives the amount both to
 * the messages here and to the payout, so a change to it alters what players receive as well as
 * what they read. Terms are translated first and then filled in with the invariant culture.
 */
using System.Globalization;
using System.Text;
using Engine.Localization;

namespace Vortane.QX;

public sealed partial class ProductData
{
    /// <summary>
    /// Without user info the level is 1, which makes the level bonus 0.
    /// </summary>
    private static int PlayerLevel => VNRecord.userInfo?.level ?? 1;

    public bool ContainReward(RewardType type) => rewardItems.Exists(r => r.rewardType == type);

    public RewardData? GetRewardData(RewardType type) => rewardItems.Find(r => r.rewardType == type);

    public List<RewardData> GetRewardDatas(RewardType a, RewardType b, RewardType c) =>
        rewardItems.FindAll(r => r.rewardType == a || r.rewardType == b || r.rewardType == c);

    /// <summary>
    /// The amount of a reward: scaled kinds by the player's level alone; the others grow by
    /// <see cref="increaseReward"/> per purchase counted beyond the first and by the level bonus.
    /// </summary>
    public int GetRewardVal(int index)
    {
        var reward = rewardItems[index];
        if (reward.isScaledType)
            return GameConfig.GetSpReward(reward.rewardType, reward.rewardVal, PlayerLevel);
        // With a value of 100, increaseReward 10, 3 purchases counted and a level bonus of 8, this
        // gives 100 + 20 + 8 = 128.
        return reward.rewardVal + (increaseReward * (buyCount - 1)) + GetAddBonus(PlayerLevel);
    }

    public int GetAddBonus(int userLevel) => increase_user_lv * Math.Max(userLevel - 1, 0);

    /// <summary>
    /// The bonus is added once, after multiplying: 3 times an amount of 20 with a bonus of 5 shows
    /// 65.
    /// </summary>
    public string GetMessage(int index, int multiply, int addBonus) =>
        rewardItems[index].GetMessage_Reward(addBonus + (multiply * GetRewardVal(index)));

    public string remainSaleText
    {
        get
        {
            if (saleDays <= 0)
                return "";
            if (!isSaleProduct)
                return Term("SaleTimeOver");
            var span = remainSalePeriod;
            // The colour changes below three full days: 72 hours left takes the first, 71 hours
            // the second.
            return (span.TotalDays >= 3 ? "[fbe52a]" : "[c71839]") + Term("RemainTime") + ValueText.TimeLeft(span) + "[-]";
        }
    }

    public string BuyText()
    {
        var text = new StringBuilder(Format(Term("BuyText"), name ?? ""));
        foreach (var reward in rewardItems.Where(r => r.rewardType == RewardType.drop))
        {
            // Only drops whose table row yields parts get a grade line; others, and ids without a
            // row, are skipped.
            if (DropTable.GetData(reward.rewardID) is not { dropType: RewardType.parts } drop)
                continue;
            text.Append("\n[fcff00]")
                .Append(Format(Term("DropText_Parts"), GradeText(drop.dropGrade_Min), GradeText(drop.dropGrade_Max), drop.dropCount_Max * reward.rewardVal))
                .Append("[-]");
        }
        if (chargedQuantity > 0)
            text.Append("\n[48ed83](").Append(buyCount.ToString(CultureInfo.InvariantCulture)).Append('/')
                .Append(chargedQuantity.ToString(CultureInfo.InvariantCulture)).Append(")[-]");
        return text.ToString();
    }

    public string BuyCompleteText() => Format(Term("BuyComplete"), name ?? "");

    private static string GradeText(int grade) => Term(Format("Grade_{0}", grade));

    /// <summary>
    /// A missing translation shows its key, so callers never get null.
    /// </summary>
    private static string Term(string key) => LocalizationManager.GetTranslation(key) ?? key;

    /// <summary>
    /// Translations serve as format strings here, so a stray brace in one throws FormatException.
    /// </summary>
    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
