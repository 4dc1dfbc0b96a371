namespace Vortane.QX;

/// <summary>The choices of a select-one reward item, in cell order.</summary>
public sealed class SelectRewardData : VNData
{
    public SelectRewardData(JSONObject? row)
        : base(row)
    {
    }

    public List<RewardData> rewardData { get; private set; } = [];

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        foreach (var column in new[] { "rewardType", "rewardID", "rewardVal" })
        {
            if (TableCell.IsEmpty(data, column))
                throw new TableCellException(data, column, "a select reward needs this column.");
        }
        rewardData = RewardCells.Read(data, "rewardType", "rewardID", "rewardVal", typeNames: false) ?? [];
    }

    /// <summary>The choice at a position; null outside the list.</summary>
    public RewardData? GetChoice(int selectIndex) =>
        selectIndex >= 0 && selectIndex < rewardData.Count ? rewardData[selectIndex] : null;

    /// <summary>Pays the choice at a position once; false, paying nothing, outside the list.</summary>
    public bool SelectReward(int selectIndex, out SelectRewardResult? result)
    {
        result = null;
        if (GetChoice(selectIndex) is not { } choice)
            return false;
        result = new SelectRewardResult(choice, choice.Payment(1));
        return true;
    }
}
