/*
 * Draws one planet or wormhole and decides what a press on it does. ShowUI loads the stage list,
 * and Refresh and OnClickObj both read three states from it and isOpen: no stages (coming later),
 * locked, or open. The selection itself lives in the parent screen, so isSelect compares against
 * it, and an open press is handed to the parent's SelectChapter.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One planet or wormhole on the space map.</summary>
public sealed class PlanetSelecter : UIParts
{
    public const string LOCK_MESSAGE = "LockPlanet_{0}";
    public const string LOCK_WORMHOLE = "Lock_Wromhole";
    public const string ComingTerm = "UpdatePlanetMessage";

    public int planetNumber;
    public StageType stageType = StageType.Normal;
    public PlanetScreen? parent;
    public SceneObject? selectMark;
    public SceneObject? lockMark;
    public UISprite? nameFrame;
    public UILabel? lockLabel;
    public UILabel? nameLabel;
    public UILabel? chapterLabel;
    public List<StageData> stageList { get; private set; } = [];

    private WorldMap? mWorldMap;

    public bool isSelect => parent is not null && parent.selectObj == this;

    /// <summary>
    /// Without a battle record the selector counts as locked.
    /// </summary>
    public bool isOpen => VNRecord.battleRecord?.IsOpenPlanet(stageType, planetNumber) ?? false;

    public PlanetSelecter? selectObj => parent?.selectObj;

    protected override void Start() => mWorldMap = SceneObject.GetComponentInParent<WorldMap>();

    public override void ShowUI(object[] datas)
    {
        stageList = StageTable.GetStageList_Planet(stageType, planetNumber);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (chapterLabel is not null)
            chapterLabel.Text = "";
        // An empty list means there is no content yet: the lock shows with the coming message, and
        // name and frame stay hidden whatever isOpen says.
        if (stageList.Count == 0)
        {
            selectMark?.SetActive(false);
            lockMark?.SetActive(true);
            if (nameFrame is not null)
                nameFrame.Enabled = false;
            SetName("", UIManager.TextColor_Beige);
            if (lockLabel is not null)
                lockLabel.Text = UIText.Term(ComingTerm);
            return;
        }
        var open = isOpen;
        selectMark?.SetActive(isSelect);
        lockMark?.SetActive(!open);
        if (nameFrame is not null)
            nameFrame.Enabled = open;
        var colour = isSelect ? UIManager.TextColor_Green : UIManager.TextColor_Beige;
        var planet = stageType == StageType.Normal;
        SetName(UIText.Term(planet ? string.Format(CultureInfo.InvariantCulture, "Planet_{0}", planetNumber) : "Wormhole"), colour);
        if (lockLabel is not null)
        {
            // The term carries the number for a planet, so locked planet 3 looks up
            // "LockPlanet_3"; wormholes share one term.
            lockLabel.Text = open ? ""
                : UIText.Term(planet ? string.Format(CultureInfo.InvariantCulture, LOCK_MESSAGE, planetNumber) : LOCK_WORMHOLE);
        }
    }

    private void SetName(string text, Color colour)
    {
        if (nameLabel is null)
            return;
        nameLabel.Text = text;
        nameLabel.Color = colour;
    }

    /// <summary>
    /// Passes the drag on to the enclosing map, so a drag that begins on a selector still moves it.
    /// </summary>
    public void OnDrag(Vector2 delta) => mWorldMap?.OnDrag(delta);

    public void OnClickObj()
    {
        // Tested ahead of the lock, so an entry without stages gives the coming message and not
        // the locked one.
        if (stageList.Count == 0)
        {
            UISound.Fail();
            BattleScreen.ShowToast(ComingTerm);
            return;
        }
        if (!isOpen)
        {
            UISound.Fail();
            BattleScreen.ShowToast(stageType == StageType.Wormhole ? "LockWormholeMessage" : "LockPlanetMessage");
            return;
        }
        UISound.Button();
        parent?.SelectChapter(this);
    }
}
