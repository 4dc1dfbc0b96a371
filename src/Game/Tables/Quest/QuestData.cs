using System.Globalization;

namespace Vortane.QX;

/// <summary>One quest: the statistic it counts and over which period, the count to reach, its rewards and its guide messages.</summary>
public sealed class QuestData : VNData
{
    public const string MessageFormat = "q_message_{0}";

    public QuestData(JSONObject? row)
        : base(row)
    {
    }

    public QuestType questType { get; private set; }

    public RecordType recordType { get; private set; } = RecordType.none;

    /// <summary>The period whose counter measures progress; None keeps the quest's own progress.</summary>
    public PeriodType checkType { get; private set; } = PeriodType.Total;

    /// <summary>The quest to be rewarded before this one opens; -1 for none.</summary>
    public int prevID { get; private set; } = -1;

    /// <summary>The step group of a step quest.</summary>
    public int group { get; private set; }

    /// <summary>The stage, unit or vestige id the statistic is narrowed to.</summary>
    public int subCondition { get; private set; }

    public long checkCount { get; private set; }

    public List<RewardData> rewardData { get; private set; } = [];

    public List<string>? startMessage { get; private set; }

    public List<string>? endMessage { get; private set; }

    public bool IsVaildStartMessage => startMessage is { Count: > 0 };

    public bool IsVaildEndMessage => endMessage is { Count: > 0 };

    /// <summary>The quest type an id belongs to.</summary>
    public static QuestType TypeOfId(int id) => id switch
    {
        < 21000 => QuestType.Beginner,
        < 22000 => QuestType.Daily,
        < 24000 => QuestType.Weekly,
        < 26000 => QuestType.Achievement,
        < 27000 => QuestType.QuestStep,
        _ => QuestType.Attendance,
    };

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        prevID = data.GetInt("prevID", -1);
        questType = data.Get("questType") is null ? TypeOfId(id) : TableCell.Enum(data, "questType", TypeOfId(id));
        if (data.Get("recordType") is not null)
            recordType = TableCell.Enum(data, "recordType", RecordType.none);
        if (data.Get("checkType") is not null)
            checkType = TableCell.Enum(data, "checkType", PeriodType.Total);
        checkCount = data.GetLong("checkCount");
        subCondition = data.GetInt("sub_condition", 0);
        group = data.GetInt("group", 0);
        rewardData = RewardCells.Read(data, "rewardType", "rewardID", "rewardVal", typeNames: false)
            ?? throw new TableCellException(data, "rewardType", "a quest needs at least one reward.");
        startMessage = Messages(data, "startMessage");
        endMessage = Messages(data, "endMessage");
    }

    private static List<string>? Messages(JSONObject data, string column) =>
        TableCell.IsEmpty(data, column)
            ? null
            : TableCell.Text(data, column)!.Split('/').Select(p => string.Format(CultureInfo.InvariantCulture, MessageFormat, p)).ToList();
}
