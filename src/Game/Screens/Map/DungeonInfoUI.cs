/*
 * Presents the selected stage of one challenge kind and starts a run of it for a ticket. The
 * stage, the formation and the ticket count are looked up through VNRecord on each read, so a
 * changed selection shows as soon as Refresh runs. Refresh is the single place that writes the
 * widgets; choosing another stage and a change of the equip slots both lead to it. The start
 * button passes a chain of checks, and running out of tickets can turn the tap into opening the
 * refill window instead.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The detail of a ticketed challenge's selected stage: its formation with the required attribute, the
/// parts it can drop, the tickets, the ranking (damage dungeon) and the start for one ticket.
/// </summary>
public sealed class DungeonInfoUI : UIParts, ISelectStageInfo
{
    public StageType dungeonType = StageType.Dungeon;
    public StageDifficultSelecter? difficultSelecter;
    public List<PartsUI> dropPartsUI = [];
    public List<RobotSlot> equipSlotList = [];
    public UIButton? ticketBtn;
    public SceneObject? resetBtn;
    public UILabel? ticketText;
    public UISprite? needAttribute;
    public UILabel? needAttributeText;
    public UILabel? needAttributeEmptyText;
    public RankUI? rankUI;

    private readonly EventFollower<RobotRecord> robotEvents;

    public DungeonInfoUI()
    {
        // The two actions are a pair: the handler added by the first has to be the one taken off
        // by the second, or Refresh would go on being called for a record no longer followed.
        robotEvents = new(r => r.OnChangeEquipSlot += Refresh, r => r.OnChangeEquipSlot -= Refresh);
    }

    public StageRecord? stageRecord => VNRecord.battleRecord?.GetStageRecord(dungeonType, -1);

    public StageData? selectStageData => stageRecord?.selectStageData;

    private RobotEquipSlot? formation => stageRecord is { } record ? ChallengeStart.Formation(record.equipSlotType) : null;

    /// <summary>
    /// Counts as 0 both when the kind has no record and when the wealth record is missing, so
    /// callers need no null check and treat either case as having no ticket.
    /// </summary>
    private long tickets => stageRecord is { } record ? VNRecord.wealth?.GetWealth(record.ticketType) ?? 0 : 0;

    /// <summary>The kind sells ticket refills (its challenge row lists reset prices).</summary>
    private bool hasResetPrices => stageRecord is { maxResetCount: > 0 };

    public override void ShowUI(object[] datas)
    {
        // The selector reports a choice back through this reference, so it is linked before the
        // base class shows the part.
        if (difficultSelecter is not null)
            difficultSelecter.selectUI = this;
        base.ShowUI(datas);
    }

    public void SelectStageInfo(StageData stage)
    {
        // Choosing the stage already selected skips the record and the redraw and just closes the
        // menu. Otherwise the record must change first, since Refresh reads the selection back
        // from it.
        if (stage != selectStageData)
        {
            stageRecord?.SelectStage(stage.id);
            Refresh();
        }
        difficultSelecter?.HideMenu(true);
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without a record or a selected stage the whole part is hidden. A later Refresh that
        // finds both switches it on again before filling it.
        if (selectStageData is not { } stage || stageRecord is not { } record)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        foreach (var slot in equipSlotList)
        {
            // The kind is written on each pass, before the slot redraws, because the slot needs to
            // know which formation it displays.
            slot.equipType = record.equipSlotType;
            slot.Refresh();
        }
        ChallengeStart.ShowNeedAttribute(stage, formation, needAttribute, needAttributeText, needAttributeEmptyText);
        var held = tickets;
        if (ticketText is not null)
            ticketText.Text = ChallengeStart.CountText(held, record.chargeTicket, held > 0);
        // Offered when no ticket is left and the kind has reset prices: 0 held with a
        // maxResetCount of 3 shows it, while 1 held or a maxResetCount of 0 hides it.
        resetBtn?.SetActive(held <= 0 && hasResetPrices);
        if (ticketBtn is not null)
            ticketBtn.IsEnabled = stage.IsOpenStage;
        if (difficultSelecter is not null)
        {
            // A stage of the same chapter just needs its entries redrawn; a stage of another
            // chapter reopens the selector with that chapter's number.
            if (difficultSelecter.chapterNumber == stage.chapter)
                difficultSelecter.Refresh();
            else
                difficultSelecter.ShowUI([stage.chapter]);
        }
        ChallengeStart.ShowRewards(stage, record, dropPartsUI, rankUI);
    }

    public void OnClickStartBtnForTicket()
    {
        if (selectStageData is not { } stage || !ChallengeStart.CheckEntry(stage, formation))
            return;
        if (ChallengeStart.IsInventoryFull)
        {
            ChallengeStart.Refuse("WarningInventorySize_2");
            return;
        }
        // A kind with reset prices leads to the refill window, the others refuse with a message.
        // Either way no run starts, even if the player then buys tickets; the button has to be
        // tapped again.
        if (tickets <= 0)
        {
            if (hasResetPrices)
                OnClickResetBtn();
            else
                ChallengeStart.Refuse("ShortTicketToDay");
            return;
        }
        // Checked last, directly before the run, so a second tap while loading gives the failure
        // sound and starts nothing more.
        if (ChallengeStart.IsLoading)
        {
            UISound.Fail();
            return;
        }
        ChallengeStart.Run(dungeonType, -1, -1);
    }

    public void OnClickResetBtn()
    {
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.TicketBuyPopup, dungeonType);
    }

    public void OnClickEquipChangePopup()
    {
        if (selectStageData is null || stageRecord is not { } record)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotEquipPopup, record.equipSlotType);
    }

    public void OnClickAutoEquip() => ChallengeStart.AutoEquip(formation, selectStageData);

    public void OnClickDropMoreBtn()
    {
        if (selectStageData is not { } stage)
            return;
        UISound.Button();
        ShortcutWindows.OpenOnce(UIManager.UIWindowType.DropPartsListPopup, stage);
    }

    /// <summary>
    /// Hands over the current robot record while subscribed and null otherwise, which ends the
    /// following of the earlier one.
    /// </summary>
    protected override void OnSubscribe(bool on) => robotEvents.Follow(on ? VNRecord.robotRecord : null);
}
