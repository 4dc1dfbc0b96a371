using Game.Tests.Support;
using ServiceKits.Store;
using Vortane.Shared;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Services;

/// <summary>
/// A store payment stopped at each step of its path (receipt accepted, paid, saved, finished) and the
/// game started again on what the device and the store had kept: the payment arrives exactly once.
/// </summary>
public sealed class StorePaymentRestartTests : IAsyncLifetime
{
    private const int Gems = 10;
    private const string GemsId = "cash_100";
    private GameHarness game = null!;
    private GameClock clock = null!;
    private string device = "", storeFolder = "";

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        clock = new GameClock(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        device = Path.Combine(game.Folder, "device");
        storeFolder = Path.Combine(game.Folder, "store");
    }

    public async Task DisposeAsync()
    {
        clock.Dispose();
        await game.DisposeAsync();
    }

    private string Preferences => Path.Combine(device, Engine.Preferences.FileName);

    private string Ledger => Path.Combine(storeFolder, StoreLedgerFileName);

    private const string StoreLedgerFileName = "store-kit.json";

    private static long Cash => VNRecord.wealth!.GetWealth(WealthType.cash);

    private static BillingManager Billing => BillingManager.Instance!;

    /// <summary>What a stop leaves on disk: the device's save and the store's record, each as at the payment or as at the end.</summary>
    [Theory]
    [InlineData("the receipt accepted, nothing paid", true, true)]
    [InlineData("paid, not saved", true, true)]
    [InlineData("saved, not finished", false, true)]
    [InlineData("finished", false, false)]
    public async Task A_payment_stopped_at_a_step_and_started_again_is_paid_exactly_once(string step, bool deviceAtPayment, bool storeAtPayment)
    {
        await StartDeviceAsync(firstTime: true);
        var before = Cash;
        var store = await ConnectStoreAsync();
        string? deviceThen = null, storeThen = null;
        VNRecord.wealth!.ChangeWealth += (type, _) =>
        {
            if (type == WealthType.cash && deviceThen is null)
                (deviceThen, storeThen) = (File.ReadAllText(Preferences), File.ReadAllText(Ledger));
        };
        var bought = new List<bool>();
        Assert.True(ProductTable.GetProductData(Gems)!.Buy((ok, _) => bought.Add(ok), 1, 0));
        await game.RunUntilAsync(() => store.OpenDialog is not null);
        store.OpenDialog!.Confirm.Click();
        await game.RunUntilAsync(() => bought.Count == 1 && store.GetTransactions().Count == 0 && !Billing.IsPurchaseWaiting);
        Assert.Equal([true], bought);
        Assert.Equal(before + 100, Cash);

        // The stop: what was on disk at that step is all the next start finds.
        if (deviceAtPayment)
            File.WriteAllText(Preferences, deviceThen);
        if (storeAtPayment)
            File.WriteAllText(Ledger, storeThen);
        for (var start = 1; start <= 2; start++)
        {
            await StartDeviceAsync();
            var next = await ConnectStoreAsync();
            await CheckAsync();
            await CheckAsync();
            Assert.True(next.GetTransactions().Count == 0, step);
            Assert.True(before + 100 == Cash, $"{step}, start {start}: {Cash - before} gems arrived");
            Assert.Equal(1, VNRecord.shopRecord!.GetBuyCount(ProductTable.GetProductData(Gems)!));
        }
    }

    /// <summary>The check the main screen runs, until it has handled every transaction it found.</summary>
    private async Task CheckAsync()
    {
        Billing.PurchaseCheck(ProductData.RestorePurchase);
        await game.RunUntilAsync(() => !Billing.IsCheckingPurchases);
    }

    private async Task<StoreKit> ConnectStoreAsync()
    {
        if (BillingManager.HasInstance)
            SceneObject.DestroyImmediate(Billing.SceneObject);
        var store = new StoreKit(new StoreKitOptions
        {
            ReceiptKey = StoreReceiptKey.FromFolder(game.ServiceFolder),
            Folder = storeFolder,
            Prices = new Dictionary<string, decimal> { [GemsId] = 0.99m },
        });
        Billing.Store = store;
        var loaded = Billing.LoadStore(null);
        await game.RunUntilAsync(() => loaded.Completed);
        Assert.True(loaded.IsSuccess);
        return store;
    }

    /// <summary>A start of the program on this device, saved once it has loaded.</summary>
    private async Task StartDeviceAsync(bool firstTime = false)
    {
        await DeviceStart.RunAsync(game, clock, device, firstTime);
        VNRecord.ExportDataToServer();
    }
}
