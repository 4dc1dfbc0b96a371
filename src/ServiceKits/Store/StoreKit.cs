using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Widgets;

namespace ServiceKits.Store;

/// <summary>
/// The local store. It sells the catalogue's products that its price list names, confirms each
/// purchase in a dialog and signs a receipt for the service to validate. Transactions stay unfinished
/// (across starts too) until the game finishes them. Events come on the main thread in a later frame.
/// </summary>
public sealed class StoreKit
{
    public const string StoreName = "LocalStore";
    public const string CancelledError = "UserCancelled";
    public const string DeclinedError = "PaymentDeclined";
    public const string UnavailableError = "ProductUnavailable";
    public const string OwnedError = "ItemAlreadyOwned";

    private readonly StoreKitOptions options;
    private readonly StoreLedger ledger;
    private readonly ReceiptSigner signer;
    private readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);

    public StoreKit(StoreKitOptions options)
    {
        this.options = options;
        ledger = new StoreLedger(options.Folder);
        signer = new ReceiptSigner(options.ReceiptKey);
    }

    /// <summary>The catalogue was registered: none, or the error text.</summary>
    public event Action<string?>? CatalogueFinished;

    public event Action<IReadOnlyList<StoreTransaction>>? TransactionsChanged;

    public event Action? RestoreFinished;

    public bool IsInitialized { get; private set; }

    /// <summary>What the next confirmed purchase does; it goes back to <see cref="StoreSimulation.None"/> once used.</summary>
    public StoreSimulation NextPurchase { get; set; }

    /// <summary>The confirmation dialog while it is open; none otherwise.</summary>
    public PurchaseDialog? OpenDialog { get; private set; }

    public IReadOnlyCollection<StoreProduct> Products => products.Values;

    /// <summary>Registers the catalogue; the products with a price become active.</summary>
    public void Initialize(IReadOnlyList<StoreCatalogueEntry> catalogue)
    {
        products.Clear();
        foreach (var entry in catalogue)
        {
            if (options.Prices.TryGetValue(entry.Id, out var price))
                products[entry.Id] = new StoreProduct(entry.Id, entry.Type, entry.Title, entry.Description, price, options.CurrencyCode);
        }
        IsInitialized = true;
        KitRunner.Later(() => CatalogueFinished?.Invoke(null));
    }

    public StoreProduct? GetProduct(string productId) => IsInitialized ? products.GetValueOrDefault(productId) : null;

    /// <summary>Whether a non-consumable product is owned.</summary>
    public bool IsPurchased(string productId) => ledger.Owns(productId);

    /// <summary>Opens the confirmation dialog; its answer becomes a transaction.</summary>
    public void Buy(string productId)
    {
        if (GetProduct(productId) is not { } product)
        {
            Record(productId, TransactionState.Failed, UnavailableError);
            return;
        }
        if (ledger.Owns(productId) || ledger.Unfinished.Any(t => t.ProductId == productId && t.State == TransactionState.Purchased))
        {
            Record(productId, TransactionState.Failed, OwnedError);
            return;
        }
        OpenDialog?.Close();
        var waiting = ledger.Unfinished.Count(t => t.State == TransactionState.Deferred);
        OpenDialog = new PurchaseDialog(product, waiting, ApproveDeferred, answer =>
        {
            OpenDialog = null;
            var simulation = NextPurchase;
            NextPurchase = StoreSimulation.None;
            if (answer == TransactionState.Failed)
                Record(productId, TransactionState.Failed, CancelledError);
            else if (answer == TransactionState.Deferred || simulation == StoreSimulation.DeferNext)
                Record(productId, TransactionState.Deferred, "");
            else if (simulation == StoreSimulation.FailNext)
                Record(productId, TransactionState.Failed, DeclinedError);
            else
                Record(productId, TransactionState.Purchased, "");
        });
    }

    /// <summary>The transactions not finished yet, oldest first.</summary>
    public IReadOnlyList<StoreTransaction> GetTransactions() => ledger.Unfinished.ToList();

    /// <summary>Ends a transaction: a consumable may be bought again, a delivered non-consumable is owned.</summary>
    public void FinishTransaction(StoreTransaction transaction)
    {
        var own = transaction.State is TransactionState.Purchased or TransactionState.Restored
            && products.GetValueOrDefault(transaction.ProductId)?.Type == StoreProductType.NonConsumable;
        ledger.Finish(transaction.TransactionId, own);
    }

    /// <summary>The payments waiting for approval are approved: each becomes purchased, with its receipt.</summary>
    public void ApproveDeferred()
    {
        var approved = new List<StoreTransaction>();
        foreach (var waiting in ledger.Unfinished.Where(t => t.State == TransactionState.Deferred).ToList())
        {
            var purchased = Purchased(waiting.TransactionId, waiting.ProductId);
            ledger.Replace(waiting, purchased);
            approved.Add(purchased);
        }
        if (approved.Count > 0)
            KitRunner.Later(() => TransactionsChanged?.Invoke(approved));
    }

    /// <summary>Reports every owned non-consumable as restored, then that the restore finished.</summary>
    public void RestorePurchases()
    {
        var restored = products.Values.Where(p => ledger.Owns(p.Id))
            .Select(p => new StoreTransaction(Guid.NewGuid().ToString("N"), p.Id, TransactionState.Restored, "", "", "")).ToList();
        KitRunner.Later(() =>
        {
            if (restored.Count > 0)
                TransactionsChanged?.Invoke(restored);
            RestoreFinished?.Invoke();
        });
    }

    private void Record(string productId, TransactionState state, string error)
    {
        var id = Guid.NewGuid().ToString("N");
        var transaction = state == TransactionState.Purchased ? Purchased(id, productId) : new StoreTransaction(id, productId, state, error, "", "");
        ledger.Add(transaction);
        KitRunner.Later(() => TransactionsChanged?.Invoke([transaction]));
    }

    private StoreTransaction Purchased(string transactionId, string productId)
    {
        var time = new DateTimeOffset(DeviceClock.UtcNow).ToUnixTimeMilliseconds();
        var receipt = signer.Sign(productId, transactionId, time);
        var raw = new JsonObject { ["Store"] = StoreName, ["TransactionID"] = transactionId, ["Payload"] = receipt };
        return new StoreTransaction(transactionId, productId, TransactionState.Purchased, "", receipt, raw.ToJsonString());
    }
}
