using System.Globalization;
using System.Text;

namespace Vortane.QX;

/// <summary>
/// A stat sheet: <see cref="StatusItem"/> to float, kept in first-set order under the member names.
/// Rows of units, items, growth, relics and the game settings fill one from their stat columns.
/// </summary>
public class BattleStatus : TStatusDataFloat, IStatusGetter
{
    public BattleStatus(JSONObject? row = null)
        : base(row)
    {
    }

    /// <summary>
    /// The per-stat value of the last source whose value is not 0: later sources overwrite, they do
    /// not add up. Stats that are 0 everywhere are not stored.
    /// </summary>
    public BattleStatus(IEnumerable<IStatusGetter> sources)
        : base(null)
    {
        var list = sources.ToList();
        foreach (var item in EnumValues<StatusItem>.All)
        {
            foreach (var source in list)
            {
                var value = source.GetStatus(item);
                if (value != 0)
                    SetStatus(item, value);
            }
        }
    }

    /// <summary>Every stored stat back to 0 (names kept), then the row's stat columns.</summary>
    public override void Init(JSONObject? data)
    {
        ResetData();
        SetData(data);
    }

    /// <summary>Sets each stat that has a column in the row; stats without one keep their value.</summary>
    public virtual void SetData(JSONObject? row)
    {
        if (row?.Data is not { } cells)
            return;
        var items = EnumValues<StatusItem>.All;
        var names = EnumValues<StatusItem>.Names;
        for (var i = 0; i < items.Count; i++)
        {
            if (cells.ContainsKey(names[i]))
                SetStatus(items[i], row.GetFloat(names[i], 0));
        }
    }

    public void SetStatus(StatusItem item, float value) => SetData(EnumHelper.FastToString(item), value);

    public void AddStatus(StatusItem item, float value) => SetStatus(item, GetStatus(item) + value);

    public virtual float GetStatus(StatusItem item) => GetData(EnumHelper.FastToString(item));

    public virtual float GetBaseStatus(StatusItem item) => GetStatus(item);

    public virtual float GetTotalStatus(StatusItem item) => GetStatus(item);

    /// <summary>Stores the source's value of every stat, zeros included.</summary>
    public void SetStatus(IStatusGetter source) => CopyStatus(source);

    public void CopyStatus(IStatusGetter source)
    {
        foreach (var item in EnumValues<StatusItem>.All)
            SetStatus(item, source.GetStatus(item));
    }

    /// <summary>Adds the source's value of every stat, times the factor.</summary>
    public void AppendStatus(IStatusGetter source, float factor)
    {
        foreach (var item in EnumValues<StatusItem>.All)
            SetStatus(item, GetStatus(item) + source.GetStatus(item) * factor);
    }

    public virtual JSONObject ExportData() => new(ToString());

    public virtual void ImportData(JSONObject? data)
    {
        if (data is null)
            ResetData();
        else
            Init(data);
    }

    /// <summary>One JSON object, members in stored order, values in the invariant float text.</summary>
    public override string ToString()
    {
        var text = new StringBuilder("{");
        foreach (var name in mKeyList)
        {
            if (text.Length > 1)
                text.Append(',');
            text.Append('"').Append(name).Append("\":").Append(GetData(name).ToString(CultureInfo.InvariantCulture));
        }
        return text.Append('}').ToString();
    }
}
