using System.Globalization;

namespace Vortane.QX;

/// <summary>One status bonus or malus a stage puts on one camp for the whole battle.</summary>
public sealed class StageDebuff : VNData, IStatusGetter
{
    public StageDebuff(JSONObject? row)
        : base(row)
    {
    }

    /// <summary>Kept only; the camp is given by the stage list that names the modifier.</summary>
    public BattleCamp targetCamp { get; private set; }

    public StatusItem statusType { get; private set; }

    public float statusValue { get; private set; }

    /// <summary>The localised name with the amount in place of {0}.</summary>
    public override string? name =>
        base.name is { } format ? string.Format(CultureInfo.InvariantCulture, format, statusValue) : null;

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        targetCamp = (BattleCamp)data.GetInt("targetCamp", 0);
        statusType = (StatusItem)data.GetInt("statusType", 0);
        statusValue = data.GetFloat("statusValue", 0);
    }

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    public float GetStatus(StatusItem item) => item == statusType ? statusValue : 0;

    public float GetBaseStatus(StatusItem item) => GetStatus(item);
}
