using System.Numerics;

namespace Vortane;

/// <summary>
/// Named numbers kept in the order in which each name was first set; names leave only all together
/// (<see cref="ClearData"/>). Derived sheets fill themselves from JSON in <see cref="Init"/> and rely on
/// enumeration of <see cref="mDatas"/> following <see cref="mKeyList"/>.
/// </summary>
public abstract class TStatusData<T> where T : struct, INumber<T>
{
    public readonly List<string> mKeyList = new();
    public readonly Dictionary<string, T> mDatas = new(StringComparer.Ordinal);

    /// <summary>Counts the values set since construction, so a derived sheet can tell it has changed.</summary>
    public int mChangeCnt;

    protected TStatusData(JSONObject? data)
    {
        Init(data);
    }

    public abstract void Init(JSONObject? data);

    public virtual void ResetData()
    {
        foreach (var name in mKeyList)
            mDatas[name] = T.Zero;
    }

    public virtual void ClearData()
    {
        mKeyList.Clear();
        mDatas.Clear();
    }

    public virtual void SetData(string dataName, T value)
    {
        ArgumentNullException.ThrowIfNull(dataName);
        if (!mDatas.ContainsKey(dataName))
            mKeyList.Add(dataName);
        mDatas[dataName] = value;
        mChangeCnt++;
    }

    public virtual T GetData(string dataName)
    {
        ArgumentNullException.ThrowIfNull(dataName);
        return mDatas.GetValueOrDefault(dataName);
    }
}
