/*
 * Runs a product purchase from the request to its callback. Buy makes one Purchase context and
 * hands it to the advert, store or currency path; each path marks the product id in the static
 * pending set and works through callbacks until End clears the mark and reports the result. On
 * success a path pays the rewards out, raises the purchase count and then saves, in that order.
 * Payment is the shorter route without price or mark, and RestorePurchase uses it for store
 * purchases that come back late.
 */
using System.Globalization;
using System.Numerics;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class ProductData
{
    public const string BuyLog = "product_buy";
    public const string FailSound = "btn_fail";
    public const string BuySound = "buy";
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    // Products whose purchase has started and not ended: a second tap on one is refused.
    private static readonly HashSet<int> pending = [];

    /// <summary>
    /// Looked up by id in the shared set, so two objects with the same id count as one product.
    /// </summary>
    public bool isPurchasePending => pending.Contains(id);

    /// <summary>
    /// Starts a purchase by the price type: a rewarded advert, a store purchase or a currency payment.
    /// True when it started. Every ending, refusals included, reaches <paramref name="callBack"/>.
    /// </summary>
    public bool Buy(Action<bool, List<DropResult>>? callBack, int buyCount, int addBonus)
    {
        var purchase = new Purchase(this, buyCount, addBonus, callBack);
        // A count below 1 or a second tap ends here. Refuse leaves the pending set alone, so the
        // mark of the purchase already running stays in place.
        if (buyCount < 1 || isPurchasePending)
            return purchase.Refuse();
        return priceType switch
        {
            VNWealth.WealthType.ad => BuyWithAdvert(purchase),
            VNWealth.WealthType.market => BuyAtStore(purchase),
            _ => BuyWithWealth(purchase),
        };
    }

    /// <summary>Pays one unit out without a price, logs and counts it; it does not save.</summary>
    public void Payment(Action<bool, List<DropResult>>? callBack)
    {
        var purchase = new Purchase(this, 1, 0, callBack);
        // Must come before IncreaseBuyCount, here and in the other paths: PayOut works the amounts
        // out from the stored count, so raising it first would pay the amounts of the next
        // purchase.
        var created = purchase.PayOut();
        SendBuyLog(created, null);
        VNRecord.shopRecord?.IncreaseBuyCount(this, 1);
        callBack?.Invoke(true, purchase.drops);
    }

    /// <summary>Looks for store purchases completed while nobody waited, and delivers each (<see cref="RestorePurchase"/>).</summary>
    public static void CheckLatePayments()
    {
        if (BillingManager.HasInstance)
            BillingManager.Instance?.PurchaseCheck(RestorePurchase);
    }

    /// <summary>Delivers a store purchase that was completed but not delivered, shows what arrived, then saves.</summary>
    public static void RestorePurchase(string productID, bool result, string message)
    {
        if (!result)
            return;
        // Payment calls back before it returns, so the save below already holds the rewards and
        // the new count. An id without a product delivers nothing.
        if (ProductTable.GetProductData(productID) is { } product)
            product.Payment((success, drops) => ProductDisplay.ShowPurchaseResult(product, success, drops));
        VNRecord.ExportDataToServer();
    }

    /// <summary>
    /// Drops the marks of all products at once; a purchase still running can end as usual, since
    /// removing an absent id does nothing.
    /// </summary>
    internal static void ResetPending() => pending.Clear();

    private bool BuyWithAdvert(Purchase purchase)
    {
        Track("ad_show_{0}", id, new() { ["ad_type"] = "product" });
        // Marked before the check starts, because End removes the mark: if the callbacks ran at
        // once and the mark came afterwards, the product would stay pending.
        pending.Add(id);
        CheckToken(purchase, () => ADManager.Instance!.ShowRewardAD((watched, code) =>
        {
            if (watched)
            {
                Track("ad_show_{0}_success", id, new() { ["ad_type"] = "product" });
                var created = purchase.PayOut();
                SendBuyLog(created, null);
                VNRecord.shopRecord?.IncreaseBuyCount(this, purchase.buyCount);
                VNRecord.ExportDataToServer(null, true, false, 0, null);
            }
            else
            {
                Track("ad_show_{0}_fail", id, new() { ["ad_type"] = "product" });
                // A code without a term shows no toast; the purchase still ends as failed below.
                if (AdFailTerm(code) is { } term)
                    ToastMessageUI.SpawnLabel(Term(term), ToastPosition);
            }
            purchase.End(watched);
        }));
        return true;
    }

    private bool BuyAtStore(Purchase purchase)
    {
        if (IsProductPurchased())
            return purchase.Refuse();
        if (!BillingManager.HasInstance || !BillingManager.Instance!.CanBuy(inappID))
            return purchase.Refuse();
        pending.Add(id);
        // The store is opened only after this save succeeds, so a lost connection ends the
        // purchase before the store is asked to charge.
        VNRecord.ExportDataToServer((saved, _) =>
        {
            if (!saved)
            {
                purchase.FailNetwork();
                return;
            }
            BillingManager.Instance!.BuyItem(inappID, (delivered, message) =>
            {
                // Tested apart from the delivery flag: a deferred purchase that is not delivered
                // tells the player, then still reaches End(false), which frees the product for
                // another try.
                if (message == BillingManager.DeferredMessage)
                    TokenCheck.TellWaitingApproval();
                if (delivered)
                {
                    var created = purchase.PayOut();
                    VNRecord.shopRecord?.IncreaseBuyCount(this, purchase.buyCount);
                    VNRecord.ExportDataToServer(null, true, false, 0, null);
                    // The logged price is the store's localized text, not a number from the price
                    // steps; it is empty when the store has no such product.
                    SendBuyLog(created, log => log.Add("inapp_id", inappID).Add("price", BillingManager.GetProduct(inappID)?.LocalizedPrice ?? ""));
                    Track("inapp_purchase_{0}", inappID, new()
                    {
                        ["product_id"] = Decimal(id),
                        ["product_name"] = name ?? "",
                        ["price_type"] = EnumHelper.FastToString(priceType),
                        ["price"] = Decimal(GetPrice(1)),
                        ["inapp_id"] = inappID,
                    });
                }
                purchase.End(delivered);
            });
        }, true, false, 0, null);
        return true;
    }

    /// <summary>The price is fixed at the start and taken before anything is paid out.</summary>
    private bool BuyWithWealth(Purchase purchase)
    {
        // A price that does not fit is refused before anything is spent or paid.
        if (!TryGetPrice(purchase.buyCount, out var price) || IsProductPurchased() || (VNRecord.wealth?.GetWealth(priceType) ?? 0) < price)
            return purchase.Refuse();
        pending.Add(id);
        CheckToken(purchase, () =>
        {
            // Stock, sale period and balance are tested again because they can change while the
            // token check runs. SpendWealth stands last, so currency is taken only when the other
            // tests pass, and it takes the price fixed at the start.
            if (!IsCanBuy(purchase.buyCount) || VNRecord.wealth is not { } wealth || !wealth.SpendWealth(priceType, price))
            {
                PlaySound(FailSound);
                purchase.End(false);
                return;
            }
            var created = purchase.PayOut();
            VNRecord.shopRecord?.IncreaseBuyCount(this, purchase.buyCount);
            VNRecord.ExportDataToServer(null, true, false, 0, null);
            SendBuyLog(created, log => log.Add("price", price));
            Track("buy_product_{0}", id, new()
            {
                ["product_id"] = Decimal(id),
                ["product_name"] = name ?? "",
                ["price_type"] = EnumHelper.FastToString(priceType),
                ["price"] = Decimal(price),
            });
            purchase.End(true);
        });
        return true;
    }

    /// <summary>
    /// A failed check ends the purchase here. When it passes, the action given must reach End on
    /// each of its own paths, or the product stays pending.
    /// </summary>
    private static void CheckToken(Purchase purchase, Action onAlive) => TokenCheck.Run(onAlive, () => purchase.End(false));

    /// <summary>
    /// Each path adds its own price fields through addPrice; null leaves them out, as for adverts
    /// and Payment. The reward field lists only the entities PayOut returned.
    /// </summary>
    private void SendBuyLog(List<BackendEntity> created, Action<BackendParams>? addPrice)
    {
        var log = new BackendParams()
            .Add("productID", id)
            .Add("product_name", name ?? "")
            .Add("priceType", EnumHelper.FastToString(priceType));
        addPrice?.Invoke(log);
        log.Add("reward", created.Select(e => e.ExportData(true)));
        EconomyLog.Send(BuyLog, log);
    }

    private static string? AdFailTerm(int code) => code switch
    {
        ADManager.LoadFailed => "AD_Load_Fail",
        ADManager.NotRewarded => "AD_Fail",
        ADManager.NoInternet => "AD_Network_Disconnect",
        _ => null,
    };

    /// <summary>
    /// The key fills the event name: "ad_show_{0}" with id 12 gives "ad_show_12". Store purchases
    /// pass the store id instead.
    /// </summary>
    private static void Track(string format, object key, Dictionary<string, string> data) =>
        SendLog.TrackRichEvent(string.Format(CultureInfo.InvariantCulture, format, key), data);

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void PlaySound(string sound) => SoundManager.instance?.PlaySound(sound, false, 0.3f);
}
