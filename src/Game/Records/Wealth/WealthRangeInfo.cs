/*
 * Holds a currency with a lower and an upper bound and turns it into a WealthInfo: a drawn amount,
 * the lower bound or the upper. Merging another range or a flat amount shifts both bounds, and
 * ExportData writes the type's name with the two bounds.
 */
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>An amount of a currency that may be drawn at random within bounds.</summary>
public class WealthRangeInfo
{
    public WealthRangeInfo(VNWealth.WealthType wealthType, int value)
        : this(wealthType, value, value)
    {
    }

    public WealthRangeInfo(VNWealth.WealthType wealthType, int min, int max)
    {
        this.wealthType = wealthType;
        wealth_min = min;
        wealth_max = max;
    }

    public VNWealth.WealthType wealthType { get; set; }

    public int wealth_min { get; set; }

    public int wealth_max { get; set; }

    /// <summary>The bound when both are equal, else a fresh draw from the range, both ends included.</summary>
    public int wealth => isRange ? Util.Rand(wealth_min, wealth_max) : wealth_min;

    public bool isRange => wealth_min != wealth_max;

    /// <summary>
    /// A true range is drawn anew on each call, so keep the result when the amount shown must be
    /// the amount paid.
    /// </summary>
    public WealthInfo GetWealthInfo() => new(wealthType, wealth);

    public WealthInfo GetMinWealthInfo() => new(wealthType, wealth_min);

    public WealthInfo GetMaxWealthInfo() => new(wealthType, wealth_max);

    public void AddWealth(WealthRangeInfo wealthInfo)
    {
        // A range of another currency is dropped silently; a matching 5 to 8 added to 10 to 20
        // gives 15 to 28.
        if (wealthInfo.wealthType != wealthType)
            return;
        wealth_min += wealthInfo.wealth_min;
        wealth_max += wealthInfo.wealth_max;
    }

    public void AddWealth(int add)
    {
        wealth_min += add;
        wealth_max += add;
    }

    public BackendParams ExportData()
    {
        var set = new BackendParams();
        set.Add("wealthType", EnumHelper.FastToString(wealthType));
        set.Add("wealth_min", wealth_min);
        set.Add("wealth_max", wealth_max);
        return set;
    }
}
