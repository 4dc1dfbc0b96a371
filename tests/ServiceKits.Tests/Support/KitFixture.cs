using Engine;
using Microsoft.Extensions.Logging.Abstractions;
using Server.Hosting;
using ServiceKits.Backend;

namespace ServiceKits.Tests.Support;

/// <summary>A headless host, the real local service on loopback over a temporary folder, and a started kit.</summary>
public sealed class KitFixture : IAsyncLifetime
{
    public HeadlessHost Host { get; private set; } = null!;
    public RunningService Service { get; private set; } = null!;
    public BackendKit Kit { get; private set; } = null!;
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "vortane-kit-" + Guid.NewGuid().ToString("N"));
    public string CredentialFolder => Path.Combine(Folder, "device");

    public async Task InitializeAsync()
    {
        Host = new HeadlessHost(new ApplicationDescription("KitTests", "KIT_TESTS", 1136, 640, "Kit tests"));
        Service = await LocalService.StartAsync(new ServiceOptions
        {
            DataFolder = Path.Combine(Folder, "service"),
            Port = 0,
            TableFolder = Path.Combine(Folder, "tables"),
            EnvelopePassword = "TestPassword0123",
            EnvelopeSalt = "TestSalt-0123456789",
            AllowFaults = true,
            LoggerProvider = NullLoggerProvider.Instance,
        });
        Kit = NewKit();
        Kit.StartQueue();
    }

    public BackendKit NewKit() => new(new BackendKitOptions { ServiceAddress = new Uri(Service.Address), CredentialFolder = CredentialFolder });

    /// <summary>Waits until the kit's replies are handed over, then runs the frame that delivers them.</summary>
    public async Task DeliverAsync()
    {
        await Kit.WhenSettledAsync();
        Host.Step();
    }

    /// <summary>Makes one call and runs frames until its reply is delivered.</summary>
    public async Task<BackendReply> CallAsync(Action<Action<BackendReply>> call)
    {
        BackendReply? reply = null;
        call(r => reply = r);
        await DeliverAsync();
        return reply ?? throw new InvalidOperationException("The reply was not delivered in the frame after it was handed over.");
    }

    public async Task DisposeAsync()
    {
        Kit.Dispose();
        Host.Dispose();
        await Service.StopAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
