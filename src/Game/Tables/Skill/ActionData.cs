namespace Vortane.QX;

/// <summary>
/// One row of the action tables: what a skill step does, the attacker stat it scales with, the stats
/// it changes, the battle conditions it carries and its attributes.
/// </summary>
public class ActionData : VNData, IStatusGetter, IAttributeGetter
{
    public ActionData(JSONObject? row)
        : base(row)
    {
    }

    public string key { get; private set; } = "";

    /// <summary>The sprite shown for an active buff or debuff.</summary>
    public string icon { get; private set; } = "";

    public ActionType actionType { get; private set; }

    /// <summary>The attacker stat an attack or heal scales with.</summary>
    public StatusItem baseStatus { get; private set; } = StatusItem.atk;

    /// <summary>The conditions the step adds or removes, in the enumeration's order.</summary>
    public List<BattleConditionType> battleCondition { get; } = [];

    /// <summary>The stats the step changes.</summary>
    public BattleStatus status { get; } = new();

    public AttributeDic attributeDic { get; } = new();

    /// <summary>The strength an entered battle condition contributes.</summary>
    public float conditionPower { get; private set; }

    /// <summary>
    /// Reads the row. Re-reading an existing action (initialize false) resets and refills the stat and
    /// attribute blocks, and replaces the conditions and their power only when the row has those columns.
    /// </summary>
    public override void SetDatas(JSONObject? data, bool initialize)
    {
        if (data is null)
            return;
        var readKey = data.GetString("key") ?? "";
        var readIcon = data.GetString("icon") ?? "";
        var readBase = TableEnum.Read(data, "baseStatus", StatusItem.atk);
        var readType = TableEnum.ReadRequired(data, "actionType", ActionType.Attack);
        base.SetDatas(data, initialize);
        key = readKey;
        icon = readIcon;
        baseStatus = readBase;
        actionType = readType;
        status.Init(data);
        attributeDic.Init(data);
        if (data.Get("battleCondition") is not null)
            ReadConditions(data.GetString("battleCondition") ?? "");
        if (data.Get("conditionPower") is not null)
            conditionPower = data.GetFloat("conditionPower", 0);
    }

    public virtual float GetTotalStatus(StatusItem item) => status.GetStatus(item);

    public virtual float GetStatus(StatusItem item) => status.GetStatus(item);

    public virtual float GetBaseStatus(StatusItem item) => status.GetStatus(item);

    public virtual float GetAttribute(Attribute attribute) => attributeDic.GetAttribute(attribute);

    // A name anywhere in the text counts (case-sensitive); the list follows the enumeration's order.
    private void ReadConditions(string text)
    {
        battleCondition.Clear();
        foreach (var type in EnumValues<BattleConditionType>.All)
        {
            if (type != BattleConditionType.None && text.Contains(EnumHelper.FastToString(type), StringComparison.Ordinal))
                battleCondition.Add(type);
        }
    }
}
