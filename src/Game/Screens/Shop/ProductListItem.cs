/*
 * Fills one shop card from its slot in a grid row and handles its buttons. SetData stores the row
 * and the slot, then Show reads productData and passes it to Fill, which sets every widget anew
 * because a card can be given another product. While a buy delay runs, a routine rewrites the
 * delay label each second; Update does the same for a limited sale and refreshes the whole grid
 * when the sale ends. A press on the buy button opens a confirmation window or goes through Check
 * and then Buy.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One product of a shop grid: picture, texts, tags, limit line, countdowns and price; its buy button
/// opens a confirmation popup or runs the checks and the purchase. It shows the current step of the
/// product's follow-on chain.
/// </summary>
public sealed class ProductListItem : ListObjectChildBase
{
    public const int TagFontSize = 24;

    /// <summary>
    /// Keyed by the product's status flag, the same number that ends the "ProductFlag_" term of the
    /// tag's text. A flag without an entry keeps the colour the tag has.
    /// </summary>
    public static readonly Dictionary<int, string> TagColors = new()
    {
        [1] = "ff36bf",
        [2] = "31dc51",
        [3] = "ff043f",
        [4] = "082afa",
    };

    public UISprite? icon;
    public UISprite? iconFrame;
    public UISprite? frame;
    public PartsUI? partsUI;
    public UILabel? nameLabel;
    public UILabel? descLabel;
    public SceneObject? soldOutObj;
    public UISprite? tagObj;
    public UILabel? tagLabel;
    public SceneObject? tag2Obj;
    public UILabel? tag2Label;
    public UILabel? quantityLabel;
    public UILabel? localizedPriceLabel;
    public UILabel? remainDelayLabel;
    public PriceUI? priceUI;
    public SceneObject? adObj;
    public UIButton? btnCollider;
    public UISprite? buyBtn;
    public SceneObject? infoBtn;
    public readonly List<AlignTools> alignTools = [];
    public readonly List<RewardUI> rewardUIs = [];
    public UIGrid? rewardGrid;
    public RemainTimeLabel? chargeTimeLabel;
    public SceneObject? saleRemainObj;
    public UILabel? saleRemainLabel;
    /// <summary>
    /// Set by the row layout: true sends the buy button to a confirmation window, false makes it
    /// check and buy at once.
    /// </summary>
    public bool IsOnPurchaseConfirmation;

    private ProductListGrid? mParentGrid;
    /// <summary>
    /// The running buy-delay countdown; null when none is waiting, which is what isCountdownRunning
    /// reports.
    /// </summary>
    private Routine? remainTimeCheck;

    /// <summary>
    /// Looked up on first use and then kept; while the lookup finds nothing it is repeated on the
    /// next access.
    /// </summary>
    public ProductListGrid? parentGrid => mParentGrid ??= GetComponentInParent<ProductListGrid>();

    /// <summary>The entry at the card's slot, or none for an empty slot.</summary>
    public ProductData? entry => data is ProductListData row && index >= 0 && index < row.datas.Length ? row.datas[index] : null;

    /// <summary>
    /// Computed on each read, so when a purchase moves the chain on, the next read already gives
    /// the following step.
    /// </summary>
    public ProductData? productData => entry?.GetCurrentProduct();

    public bool isCountdownRunning => remainTimeCheck is not null;

    public override void SetData(ListObjectBase owner, int position)
    {
        // The base call comes first, because entry reads the row data and the index that belong to
        // the new position.
        base.SetData(owner, position);
        if (entry is null)
            Hide();
        else
            Show();
    }

    public override void Show()
    {
        base.Show();
        if (productData is { } product)
            Fill(product);
    }

    private void Fill(ProductData product)
    {
        ProductDisplay.ShowPicture(product, partsUI, icon, iconFrame);
        if (nameLabel is not null)
            nameLabel.Text = product.name ?? "";
        for (var i = 0; i < rewardUIs.Count; i++)
        {
            if (i < product.rewardItems.Count)
                rewardUIs[i].ShowUI([product.rewardItems[i]]);
            else
                rewardUIs[i].HideUI();
        }
        rewardGrid?.Reposition();
        VNRecord.shopRecord?.ShowProduct(product.id, true);
        if (descLabel is not null)
            descLabel.Text = ProductDisplay.DescText(product);
        var soldOut = product.isSoldOut(1);
        // Read once, so the button's state and the countdown started below rest on the same value.
        var delay = product.remainDelayTime;
        if (btnCollider is not null)
            btnCollider.IsEnabled = !soldOut && delay <= TimeSpan.Zero;
        if (quantityLabel is not null)
            quantityLabel.Text = QuantityText(product);
        ShowFrame(product);
        if (buyBtn is not null)
            ShopArt.Use(buyBtn, product.priceType == VNWealth.WealthType.market ? ShopArt.StoreButton : ShopArt.AdvertButton);
        ShowStatusTag(product.statusFlag);
        ShowBonusTag(product.bonusPercent);
        soldOutObj?.SetActive(soldOut);
        // The time to the limit's reset is shown only under the sold-out cover, and depends on the
        // product's charge type.
        if (soldOut)
            chargeTimeLabel?.ShowLabel(product.chargeType);
        else
            chargeTimeLabel?.HideLabel();
        ShowDelay(delay);
        saleRemainObj?.SetActive(product.isLimitedTimeProduct);
        if (product.isLimitedTimeProduct && saleRemainLabel is not null)
            saleRemainLabel.Text = product.remainSaleText;
        ProductDisplay.ShowPrice(product, 1, priceUI, localizedPriceLabel, adObj);
        // Comes last, because the alignment has to see the final texts and the final visible
        // widgets.
        foreach (var align in alignTools)
            align.SetAllign();
    }

    /// <summary>"Limit{period}Buy" with the purchases made and the limit, on one line; empty without a limit.</summary>
    public static string QuantityText(ProductData product)
    {
        // A limit below 1 means the product has none. With 2 bought of 5, the term is formatted
        // with 2 and 5.
        if (product.chargedQuantity < 1)
            return "";
        var term = UIText.Term("Limit" + EnumHelper.FastToString(product.chargeType) + "Buy");
        // The "\r\n" pairs are replaced before single "\n", so a pair becomes one space and leaves
        // no "\r" behind.
        return UIText.Format(term, product.buyCount, product.chargedQuantity).Replace("\r\n", " ", StringComparison.Ordinal).Replace('\n', ' ');
    }

    private void ShowFrame(ProductData product)
    {
        if (frame is null)
            return;
        // Only the payment and gift groups with frame 0 or 1 pick a sprite; any other pair leaves
        // the card's present one, which the layout starts as ProductFrameBlue.
        var name = (product.productGroup, product.frame) switch
        {
            (ProductData.ProductGroup.Payment, 1) => ShopArt.ProductFrameRed,
            (ProductData.ProductGroup.Payment, 0) => ShopArt.ProductFrameBlue,
            (ProductData.ProductGroup.Gift, 1) => ShopArt.PresentFrameRed,
            (ProductData.ProductGroup.Gift, 0) => ShopArt.PresentFrameBlue,
            _ => null,
        };
        if (name is not null)
            ShopArt.Use(frame, name);
    }

    private void ShowStatusTag(int flag)
    {
        // Flag 0 means no tag: the object is hidden and its text emptied, so nothing of an earlier
        // product stays on the card.
        if (flag == 0)
        {
            tagObj?.SceneObject.SetActive(false);
            if (tagLabel is not null)
                tagLabel.Text = "";
            return;
        }
        if (tagObj is not null)
        {
            tagObj.SceneObject.SetActive(true);
            if (TagColors.TryGetValue(flag, out var color))
                tagObj.Color = Util.hexToColor(color);
        }
        if (tagLabel is not null)
        {
            tagLabel.Text = UIText.Term("ProductFlag_" + flag.ToString(System.Globalization.CultureInfo.InvariantCulture));
            tagLabel.FontSize = TagFontSize;
        }
    }

    private void ShowBonusTag(int bonusPercent)
    {
        tag2Obj?.SetActive(bonusPercent != 0);
        if (tag2Label is not null)
            tag2Label.Text = ProductDisplay.BonusText(bonusPercent);
    }

    private void ShowDelay(TimeSpan delay)
    {
        if (remainDelayLabel is not null && delay > TimeSpan.Zero)
        {
            remainDelayLabel.Text = ProductDisplay.DelayText(delay);
            // An earlier countdown is stopped before a new one starts; otherwise two routines
            // would write to the same label after a refill.
            StopCountdown();
            _RemainTimeCheck();
            return;
        }
        if (remainDelayLabel is not null)
            remainDelayLabel.Text = "";
        StopCountdown();
    }

    /// <summary>Starts the buy-delay countdown; its first step runs at once.</summary>
    public void _RemainTimeCheck()
    {
        var routine = StartRoutine(CountDown(), nameof(_RemainTimeCheck));
        // The first step may already finish the routine, and CountDown then clears the field
        // before this assignment. Storing null for a finished routine keeps isCountdownRunning
        // from reporting a countdown that is over.
        remainTimeCheck = routine.IsDone ? null : routine;
    }

    private System.Collections.IEnumerator CountDown()
    {
        while (true)
        {
            // The remaining time is asked of the product again at each step instead of being
            // counted down, so late steps add no drift. A card that has lost its product counts as
            // zero and ends the routine.
            var delay = productData?.remainDelayTime ?? TimeSpan.Zero;
            if (remainDelayLabel is null || delay.TotalSeconds <= 0)
            {
                if (remainDelayLabel is not null)
                    remainDelayLabel.Text = "";
                remainTimeCheck = null;
                yield break;
            }
            remainDelayLabel.Text = ProductDisplay.DelayText(delay);
            // Waits in real time, so a changed game time scale does not slow the countdown.
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    private void StopCountdown()
    {
        StopRoutine(remainTimeCheck);
        remainTimeCheck = null;
    }

    /// <summary>
    /// A disabled card keeps no countdown; the next Fill starts one again if a delay is left.
    /// </summary>
    protected override void OnDisable() => StopCountdown();

    protected override void Update()
    {
        // The cheap tests on the widgets come first, so productData, which walks to the current
        // chain step, is read only for cards that show a sale time.
        if (saleRemainObj is not { ActiveSelf: true } || saleRemainLabel is null || productData is not { isLimitedTimeProduct: true } product)
            return;
        saleRemainLabel.Text = product.remainSaleText;
        // The sale ended while the card was visible. The grid builds its rows again from the
        // product list, as the end of one sale can change more than this card.
        if (!product.isSaleProduct)
            parentGrid?.Refresh();
    }

    public void OnClickInfoBtn()
    {
        if (productData is not { } product)
            return;
        UISound.Button();
        ShortcutWindows.Open(UIManager.UIWindowType.ProductInfoPopup, product);
    }

    public void OnClickBuyBtn()
    {
        // The test for goods also protects ConfirmationWindow, which reads the first reward
        // without checking that there is one.
        if (productData is not { } product || product.rewardItems.Count == 0 || !product.isSaleProduct)
            return;
        if (IsOnPurchaseConfirmation)
        {
            // The checks below are not run on this path; the product is only handed to the window.
            ShortcutWindows.Open(ConfirmationWindow(product), product);
            return;
        }
        if (Check(product) is { } refusal)
        {
            ProductDisplay.Refuse(refusal);
            return;
        }
        UISound.Button();
        Engine.Log.Info($"[Shop] Buying product {product.id}, {ProductDisplay.Balances()}");
        // The callback holds the product itself, so the result shown belongs to the one bought
        // even if the card has been given another meanwhile.
        product.Buy((success, drops) => ProductDisplay.ShowPurchaseResult(product, success, drops), 1, 0);
    }

    /// <summary>The buy popup layout that confirms a product.</summary>
    public static UIManager.UIWindowType ConfirmationWindow(ProductData product)
    {
        // Needs at least one reward. Two or more go to the extra popup whatever they are; a single
        // one is judged by whether it has item data, and then by its group's place in the enum, so
        // reordering ProductGroup changes the choice.
        if (product.rewardItems.Count >= 2)
            return UIManager.UIWindowType.BuyPopupExtra;
        if (product.rewardItems[0].GetItemData() is not null)
            return product.productGroup <= ProductData.ProductGroup.DailyReward ? UIManager.UIWindowType.ItemBuyPopup : UIManager.UIWindowType.ItemBuyPopupExtra;
        return UIManager.UIWindowType.BuyPopup;
    }

    /// <summary>The term of the first check the product fails, or none when it may be bought.</summary>
    public static string? Check(ProductData product)
    {
        // The first failing check decides the message: a product that is both too expensive and
        // sold out reports the shortage.
        if (product.isShortWealth(1))
            return ProductDisplay.ShortTerm(product);
        if (!product.IsActiveProduct)
            return "EndSaleProduct";
        if (product.isSoldOut(1))
            return "SoldOutProduct";
        // Only products that hold parts need room in the inventory. Without an item record the
        // comparison with true fails and the check is passed.
        if (product.ContainReward(RewardType.parts) && VNRecord.itemRecord?.partsInv.IsMaxInventory() == true)
            return "WarningInventorySize";
        if (Overflows(product, RewardType.gold, VNWealth.WealthType.gold))
            return "GoldOverflow";
        if (Overflows(product, RewardType.lightStone, VNWealth.WealthType.lightStone))
            return "LSOverflow";
        return null;
    }

    /// <summary>Whether the table amount of the product's first reward of that type would overflow the balance.</summary>
    public static bool Overflows(ProductData product, RewardType reward, VNWealth.WealthType wealth) =>
        product.GetRewardData(reward) is { } found && VNRecord.wealth?.CheckOverflow(wealth, found.rewardVal) == true;
}
