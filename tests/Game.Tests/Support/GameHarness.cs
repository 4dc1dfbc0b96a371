using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using Server.Operators;
using ServiceKits.Adverts;
using ServiceKits.Backend;
using ServiceKits.Store;
using Vortane.Shared;

namespace Game.Tests.Support;

/// <summary>
/// One game under test: a headless host, a temporary data folder, the real local service on
/// loopback, a signed-in guest on the backend kit behind the gateway, and every static the game
/// keeps reset when it ends. Replies arrive through frames, never by waiting on the wall clock
/// on the main loop.
/// </summary>
public sealed class GameHarness : IAsyncDisposable
{
    private GameHarness(string folder, HeadlessHost host, RunningService service, BackendKit kit)
    {
        Folder = folder;
        Host = host;
        Service = service;
        Kit = kit;
    }

    public string Folder { get; }

    /// <summary>The service's data folder; a store kit on it shares the service's receipt key, as the program's does.</summary>
    public string ServiceFolder => Path.Combine(Folder, "service");
    public HeadlessHost Host { get; }
    public RunningService Service { get; }
    public BackendKit Kit { get; }
    public BackendManager Gateway => BackendManager.Instance!;

    /// <summary>A component to run the routines of a test on.</summary>
    public RoutineHolder Routines { get; private set; } = null!;

    public static async Task<GameHarness> StartAsync()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vortane-game-" + Guid.NewGuid().ToString("N"));
        // The statics are fresh, as every fixture resets them when it ends; a fixture this game runs
        // inside (tables written, a clock set) keeps what it prepared.
        UseDeviceFolder(Path.Combine(folder, "device"));
        var service = await LocalService.StartAsync(new ServiceOptions
        {
            DataFolder = Path.Combine(folder, "service"),
            Port = 0,
            TableFolder = Path.Combine(folder, "tables"),
            EnvelopePassword = "TestPassword0123",
            EnvelopeSalt = "TestSalt-0123456789",
            AllowFaults = true,
            LoggerProvider = NullLoggerProvider.Instance,
        });
        var kit = new BackendKit(new BackendKitOptions { ServiceAddress = new Uri(service.Address), CredentialFolder = Path.Combine(folder, "credentials") });
        var harness = new GameHarness(folder, new HeadlessHost(GameApplication.Description), service, kit);
        BackendManager.Instance!.Kit = kit;
        harness.Routines = new SceneObject("Routines").AddComponent<RoutineHolder>();
        bool? initialised = null;
        harness.Gateway.InitBackend(ok => initialised = ok);
        await harness.RunUntilAsync(() => initialised is not null);
        if (initialised != true)
            throw new InvalidOperationException("The backend kit did not initialise.");
        var signIn = await harness.CallAsync(kit.GuestLogin);
        if (!signIn.IsSuccess())
            throw new InvalidOperationException("The test guest could not sign in: " + signIn);
        return harness;
    }

    /// <summary>Makes one call and runs frames until its reply is delivered.</summary>
    public async Task<BackendReply> CallAsync(Action<Action<BackendReply>> call)
    {
        BackendReply? reply = null;
        call(r => reply = r);
        await RunUntilAsync(() => reply is not null);
        return reply!;
    }

    /// <summary>Makes one call answered with a flag and runs frames until it answers.</summary>
    public async Task<bool> AnswerAsync(Action<Action<bool>> call)
    {
        bool? answer = null;
        call(ok => answer = ok);
        await RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>Uploads the records' changed columns (every column with <paramref name="isAll"/>) through the gateway's uploader and runs frames until it answers.</summary>
    public async Task<(bool Ok, int Code)> UploadAsync(bool isAll, params BackendEntity[] records)
    {
        (bool, int)? answer = null;
        Gateway.SaveDataToServer((ok, code) => answer = (ok, code), false, isAll, 0, records);
        await RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>Signs the gateway in as a guest and runs frames until it answers.</summary>
    public async Task<(bool Ok, string Message, string Code)> GatewayGuestLoginAsync()
    {
        (bool, string, string)? answer = null;
        Gateway.GuestLogin((ok, message, code) => answer = (ok, message, code));
        await RunUntilAsync(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>
    /// The start-up of the records on this device: the tables in its data folder, the records and their
    /// device copies, the gateway's sign-in (the kept token, or as the guest) and the download of the rows.
    /// </summary>
    public async Task StartRecordsAsync(bool tokenLogin)
    {
        var tables = VNRecord.LoadTable();
        if (!tables.Success)
            throw new InvalidOperationException("The tables did not load: " + tables);
        VNRecord.Init();
        VNRecord.LoadData();
        (bool Ok, string Message, string Code)? signedIn = null;
        if (tokenLogin)
            Gateway.BackendTokenLogin((ok, message, code) => signedIn = (ok, message, code));
        else
            Gateway.GuestLogin((ok, message, code) => signedIn = (ok, message, code));
        await RunUntilAsync(() => signedIn is not null);
        if (!signedIn!.Value.Ok)
            throw new InvalidOperationException($"The sign-in failed: {signedIn.Value.Message} {signedIn.Value.Code}");
        var download = Routines.StartRoutine(VNRecord.GetData());
        await RunUntilAsync(() => download.IsDone);
    }

    /// <summary>Runs an operator command on this game's service data; answers what it prints.</summary>
    public Task<string> OperateAsync(params string[] args) =>
        OperatorCommand.RunAsync([.. args, "--data", ServiceFolder], _ => null, TimeProvider.System);

    /// <summary>The advert kit past its consent step, quick to load and to play, playing <paramref name="simulation"/>.</summary>
    public async Task ReadyAdvertsAsync(AdvertSimulation simulation)
    {
        AdvertKit.Reset();
        AdvertKit.Simulation = simulation;
        AdvertKit.LoadSeconds = 0.05f;
        AdvertKit.AdvertSeconds = 0.5f;
        Engine.Preferences.SetString(AdvertKit.ConsentPreference, AdvertKit.ConsentLimited);
        var manager = ADManager.Instance!;
        await RunUntilAsync(() => manager.isInitialized && manager.rewardADStatus != ADManager.RewardADStatus.Request);
    }

    /// <summary>A store that sells one product at one price, checking receipts with this service's key, loaded into the billing manager.</summary>
    public async Task<StoreKit> ConnectStoreAsync(string productId, decimal price)
    {
        var store = new StoreKit(new StoreKitOptions
        {
            ReceiptKey = StoreReceiptKey.FromFolder(ServiceFolder),
            Prices = new Dictionary<string, decimal> { [productId] = price },
        });
        BillingManager.Instance!.Store = store;
        var loaded = BillingManager.Instance.LoadStore(null);
        await RunUntilAsync(() => loaded.Completed);
        return store;
    }

    /// <summary>Runs frames, letting the kit's replies arrive between them, until the condition holds; <paramref name="seen"/> describes the state for the failure.</summary>
    public Task RunUntilAsync(Func<bool> done, Func<object?>? seen = null) =>
        FrameWait.UntilAsync(Host, done, () => AwaitedKit.WhenSettledAsync(), seen);

    /// <summary>The kit whose replies are awaited: the gateway's, when a test gave it one of its own.</summary>
    private BackendKit AwaitedKit => BackendManager.HasInstance && BackendManager.Instance is { IsConnected: true } gateway ? gateway.Kit : Kit;

    /// <summary>Every call made of the service answered and its answer run, the busy indicator off.</summary>
    public bool IsQuiet => AwaitedKit.WhenSettledAsync().IsCompleted && MainThread.PendingCount == 0 && !Loading.IsContain(BackendManager.BusyKey);

    /// <summary>Runs frames until everything asked of the service has been answered and what the answers started has run.</summary>
    public Task SettleAsync() =>
        RunUntilAsync(() => IsQuiet, () => $"{MainThread.PendingCount} replies waiting for a frame, busy {Loading.IsContain(BackendManager.BusyKey)}");

    /// <summary>
    /// Runs frames for the game time, each one after the replies to the calls made so far have come,
    /// so what the game does meanwhile does not hang on how fast the service answers.
    /// </summary>
    public async Task StepForAsync(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / HeadlessHost.DefaultDelta) - 1e-4f);
        for (var frame = 0; frame < frames; frame++)
        {
            await AwaitedKit.WhenSettledAsync();
            Host.Step();
        }
    }

    public async ValueTask DisposeAsync()
    {
        Kit.Dispose();
        Host.Dispose();
        await Service.StopAsync();
        ResetStatics(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the system is left to the temporary folder's own clean-up.
        }
    }

    internal static void ResetStatics(string? deviceFolder)
    {
        UseDeviceFolder(deviceFolder);
        GameManagers.Reset();
    }

    /// <summary>The device's data folder, its preferences and device id read from there.</summary>
    private static void UseDeviceFolder(string? deviceFolder)
    {
        Storage.Configure(deviceFolder);
        Preferences.Reset();
        Application.Reset();
    }
}
