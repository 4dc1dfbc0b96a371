/*
 * Builds the player-facing texts of a reward: its name, description, icon and "obtained" messages.
 * A message for one reward runs from the scaled amount through a choice by kind to a translated
 * format string filled in with name and count. The static overload works from the entities a
 * payment returned instead, tallying them by data id. Missing table rows mostly give empty text,
 * not an exception.
 */
using System.Globalization;
using Engine.Localization;

namespace Vortane.QX;

public partial class RewardData
{
    /// <summary>
    /// Translated text used as a format string: {0} is the name and {1} the count. The buff term
    /// gets only {0}, so a {1} in its translation would throw a FormatException.
    /// </summary>
    public const string GetMessageTerm = "GetMessage";
    public const string ChargeBuffTerm = "ChargeBuff";

    /// <summary>
    /// The item arm comes first so that wealthItem, which lies outside the parts to relic range,
    /// shows its row's name and not its type text.
    /// </summary>
    public string name => rewardType switch
    {
        _ when isItemType => GetItemData()?.name ?? "",
        RewardType.skillBall => SkillBallTable.GetData(rewardID)?.name ?? "",
        RewardType.unit => BODataTable.GetUnitData(rewardID)?.name ?? "",
        RewardType.drop => "",
        _ => TypeText,
    };

    /// <summary>
    /// The fallback shows the raw rewardVal, while GetMessage uses the scaled amount, so the two
    /// can differ for scaled kinds. Drops have no arm here and take the fallback.
    /// </summary>
    public string desc => rewardType switch
    {
        _ when isItemType => GetItemData()?.desc ?? "",
        RewardType.skillBall => SkillBallTable.GetData(rewardID)?.desc ?? "",
        RewardType.unit => BODataTable.GetUnitData(rewardID)?.desc ?? "",
        _ => string.Format(CultureInfo.InvariantCulture, "{0} {1}", TypeText, rewardVal),
    };

    /// <summary>The sprite name; empty for kinds without one.</summary>
    public string icon => rewardType switch
    {
        RewardType.soul or RewardType.drop => "",
        _ when isItemType => GetItemData()?.icon ?? "",
        RewardType.skillBall => SkillBallTable.GetData(rewardID)?.GetParam(ParamType.model) ?? "",
        RewardType.unit => BODataTable.GetUnitData(rewardID)?.icon ?? "",
        _ => VNWealth.WELTH_ICON.GetValueOrDefault((VNWealth.WealthType)(int)rewardType, ""),
    };

    /// <summary>
    /// The enum member's own name is the translation term, so renaming a member changes which term
    /// is looked up.
    /// </summary>
    private string TypeText => Text(EnumHelper.FastToString(rewardType));

    /// <summary>The "obtained" line for addBonus + multiply x the (scaled) amount.</summary>
    public string GetMessage(int multiply, int addBonus) =>
        GetMessage_Reward((int)Math.Clamp(addBonus + (long)multiply * amount, int.MinValue, int.MaxValue));

    /// <summary>The "obtained" line for <paramref name="reward"/> units of this reward.</summary>
    public string GetMessage_Reward(int reward)
    {
        switch (rewardType)
        {
            case var _ when isItemType:
            case RewardType.skillBall or RewardType.unit:
                var rowName = RowName();
                return rowName is null ? "" : Obtained(rowName, reward);
            case RewardType.dailyReward:
                // The count multiplies each nested reward's own amount: with reward 2, an entry
                // with amount 50 reads 100. An unknown id gives an empty string.
                return string.Join("\n", (DailyRewardTable.GetData(rewardID)?.rewardItems ?? []).Select(r => r.GetMessage(reward, 0)));
            case RewardType.gold_sp:
                return Obtained(Text(EnumHelper.FastToString(RewardType.gold)), reward);
            case RewardType.buff:
                return BuffTable.GetData(rewardID) is { } buff ? Format(Text(ChargeBuffTerm), buff.name ?? "") : "";
            case RewardType.mod_option_group:
                return ModOptionTable.GetGroup(rewardID)?.name ?? "";
            case RewardType.mod_option:
                return ModOptionTable.GetOption(rewardID)?.name ?? "";
            default:
                return Obtained(TypeText, reward);
        }
    }

    /// <summary>
    /// The "obtained" text of what a payment returned: one line per distinct item, then unit, then
    /// skill ball, counted by data id (one count map shared by the three kinds), in order of first
    /// appearance. Currency entities and empty entries are skipped.
    /// </summary>
    public static string GetMessage(IEnumerable<BackendEntity?> entities)
    {
        var counts = new Dictionary<int, int>();
        var kinds = new List<(int DataID, string Name)>[3];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = [];
        foreach (var entity in entities)
        {
            (int Kind, int DataID, string Name)? seen = entity switch
            {
                Item item => (0, item.dataID, item.name),
                Unit unit => (1, unit.dataID, unit.name),
                SkillBall ball => (2, ball.dataID, ball.name),
                _ => null,
            };
            if (seen is not { } found)
                continue;
            counts.TryGetValue(found.DataID, out var count);
            counts[found.DataID] = count + 1;
            // The first entity seen with an id supplies the name; later ones only raise the count.
            if (!kinds[found.Kind].Exists(k => k.DataID == found.DataID))
                kinds[found.Kind].Add((found.DataID, found.Name));
        }
        return string.Join("\n", kinds.SelectMany(k => k).Select(k => Obtained(k.Name, counts[k.DataID])));
    }

    /// <summary>
    /// Null suppresses the whole message. An item row without a name gives "" and still gets a
    /// line, whereas a nameless skill ball or unit gives null.
    /// </summary>
    private string? RowName() => rewardType switch
    {
        RewardType.skillBall => SkillBallTable.GetData(rewardID)?.name,
        RewardType.unit => BODataTable.GetUnitData(rewardID)?.name,
        _ => GetItemData() is { } row ? row.name ?? "" : null,
    };

    private static string Obtained(string name, int reward) => Format(Text(GetMessageTerm), name, reward);

    /// <summary>
    /// A missing translation becomes an empty format, which yields empty text where a null format
    /// would throw.
    /// </summary>
    private static string Text(string term) => LocalizationManager.GetTranslation(term) ?? "";

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
