using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// A climb of numbered floors that starts again every week: the floor reached this week, the best
/// floor ever, and the weeks counted from the configured start date. Floor n is the stage row of the
/// record's chapter with difficulty n - 1. The tower and the laboratory stage are the two climbs.
/// </summary>
public abstract class FloorStageRecord : StageRecord
{
    public const string DateFormat = "yyyyMMddHHmmss";

    private const int UnknownFloors = -11;
    private const int WeekDays = 7;

    private int floors = UnknownFloors;

    protected FloorStageRecord(StageType stageType, int chapter)
        : base(stageType, 0, 3)
    {
        this.chapter = chapter;
    }

    /// <summary>The chapter that holds the floors.</summary>
    public int chapter { get; }

    /// <summary>The configured start date this record's week count belongs to.</summary>
    public DateTime towerStartDate { get; private set; } = RecordTime.NeverSaved;

    /// <summary>Highest floor cleared this week.</summary>
    public int clearTowerFloor { get; private set; }

    /// <summary>Highest floor ever cleared.</summary>
    public int highTowerFloor { get; private set; }

    /// <summary>Whole weeks counted since <see cref="towerStartDate"/>.</summary>
    public int towerResetCount { get; private set; }

    /// <summary>The number of floors, counted from the stage rows on first read.</summary>
    public int maxFloor
    {
        get
        {
            if (floors < 0)
                floors = stageDataList.Count;
            return floors;
        }
    }

    public int selectTowerFloor => selectDifficult + 1;

    /// <summary>The floor to play next.</summary>
    public int currentTowerFloor => Math.Min(clearTowerFloor + 1, maxFloor);

    public bool isMaxFloor => selectTowerFloor == maxFloor;

    public StageData? currentFloorStageData => StageTable.GetStage(chapter, currentTowerFloor - 1, -1);

    public string currentTowerFloorText => "B" + currentTowerFloor.ToString(CultureInfo.InvariantCulture);

    public bool SelectTowerFloor(int floor)
    {
        if (StageTable.GetStage(chapter, floor - 1, -1) is not { } row)
            return false;
        SelectStage(row.id);
        return true;
    }

    public bool SelectLastFloor() => SelectTowerFloor(currentTowerFloor);

    /// <summary>A won floor raises this week's floor (capped at the top); the best floor moves in <see cref="RefreshHighTowerFloor"/>.</summary>
    public override void ClearStage(int stageID)
    {
        base.ClearStage(stageID);
        if (StageTable.GetStage(stageID) is not { } row)
            return;
        var floor = row.difficult + 1;
        if (floor >= clearTowerFloor)
            clearTowerFloor = Math.Min(floor, maxFloor);
    }

    public void RefreshHighTowerFloor()
    {
        if (highTowerFloor < clearTowerFloor)
            highTowerFloor = clearTowerFloor;
    }

    /// <summary>The time left to the next weekly reset on the grid of the start date; zero once overdue.</summary>
    public TimeSpan RemainResetTime_Tower()
    {
        var now = Timef.time;
        var days = (now - towerStartDate).TotalDays;
        if (days / WeekDays > towerResetCount + 1)
            return TimeSpan.Zero;
        return towerStartDate.AddDays(towerResetCount * WeekDays + WeekDays) - now;
    }

    /// <summary>Counts the weeks that ended (restarting at a changed start date) and empties the week's floors when any did.</summary>
    public bool ResetCheck_Tower()
    {
        if (!Timef.Synced)
            return false;
        var configured = GameConfig.towerStartDate;
        var changed = towerStartDate != configured;
        if (changed)
        {
            towerStartDate = configured;
            towerResetCount = 0;
        }
        while (RemainResetTime_Tower() <= TimeSpan.Zero)
        {
            towerResetCount++;
            changed = true;
        }
        if (!changed)
            return false;
        ReplaceClearStages([]);
        clearTowerFloor = 0;
        return true;
    }

    public override bool ResetCheck(VNResetFlag flag) => ResetCheck_Tower();

    public override void ResetData()
    {
        base.ResetData();
        towerStartDate = RecordTime.NeverSaved;
        towerResetCount = 0;
        clearTowerFloor = 0;
        highTowerFloor = 0;
    }

    public override JsonObject ExportDataDic(bool isAll)
    {
        var json = base.ExportDataDic(isAll);
        json["towerStartDate"] = towerStartDate.ToString(DateFormat, CultureInfo.InvariantCulture);
        json["towerResetCount"] = towerResetCount;
        json["clearTowerFloor"] = clearTowerFloor;
        json["highTowerFloor"] = highTowerFloor;
        return json;
    }

    public override bool ImportData(JsonNode? data)
    {
        if (!base.ImportData(data))
            return false;
        towerResetCount = data.GetInt("towerResetCount");
        clearTowerFloor = data.GetInt("clearTowerFloor");
        highTowerFloor = data.GetInt("highTowerFloor");
        if (data.Get("towerStartDate") is not null
            && DateTime.TryParseExact(data.GetString("towerStartDate"), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start))
            towerStartDate = start;
        if (clearTowerFloor < clearStages.Count)
            clearTowerFloor = clearStages.Count;
        // After the week floor has risen to the cleared count, so the best floor is never below it.
        RefreshHighTowerFloor();
        return true;
    }
}
