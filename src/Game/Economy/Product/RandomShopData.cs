namespace Vortane.QX;

/// <summary>A tier of the random shop: the product ids it offers, open from a cleared stage on.</summary>
public sealed class RandomShopData : VNData
{
    public RandomShopData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>Open once the last cleared stage is at least this; -1 is always open.</summary>
    public int prevStage { get; private set; } = -1;

    public int targetRange_Min { get; private set; }

    public int targetRange_Max { get; private set; }

    /// <summary>Picks for one offer.</summary>
    public int dropCount { get; private set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        prevStage = data.GetInt("prevStage", -1);
        var range = TableCell.IntList(data, "targetRange");
        if (range.Count != 2)
            throw new TableCellException(data, "targetRange", "A range is two integers separated by '/'.");
        (targetRange_Min, targetRange_Max) = (range[0], range[1]);
        dropCount = data.GetInt("dropCount", 0);
    }

    public bool Offers(ProductData product) => product.id >= targetRange_Min && product.id <= targetRange_Max;
}
