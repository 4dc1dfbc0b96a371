/*
 * Shows one wormhole at a time and starts its selected level. ShowUI picks the sector, and
 * everything else follows from it: stageRecord is looked up by selectSector, and the selected
 * stage, formation and tickets are read from that record at each use. The arrows change the sector
 * and the level list changes the record's stage through SelectStageInfo; both end in Refresh,
 * which redraws the popup. OnSubscribe ties it to changes of the robot slots and the remaining
 * time while it is on.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The wormhole entry: one wormhole (sector) at a time with arrows to the others, its level list, the
/// level's modifiers and droppable parts, the player's rank, the tickets and the start.
/// </summary>
public sealed class WormholePopup : UIPopup, ISelectStageInfo
{
    public const string BannerFormat = "ChallengeImg/dungeon_s_wormhole_{0}";

    public string activeSoundName = "";
    public WormholeDifficultSelecter? difficultSelecter;
    public List<PartsUI> dropPartsUI = [];
    public List<RobotSlot> equipSlotList = [];
    public UILabel? sectorName;
    public UILabel? relicText;
    public UILabel? spaceSculptureText;
    public UILabel? buffText;
    public UITexture? banner;
    public RankUI? rankUI;
    public SceneObject? leftBtn;
    public SceneObject? rightBtn;
    public SceneObject? contents;
    public SceneObject? dropInfoBtn;
    public RemainTimeLabel? remainTimeLabel;
    public UILabel? ticketText;

    /// <summary>
    /// The record subscribed to, kept so that unsubscribing reaches the same object even if
    /// VNRecord.robotRecord has changed since.
    /// </summary>
    private RobotRecord? robots;

    /// <summary>The wormhole shown: the battle record's choice at each show, kept within the wormholes there are.</summary>
    public int selectSector { get; private set; }

    public int wormholeCount => VNRecord.battleRecord?.wormholeRecords.Count ?? 0;

    /// <summary>
    /// Null when there are no wormholes; Refresh then hides the contents and the press handlers
    /// that need a stage return early.
    /// </summary>
    public StageRecord? stageRecord => wormholeCount == 0 ? null : VNRecord.battleRecord?.GetStageRecord(StageType.Wormhole, selectSector);

    public StageData? selectStageData => stageRecord?.selectStageData;

    private RobotEquipSlot? formation => stageRecord is { } record ? ChallengeStart.Formation(record.equipSlotType) : null;

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        // With three wormholes a recorded choice of 5 becomes 2. The inner Max keeps the upper
        // limit at 0 when there are none, because Math.Clamp throws if its maximum is below its
        // minimum.
        selectSector = Math.Clamp(VNRecord.battleRecord?.selectWormhole ?? 0, 0, Math.Max(wormholeCount - 1, 0));
        if (difficultSelecter is not null)
        {
            // Set before the list is shown, so the list already knows where to report a chosen
            // level.
            difficultSelecter.selectUI = this;
            difficultSelecter.ShowUI([]);
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        dropInfoBtn?.SetActive(GameConfig.wormholeDropListOn);
        if (selectStageData is not { } stage || stageRecord is not { } record)
        {
            contents?.SetActive(false);
            return;
        }
        contents?.SetActive(true);
        // With three wormholes, sector 0 hides the left arrow and sector 2 the right one; a single
        // wormhole hides both.
        leftBtn?.SetActive(selectSector > 0);
        rightBtn?.SetActive(selectSector < wormholeCount - 1);
        if (sectorName is not null)
            sectorName.Text = stage.name ?? "";
        if (relicText is not null)
            relicText.Text = UIText.Term("RelicText_0");
        if (spaceSculptureText is not null)
            spaceSculptureText.Text = UIText.Term("spaceSculptureText_0");
        if (buffText is not null)
            buffText.Text = stage.GetAddStatusTextList(-1);
        if (banner is not null)
            MapTextures.Show(banner, string.Format(CultureInfo.InvariantCulture, BannerFormat, selectSector));
        foreach (var slot in equipSlotList)
        {
            // Each slot needs its formation type before it refreshes, as the type comes from the
            // record of the sector now shown.
            slot.equipType = record.equipSlotType;
            slot.Refresh();
        }
        if (difficultSelecter is not null)
        {
            // The list is refreshed in place while it holds this wormhole, and shown anew with the
            // new key after a move to another.
            if (difficultSelecter.Sector == stage.planet)
                difficultSelecter.Refresh();
            else
                difficultSelecter.ShowUI([stage.planet]);
        }
        ChallengeStart.ShowRewards(stage, record, dropPartsUI, rankUI);
        // Read once, so the number and the flag for having any tickets agree.
        var held = tickets;
        if (ticketText is not null)
            ticketText.Text = ChallengeStart.CountText(held, record.chargeTicket, held > 0);
        remainTimeLabel?.ShowLabel(PeriodType.Daily);
    }

    /// <summary>
    /// Gives 0 when the stage record or the wealth record is missing, which OnClickStart treats as
    /// having no ticket.
    /// </summary>
    private long tickets => stageRecord is { } record ? VNRecord.wealth?.GetWealth(record.ticketType) ?? 0 : 0;

    public void SelectStageInfo(StageData select)
    {
        // Choosing the level already selected changes nothing and only closes the list.
        if (select != selectStageData)
        {
            stageRecord?.SelectStage(select.id);
            Refresh();
        }
        difficultSelecter?.HideMenu(true);
    }

    public void OnClickLeftBtn() => MoveSector(-1);

    public void OnClickRightBtn() => MoveSector(1);

    private void MoveSector(int step)
    {
        // The range is checked here as well as by hiding the arrows, so a step past either end
        // does nothing and makes no sound. The move changes this popup's sector alone and leaves
        // the battle record's choice as it is.
        var next = selectSector + step;
        if (next < 0 || next > wormholeCount - 1)
            return;
        UISound.Button();
        selectSector = next;
        difficultSelecter?.HideMenu(true);
        Refresh();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public void OnClickAutoEquip() => ChallengeStart.AutoEquip(formation, selectStageData);

    public void OnClickEquipChangePopup()
    {
        if (selectStageData is null || stageRecord is not { } record)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotEquipPopup, record.equipSlotType);
    }

    public void OnClickDropMoreBtn()
    {
        if (selectStageData is not { } stage)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.DropListPopup, stage, ItemTable.ItemType.Relic, UIText.Term("GetRelicList"));
    }

    public void OnClickStart()
    {
        // The checks run in order and the first that fails ends the press: stage and formation,
        // tickets, inventory space, then a load in progress. Only a press that passes them all
        // reaches Run.
        if (selectStageData is not { } stage || !ChallengeStart.CheckEntry(stage, formation))
            return;
        if (tickets <= 0)
        {
            BattleScreen.ShowToast("short_challengeTicket_5");
            return;
        }
        if (ChallengeStart.IsInventoryFull)
        {
            ChallengeStart.Refuse("WarningInventorySize_2");
            return;
        }
        if (ChallengeStart.IsLoading)
        {
            UISound.Fail();
            return;
        }
        ChallengeStart.Run(StageType.Wormhole, stage.planet, stage.id);
    }

    /// <summary>
    /// The answer does not depend on datas, as ShowUI takes its sector from the battle record and
    /// not from there.
    /// </summary>
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void OnSubscribe(bool on)
    {
        if (on)
        {
            robots = VNRecord.robotRecord;
            if (robots is not null)
                robots.OnChangeEquipSlot += RobotRecord_OnChangeEquipSlot;
            VNRecord.OnUpdateRemainTime += VNRecord_OnUpdateRemainTime;
            return;
        }
        // Null here means there was no robot record when subscribing, so there is no handler to
        // remove. The time event is static and would hold on to this popup if its handler stayed.
        if (robots is not null)
            robots.OnChangeEquipSlot -= RobotRecord_OnChangeEquipSlot;
        robots = null;
        VNRecord.OnUpdateRemainTime -= VNRecord_OnUpdateRemainTime;
    }

    private void RobotRecord_OnChangeEquipSlot() => Refresh();

    /// <summary>
    /// Updates the time label alone; the rest of the popup does not depend on the passing time.
    /// </summary>
    private void VNRecord_OnUpdateRemainTime() => remainTimeLabel?.ShowLabel(PeriodType.Daily);
}
