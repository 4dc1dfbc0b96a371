using Engine;
using ServiceKits.Store;

namespace Vortane.QX;

/// <summary>
/// Store purchases of the real-money products. A purchase answers once, with one transaction: (false,
/// "error") when the store reports it failed, (false, the state's name) when it ended in another state
/// such as "deferred" (the purchase check takes it from there), or (accepted, "") once the service
/// checked its receipt. While the catalogue is not accepted, another purchase waits, or the store does
/// not sell the id, <see cref="BuyItem"/> does nothing and never answers: callers ask <see cref="CanBuy"/>.
/// Only a receipt the service accepted or refused (400, 402, 409) finishes its store transaction.
/// </summary>
public sealed partial class BillingManager : Singleton<BillingManager>
{
    public const string LoadingKey = "BillingManager";
    public const string ErrorMessage = "error";

    /// <summary>The answer of a purchase the store deferred: it waits for approval, and a later check delivers it.</summary>
    public const string DeferredMessage = "deferred";
    public const int ReceiptAttempts = 3;
    public const float ReceiptRetrySeconds = 2f;
    private static readonly int[] refusals = [400, 402, 409];

    private readonly Dictionary<string, Action<bool, string>> m_buyCompleteDic = [];

    // Buyers given their transaction whose receipt is still being checked: the purchase still waits.
    private int m_answering;
    private StoreKit? store;
    private BillingManagerRequet? mRequest;
    private bool m_productRequestFinished;
    private bool m_subscribeToEvent;
    private int mTranscationSencCnt;

    /// <summary>The store the purchases go through; none until the program connects one.</summary>
    public StoreKit? Store
    {
        get => store;
        set
        {
            Unsubscribe();
            store = value;
            m_productRequestFinished = false;
            if (IsActiveAndEnabled)
                Subscribe();
        }
    }

    public bool IsInited => m_productRequestFinished;

    /// <summary>A purchase check still handles transactions it found.</summary>
    public bool IsCheckingPurchases => mTranscationSencCnt > 0;

    /// <summary>A purchase waits for its transaction or for its receipt's answer.</summary>
    public bool IsPurchaseWaiting => m_buyCompleteDic.Count > 0 || m_answering > 0;

    /// <summary>The local store as this program sets it up: the data folder's receipt key (shared with its service) and the packaged price list.</summary>
    public static StoreKitOptions StoreOptions(string? folder) => new()
    {
        ReceiptKey = Vortane.Shared.StoreReceiptKey.Resolve(Storage.DataFolder),
        Folder = folder,
        Prices = StoreListing.Read(StoreListing.DefaultPath),
    };

    protected override void Awake()
    {
        _instance ??= this;
        SceneObject.DontDestroyOnLoad();
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    /// <summary>Registers the real-money products of the product table; the title sequence waits on the request.</summary>
    public BillingManagerRequet LoadStore(Action<bool, int, string>? callback)
    {
        Subscribe();
        if (m_productRequestFinished)
        {
            var done = new BillingManagerRequet(callback);
            done.CompleteFunc(true, 0, "");
            return done;
        }
        var request = new BillingManagerRequet(callback);
        mRequest = request;
        if (store is null)
        {
            Log.e("[BillingManager] No store is connected");
            mRequest = null;
            request.CompleteFunc(false, 0, "");
            return request;
        }
        store.Initialize(Catalogue());
        return request;
    }

    public static StoreProduct? GetProduct(string productID) =>
        HasInstance && Instance!.store?.GetProduct(productID) is { } product ? product : null;

    public static bool IsProductPurchased(string productID) =>
        HasInstance && (Instance!.store?.IsPurchased(productID) ?? false);

    /// <summary>Whether <see cref="BuyItem"/> would start (and so answer) for this id now.</summary>
    public bool CanBuy(string productID) => m_productRequestFinished && !IsPurchaseWaiting && store?.GetProduct(productID) is not null;

    public void BuyItem(string productID, Action<bool, string> callback)
    {
        if (!CanBuy(productID))
        {
            Log.i("[BillingManager] Purchase of " + productID + " not started (catalogue, pending purchase or unknown id)");
            return;
        }
        Loading.Enable(LoadingKey);
        m_buyCompleteDic[productID] = callback;
        Engine.Log.Info("[BillingManager] BuyItem");
        store!.Buy(productID);
    }

    /// <summary>
    /// Handles the store's unfinished transactions: a failed one is answered false and finished, a
    /// purchased one answered after its receipt check; others wait for a later check.
    /// </summary>
    public void PurchaseCheck(Action<string, bool, string> callback)
    {
        if (!m_productRequestFinished || IsPurchaseWaiting || mTranscationSencCnt > 0 || store is not { } kit)
            return;
        var transactions = kit.GetTransactions();
        if (transactions.Count == 0)
            return;
        mTranscationSencCnt = transactions.Count(t => t.State is TransactionState.Failed or TransactionState.Purchased);
        foreach (var transaction in transactions)
        {
            switch (transaction.State)
            {
                case TransactionState.Failed:
                    Engine.Log.Info($"[BillingManager] GetTransaction product with id:{transaction.ProductId} failed with error. Error: {transaction.Error}");
                    mTranscationSencCnt--;
                    callback(transaction.ProductId, false, ErrorMessage);
                    kit.FinishTransaction(transaction);
                    break;
                case TransactionState.Purchased:
                    Engine.Log.Info($"[BillingManager] GetTransaction product with id:{transaction.ProductId} finished successfully.");
                    CheckReceipt(kit, transaction, (success, message) =>
                    {
                        mTranscationSencCnt--;
                        callback(transaction.ProductId, success, message);
                    });
                    break;
            }
        }
    }

    private static List<StoreCatalogueEntry> Catalogue() =>
        ProductTable.products.Values
            .Where(p => p.priceType == VNWealth.WealthType.market)
            .Select(p => new StoreCatalogueEntry(p.inappID,
                new Dictionary<string, string> { ["iOS"] = p.inappId_apple, ["tvOS"] = p.inappId_apple, ["Android"] = p.inappId_google },
                p.consumble ? StoreProductType.Consumable : StoreProductType.NonConsumable, p.nameEng ?? p.inappID, p.nameEng ?? p.inappID))
            .ToList();

    private void Subscribe()
    {
        if (m_subscribeToEvent || store is null)
            return;
        store.CatalogueFinished += OnDidFinishRequestForBillingProducts;
        store.TransactionsChanged += OnTransactionsChanged;
        store.RestoreFinished += OnDidFinishRestoringPurchases;
        m_subscribeToEvent = true;
    }

    private void Unsubscribe()
    {
        if (!m_subscribeToEvent || store is null)
            return;
        store.CatalogueFinished -= OnDidFinishRequestForBillingProducts;
        store.TransactionsChanged -= OnTransactionsChanged;
        store.RestoreFinished -= OnDidFinishRestoringPurchases;
        m_subscribeToEvent = false;
    }

    private void OnDidFinishRequestForBillingProducts(string? error)
    {
        var request = mRequest;
        mRequest = null;
        if (error is not null)
        {
            Engine.Log.Info("[BillingManager] OnDidFinishRequestForBillingProducts Error : " + error);
            request?.CompleteFunc(false, 0, "");
            return;
        }
        Engine.Log.Info("[BillingManager] OnDidFinishRequestForBillingProducts _products : " + store!.Products.Count);
        m_productRequestFinished = true;
        request?.CompleteFunc(true, 0, "");
    }

    private void OnDidFinishRestoringPurchases()
    {
        Engine.Log.Info("[BillingManager] OnDidFinishRestoringPurchases");
        Loading.Disable(LoadingKey);
    }

    /// <summary>
    /// Gives the buyer waiting for a transaction's product that one transaction and answers it. Any
    /// other (a second payment of the product in the same event, a deferred payment approved while
    /// another purchase waits) stays unfinished, receipt unsent, for <see cref="PurchaseCheck"/> to pay.
    /// </summary>
    private void OnTransactionsChanged(IReadOnlyList<StoreTransaction> transactions)
    {
        if (store is not { } kit)
            return;
        foreach (var transaction in transactions)
        {
            if (transaction.State == TransactionState.Purchasing)
                continue;
            if (!m_buyCompleteDic.Remove(transaction.ProductId, out var buyer))
            {
                Engine.Log.Info($"[BillingManager] No purchase waits for {transaction.ProductId} ({transaction.State}); it is left unfinished");
                continue;
            }
            switch (transaction.State)
            {
                case TransactionState.Failed:
                    Engine.Log.Info($"[BillingManager] Buy product with id:{transaction.ProductId} failed with error. Error: {transaction.Error}");
                    Answer(buyer, false, ErrorMessage);
                    break;
                case TransactionState.Purchased:
                    Engine.Log.Info($"[BillingManager] Buy product with id:{transaction.ProductId} finished successfully.");
                    m_answering++;
                    CheckReceipt(kit, transaction, (success, message) =>
                    {
                        m_answering--;
                        Answer(buyer, success, message);
                    });
                    break;
                default:
                    // Deferred and the like: the buyer is answered and the busy key let go; a later purchase check delivers it.
                    Answer(buyer, false, transaction.State.ToString().ToLowerInvariant());
                    break;
            }
        }
    }

    private void Answer(Action<bool, string> buyer, bool success, string message)
    {
        buyer(success, message);
        if (!IsPurchaseWaiting)
            Loading.Disable(LoadingKey);
    }
}
