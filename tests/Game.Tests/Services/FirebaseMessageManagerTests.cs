/*
 * Drives the shared FirebaseMessageManager against a locally started push service, while a
 * headless host steps the game's frames. InitializeAsync builds the host, the service and a kit,
 * and each test hands a kit to the manager before calling Init and awaiting Checked. Received
 * tokens land in the token field, which TopicsAsync sends to the service to read back the topics
 * recorded for the device. Kits made here share one device folder, so a later kit can find the
 * token an earlier one stored.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Game.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using ServiceKits.Push;

namespace Game.Tests.Services;

/// <summary>Push messaging through the local push kit; the service records the topics.</summary>
public sealed class FirebaseMessageManagerTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each test its own folder and a
    /// token stored by one test cannot reach another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-push-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private RunningService service = null!;
    private PushKit kit = null!;
    private string token = "";

    public async Task InitializeAsync()
    {
        host = new HeadlessHost();
        service = await LocalService.StartAsync(new ServiceOptions
        {
            DataFolder = Path.Combine(folder, "service"),
            Port = 0,
            TableFolder = Path.Combine(folder, "tables"),
            EnvelopePassword = "TestPassword0123",
            EnvelopeSalt = "TestSalt-0123456789",
            LoggerProvider = NullLoggerProvider.Instance,
        });
        // The kit comes last because the service's address is known only once it has started.
        kit = Kit(service.Address);
    }

    public async Task DisposeAsync()
    {
        kit.Dispose();
        host.Dispose();
        await service.StopAsync();
        // Goes last, since the service, table and device folders all lie inside this one.
        Directory.Delete(folder, recursive: true);
    }

    private PushKit Kit(string address) => new(new PushKitOptions { ServiceAddress = new Uri(address), Folder = Path.Combine(folder, "device") });

    private FirebaseMessageManager Manager(PushKit pushKit)
    {
        // The manager is reached through a static Instance, so a test replaces its kit instead of
        // building a manager. This has to happen before Init, which starts the check.
        var manager = FirebaseMessageManager.Instance!;
        manager.Kit = pushKit;
        return manager;
    }

    private async Task RunUntilAsync(PushKit pushKit, Func<bool> done)
    {
        // Each round lets the kit's pending work finish and then steps one frame. The condition is
        // tested first, so one that already holds costs no frame, and after 100 frames the assert
        // fails instead of the test hanging.
        for (var frame = 0; frame < 100 && !done(); frame++)
        {
            await pushKit.WhenSettledAsync();
            host.Step();
        }
        Assert.True(done());
    }

    private async Task<List<string>> TopicsAsync()
    {
        using var http = new HttpClient { BaseAddress = new Uri(service.Address) };
        var reply = await http.PostAsJsonAsync("/push/subscriptions/list", new JsonObject { ["token"] = token });
        reply.EnsureSuccessStatusCode();
        var body = await reply.Content.ReadFromJsonAsync<JsonObject>();
        return body!["topics"]!.AsArray().Select(t => (string)t!).ToList();
    }

    [Fact]
    public async Task A_ready_kit_registers_the_handlers_and_keeps_the_device_on_the_common_topic()
    {
        var manager = Manager(kit);
        // Subscribed before Init; the exact topic list below shows that this leaves no trace on
        // the service.
        manager.Subscribe("early");

        manager.Init();
        await manager.Checked;
        Assert.True(manager.initComplete);
        Assert.True(manager.isReadyFirebase);
        kit.TokenReceived += t => token = t;
        manager.InitFirebaseMessage();
        await RunUntilAsync(kit, () => token.Length > 0);
        // A received token does not mean the topic request has finished, so the kit must settle
        // again before the service is asked.
        await kit.WhenSettledAsync();

        Assert.Equal([FirebaseMessageManager.CommonTopic], await TopicsAsync());

        manager.Subscribe("news");
        manager.Unsubscribe(FirebaseMessageManager.CommonTopic);
        await kit.WhenSettledAsync();
        Assert.Equal(["news"], await TopicsAsync());
    }

    [Fact]
    public async Task A_failed_dependency_check_completes_and_leaves_the_kit_idle_for_the_run()
    {
        // Started only to obtain an address and disposed at once, so that nothing answers there
        // when the kit calls.
        using var gone = new ScriptedHttpServer();
        var address = gone.Address;
        gone.Dispose();
        using var unreachable = Kit(address);
        var manager = Manager(unreachable);

        manager.Init();
        await manager.Checked;
        Assert.True(manager.initComplete);
        manager.InitFirebaseMessage();
        manager.Subscribe(FirebaseMessageManager.CommonTopic);

        // A failed check still sets initComplete; only isReadyFirebase tells success from failure.
        Assert.False(manager.isReadyFirebase);
        Assert.True(manager.initfirebaseMessage);
        await unreachable.WhenSettledAsync();
        Assert.False(File.Exists(Path.Combine(folder, "device", PushKit.FileName)));
    }

    [Fact]
    public async Task A_second_init_starts_no_second_check()
    {
        // The same body answers each request, so it carries both the availability flag and a
        // token.
        using var peer = new ScriptedHttpServer { Body = "{\"available\":true,\"token\":\"device-token\"}" };
        using var counted = Kit(peer.Address);
        var manager = Manager(counted);

        manager.Init();
        manager.Init();
        await manager.Checked;
        Assert.True(manager.initComplete);
        manager.Init();
        await counted.WhenSettledAsync();

        Assert.True(manager.isReadyFirebase);
        // Init is called three times, twice before the check ends and once after, yet the total
        // stays at two requests; another check would raise it.
        Assert.Equal(2, peer.Requests);
    }

    [Fact]
    public async Task The_device_token_is_kept_for_the_next_start()
    {
        var manager = Manager(kit);
        manager.Init();
        await manager.Checked;
        Assert.True(manager.initComplete);
        kit.TokenReceived += t => token = t;
        await RunUntilAsync(kit, () => token.Length > 0);
        var first = token;

        using var next = Kit(service.Address);
        Assert.Equal(DependencyStatus.Available, await next.CheckAndFixDependenciesAsync());
        next.TokenReceived += t => token = t;
        // Emptied before waiting, or RunUntilAsync would return at once on the first kit's token
        // and the comparison below would prove nothing.
        token = "";
        await RunUntilAsync(next, () => token.Length > 0);

        Assert.Equal(first, token);
        // Unix file modes cannot be read on Windows. Elsewhere the stored file must be open to its
        // owner alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "device", PushKit.FileName)));
    }
}
