namespace Vortane.QX;

/// <summary>
/// One core-reinforcement step of a part grade: its price, its outcome weights, the power it adds,
/// and the repair and reset prices. Outcomes: above 0 a rise by that many levels, 0 no change,
/// -1 to -9 a fall by that many, -10 or less the part breaks.
/// </summary>
public sealed class PartsReinforceData : VNData
{
    public const int Destroyed = -10;

    public PartsReinforceData(JSONObject? row)
        : base(row)
    {
    }

    public int grade { get; private set; }

    /// <summary>Kept only; lookups use the row's place in its grade's list.</summary>
    public int step { get; private set; }

    public int reset_cash { get; private set; }

    public int reset_reward_gold { get; private set; }

    public int reset_reward_HyperCoreStone { get; private set; }

    public int needGold { get; private set; }

    /// <summary>The repair price in scroll_2, also the protection items the destruction warning asks for.</summary>
    public int recorver_reinforce_HyperResetStone { get; private set; }

    public int needHyperCoreStone { get; private set; }

    /// <summary>What the step adds to the part's status multiplier.</summary>
    public float powerBonus { get; private set; }

    public List<DropRatioInfo> dropRatioInfos { get; private set; } = [];

    public float success_rate => RateOf(v => v > 0);

    public float fail_keep_rate => RateOf(v => v == 0);

    public float fail_penalty_rate => RateOf(v => v is >= -9 and <= -1);

    public float fail_destory_rate => RateOf(v => v <= Destroyed);

    public WealthInfo resetPrice => new(VNWealth.WealthType.cash, reset_cash);

    public WealthInfo GetRepairPrice() => new(VNWealth.WealthType.scroll_2, recorver_reinforce_HyperResetStone);

    /// <summary>Always both refunds, gold first, even when they are 0.</summary>
    public List<WealthInfo> GetResetReward() =>
    [
        new(VNWealth.WealthType.gold, reset_reward_gold),
        new(VNWealth.WealthType.hyperCoreStone, reset_reward_HyperCoreStone),
    ];

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        grade = data.GetInt("grade", 0);
        step = data.GetInt("step", 0);
        needGold = data.GetInt("needGold", 0);
        needHyperCoreStone = data.GetInt("needHyperCoreStone", 0);
        recorver_reinforce_HyperResetStone = data.GetInt("recorver_reinforce_HyperResetStone", 0);
        powerBonus = data.GetFloat("powerBonus", 0);
        dropRatioInfos = TableCell.IsEmpty(data, "reinforce_result")
            ? []
            : DropRatioInfo.Build(TableCell.IntList(data, "reinforce_result"), TableCell.FloatList(data, "reinforce_result_ratio"));
        reset_cash = data.GetInt("reset_cash", 0);
        reset_reward_gold = data.GetInt("reset_reward_gold", 0);
        reset_reward_HyperCoreStone = data.GetInt("reset_reward_HyperCoreStone", 0);
    }

    /// <summary>One roll of the outcome; 0 (no change) without outcomes.</summary>
    public int Reinforce() => DropRatioInfo.Pick(dropRatioInfos)?.target ?? 0;

    /// <summary>The outcome a given roll selects.</summary>
    public int Reinforce(float roll)
    {
        var index = WeightedPick.Pick(dropRatioInfos.Select(e => e.ratio).ToList(), roll);
        return index < 0 ? 0 : dropRatioInfos[index].target;
    }

    private float RateOf(Func<int, bool> outcome) => dropRatioInfos.Where(e => outcome(e.target)).Sum(e => e.rate);
}
