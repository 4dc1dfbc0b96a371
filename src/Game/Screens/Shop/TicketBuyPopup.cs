using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One ticket refill of a challenge kind: its cash price (by the refills already bought today) and the
/// refills bought against the day's maximum; buying pays, adds a charge's worth of tickets and closes.
/// </summary>
public sealed class TicketBuyPopup : UIPopup
{
    public const string CountTerm = "DungeonResetText_2";
    public const string SuccessTerm = "DungeonResetSuccess";

    public PriceUI? priceUI;
    public UILabel? countLabel;
    public UIButton? buyBtn;

    public StageType stageType { get; private set; } = StageType.Dungeon;

    public StageRecord? stageRecord => VNRecord.battleRecord?.GetStageRecord(stageType, -1);

    public override void ShowUI(object[] datas)
    {
        if (datas is [StageType type, ..])
            stageType = type;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (stageRecord is not { } record)
            return;
        var price = record.GetResetPrice();
        priceUI?.ShowUI([price, VNRecord.wealth?.GetWealth(price.wealthType) ?? 0]);
        if (countLabel is not null)
        {
            var left = Math.Max(record.maxResetCount - record.resetCount, 0);
            countLabel.Text = UIText.Format(UIText.Term(CountTerm), string.Format(CultureInfo.InvariantCulture, "{0} / {1}", left, record.maxResetCount));
        }
        if (buyBtn is not null)
            buyBtn.IsEnabled = record.IsVaildResetCount;
    }

    public void OnClickBuyBtn()
    {
        if (stageRecord is not { } record)
            return;
        if (!record.IsVaildResetCount)
        {
            ChallengeStart.Refuse("ShortTicketToDay");
            return;
        }
        if (!record.IsVaildResetPrice)
        {
            ChallengeStart.Refuse("short_cash");
            return;
        }
        if (!record.ResetTicket())
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        VNRecord.ExportDataToServer();
        BattleScreen.ShowToast(SuccessTerm);
        HideUI();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public override bool CheckSameOpen(object[] datas) => datas is [StageType type, ..] && type == stageType;
}
