namespace Vortane.QX;

/// <summary>One damage level of a damage-race dungeon: the boss's level and the drop sets paid when it falls.</summary>
public sealed class DPSDGData : VNData
{
    public DPSDGData(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>The dungeon number; a damage-race stage uses the rows of its chapter.</summary>
    public int dg_type { get; private set; }

    public int dg_level { get; private set; }

    public int boss_lv { get; private set; }

    /// <summary>Drop sets, each rolled once when the boss falls at this level.</summary>
    public List<DropInfo> dropInfo { get; } = [];

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        dg_type = data.GetInt("dg_type", 0);
        dg_level = data.GetInt("dg_level", 0);
        boss_lv = data.GetInt("boss_lv", 0);
        dropInfo.Clear();
        var lists = (TableCell.Text(data, "dropList") ?? "").Split('/');
        var ratios = (TableCell.Text(data, "dropRatio") ?? "").Split('/');
        var counts = (TableCell.Text(data, "dropCount") ?? "").Split('/');
        var sets = Math.Min(lists.Length, Math.Min(ratios.Length, counts.Length));
        for (var i = 0; i < sets; i++)
            dropInfo.Add(new DropInfo(lists[i], ratios[i], counts[i]));
    }
}
