/*
 * Checks and carries out the purchase of a batch of robots. A click passes the sold-out,
 * busy-screen, balance and inventory checks in that order, then TokenCheck.Run is given Make,
 * which creates the robots, counts the purchase, starts the screen's making step and exports the
 * data. Price and creation both read wealthType and makeCount, so the shown price belongs to the
 * batch that is built. The wallet subscription follows the enabled state and calls Refresh when
 * gold or cash changes.
 */
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// A factory button that builds a number of robots for gold or cash, optionally counted against a
/// product's purchase limit. It follows the player's gold and cash while enabled, so its price turns
/// short and back as the balance moves.
/// </summary>
public sealed class RobotMakeBtn : UIParts
{
    public RobotFactoryScreen? parentScreen;
    public VNWealth.WealthType wealthType = VNWealth.WealthType.cash;
    public int makeCount = 1;
    public PriceUI? priceUI;
    public UILabel? makeCountLabel;
    public int productID = -1;

    /// <summary>
    /// The wallet the handler was added to, null while unsubscribed. Removal goes through this
    /// reference, so it reaches the right object even if VNRecord.wealth has been replaced since.
    /// </summary>
    private VNWealth? listened;

    public ProductData? product => ProductTable.GetProductData(productID);

    public WealthInfo price => Factory.GetCreatePrice(wealthType, makeCount);

    /// <summary>
    /// Without a robot record a new factory stands in, so the price can still be computed.
    /// </summary>
    private static RobotFactory Factory => VNRecord.robotRecord?.robotFactory ?? new RobotFactory();

    public override void Refresh()
    {
        priceUI?.ShowUI([price, VNRecord.wealth?.GetWealth(wealthType) ?? 0L]);
        if (makeCountLabel is null)
            return;
        var text = UIText.Format(UIText.Term("MakeText"), makeCount);
        // With buyCount 2 and chargedQuantity 5 this appends "(2/5)"; a quantity of zero or less
        // adds nothing.
        if (product is { chargedQuantity: > 0 } limited)
            text += "(" + limited.buyCount + "/" + limited.chargedQuantity + ")";
        makeCountLabel.Text = text;
    }

    public void OnClickBuyBtn()
    {
        var limited = product;
        if (limited is not null && limited.isSoldOut(1))
        {
            Refuse("SoldOutProduct");
            return;
        }
        // While the screen is making robots the click is dropped without sound or toast.
        if (parentScreen is not { making: false } screen)
            return;
        // Comparing with true makes a missing wallet count as too little money.
        if (VNRecord.wealth?.CheckWealth(price) != true)
        {
            Refuse("shortWealth");
            return;
        }
        if (VNRecord.robotRecord?.robotInv is not { } inventory || inventory.isMaxInventory)
        {
            Refuse("RobotMaxInventory");
            return;
        }
        // The product found at the click is captured, so Make counts the purchase against it even
        // if productID changes in between.
        TokenCheck.Run(() => Make(screen, limited));
    }

    public void OnClickInfoBtn()
    {
        if (parentScreen is not { making: false })
            return;
        UISound.Button();
        if (!ShortcutWindows.IsOpen(W.DropRateInfoPopup) && Factory.GetCreateRobotDropData(wealthType) is { } drop)
            ShortcutWindows.Open(W.DropRateInfoPopup, drop);
    }

    public void SubscribeEvent()
    {
        if (listened is not null || VNRecord.wealth is not { } wallet)
            return;
        listened = wallet;
        wallet.ChangeWealth += OnChangeWealth;
    }

    public void UnsubscribeEvent()
    {
        if (listened is null)
            return;
        listened.ChangeWealth -= OnChangeWealth;
        listened = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeEvent();
    }

    protected override void OnDisable()
    {
        UnsubscribeEvent();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        UnsubscribeEvent();
        base.OnDestroy();
    }

    private void Make(RobotFactoryScreen screen, ProductData? limited)
    {
        if (Factory.CreateRobot(wealthType, makeCount) is not { } robots)
        {
            UISound.Fail();
            return;
        }
        // A batch counts as one purchase: with makeCount 10 the amount passed is still 1.
        if (limited is not null)
            VNRecord.shopRecord?.IncreaseBuyCount(limited, 1);
        UISound.Button();
        screen.StartMakeRobot(robots);
        VNRecord.ExportDataToServer(null, true, true);
        Refresh();
    }

    private void OnChangeWealth(VNWealth.WealthType type, long _)
    {
        if (type is VNWealth.WealthType.gold or VNWealth.WealthType.cash)
            Refresh();
    }

    private void Refuse(string term)
    {
        Engine.Log.Info($"[RobotMakeBtn] {EnumHelper.FastToString(wealthType)} x{makeCount} refused: {term}");
        UISound.Fail();
        ToastMessageUI.SpawnLabel(UIText.Term(term), RobotFactoryScreen.ToastPosition);
    }
}
