using System.Globalization;
using System.Text.Json.Nodes;

namespace Vortane.QX;

/// <summary>
/// One quest of the player: the row it follows, its own progress (used only when the row keeps no
/// counter period) and whether its reward was taken. Counter-based quests read the owning record's
/// statistics when asked.
/// </summary>
public sealed class QuestInfo : BackendEntity
{
    public const string DataIdMember = "dataID";
    public const string ProgressMember = "progress";
    public const string AcceptedMember = "acceptedReward";
    public const string NewMember = "IsNew";

    private readonly QuestRecord owner;
    private QuestData? cachedRow;
    private long ownProgress;

    public QuestInfo(QuestRecord owner, QuestData row)
    {
        this.owner = owner;
        dataID = row.id;
        cachedRow = row;
        IsNew = true;
    }

    public QuestInfo(QuestRecord owner, JsonNode? entry)
    {
        this.owner = owner;
        ImportData(entry);
    }

    public int dataID { get; private set; } = -1;

    public QuestData? data
    {
        get
        {
            if (cachedRow is null || cachedRow.id != dataID)
                cachedRow = QuestTable.GetData(dataID);
            return cachedRow;
        }
    }

    /// <summary>Cleared once the screens have shown the quest's start messages.</summary>
    public bool IsNew { get; set; }

    public bool acceptedReward { get; private set; }

    public QuestType questType => data?.questType ?? QuestData.TypeOfId(dataID);

    public RecordType recordType => data?.recordType ?? RecordType.none;

    public int group => data?.group ?? 0;

    public long checkCount => data?.checkCount ?? 0;

    public List<RewardData> rewards => data?.rewardData ?? [];

    /// <summary>Own progress for a quest without a counter period, else the counter it reads; the setter caps at the target.</summary>
    public long progress
    {
        get
        {
            if (data is not { } row)
                return 0;
            return row.checkType == PeriodType.None ? ownProgress : owner.GetRecord(row.checkType, row.recordType, row.subCondition);
        }
        set
        {
            if (data is { } row)
                ownProgress = Math.Min(value, row.checkCount);
        }
    }

    /// <summary>Not capped at 1: a counter past the target reads above it. A quest with nothing to reach reads done.</summary>
    public float progressPercent => checkCount <= 0 ? 1f : (float)progress / checkCount;

    public bool IsOpen => data is { } row && row.recordType != RecordType.onestore_play_count && owner.IsClearQuest(row.prevID);

    public bool IsClear => !acceptedReward && progress >= checkCount;

    public bool acceptableReward => IsClear;

    public string name => Format(data?.name);

    public string desc => Format(data?.desc);

    /// <summary>Adds to the own progress, stopping at the target (and never wrapping).</summary>
    public void AddProgress(long increase) => progress = increase > long.MaxValue - ownProgress ? long.MaxValue : ownProgress + increase;

    /// <summary>Pays every reward once and marks the quest rewarded; null with nothing paid when it is not clear.</summary>
    public List<RewardData>? AcceptReward()
    {
        if (!IsClear)
            return null;
        foreach (var reward in rewards)
            reward.Payment(1);
        ownProgress = 0;
        acceptedReward = true;
        return rewards;
    }

    public override void ResetData()
    {
        ownProgress = 0;
        IsNew = true;
        acceptedReward = false;
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        [DataIdMember] = dataID,
        [ProgressMember] = progress,
        [AcceptedMember] = acceptedReward ? 1 : 0,
        [NewMember] = IsNew ? 1 : 0,
    };

    /// <summary>Reads the members that are present; the progress goes through the capping setter.</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        if (data.Has(DataIdMember))
            dataID = data.GetInt(DataIdMember);
        if (data.Has(ProgressMember))
            progress = data.GetLong(ProgressMember);
        if (data.Has(AcceptedMember))
            acceptedReward = data.GetInt(AcceptedMember) == 1;
        if (data.Has(NewMember))
            IsNew = data.GetInt(NewMember) == 1;
        return true;
    }

    private string Format(string? text)
    {
        if (data is not { } row || text is null)
            return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, row.checkCount, SubjectName(row));
        }
        catch (FormatException)
        {
            // A text with stray braces still shows, unformatted, instead of breaking the quest list.
            return text;
        }
    }

    /// <summary>The name of the vestige, stage or unit the sub-condition names.</summary>
    private static string SubjectName(QuestData row) => row.recordType switch
    {
        RecordType.vestige_count => VestigeTable.GetData(row.subCondition)?.name,
        RecordType.stageClear => StageTable.GetStage(row.subCondition)?.name,
        RecordType.kill => BODataTable.GetUnitData(row.subCondition)?.name,
        _ => null,
    } ?? "";
}
