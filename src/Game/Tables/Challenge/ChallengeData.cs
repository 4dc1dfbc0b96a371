using System.Globalization;

namespace Vortane.QX;

/// <summary>What opens a challenge mode and what each paid entry reset of it costs.</summary>
public sealed class ChallengeData : VNData
{
    public ChallengeData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>The mode the row configures; the table's key.</summary>
    public StageType stageType { get; private set; }

    /// <summary>Quest to clear before the mode opens; -1 for none.</summary>
    public int condition_precedent_quest { get; private set; }

    /// <summary>Stage to clear before the mode opens; an id with no stage row sets no condition.</summary>
    public int condition_precedent_stage { get; private set; }

    /// <summary>Cash price of each paid reset, the n-th reset costing the n-th entry; null for none.</summary>
    public List<int>? se_resetPrices { get; private set; }

    public int MaxResetCount => se_resetPrices?.Count ?? 0;

    /// <summary>Whether the player's quests count a quest as cleared; the record hub sets it (no record, no clear).</summary>
    public static Func<int, bool> QuestCleared { get; set; } = _ => false;

    public bool IsClearPrecedentQuest() => QuestCleared(condition_precedent_quest);

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        stageType = (StageType)data.GetInt("stageType", 0);
        condition_precedent_quest = data.GetInt("condition_precedent_quest", 0);
        condition_precedent_stage = data.GetInt("condition_precedent_stage", 0);
        if (!TableCell.IsEmpty(data, "resetPrice"))
            se_resetPrices = LeadingInts(TableCell.Text(data, "resetPrice")!);
    }

    /// <summary>The price of reset number <paramref name="resetCount"/> (0 = the first paid one); 0 past the list.</summary>
    public int GetResetPrice(int resetCount) =>
        se_resetPrices is { } prices && resetCount >= 0 && resetCount < prices.Count ? prices[resetCount] : 0;

    /// <summary>The entries up to, not including, the first that is not an integer.</summary>
    private static List<int> LeadingInts(string text)
    {
        var result = new List<int>();
        foreach (var piece in text.Split('/'))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price))
                break;
            result.Add(price);
        }
        return result;
    }
}
