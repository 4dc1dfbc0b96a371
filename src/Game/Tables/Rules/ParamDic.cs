namespace Vortane.QX;

/// <summary>The resource names of an object by <see cref="ParamType"/>; a column that exists counts as held, even empty.</summary>
public class ParamDic : IParamGetter
{
    private readonly Dictionary<ParamType, string> mDatas = new(new ParamTypeComparer());

    public ParamDic(JSONObject? row = null)
    {
        SetData(row);
    }

    public void Init(JSONObject? row)
    {
        ResetData();
        SetData(row);
    }

    public void ResetData() => mDatas.Clear();

    /// <summary>
    /// Stores every parameter column of the row as text; an empty text takes the cell's integer
    /// value when that is not 0.
    /// </summary>
    public void SetData(JSONObject? row)
    {
        if (row?.Data is not { } cells)
            return;
        var types = EnumValues<ParamType>.All;
        var names = EnumValues<ParamType>.Names;
        for (var i = 0; i < types.Count; i++)
        {
            if (!cells.ContainsKey(names[i]))
                continue;
            var text = row.GetString(names[i]) ?? "";
            if (text.Length == 0)
            {
                var number = row.GetInt(names[i]);
                if (number != 0)
                    text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            mDatas[types[i]] = text;
        }
    }

    public void SetStatus(ParamType type, string text) => mDatas[type] = text;

    public virtual string GetParam(ParamType type) => mDatas.TryGetValue(type, out var text) ? text : "";

    public virtual bool ContainsParam(ParamType type) => mDatas.ContainsKey(type);

    /// <summary>Stores the source's text of every type, empty ones included.</summary>
    public void SetStatus(IParamGetter source) => CopyStatus(source);

    public void CopyStatus(IParamGetter source)
    {
        foreach (var type in EnumValues<ParamType>.All)
            mDatas[type] = source.GetParam(type);
    }

    /// <summary>Takes the source's texts of the types not held yet; held ones win.</summary>
    public void AppendStatus(IParamGetter source)
    {
        foreach (var type in EnumValues<ParamType>.All)
        {
            if (!mDatas.ContainsKey(type) && source.ContainsParam(type))
                mDatas[type] = source.GetParam(type);
        }
    }

    public virtual JSONObject ExportData()
    {
        var members = new Dictionary<string, object?>();
        foreach (var (type, text) in mDatas)
            members[EnumHelper.FastToString(type)] = text;
        return new JSONObject(JSONObject.Serialize(members));
    }

    public virtual void ImportData(JSONObject? data)
    {
        ResetData();
        if (data is not null)
            SetData(data);
    }
}
