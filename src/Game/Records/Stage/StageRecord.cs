using System.Globalization;
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The player's progress in one stage kind, or in one planet for normal stages: the cleared stages,
/// the highest one, the selected stage, and for ticketed kinds the daily ticket charge and the paid
/// resets. The battle record holds every instance; all but the wormhole records are stored inside its row.
/// </summary>
public partial class StageRecord : BackendEntity
{
    public const string KeyFormat = "{0}_StageRecord";
    public const string PlanetKeyFormat = "{0}_{1}_StageRecord";

    public StageRecord(StageType stageType, int planet, int chargeTicket)
    {
        key = stageType == StageType.Wormhole || planet > 0
            ? string.Format(CultureInfo.InvariantCulture, PlanetKeyFormat, EnumHelper.FastToString(stageType), planet)
            : string.Format(CultureInfo.InvariantCulture, KeyFormat, EnumHelper.FastToString(stageType));
        this.chargeTicket = chargeTicket;
        this.planet = planet;
        this.stageType = stageType;
        selectStageID = GetDefaultStageID();
    }

    /// <summary>Whether the battle controller exists; a stage starts only with one.</summary>
    public static Func<bool> HasBattleStage { get; set; } = () => BattleStage.HasInstance;

    internal static void ResetHooks() => HasBattleStage = () => BattleStage.HasInstance;

    /// <summary>Raised when the daily charge refilled the tickets.</summary>
    public event Action? OnChargeTicket;

    /// <summary>Raised when <see cref="SelectStage"/> changed the selection.</summary>
    public event Action? OnChangeStage;

    /// <summary>Ids of the cleared stages, in the order first cleared.</summary>
    public List<int> clearStages { get; private set; } = [];

    /// <summary>The highest stage id ever cleared (not the most recent); 0 for none.</summary>
    public int lastClearStage { get; protected set; }

    /// <summary>The daily ticket level, also the tickets one paid reset adds.</summary>
    public int chargeTicket { get; }

    public StageType stageType { get; private set; }

    public int selectStageID { get; protected set; } = -1;

    /// <summary>Paid ticket resets since the last daily charge.</summary>
    public int resetCount { get; protected set; }

    /// <summary>Planet index (normal), wormhole index (wormholes), 0 for other kinds.</summary>
    public int planet { get; }

    public List<StageData> stageDataList => stageType is StageType.Normal or StageType.Wormhole
        ? StageTable.GetStageList_Planet(planet, stageType)
        : StageTable.GetStageList_StageType(stageType);

    public StageData? selectStageData => StageTable.GetStage(selectStageID);

    public int selectDifficult => selectStageData?.difficult ?? 0;

    public int selectChapter => selectStageData?.chapter ?? 0;

    public List<StageData> selectChapterStageList => StageTable.GetStageList_Chapter(selectChapter);

    public StageData? lastClearStageData => StageTable.GetStage(lastClearStage);

    public int lastClearDifficult => lastClearStageData?.difficult ?? 0;

    public int GetDefaultStageID() => stageDataList.FirstOrDefault()?.id ?? -1;

    public bool IsClearStage(int id) => clearStages.Contains(id);

    public bool AddClearStage(int id)
    {
        if (clearStages.Contains(id))
            return false;
        clearStages.Add(id);
        return true;
    }

    public void ClearStage(StageInfo stage) => ClearStage(stage.dataID);

    public virtual void ClearStage(int stageID)
    {
        AddClearStage(stageID);
        lastClearStage = Math.Max(lastClearStage, stageID);
    }

    /// <summary>
    /// Selects a stage. Re-selecting the selected stage of the selected normal planet answers false;
    /// re-selecting the selected stage of the selected wormhole answers true; neither raises the event.
    /// </summary>
    public bool SelectStage(int stageID)
    {
        var battle = VNRecord.battleRecord;
        if (stageType == StageType.Wormhole)
        {
            if (battle?.selectWormhole == planet && stageID == selectStageID)
                return true;
        }
        else if ((battle?.selectPlanet ?? 0) == planet && stageID == selectStageID)
        {
            return false;
        }
        selectStageID = stageID;
        OnChangeStage?.Invoke();
        return true;
    }

    /// <summary>Selects the last open stage of a chapter (the first when none after it is open).</summary>
    public bool SelectChapter(int chapterNumber)
    {
        var list = StageTable.GetStageList_Chapter(chapterNumber);
        if (list.Count == 0)
            return false;
        var candidate = list[0].id;
        for (var i = list.Count - 1; i >= 1; i--)
        {
            if (list[i].IsOpenStage)
            {
                candidate = list[i].id;
                break;
            }
        }
        SelectStage(candidate);
        return true;
    }

    /// <summary>
    /// A new run state of the selected stage; none without a synchronised clock or a battle
    /// controller, or when a ticket is needed and missing. A closed selection falls back first.
    /// </summary>
    public StageInfo? StartStage(bool useTicket)
    {
        if (!Timef.Synced || !HasBattleStage())
            return null;
        if (selectStageData is not { IsOpenStage: true })
            selectStageID = StageTable.GetStage(lastClearStage) is not null ? lastClearStage : GetDefaultStageID();
        if (IsTicketType && useTicket)
        {
            var wealth = VNRecord.wealth;
            if (wealth is null || wealth.GetWealth(ticketType) < 1)
                return null;
            wealth.SpendWealth(ticketType, 1);
        }
        return selectStageData is { } row ? new StageInfo(row) : null;
    }

    public override void ResetData()
    {
        base.ResetData();
        selectStageID = GetDefaultStageID();
        clearStages.Clear();
        lastClearStage = 0;
        resetCount = 0;
    }

    public override bool ResetCheck(VNResetFlag flag)
    {
        if (flag == VNResetFlag.None)
            return false;
        ChargeTicket();
        return true;
    }

    /// <summary>Every column whatever is asked; no save time (the enclosing row's guards the whole).</summary>
    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["planet"] = planet,
        ["stageType"] = (int)stageType,
        ["selectStageID"] = selectStageID,
        ["clearStages"] = new JsonArray([.. clearStages.Select(id => (JsonNode)id)]),
        ["lastClearStage"] = lastClearStage,
        ["resetCount"] = resetCount,
    };

    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        ImportSelection(data);
        if (data.Get("clearStages") is not null)
            clearStages = data.GetIntList("clearStages");
        if (data.Get("lastClearStage") is not null)
            lastClearStage = data.GetInt("lastClearStage");
        if (data.Get("resetCount") is not null)
            resetCount = data.GetInt("resetCount");
        KeepSelectionValid();
        return true;
    }

    protected void ImportSelection(JsonNode data)
    {
        if (data.Get("stageType") is not null)
            stageType = (StageType)data.GetInt("stageType");
        selectStageID = data.GetInt("selectStageID", GetDefaultStageID());
    }

    protected void KeepSelectionValid()
    {
        if (selectStageData is null)
            selectStageID = GetDefaultStageID();
    }

    protected void ReplaceClearStages(List<int> stages) => clearStages = stages;
}
