/*
 * Drives the service kits from button handlers and logs each answer to a status label. Start
 * builds the sign-in and store kits over one data folder, hands them to their managers, captions
 * the two switches and starts Connect. That routine runs in strict order: backend, guest sign-in
 * if nobody is signed in, version check, table download and load, then store catalogue. The
 * handlers may be pressed while it is still running, and they report through the same Show method,
 * so their lines can fall between its own.
 */
using System.Collections;
using Engine;
using Engine.Widgets;
using ServiceKits.Adverts;
using ServiceKits.SignIn;
using ServiceKits.Store;
using Vortane;
using Vortane.QX;
using LoginType = Vortane.QX.LoginManager.UserInfo.LoginType;

namespace Desktop.Scenes.Kits;

/// <summary>
/// The kit scene's logic: waits for the program's sign-in, downloads the tables through the
/// game server client, connects the store, advert and sign-in kits, and shows what each answered.
/// </summary>
public sealed class KitsSession : Component
{
    private const string Product = "cash_550";
    /// <summary>
    /// The status text, oldest line first; Show adds to it and trims it.
    /// </summary>
    private readonly List<string> lines = [];
    private StoreKit? store;

    public UILabel? Status { get; set; }

    public UIButton? PurchaseSwitch { get; set; }

    public UIButton? AdvertSwitch { get; set; }

    protected override void Start()
    {
        var folder = Path.Combine(Storage.DataFolder, "kits");
        LoginManager.Instance!.Connect(new SignInKit(BackendManager.Instance!.Kit, folder));
        _ = ADManager.Instance;
        store = new StoreKit(BillingManager.StoreOptions(folder));
        // The billing manager and this component share one StoreKit, so a mode picked with the
        // switch applies to the purchases the manager makes. It must be set before Connect loads
        // the catalogue.
        BillingManager.Instance!.Store = store;
        Caption(PurchaseSwitch, "Next purchase: " + store.NextPurchase);
        Caption(AdvertSwitch, "Adverts: " + AdvertKit.Simulation);
        StartRoutine(Connect());
    }

    public void SignInGoogle() => SignIn(LoginType.Google);

    public void SignInApple() => SignIn(LoginType.Apple);

    public void Buy()
    {
        // Refused here with a message, so BuyItem is called only when the manager says this
        // product can be bought.
        if (!BillingManager.Instance!.CanBuy(Product))
        {
            Show("Store: not ready, or a purchase is waiting");
            return;
        }
        BillingManager.Instance.BuyItem(Product, (ok, message) =>
            Show(ok ? "Store: [48ed83]receipt accepted by the service[-], " + Product + " delivered" : "Store: not delivered (" + Quote(message) + ")"));
    }

    public void CheckPurchases() =>
        BillingManager.Instance!.PurchaseCheck((id, ok, message) => Show($"Purchase check: {id} {(ok ? "[48ed83]delivered[-]" : "failed")} {Quote(message)}"));

    public void NextPurchaseMode()
    {
        if (store is null)
            return;
        // Steps through the values 0, 1 and 2 and back to 0, so a fourth simulation value would
        // need a larger modulus.
        store.NextPurchase = (StoreSimulation)(((int)store.NextPurchase + 1) % 3);
        // Returning to the normal mode also approves the payments left deferred, which lets a
        // tester finish a purchase started in the deferred mode.
        if (store.NextPurchase == StoreSimulation.None)
            store.ApproveDeferred();
        Caption(PurchaseSwitch, "Next purchase: " + store.NextPurchase);
    }

    public void WatchAdvert() =>
        ADManager.Instance!.ShowRewardAD((rewarded, code) =>
            Show(rewarded ? "Advert: [48ed83]watched to its reward[-] (code 0)" : "Advert: no reward (code " + code + ")"));

    public void NextAdvertMode()
    {
        AdvertKit.Simulation = (AdvertSimulation)(((int)AdvertKit.Simulation + 1) % 3);
        Caption(AdvertSwitch, "Adverts: " + AdvertKit.Simulation);
    }

    private void SignIn(LoginType type) =>
        LoginManager.Instance!.SignIn(type, false, (ok, error) =>
            Show(ok ? $"Sign-in: [48ed83]{type}[-] as {Short(LoginManager.Instance.Id)}" : $"Sign-in: {type} failed ({error})"));

    /// <summary>
    /// Runs as a coroutine: each yield hands control back to the frame loop, and callbacks leave
    /// their answers in captured locals that the waits poll.
    /// </summary>
    private IEnumerator Connect()
    {
        Show("Service: " + Config.BASE_URL);
        // No title runs before this scene to start the backend and sign in: a guest account stands in.
        if (BackendManager.Indate.Length == 0)
        {
            // Null means no answer yet, which keeps a failed start (false) apart from one still
            // pending.
            bool? started = null;
            BackendManager.Instance!.InitBackend(ok => started = ok);
            yield return new WaitUntil(() => started is not null);
            if (started == false)
            {
                Show("Backend: could not start");
                yield break;
            }
            BackendManager.Instance.GuestLogin(null);
        }
        // The guest login is given no callback, so its success is seen only through Indate; a user
        // who was already signed in passes straight through.
        yield return new WaitUntil(() => BackendManager.Indate.Length > 0);
        Show("Backend: signed in as " + Short(BackendManager.Indate));
        (bool Ok, VersionInfo Info)? version = null;
        VNWWW.instance.SendVersion((ok, info) => version = (ok, info));
        yield return new WaitUntil(() => version is not null);
        Show("Game server: version " + (version!.Value.Ok ? version.Value.Info.androidNewVersion : "check failed"));
        List<DownloadAssetInfo> files = [];
        yield return VNWWW.instance.GetStatic((_, list) => files = list);
        // Kept in a variable because its Result is read for the report once the yield below has
        // finished.
        var download = new AssetDownLoader(files, TableStorage.TableFolder, null, 0).DownloadAsset(this);
        yield return download;
        // The language sheet ships with the program; the table load reads it beside the tables.
        var sheet = Path.Combine(TableStorage.PersistentDataPath, VNRecord.LanguageSheetFile);
        // File.Copy does not create folders, so this comes first; overwriting lets a later run
        // replace the sheet left by an earlier one.
        Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "lang.csv"), sheet, overwrite: true);
        var report = VNRecord.LoadTable();
        // Counts as loaded only if both the download and the table load succeeded; otherwise the
        // load's report is shown.
        Show($"Tables: {files.Count} listed, {(download.Result && VNRecord.TablesLoaded ? "loaded" : "not loaded " + report)}");
        var catalogue = BillingManager.Instance!.LoadStore(null);
        yield return catalogue;
        Show("Store: " + (catalogue.IsSuccess ? $"{store!.Products.Count} products, {Product} at {BillingManager.GetProduct(Product)?.LocalizedPrice}" : "catalogue refused"));
    }

    private void Show(string line)
    {
        lines.Add(line);
        // Each call adds a single line, so dropping one is enough to hold the list at 14.
        if (lines.Count > 14)
            lines.RemoveAt(0);
        if (Status is not null)
            Status.Text = string.Join("\n", lines);
        Engine.Log.Info("[Kits] " + line);
    }

    private static void Caption(UIButton? button, string text)
    {
        // Does nothing if the button is missing or has no label beneath it.
        if (button?.SceneObject.GetComponentInChildren<UILabel>() is { } label)
            label.Text = text;
    }

    /// <summary>
    /// Cuts only ids longer than ten characters: "abcdefghijkl" becomes "abcdefghij…".
    /// </summary>
    private static string Short(string id) => id.Length > 10 ? id[..10] + "…" : id;

    private static string Quote(string message) => message.Length == 0 ? "\"\"" : message;
}
