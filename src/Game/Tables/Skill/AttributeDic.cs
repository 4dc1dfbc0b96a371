namespace Vortane.QX;

/// <summary>The attribute strengths of an action row, stored under the <see cref="Attribute"/> names.</summary>
public class AttributeDic : TStatusDataFloat, IAttributeGetter
{
    public AttributeDic(JSONObject? row = null)
        : base(row)
    {
    }

    public override void Init(JSONObject? data)
    {
        ResetData();
        SetData(data);
    }

    public virtual float GetAttribute(Attribute attribute) => GetData(EnumHelper.FastToString(attribute));

    /// <summary>Stores every attribute that has a column in the row; the others stay absent.</summary>
    public virtual void SetData(JSONObject? row)
    {
        if (row?.Data is not { } cells)
            return;
        var names = EnumValues<Attribute>.Names;
        foreach (var name in names)
        {
            if (cells.ContainsKey(name))
                SetData(name, row.GetFloat(name, 0));
        }
    }

    public void SetAttribute(Attribute attribute, float value) => SetData(EnumHelper.FastToString(attribute), value);
}
