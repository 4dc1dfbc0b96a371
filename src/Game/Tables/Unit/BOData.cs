using Engine;

namespace Vortane.QX;

/// <summary>A lighter unit row: grade, group, icon colour, depth, base stats and resource names, read as <see cref="UnitData"/> reads them.</summary>
public sealed class BOData(JSONObject? row) : VNData(row)
{
    public int grade { get; private set; }

    public int group { get; private set; }

    public Color iconColor { get; private set; }

    public float depth { get; private set; }

    public BattleStatus status { get; } = new();

    public ParamDic paramDic { get; } = new();

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        (grade, group, iconColor, depth) = UnitData.ReadLook(data);
        status.ClearData();
        status.SetData(data);
        paramDic.Init(data);
    }
}
