namespace Vortane.QX;

/// <summary>A skill-ball row: the fields that drops and rewards read (grade, group, model as its icon).</summary>
public sealed class SkillBallData : VNData, IParamGetter
{
    private readonly ParamDic paramDic = new();

    public SkillBallData(JSONObject? row)
        : base(row)
    {
    }

    public int grade { get; private set; }

    public int group { get; private set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        grade = data.GetInt("grade", 0);
        group = data.GetInt("group", 0);
        paramDic.Init(data);
    }

    public string GetParam(ParamType type) => paramDic.GetParam(type);

    public bool ContainsParam(ParamType type) => paramDic.ContainsParam(type);
}
