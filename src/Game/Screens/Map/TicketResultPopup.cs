using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The result of a ticketed challenge: the tickets left against the daily charge, the refill button
/// when none is left, and play again for one more ticket. Close goes back to the kind's own entry.
/// </summary>
public abstract class TicketResultPopup : ChallengeResultPopup
{
    public StageType stageType;
    public UIButton? ticketBtn;
    public SceneObject? resetBtn;
    public UILabel? ticketLabel;

    /// <summary>The tickets of the selected stage kind.</summary>
    protected static long SelectedTickets => VNRecord.battleRecord?.selectStageRecord is { } record ? VNRecord.wealth?.GetWealth(record.ticketType) ?? 0 : 0;

    protected override UIManager.UIWindowType? EntryWindow() => ChallengeItem.EntryWindow(stageType);

    /// <summary>"balance / daily charge", the balance red once it is spent.</summary>
    public static string TicketText(long balance, int charge) => string.Format(CultureInfo.InvariantCulture,
        "[19374B][{0}]{1}[-] / {2}[-]", balance <= 0 ? "c71839" : "19374B", balance, charge);

    protected void WriteTicketLabel(StageInfo run)
    {
        if (ticketLabel is null || VNRecord.battleRecord?.GetStageRecord(run.stageType, -1) is not { } record)
            return;
        ticketLabel.Text = TicketText(VNRecord.wealth?.GetWealth(record.ticketType) ?? 0, record.chargeTicket);
    }

    protected void RefreshRetryBtn()
    {
        resetBtn?.SetActive(SelectedTickets <= 0);
        if (ticketBtn is not null)
            ticketBtn.IsEnabled = true;
    }

    /// <summary>What play again does without a ticket.</summary>
    protected abstract void NoTicket();

    public void OnClickStartBtnForTicket()
    {
        if (Run is not { data: { } stage } run || !ChallengeStart.CheckEntry(stage, ChallengeStart.Formation(run.equipSlotType)))
            return;
        if (SelectedTickets <= 0)
        {
            NoTicket();
            return;
        }
        StartAgain(() => VNRecord.battleRecord!.StartStage());
    }

    /// <summary>A won amount as a reward's 32-bit amount, held at its largest.</summary>
    protected static int Amount(long amount) => (int)Math.Min(amount, int.MaxValue);

    public void OnClickResetBtn()
    {
        UISound.Button();
        if (Run is { } run)
            ShortcutWindows.OpenOnce(UIManager.UIWindowType.TicketBuyPopup, run.stageType);
    }
}
