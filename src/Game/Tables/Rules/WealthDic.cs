namespace Vortane.QX;

/// <summary>Currency amounts read from the columns <c>key</c> + wealth type name ("need_gold" for key "need_").</summary>
public class WealthDic : TStatusDataLong
{
    public WealthDic(string key, JSONObject? row)
        : base(null)
    {
        this.key = key;
        Init(row);
    }

    public string key { get; }

    public override void Init(JSONObject? data)
    {
        ResetData();
        SetData(data);
    }

    public virtual void SetData(JSONObject? row)
    {
        // The base constructor runs Init before the key is set; that first call has nothing to read.
        if (row is null || key is null)
            return;
        var types = EnumValues<VNWealth.WealthType>.All;
        var names = EnumValues<VNWealth.WealthType>.Names;
        for (var i = 0; i < types.Count; i++)
        {
            if (row.Get(key + names[i]) is not null)
                SetData(names[i], row.GetLong(key + names[i]));
        }
    }

    public void SetStatus(VNWealth.WealthType type, long amount) => SetData(EnumHelper.FastToString(type), amount);

    public float GetStatus(VNWealth.WealthType type) => GetData(EnumHelper.FastToString(type));
}
