/*
 * Draws a shop's product list for one selected group and handles the paid re-roll of the random
 * shop. The selected group, filterType, decides everything shown: ShowUI takes it from the caller
 * or the default, ChangeFilter replaces it, and both then run the private Refresh methods for
 * grids, title, countdown and buttons. OnSubscribe attaches the view to the records when enabled
 * and lets go when disabled, so a purchase, a reset or a changed balance redraws only the pieces
 * it touches or the entire view. The re-roll passes from the click check through a yes/no popup to
 * ConfirmReset, and its result returns through the records' events.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The body of every shop: group tabs, one grid per group (only the selected one shown), the title,
/// the random shop's countdown and paid re-roll, and the fixed product buttons. It follows the shop
/// record, the random shop, the reset clock and the balances while enabled.
/// </summary>
public sealed class ProductListView : UIParts
{
    public const string TitleTerm = "Withdrawal";

    /// <summary>
    /// The numeric value of this group is also the index of its grid in listGrid, so the list must
    /// be filled in the order of the enum.
    /// </summary>
    public ProductData.ProductGroup filterType = ProductData.ProductGroup.Package;
    public ProductData.ProductGroup defaultFilterType = ProductData.ProductGroup.Package;

    /// <summary>Entry i is the grid of group i; entries may be empty.</summary>
    public readonly List<ProductListGrid?> listGrid = [];
    public Transform? tapParent;
    public readonly List<ProductListTap> taps = [];
    public UILabel? titleLabel;
    public UILabel? remainTimeLabel;
    public SceneObject? resetRandomShopBtn;
    public PriceUI? randomShopPrice;
    public readonly List<ProductBtn> productBtns = [];
    public readonly List<UIWidget> anchorList = [];

    private readonly EventFollower<ShopRecord> shopEvents;
    private readonly EventFollower<RandomShopRecord> randomShopEvents;
    private readonly EventFollower<VNWealth> wealthEvents;

    public event Action<ProductData.ProductGroup>? OnChangeFilter;

    public event Action<ProductData>? OnBuyProduct;

    /// <summary>
    /// Null both for a group past the end of the list and for an empty entry. With three grids, a
    /// group of value 3 gives null, so callers test the result before using it.
    /// </summary>
    public ProductListGrid? selectedGrid => (int)filterType < listGrid.Count ? listGrid[(int)filterType] : null;

    protected override void Awake() => CollectTaps();

    /// <summary>Gathers the tabs under the tab parent (the view itself when none is set) and tells each its view.</summary>
    public void CollectTaps()
    {
        // Cleared first, so that a second call after the tabs have changed doesn't list the same
        // tab twice.
        taps.Clear();
        foreach (var tap in (tapParent ?? Transform).SceneObject.GetComponentsInChildren<ProductListTap>(true))
        {
            tap.productListView = this;
            taps.Add(tap);
        }
    }

    public override void ShowUI(object[] datas)
    {
        // Only a ProductGroup in first place counts; empty or other parameters fall back to the
        // default group, so the tab chosen last time is not kept on reopening.
        filterType = datas is [ProductData.ProductGroup group, ..] ? group : defaultFilterType;
        SceneObject.SetActive(true);
        foreach (var tap in taps)
            tap.ShowUI([]);
        foreach (var widget in anchorList)
            widget.ResetAndUpdateAnchors();
        // Hidden grids are updated too, since RefreshGrids below touches their content only when
        // they are selected.
        foreach (var grid in listGrid)
            grid?.UpdateDefaultInfo();
        RefreshGrids();
        RefreshTitle();
        RefreshRemainTime();
        RefreshButtons();
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var tap in taps)
            tap.Refresh();
        RefreshGrids();
        RefreshRemainTime();
        RefreshTitle();
        RefreshButtons();
    }

    public void ChangeFilter(ProductData.ProductGroup group)
    {
        // Choosing the current tab again raises no event and redraws nothing.
        if (group == filterType)
            return;
        // Set before the event, so handlers that read filterType or selectedGrid already see the
        // new group. The redraw comes after them and picks up what they changed.
        filterType = group;
        Engine.Log.Info($"[ProductListView] Group {group}");
        OnChangeFilter?.Invoke(group);
        Refresh();
    }

    private void RefreshGrids()
    {
        for (var i = 0; i < listGrid.Count; i++)
        {
            if (listGrid[i] is not { } grid)
                continue;
            // Only the grid whose index equals the group stays visible. It gets ShowUI when coming
            // from hidden and the lighter Refresh when it is already on screen.
            if (i != (int)filterType)
                grid.HideUI();
            else if (grid.isShow)
                grid.Refresh();
            else
                grid.ShowUI();
        }
    }

    private void RefreshTitle()
    {
        var random = filterType == ProductData.ProductGroup.Random;
        if (titleLabel is not null)
            titleLabel.Text = random ? "" : UIText.Term(TitleTerm);
        resetRandomShopBtn?.SetActive(random);
        RefreshResetPrice();
    }

    // The price of the next re-roll against the cash held: it rises with each re-roll and goes short with the balance.
    private void RefreshResetPrice()
    {
        // Without a shop record the old price stays; without a balance record the cash counts as
        // 0.
        if (randomShopPrice is not null && VNRecord.shopRecord is { } record)
            randomShopPrice.ShowUI([record.randomShopRecord.GetResetPrice(), VNRecord.wealth?.GetWealth(VNWealth.WealthType.cash) ?? 0]);
    }

    private void RefreshRemainTime()
    {
        if (remainTimeLabel is null)
            return;
        // Other groups get an empty text, which wipes the countdown left behind when the player
        // moves off the random tab.
        remainTimeLabel.Text = filterType == ProductData.ProductGroup.Random && VNRecord.shopRecord is { } record
            ? ProductDisplay.DelayText(record.randomShopRecord.GetResetRemainTime())
            : "";
    }

    private void RefreshButtons()
    {
        foreach (var button in productBtns)
            button.Refresh();
    }

    protected override void Update()
    {
        // The countdown alone changes with time, so only its label is rewritten here, and only
        // once the clock is synced.
        if (filterType == ProductData.ProductGroup.Random && Timef.Synced)
            RefreshRemainTime();
    }

    /// <summary>The paid re-roll of the random shop: asked, the token checked, then paid and saved.</summary>
    public void OnClickResetRandomShop()
    {
        if (!Timef.Synced)
        {
            ProductDisplay.Refuse("NeedTimeSync_RandomShop");
            return;
        }
        // Comparing with true makes a missing balance record count as too little cash, the same as
        // a failed check.
        if (VNRecord.shopRecord is not { } record || VNRecord.wealth?.CheckWealth(record.randomShopRecord.GetResetPrice()) != true)
        {
            ProductDisplay.Refuse("short_cash");
            return;
        }
        UISound.Button();
        // Nothing is paid yet: the re-roll happens in ConfirmReset, if the player agrees.
        UIManager.Instance?.SpawnYesNoPopup(UIText.Term("RandomShopResetTitle"), UIText.Term("RandomShopResetDesc"), UIText.Term("buyBtn"), "", ConfirmReset, null);
    }

    private static void ConfirmReset() => TokenCheck.Run(() =>
    {
        // The records are read again here because time has passed since the click. A missing
        // record or a refused reset ends with the fail sound, and nothing is sent to the server.
        if (VNRecord.shopRecord?.randomShopRecord.ResetShop(true, true) != true)
        {
            UISound.Fail();
            return;
        }
        UISound.Play("robot_ready");
        Engine.Log.Info($"[ProductListView] Random shop re-rolled, next price {VNRecord.shopRecord.randomShopRecord.GetResetPrice().wealth}, cash {VNRecord.wealth?.GetWealth(VNWealth.WealthType.cash)}");
        VNRecord.ExportDataToServer();
    });

    public ProductListView()
    {
        // Each follower gets a matching pair of attach and detach actions. A handler added to one
        // must be added to the other, or it stays attached after the view is disabled.
        shopEvents = new(
            s =>
            {
                s.OnIncreaseBuyCount += ShopRecord_OnIncreaseBuyCount;
                s.OnResetBuyCount += Refresh;
            },
            s =>
            {
                s.OnIncreaseBuyCount -= ShopRecord_OnIncreaseBuyCount;
                s.OnResetBuyCount -= Refresh;
            });
        randomShopEvents = new(r => r.OnResetShop += RandomShopRecord_OnResetShop, r => r.OnResetShop -= RandomShopRecord_OnResetShop);
        wealthEvents = new(w => w.ChangeWealth += VNWealth_ChangeWealth, w => w.ChangeWealth -= VNWealth_ChangeWealth);
    }

    protected override void OnSubscribe(bool on)
    {
        // Null when disabling, which makes both shop followers drop the record they held.
        var shop = on ? VNRecord.shopRecord : null;
        shopEvents.Follow(shop);
        randomShopEvents.Follow(shop?.randomShopRecord);
        // This event belongs to the VNRecord type and not to a followed record, so it is added and
        // removed by hand. Left attached, it would keep calling Refresh on a disabled view.
        if (on)
            VNRecord.OnUpdateRemainTime += Refresh;
        else
            VNRecord.OnUpdateRemainTime -= Refresh;
        wealthEvents.Follow(on ? VNRecord.wealth : null);
    }

    private void ShopRecord_OnIncreaseBuyCount(ProductData product)
    {
        OnBuyProduct?.Invoke(product);
        Refresh();
    }

    private void RandomShopRecord_OnResetShop()
    {
        // The grid is shown anew only if the random group is on screen; otherwise it is hidden,
        // and RefreshGrids calls ShowUI when its tab is next chosen. The price is updated in both
        // cases.
        if (filterType == ProductData.ProductGroup.Random && selectedGrid is { } grid)
            grid.ShowUI();
        RefreshResetPrice();
    }

    private void VNWealth_ChangeWealth(VNWealth.WealthType type, long amount)
    {
        // The kind and amount of the change are ignored: a change in any balance may alter what
        // can be bought, so the visible grid, the fixed buttons and the re-roll price are all
        // brought up to date.
        if (selectedGrid is { isShow: true } grid)
            grid.SetAllItemImgLoad();
        RefreshButtons();
        RefreshResetPrice();
    }
}
