using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Buys one robot inventory expansion for cash: the price, the expansions bought out of the maximum and the buy button.</summary>
public sealed class RobotInvBuyPopup : UIPopup
{
    public const string BuyTextTerm = "buyInventoryText";

    // The count line reads bought and maximum; one text cannot also report the slots a purchase added.
    public const string BuyDoneTerm = "buyInventoryDoneText";

    public string activeSoundName = "";
    public UIButton? buyBtn;
    public PriceUI? priceUI;
    public UILabel? buyCountLabel;

    public override void ShowUI(object[] datas)
    {
        if (activeSoundName.Length > 0)
            UISound.Play(activeSoundName);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        if (buyBtn is not null)
            buyBtn.IsEnabled = !inventory.IsShortInventorySizePrice() && !inventory.IsMaxBuy;
        var price = inventory.GetInventoryPrice();
        priceUI?.ShowUI([price, VNRecord.wealth?.GetWealth(price.wealthType) ?? 0]);
        if (buyCountLabel is not null)
            buyCountLabel.Text = UIText.Format(UIText.Term(BuyTextTerm), inventory.buyCount, GameConfig.robotInventoryMaxBuyCount);
    }

    public void OnClickBuy()
    {
        if (VNRecord.robotRecord?.robotInv is not { } inventory || !inventory.IsBuyInventory())
            return;
        if (!inventory.BuyInventory())
        {
            UISound.Fail();
            return;
        }
        UISound.Play("buy");
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false,
            UIText.Format(UIText.Term(BuyDoneTerm), GameConfig.robotInventoryIncrease));
        HideUI();
    }

    public void OnCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}
