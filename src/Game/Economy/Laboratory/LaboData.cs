namespace Vortane.QX;

/// <summary>One research of the laboratory: the status it raises per level, its price steps and its open condition.</summary>
public sealed class LaboData : VNData
{
    public LaboData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>The research group (the laboratory screen's tab).</summary>
    public int group { get; private set; }

    public string icon { get; private set; } = "";

    public int maxLevel { get; private set; }

    /// <summary>The open condition as written: research id, required level, in pairs.</summary>
    public string subOpenCondition { get; private set; } = "";

    /// <summary>The pairs of the open condition, in order; an odd last element is ignored.</summary>
    public IReadOnlyList<(int laboID, int level)> openConditions { get; private set; } = [];

    public StatusItem statusType { get; private set; }

    /// <summary>Status gained per level.</summary>
    public float increaseValue { get; private set; }

    /// <summary>Gold price of the first level.</summary>
    public int defaultPrice { get; private set; }

    /// <summary>Added to the price per level already owned.</summary>
    public int increasePrice { get; private set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        group = data.GetInt("group", 0);
        icon = data.GetString("icon") ?? "";
        maxLevel = data.GetInt("maxLevel", 0);
        subOpenCondition = data.GetString("subOpenCondition") ?? "";
        var pieces = TableCell.IntList(data, "subOpenCondition");
        openConditions = Enumerable.Range(0, pieces.Count / 2).Select(i => (pieces[2 * i], pieces[(2 * i) + 1])).ToList();
        statusType = TableCell.Enum(data, "statusType", default(StatusItem));
        increaseValue = data.GetFloat("increaseVal", 0);
        defaultPrice = data.GetInt("defaultPrice", 0);
        increasePrice = data.GetInt("increasePrice", 0);
    }

    /// <summary>The gold price of going from <paramref name="level"/> to the next level.</summary>
    public int GetUpgradePrice(int level) => defaultPrice + (level * increasePrice);

    public float GetStatus(StatusItem s) => s == statusType ? increaseValue : 0;
}
