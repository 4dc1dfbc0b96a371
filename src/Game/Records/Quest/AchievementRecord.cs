using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// A plain statistics record: one counter per record type for each of the periods Total, Daily and
/// Weekly, with no change marks and no base members. Not part of the hub's save list; the game's
/// statistics go to <see cref="QuestRecord"/>.
/// </summary>
public sealed class AchievementRecord : BackendEntity
{
    public const string RecordKey = "AchievementRecord";

    private static readonly PeriodType[] HeldPeriods = [PeriodType.Total, PeriodType.Daily, PeriodType.Weekly];

    private readonly Dictionary<PeriodType, Dictionary<RecordType, long>> m_recordDic = [];

    public AchievementRecord()
    {
        key = RecordKey;
        foreach (var period in HeldPeriods)
            m_recordDic[period] = [];
    }

    public event Action<RecordType>? OnChangeRecord;

    /// <summary>Adds to every held period, stopping at the largest 64-bit value; a negative amount is refused.</summary>
    public bool IncreaseRecord(RecordType recordType, long increase)
    {
        if (increase < 0)
        {
            Log.e("[AchievementRecord] Refused a negative increase of " + recordType + ": " + increase);
            return false;
        }
        foreach (var counters in m_recordDic.Values)
        {
            counters.TryGetValue(recordType, out var counter);
            counters[recordType] = Math.Min(counter, long.MaxValue - increase) + increase;
        }
        OnChangeRecord?.Invoke(recordType);
        return true;
    }

    public void SetRecord(PeriodType periodType, RecordType recordType, long value)
    {
        if (m_recordDic.TryGetValue(periodType, out var counters))
            counters[recordType] = value;
    }

    /// <summary>The counter (created at 0 when missing) of a held period; 0 for a period not held.</summary>
    public long GetRecord(PeriodType periodType, RecordType recordType)
    {
        if (!m_recordDic.TryGetValue(periodType, out var counters))
            return 0;
        if (!counters.TryGetValue(recordType, out var counter))
            counters[recordType] = 0;
        return counter;
    }

    /// <summary>Empties Daily on a day, month or year rollover and Weekly on a week one; always tells the screens once synchronised.</summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        if (!Timef.Synced)
            return false;
        if ((flag & (VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Day)) != 0)
            m_recordDic[PeriodType.Daily].Clear();
        if ((flag & VNResetFlag.Week) != 0)
            m_recordDic[PeriodType.Weekly].Clear();
        OnChangeRecord?.Invoke(RecordType.none);
        return flag != VNResetFlag.None;
    }

    public override void ResetData()
    {
        base.ResetData();
        foreach (var counters in m_recordDic.Values)
            counters.Clear();
    }

    /// <summary>Every period, always: this record keeps no change marks.</summary>
    public override JsonObject ExportDataDic(bool isAll)
    {
        var data = new JsonObject();
        foreach (var (period, counters) in m_recordDic)
        {
            var column = new JsonObject();
            foreach (var (recordType, value) in counters)
                column[EnumHelper.FastToString(recordType)] = value;
            data[EnumHelper.FastToString(period)] = column;
        }
        return data;
    }

    /// <summary>Known counters of held periods; no acceptance rule, as the record has no save time.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return true;
        foreach (var period in Enum.GetValues<PeriodType>())
        {
            if (data.GetJSONObject(EnumHelper.FastToString(period)) is not { } column)
                continue;
            foreach (var recordType in Enum.GetValues<RecordType>())
            {
                var name = EnumHelper.FastToString(recordType);
                if (column.ContainsKey(name))
                    SetRecord(period, recordType, column.GetLong(name));
            }
        }
        return true;
    }
}
