/*
 * Shows one chapter as a node and handles its press. ShowUI must run first, as it loads the
 * chapter's stages, and without stages Refresh and OnClickObj do nothing. Selection and difficulty
 * come from the parent screen and the open state from the battle record, read anew each time. An
 * accepted press goes to the screen's SelectChapter, which refreshes the screen when the selection
 * changes.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One chapter's node on a world map: open or locked at the shown difficulty, selected or not.</summary>
public sealed class WorldMapStage : UIParts
{
    public const string LOCK_MESSAGE = "CHAPTER.{0}\nCLEAR";
    public const string ChapterFormat = "CHAPTER.{0}";

    public int chapterNumber;
    public WorldMapScreen? parent;
    public SceneObject? selectMark;
    public SceneObject? lockMark;
    public UISprite? nameFrame;
    public SkeletonAnimation? markObj;
    public UILabel? chapterLabel;
    public UILabel? lockLabel;
    public UILabel? selectLabel;
    public List<StageData> stageList { get; private set; } = [];

    /// <summary>
    /// Looked up among the parents in Start; while it is null, a drag on the node does nothing.
    /// </summary>
    private WorldMap? mWorldMap;

    public bool isSelect => parent is not null && parent.selectWorldMapObj == this;

    public int selectDifficult => parent?.selectDifficult ?? 0;

    public int selectPlanet => parent?.planet ?? 0;

    public WorldMapStage? selectWorldMapObj => parent?.selectWorldMapObj;

    /// <summary>Normal chapters open by the shown difficulty; challenge chapters by their first stage.</summary>
    public bool isOpen => VNRecord.battleRecord?.CheckPrevStageClear(chapterNumber, chapterNumber < BattleRecord.DUNGEON_CHAPTER ? selectDifficult : -1) ?? false;

    /// <summary>
    /// The first stage speaks for the whole chapter. An empty list counts as Normal.
    /// </summary>
    public StageType kind => stageList.Count > 0 ? stageList[0].stageType : StageType.Normal;

    protected override void Start() => mWorldMap = SceneObject.GetComponentInParent<WorldMap>();

    public override void ShowUI(object[] datas)
    {
        stageList = StageTable.GetStageList_Chapter(chapterNumber);
        // A chapter without stages hides its node and skips the base ShowUI.
        if (stageList.Count == 0)
        {
            HideUI();
            return;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (stageList.Count == 0)
            return;
        var open = isOpen;
        selectMark?.SetActive(isSelect);
        lockMark?.SetActive(!open);
        if (nameFrame is not null)
            nameFrame.Enabled = open;
        if (selectLabel is not null)
            selectLabel.Color = isSelect ? UIManager.TextColor_Green : UIManager.TextColor_Beige;
        if (markObj is { SkeletonData: not null })
            markObj.Skeleton.SetSkin(open ? "on" : "off");
        // Picks the name and the stage whose predecessor the lock text names. Challenge kinds use
        // their first stage, and the two with floors take the name from their own record, which
        // may be missing and then gives an empty name. The normal case also writes the chapter
        // label on the way, for locked nodes too.
        var (name, lockStage) = kind switch
        {
            StageType.Dungeon => (stageList[0].name, stageList[0]),
            StageType.Labo => (VNRecord.battleRecord?.laboStageRecord?.currentTowerFloorText, stageList[0]),
            StageType.Tower => (VNRecord.battleRecord?.towerRecord?.currentTowerFloorText, stageList[0]),
            _ => NormalName(),
        };
        if (selectLabel is not null)
            selectLabel.Text = open ? name ?? "" : "";
        if (lockLabel is not null)
        {
            // A predecessor in chapter 3 gives CHAPTER.3 with CLEAR below it. A stage with no
            // predecessor has nothing to name and gets an empty text.
            lockLabel.Text = lockStage.prevStageData is { } previous
                ? string.Format(CultureInfo.InvariantCulture, LOCK_MESSAGE, previous.chapterIndex)
                : "";
        }
    }

    /// <summary>A normal chapter's stage at the shown difficulty, its first stage when it has none of it.</summary>
    private StageData ShownStage => stageList[selectDifficult < stageList.Count ? selectDifficult : 0];

    /// <summary>
    /// The difficulty serves as index into stageList through ShownStage: difficulty 2 in a chapter
    /// with two stages falls back to index 0.
    /// </summary>
    private (string? Name, StageData Stage) NormalName()
    {
        var stage = ShownStage;
        if (chapterLabel is not null)
            chapterLabel.Text = string.Format(CultureInfo.InvariantCulture, ChapterFormat, stage.chapterIndex);
        return (stage.name, stage);
    }

    public void OnDrag(Vector2 delta) => mWorldMap?.OnDrag(delta);

    public void OnClickObj()
    {
        if (!SceneObject.ActiveSelf || stageList.Count == 0)
            return;
        // A locked challenge node is refused before anything changes, so the selection stays where
        // it was. A locked normal chapter passes on to the selection below.
        if (kind != StageType.Normal && !isOpen)
        {
            UnlockText.Refuse(UnlockText.ForChallenge(kind));
            return;
        }
        UISound.Button();
        parent?.SelectChapter(this);
        // A locked chapter is still chosen, and the player is told what opens it.
        if (kind == StageType.Normal && !isOpen)
            UnlockText.Tell(UnlockText.ForStage(ShownStage));
    }
}
