namespace Vortane.QX;

/// <summary>
/// The cleared stages of the player, by stage kind and planet, and the opening rule of the world map.
/// </summary>
public sealed class BattleRecord
{
    /// <summary>How many stages before it a wormhole floor from the sixth on looks back on.</summary>
    private const int WormholeLookBack = 5;

    private readonly Dictionary<(StageType, int), HashSet<int>> cleared = new();

    /// <summary>The record of the running game; replaced when the records are created or reset.</summary>
    public static BattleRecord current { get; set; } = new();

    /// <summary>The last stage cleared; it unlocks the random shop's tiers.</summary>
    public int lastClearStage { get; set; }

    /// <summary>The kind of stage being played.</summary>
    public StageType selectMode { get; set; }

    /// <summary>The player's option to let robots use their active skills by themselves.</summary>
    public bool isAutoSkill { get; set; }

    /// <summary>The state of the stage being played, if any.</summary>
    public StageInfo? selectStageInfo { get; set; }

    /// <summary>Raised with the searches added to the boss-search gauge.</summary>
    public event Action<float>? OnSearchBoss;

    /// <summary>Adds boss searches to the selected stage's gauge and tells the listeners.</summary>
    public void IncreaseSearchBoss(float increase)
    {
        if (selectStageInfo is { } stage)
            stage.bossGauge += increase;
        OnSearchBoss?.Invoke(increase);
    }

    public bool IsClearStage(StageType stageType, int planet, int id) =>
        cleared.TryGetValue((stageType, planet), out var ids) && ids.Contains(id);

    public void ClearStage(StageData stage)
    {
        if (!cleared.TryGetValue((stage.stageType, stage.planet), out var ids))
            cleared[(stage.stageType, stage.planet)] = ids = [];
        ids.Add(stage.id);
    }

    /// <summary>
    /// First stages are open, others once their previous stage is cleared; a wormhole floor from the
    /// sixth of its chapter on once one of the five floors before it is cleared.
    /// </summary>
    public bool IsOpenStage(StageData stageData)
    {
        if (stageData.stageType == StageType.Wormhole && stageData.difficult >= WormholeLookBack)
        {
            return StageTable.GetStageList_Planet(StageType.Wormhole, stageData.planet)
                .Where(s => s.chapter == stageData.chapter && s.difficult < stageData.difficult && s.difficult >= stageData.difficult - WormholeLookBack)
                .Any(s => IsClearStage(s.stageType, s.planet, s.id));
        }
        return stageData.CheckPrevStageClear();
    }
}
