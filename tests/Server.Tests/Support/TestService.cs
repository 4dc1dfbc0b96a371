using Server.Hosting;

namespace Server.Tests.Support;

/// <summary>The real service on 127.0.0.1 over a temporary folder, deleted when disposed.</summary>
public sealed class TestService : IAsyncDisposable
{
    public const string Password = "TestPassword0123";
    public const string Salt = "TestSalt-0123456789";

    private TestService(string folder, RunningService running, ManualClock clock)
    {
        Folder = folder;
        Running = running;
        Clock = clock;
        Http = new HttpClient { BaseAddress = new Uri(running.Address) };
    }

    public string Folder { get; }
    public RunningService Running { get; }
    public ManualClock Clock { get; }
    public HttpClient Http { get; }
    /// <summary>Beside the data folder, so the service itself makes the data folder.</summary>
    public string TableFolder => Folder + "-tables";

    public static async Task<TestService> StartAsync(Action<ServiceOptions>? configure = null, string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "vortane-service-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder + "-tables");
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        var options = new ServiceOptions
        {
            DataFolder = folder,
            Port = 0,
            TableFolder = folder + "-tables",
            EnvelopePassword = Password,
            EnvelopeSalt = Salt,
            Clock = clock,
            AllowFaults = true,
            LoggerProvider = Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance,
        };
        configure?.Invoke(options);
        return new TestService(folder, await LocalService.StartAsync(options), clock);
    }

    public async Task<Account> GuestAsync() => await Account.SignUpAsync(Http);

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Running.StopAsync();
        try
        {
            Directory.Delete(TableFolder, recursive: true);
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the system is left to the temporary folder's own clean-up.
        }
    }
}
