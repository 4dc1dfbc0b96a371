namespace Vortane.QX;

/// <summary>A skill-ball kind: grade 1 to 7, a group, the rewards that opening one rolls, and its model.</summary>
public sealed class SkillBallData : VNData, IParamGetter
{
    public SkillBallData(JSONObject? row)
        : base(row)
    {
    }

    public int grade { get; set; }

    public int group { get; set; }

    /// <summary>What opening a ball of this kind rolls; null when the row names no drop list.</summary>
    public DropInfo? dropInfo { get; private set; }

    public ParamDic paramDic { get; set; } = new();

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        grade = data.GetInt("grade", 0);
        group = data.GetInt("group", 0);
        dropInfo = TableCell.IsEmpty(data, "dropList") ? null : DropInfo.FromRow(data);
        paramDic.Init(data);
    }

    public string GetParam(ParamType type) => paramDic.GetParam(type);

    public bool ContainsParam(ParamType type) => paramDic.ContainsParam(type);

    /// <summary>Rolls every drop group and pays each result into the records; null without a drop list.</summary>
    public List<DropResult>? Drop()
    {
        if (dropInfo is null)
            return null;
        var results = dropInfo.Drop();
        foreach (var result in results)
            result.AddIventory(null);
        return results;
    }
}
