namespace Vortane.QX;

/// <summary>A quality re-roll of one part grade, tier and reset type (0 normal, 1 high): its price and weighted ranges.</summary>
public sealed class QualityResetData : VNData
{
    public QualityResetData(JSONObject? row)
        : base(row)
    {
    }

    public int resetType { get; private set; }

    public int grade { get; private set; }

    public int tier { get; private set; }

    /// <summary>Every entry is paid, in ascending currency order.</summary>
    public List<WealthInfo> needWealths { get; } = [];

    public List<QualityResetInfo> dropRatioInfos { get; } = [];

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        needWealths.Clear();
        foreach (var type in Enum.GetValues<VNWealth.WealthType>().Order())
        {
            var column = "need_" + EnumHelper.FastToString(type);
            if (data.Get(column) is not null && data.GetInt(column, 0) > 0)
                needWealths.Add(new WealthInfo(type, data.GetInt(column, 0)));
        }
        grade = data.GetInt("grade", 0);
        resetType = data.GetInt("resetType", 0);
        tier = data.GetInt("tier", 0);
        dropRatioInfos.Clear();
        if (TableCell.IsEmpty(data, "targetRange"))
            return;
        var ranges = TableCell.Text(data, "targetRange")!.Split('&');
        var weights = TableCell.FloatList(data, "targetRatio", '&');
        var sum = 0f;
        for (var i = 0; i < Math.Min(ranges.Length, weights.Count); i++)
        {
            sum += weights[i];
            dropRatioInfos.Add(ReadRange(data, ranges[i], weights[i], sum));
        }
    }

    /// <summary>One draw: a range by weight, then a value inside it; 0 without ranges.</summary>
    public float GetQuality()
    {
        if (dropRatioInfos.Count == 0)
            return 0;
        return GetQuality(Util.RandFloat(0, dropRatioInfos[^1].ratio));
    }

    /// <summary>The draw inside the range a given roll selects; 0 when none is.</summary>
    public float GetQuality(float roll)
    {
        var index = WeightedPick.Pick(dropRatioInfos.Select(r => r.ratio).ToList(), roll);
        return index < 0 ? 0 : dropRatioInfos[index].GetValue();
    }

    private static QualityResetInfo ReadRange(JSONObject data, string range, float weight, float sum)
    {
        try
        {
            return new QualityResetInfo(range, weight, sum);
        }
        catch (FormatException e)
        {
            throw new TableCellException(data, "targetRange", e.Message);
        }
    }
}
