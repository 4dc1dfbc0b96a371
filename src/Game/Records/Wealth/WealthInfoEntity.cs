using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>A currency credit as an entity, so lists of gained things hold currencies beside items and robots.</summary>
public class WealthInfoEntity : BackendEntity
{
    public WealthInfoEntity(VNWealth.WealthType wealthType, long wealth)
    {
        this.wealthType = wealthType;
        this.wealth = wealth;
    }

    public WealthInfoEntity(WealthInfo info)
        : this(info.wealthType, info.wealth)
    {
    }

    public VNWealth.WealthType wealthType { get; set; }

    public long wealth { get; set; }

    /// <summary>Exactly the type's name and the amount; the record members are left out.</summary>
    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["wealthType"] = EnumHelper.FastToString(wealthType),
        ["wealth"] = wealth,
    };
}
