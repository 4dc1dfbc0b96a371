namespace Vortane.QX;

/// <summary>An object found in search waves: its picture and other parameters, and the drops it pays.</summary>
public sealed class VestigeData : VNData, IParamGetter
{
    public VestigeData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>Null when the row has no "dropList" column; empty for an empty cell.</summary>
    public DropInfo? dropInfo { get; private set; }

    public ParamDic paramDic { get; } = new();

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        paramDic.Init(data);
        dropInfo = data.Get("dropList") is null ? null : DropInfo.FromRow(data);
    }

    public string GetParam(ParamType type) => paramDic.GetParam(type);

    public bool ContainsParam(ParamType type) => paramDic.ContainsParam(type);
}
