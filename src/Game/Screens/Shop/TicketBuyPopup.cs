/*
 * Sells one ticket refill of the stage kind passed to ShowUI. Setting the kind selects the record
 * and follows its OnChargeTicket event, which calls Refresh to redraw text, price and button.
 * OnClickBuy repeats the checks, resets the ticket through the record, exports the data and closes
 * the window.
 */
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One ticket refill of a challenge kind for cash: the refills left today, the next price and the buy
/// button; it redraws on every ticket charge of that kind while open.
/// </summary>
public sealed class TicketBuyPopup : UIPopup
{
    public const string RemainTerm = "DungeonResetText_1";
    public const string NoneLeftTerm = "DungeonResetText_2";
    public const string CountTerm = "buyCountLabel";
    public const string SuccessTerm = "DungeonResetSuccess";
    public const string LeftColor = "48ed83";
    public const string NoneLeftColor = "c71839";

    public string activeSoundName = "";
    public UIButton? buyBtn;
    public PriceUI? priceUI;
    public UILabel? descLabel;
    public UILabel? buyCountLabel;

    private StageType mStageType = StageType.OutOfIndex;
    private readonly EventFollower<StageRecord> ticketEvents;

    public TicketBuyPopup()
    {
        ticketEvents = new(r => r.OnChargeTicket += Refresh, r => r.OnChargeTicket -= Refresh);
    }

    /// <summary>Setting it moves the ticket-charge subscription to the new kind's record (none for wormholes and none).</summary>
    public StageType stageType
    {
        get => mStageType;
        set
        {
            // The field is set first because stageRecord reads it; the other order would follow
            // the previous kind's record.
            mStageType = value;
            ticketEvents.Follow(value is StageType.Wormhole or StageType.OutOfIndex ? null : stageRecord);
        }
    }

    /// <summary>
    /// Looked up on each read, and null for OutOfIndex or while there is no battle record.
    /// </summary>
    public StageRecord? stageRecord => mStageType == StageType.OutOfIndex ? null : VNRecord.battleRecord?.GetStageRecord(mStageType, -1);

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        // Arguments that don't start with a StageType fall back to OutOfIndex, which leaves no
        // record to draw.
        stageType = datas is [StageType type, ..] ? type : StageType.OutOfIndex;
        base.ShowUI(datas);
    }

    /// <summary>"(bought: used/max)", the used count green while refills remain and red when none do.</summary>
    public static string CountText(int used, int max, bool remain) =>
        string.Format(CultureInfo.InvariantCulture, "[cdc199]({0}[-][{1}]{2}[-][cdc199]/{3}[-])",
            UIText.Term(CountTerm), remain ? LeftColor : NoneLeftColor, used, max);

    public override void Refresh()
    {
        if (stageRecord is not { } record)
            return;
        var remain = record.IsVaildResetCount;
        if (descLabel is not null)
            descLabel.Text = UIText.Term(remain ? RemainTerm : NoneLeftTerm);
        if (buyBtn is not null)
            buyBtn.IsEnabled = remain && record.IsVaildResetPrice;
        var price = record.GetResetPrice();
        priceUI?.ShowUI([price, VNRecord.wealth?.GetWealth(price.wealthType) ?? 0]);
        // With 2 of 3 used and refills remaining, the 2 is drawn in 48ed83 and followed by /3.
        if (buyCountLabel is not null)
            buyCountLabel.Text = CountText(record.resetCount, record.maxResetCount, remain);
    }

    public void OnClickBuy()
    {
        // Failing this check ends the click silently, while a refused ResetTicket plays the fail
        // sound.
        if (stageRecord is not { IsVaildResetCount: true, IsVaildResetPrice: true } record)
            return;
        if (!record.ResetTicket())
        {
            UISound.Fail();
            return;
        }
        UISound.Play(ProductData.BuySound);
        // Exported after ResetTicket succeeds, so a refused refill sends nothing.
        VNRecord.ExportDataToServer();
        ProductDisplay.ShowMessage(UIText.Term(SuccessTerm));
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    public void OnCloseBtn()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    protected override void OnDestroy()
    {
        // Going through the setter drops the ticket subscription, so the record no longer calls
        // Refresh on a destroyed popup.
        stageType = StageType.OutOfIndex;
        base.OnDestroy();
    }

    public override bool CheckSameOpen(object[] datas) => datas is [StageType type, ..] && type == mStageType;
}
