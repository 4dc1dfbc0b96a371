using System.Text.Json.Nodes;

namespace Vortane.QX;

public partial class QuestRecord
{
    private static readonly PeriodType[] HeldPeriods = [PeriodType.Total, PeriodType.Daily, PeriodType.Weekly];

    // Counters whose key holds one of these are kept in memory only.
    private static readonly string[] UnsavedKeyParts = ["kill_", "dg_day_clear_"];

    private Dictionary<PeriodType, Dictionary<string, long>> m_recordDic = [];

    public event Action<RecordType>? OnChangeRecord;

    public event Action? OnResetData;

    public static string CounterKey(RecordType recordType, int subCondition)
    {
        var name = EnumHelper.FastToString(recordType);
        return subCondition == 0 ? name : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", name, subCondition);
    }

    /// <summary>
    /// Adds to the counter of every held period, stopping at the largest 64-bit value. A negative
    /// amount is refused (false, logged): counters only count up.
    /// </summary>
    public bool IncreaseRecord(RecordType recordType, int subCondition, long increase)
    {
        if (increase < 0)
        {
            Log.e("[QuestRecord] Refused a negative increase of " + recordType + ": " + increase);
            return false;
        }
        var key = CounterKey(recordType, subCondition);
        foreach (var period in HeldPeriods)
        {
            AddUpdateColumn(EnumHelper.FastToString(period));
            var counters = m_recordDic[period];
            counters.TryGetValue(key, out var counter);
            counters[key] = SaturatingCount(counter, increase);
        }
        OnChangeRecord?.Invoke(recordType);
        return true;
    }

    /// <summary>Sets a counter of a held period without a mark or an event; used by the import.</summary>
    public void SetRecord(PeriodType periodType, string key, long value)
    {
        if (m_recordDic.TryGetValue(periodType, out var counters))
            counters[key] = value;
    }

    /// <summary>The counter of a held period (created at 0 when missing); 0 for a period not held.</summary>
    public long GetRecord(PeriodType periodType, RecordType recordType, int subCondition)
    {
        if (!m_recordDic.TryGetValue(periodType, out var counters))
            return 0;
        var key = CounterKey(recordType, subCondition);
        if (!counters.TryGetValue(key, out var counter))
            counters[key] = 0;
        return counter;
    }

    /// <summary>
    /// Empties the Daily counters on a day, month or year rollover and the Weekly ones on a week
    /// rollover; nothing before the clock is synchronised. True when any rollover came due.
    /// </summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        if (!Timef.Synced)
            return false;
        if ((flag & (VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Day)) != 0)
            ClearPeriod(PeriodType.Daily);
        if ((flag & VNResetFlag.Week) != 0)
            ClearPeriod(PeriodType.Weekly);
        if (flag == VNResetFlag.None)
            return false;
        OnResetData?.Invoke();
        return true;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = base.ExportDataDic(isAll);
        foreach (var (period, counters) in m_recordDic)
        {
            var column = EnumHelper.FastToString(period);
            if (isAll || HasUpdateMark(column))
                data[column] = CounterColumn(counters);
        }
        return data;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        foreach (var period in Enum.GetValues<PeriodType>())
        {
            if (LitJsonExtentions.Unwrap(data.Get(EnumHelper.FastToString(period), this)) is not JsonObject column)
                continue;
            foreach (var recordType in Enum.GetValues<RecordType>())
            {
                var name = EnumHelper.FastToString(recordType);
                if (column.ContainsKey(name))
                    SetRecord(period, name, column.GetLong(name));
            }
        }
        return true;
    }

    /// <summary>Counter plus increase, saturating at the largest 64-bit value and never below 0.</summary>
    private static long SaturatingCount(long counter, long increase)
    {
        var sum = Math.Min(counter, long.MaxValue - increase) + increase;
        return Math.Max(sum, 0);
    }

    private static JsonObject CounterColumn(Dictionary<string, long> counters)
    {
        var column = new JsonObject();
        foreach (var (key, value) in counters)
        {
            if (!Array.Exists(UnsavedKeyParts, part => key.Contains(part, StringComparison.Ordinal)))
                column[key] = value;
        }
        return column;
    }

    private void ClearPeriod(PeriodType period)
    {
        m_recordDic[period].Clear();
        AddUpdateColumn(EnumHelper.FastToString(period));
    }

    private void CreatePeriods()
    {
        m_recordDic = [];
        foreach (var period in HeldPeriods)
            m_recordDic[period] = [];
    }
}
