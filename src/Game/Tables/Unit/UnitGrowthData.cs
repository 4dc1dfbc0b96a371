namespace Vortane.QX;

/// <summary>A growth type: the stats a unit gains per level.</summary>
public sealed class UnitGrowthData : VNData, IStatusGetter
{
    public const string KeyColumn = "growthType";

    public UnitGrowthData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>The growth type that unit rows name.</summary>
    public string? key { get; private set; }

    public BattleStatus status { get; } = new();

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        key = data.GetString(KeyColumn);
        status.ClearData();
        status.SetData(data);
    }

    public float GetStatus(StatusItem item) => status.GetStatus(item);

    public float GetBaseStatus(StatusItem item) => GetStatus(item);

    public float GetTotalStatus(StatusItem item) => GetStatus(item);
}
