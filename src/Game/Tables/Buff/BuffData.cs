namespace Vortane.QX;

/// <summary>An account buff: raises one account stat by a fixed amount while it runs.</summary>
public sealed class BuffData : VNData
{
    public BuffData(JSONObject? row)
        : base(row)
    {
    }

    public string? icon { get; private set; }

    public StatusItem statusType { get; private set; }

    public float statusValue { get; private set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        icon = data.GetString("icon");
        statusType = (StatusItem)data.GetInt("statusType", 0);
        statusValue = data.GetFloat("statusValue", 0);
    }

    /// <summary>The buff's amount for its own stat, 0 for any other.</summary>
    public float GetStatus(StatusItem item) => item == statusType ? statusValue : 0;
}
