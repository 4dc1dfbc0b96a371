namespace Vortane.QX;

// Which stages are cleared and open, for the world map, the chapter lists and the stage rows.
public sealed partial class BattleRecord
{
    private const int OpenWormholeFloors = 5;

    public bool IsClearStage(StageData? stage) => stage is not null && IsClearStage(stage.stageType, stage.planet, stage.id);

    public bool IsClearStage(StageInfo stage) => stage.data is { } row && IsClearStage(row);

    public bool IsClearStage(StageType stageType, int planet, int id) => GetStageRecord(stageType, planet)?.IsClearStage(id) ?? false;

    /// <summary>
    /// A wormhole floor is open among the first five of its chapter, later once one of the five
    /// before it is cleared; any other stage once its previous stage is cleared (or it has none).
    /// </summary>
    public bool IsOpenStage(StageData stage)
    {
        if (stage.stageType == StageType.Wormhole)
        {
            var rows = StageTable.GetStageList_Chapter(stage.chapter);
            var position = rows.FindIndex(r => r.id == stage.id);
            return position < OpenWormholeFloors
                || rows.Skip(position - OpenWormholeFloors).Take(OpenWormholeFloors).Any(IsClearStage);
        }
        return stage.prevStageData is not { } previous || IsClearStage(previous);
    }

    public bool IsOpenChapter(int chapter, int difficult) => ChapterRow(chapter, difficult) is { } row && IsOpenStage(row);

    public bool CheckPrevStageClear(int chapter, int difficult) => ChapterRow(chapter, difficult)?.CheckPrevStageClear() ?? false;

    public bool IsOpenPlanet(StageType stageType, int planet) =>
        StageTable.GetStageList_Planet(stageType, planet).FirstOrDefault() is { } first && IsOpenStage(first);

    /// <summary>Marks the run's stage cleared; a beginner quest to clear it hears of it.</summary>
    public void ClearStage(StageInfo stage)
    {
        if (stage.data is { } row)
            QuestRecord.ChangeRead(VNRecord.questRecord, RecordType.stageClear, row.id, () => GetStageRecord(row.stageType, row.planet)?.ClearStage(stage));
        AddUpdateColumn(RecordKey);
    }

    /// <summary>Marks every stage of a planet cleared.</summary>
    public void ClearStage(StageType stageType, int planet)
    {
        if (GetStageRecord(stageType, planet) is not { } record)
            return;
        foreach (var row in StageTable.GetStageList_Planet(stageType, planet).Where(r => r.stageType == stageType))
            record.ClearStage(row.id);
        AddUpdateColumn(RecordKey);
    }

    public bool SelectTowerFloor(int floor)
    {
        towerRecord?.SelectTowerFloor(floor);
        OnChangeFloor?.Invoke();
        return true;
    }

    public bool SelectLastFloor() => SelectTowerFloor(towerRecord?.currentTowerFloor ?? 1);

    public bool StartCurrentTower()
    {
        SelectLastFloor();
        return StartStage(StageType.Tower, -1, -1, true);
    }

    public bool SelectLabo(int floor)
    {
        laboStageRecord?.SelectTowerFloor(floor);
        OnChangeLaboFloor?.Invoke();
        return true;
    }

    public bool SelectLastLabo() => SelectLabo(laboStageRecord?.currentTowerFloor ?? 1);

    public bool StartCurrentLabo()
    {
        SelectLastLabo();
        return StartStage(StageType.Labo, -1, -1, true);
    }

    private static StageData? ChapterRow(int chapter, int difficult) => difficult < 0
        ? StageTable.GetStageList_Chapter(chapter).FirstOrDefault()
        : StageTable.GetStage(chapter, difficult, -1);
}
