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
    /// Moves the current beginner quest on when it counts this report, then adds to the counter of
    /// every held period, stopping at the largest 64-bit value. A negative amount is refused (false,
    /// logged): counters only count up.
    /// </summary>
    public bool IncreaseRecord(RecordType recordType, int subCondition, long increase)
    {
        if (increase < 0)
        {
            Log.e("[QuestRecord] Refused a negative increase of " + recordType + ": " + increase);
            return false;
        }
        BeginnerStep(recordType, subCondition, increase);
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

    /// <summary>The beginner step alone: reports that only the guided chain counts (buttons touched, screens entered).</summary>
    public bool IncreaseBeginnerRecord(RecordType recordType, int subCondition, long increase)
    {
        if (increase < 0)
        {
            Log.e("[QuestRecord] Refused a negative beginner report of " + recordType + ": " + increase);
            return false;
        }
        BeginnerStep(recordType, subCondition, increase);
        return true;
    }

    /// <summary>Sets a counter of a held period without a mark or an event; used by the import.</summary>
    public void SetRecord(PeriodType periodType, string key, long value)
    {
        if (m_recordDic.TryGetValue(periodType, out var counters))
            counters[key] = value;
    }

    /// <summary>
    /// The counter of a held period (created at 0 when missing); 0 for a period not held. A stage
    /// clear, the highest team power, the play time and the highest tower floor are read from their own
    /// records, whatever the period.
    /// </summary>
    public long GetRecord(PeriodType periodType, RecordType recordType, int subCondition)
    {
        switch (recordType)
        {
            case RecordType.stageClear:
                return StageTable.GetStage(subCondition) is { IsClear: true } ? 1 : 0;
            case RecordType.team_power:
                return VNRecord.userInfo?.highTeamPower ?? 0;
            case RecordType.playtime:
                return (long)Math.Floor(VNRecord.totalPlayTime.TotalSeconds);
            case RecordType.dg_king_high_point or RecordType.labo_stage_clear:
                return VNRecord.battleRecord?.towerRecord?.highTowerFloor ?? 0;
        }
        if (!m_recordDic.TryGetValue(periodType, out var counters))
            return 0;
        var key = CounterKey(recordType, subCondition);
        if (!counters.TryGetValue(key, out var counter))
            counters[key] = 0;
        return counter;
    }

    /// <summary>
    /// On a day, month or year rollover empties the Daily counters and rebuilds the daily quests; on
    /// a week rollover the same for the week. Nothing before the clock is synchronised. True when any
    /// rollover came due.
    /// </summary>
    public override bool ResetCheck(VNResetFlag flag)
    {
        if (!Timef.Synced)
            return false;
        if ((flag & (VNResetFlag.Year | VNResetFlag.Monty | VNResetFlag.Day)) != 0)
        {
            ClearPeriod(PeriodType.Daily);
            RefreshDailyQuest();
            AddUpdateColumn(DailyColumn);
            AddUpdateColumn(StepColumn(StepGroupDaily));
        }
        if ((flag & VNResetFlag.Week) != 0)
        {
            ClearPeriod(PeriodType.Weekly);
            RefreshWeeklyQuest();
            AddUpdateColumn(WeeklyColumn);
            AddUpdateColumn(StepColumn(StepGroupWeekly));
        }
        if (flag == VNResetFlag.None)
            return false;
        OnResetData?.Invoke();
        return true;
    }

    private void ExportCounters(JsonObject data, bool isAll)
    {
        foreach (var (period, counters) in m_recordDic)
        {
            var column = EnumHelper.FastToString(period);
            if (isAll || HasUpdateMark(column))
                data[column] = CounterColumn(counters);
        }
    }

    /// <summary>Known counters without a sub-condition, of held periods that pass the column gate.</summary>
    private void ImportCounters(JsonNode? data)
    {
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
    }

    /// <summary>
    /// Runs a change of what a quest reads instead of a counter (a stage cleared, the best team power
    /// raised); a current beginner quest reading it is told of the change as a report tells it, with its
    /// clear when this change made it.
    /// </summary>
    public static void ChangeRead(QuestRecord? quests, RecordType recordType, int subCondition, Action change)
    {
        var quest = quests?.CountingBeginner(recordType, subCondition);
        var wasClear = quest?.IsClear ?? false;
        change();
        if (quest is not null)
            quests!.TellBeginner(quest, wasClear);
    }

    private void BeginnerStep(RecordType recordType, int subCondition, long increase)
    {
        if (CountingBeginner(recordType, subCondition) is not { } quest)
            return;
        var wasClear = quest.IsClear;
        if (quest.data!.checkType == PeriodType.None)
            quest.AddProgress(increase);
        TellBeginner(quest, wasClear);
    }

    /// <summary>The current beginner quest when it counts the record type at that sub-condition, else none.</summary>
    private QuestInfo? CountingBeginner(RecordType recordType, int subCondition) =>
        beginnerQuest is { data: { } row } quest && row.recordType == recordType && (row.subCondition <= 0 || row.subCondition == subCondition)
            ? quest
            : null;

    private void TellBeginner(QuestInfo quest, bool wasClear)
    {
        AddUpdateColumn(BeginnerColumn);
        OnChangeBeginnerQuest?.Invoke(!wasClear && quest.IsClear ? 2 : 1);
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
