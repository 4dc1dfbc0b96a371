/*
 * Holds what one planet's map shows, namely the difficulty and the selected node, and passes each
 * change on. ShowUI gathers the nodes and stars, takes the starting choice from the caller or the
 * stage record, shows the parts and moves the view. From then on SelectChapter and SelectDifficult
 * change the state and call Refresh, and the nodes, panel and shadow read it back through their
 * parent field.
 */
using System.Globalization;
using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One planet's map: its chapters stand as nodes on a draggable map, a difficulty list switches every
/// node, and the panel of the selected chapter starts its stage.
/// </summary>
public sealed class WorldMapScreen : MainScreen
{
    public const float CloudMapWidth = 1680;

    public int planet;
    public List<WorldMapStage> worldMapList { get; private set; } = [];
    public List<CampCloud> cloudList = [];
    public WorldMap? worldMap;
    public WorldMapDifficultSelecter? selector;
    public List<AutoAlphaAnimte> starts { get; private set; } = [];
    public UILabel? titleLabel;

    private StageRecord? mStageRecord;

    private MapRecordEvents? events;

    public int selectDifficult { get; private set; }

    public WorldMapStage? selectWorldMapObj { get; private set; }

    /// <summary>
    /// Kept after the first lookup that finds a record; while the result is null, each read tries
    /// again. The planet must be set before the first read, because a later change would not be
    /// noticed.
    /// </summary>
    public StageRecord? stageRecord => mStageRecord ??= VNRecord.battleRecord?.GetStageRecord(StageType.Normal, planet);

    /// <summary>
    /// Gives -1 with no node selected, which selectStageData takes as no stage.
    /// </summary>
    public int selectChapter => selectWorldMapObj?.chapterNumber ?? -1;

    public StageData? selectStageData => selectChapter <= 0 ? null : StageTable.GetStage(selectChapter, selectDifficult, planet);

    public override void ShowUI(object[] datas)
    {
        worldMapList = [.. SceneObject.GetComponentsInChildren<WorldMapStage>(true)];
        starts = [.. SceneObject.GetComponentsInChildren<AutoAlphaAnimte>(true)];
        MapStars.Start(starts);
        selectDifficult = stageRecord?.selectDifficult ?? 0;
        if (titleLabel is not null)
            titleLabel.Text = UIText.Term(string.Format(CultureInfo.InvariantCulture, "Planet_{0}", planet));
        // The first element of datas may be a chapter number, which wins over the recorded
        // chapter, or a position, handled below. A chapter with no node on this planet leaves
        // nothing selected.
        var chapter = datas is [int wanted, ..] ? wanted : stageRecord?.selectChapter ?? 0;
        selectWorldMapObj = worldMapList.FirstOrDefault(n => n.chapterNumber == chapter);
        UISound.Play(planet == 0 ? "world_map" : "space_move");
        foreach (var cloud in cloudList)
            cloud.StartMove(CloudMapWidth);
        ChildPanels.Attach(this);
        // Comes after the difficulty and the selection are set, since the parts read both when
        // they show themselves.
        base.ShowUI([]);
        if (datas is [Vector3 position, ..])
            worldMap?.Show(position);
        else if (selectWorldMapObj is not null)
            worldMap?.Show(selectWorldMapObj);
        selector?.ShowUI([]);
        Engine.Log.Info($"[WorldMap] Shown planet {planet}");
    }

    public override void HideUI()
    {
        selector?.HideMenu(false);
        base.HideUI();
    }

    public override void DestoryUI()
    {
        ChildPanels.Detach(this);
        base.DestoryUI();
    }

    public override void Refresh()
    {
        base.Refresh();
        selector?.Refresh();
    }

    public void SelectChapter(WorldMapStage select)
    {
        if (select != selectWorldMapObj)
        {
            selectWorldMapObj = select;
            Refresh();
        }
        // Runs even when the node was selected already, so pressing it again still reaches the map
        // view, without a needless refresh.
        worldMap?.SelectWorldMapStage(selectWorldMapObj);
    }

    public void SelectDifficult(int difficult)
    {
        selectDifficult = difficult;
        selector?.HideMenu(true);
        Refresh();
    }

    public string GetDifficultText(int difficult) => UIText.Term(planet == 0
        ? string.Format(CultureInfo.InvariantCulture, "Difficult_{0}", difficult)
        : string.Format(CultureInfo.InvariantCulture, "Difficult_{0}_{1}", planet, difficult));

    public void SelectSpace(Engine.Transform? battleShip) => worldMap?.MoveTarget(battleShip);

    /// <summary>
    /// One events object serves both directions, so switching off acts on the same object that was
    /// switched on.
    /// </summary>
    protected override void OnSubscribe(bool on) => (events ??= new MapRecordEvents(Refresh, true)).Set(on);
}
