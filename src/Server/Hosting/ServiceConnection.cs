using Microsoft.Extensions.Logging;

namespace Server.Hosting;

/// <summary>
/// The game's way to its service: the address given by <c>--service URL</c> or
/// <c>VORTANE_SERVICE_URL</c>, or else an embedded service started in-process on a free loopback port.
/// Disposing stops the embedded service; a configured one is left running.
/// </summary>
public sealed class ServiceConnection : IAsyncDisposable
{
    public const string Option = "--service";
    public const string AddressVariable = "VORTANE_SERVICE_URL";

    /// <summary>One player's database is a few megabytes, read by a handful of connections.</summary>
    public const int EmbeddedPageCacheKibibytes = 256;

    private readonly RunningService? embedded;

    private ServiceConnection(Uri address, RunningService? embedded)
    {
        Address = address;
        this.embedded = embedded;
    }

    public Uri Address { get; }

    /// <summary>The boards the game ranks, shipped with the content.</summary>
    public static string DefaultBoardsFile => Path.Combine(AppContext.BaseDirectory, "content", "boards.tsv");

    public bool IsEmbedded => embedded is not null;

    public static async Task<ServiceConnection> OpenAsync(IReadOnlyList<string> args, string? dataFolder, ILoggerProvider? log = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (ConfiguredAddress(args, environment) is { } configured)
            return new ServiceConnection(configured, null);
        var options = ServiceOptions.Load(dataFolder, environment);
        options.Port = 0;
        options.PageCacheKibibytes = EmbeddedPageCacheKibibytes;
        options.StopsOnSignals = false;
        options.LoggerProvider = log;
        // The game's own service stands in for the hosted one, whose boards its operator set up.
        options.BoardsFile ??= DefaultBoardsFile;
        var service = await LocalService.StartAsync(options);
        return new ServiceConnection(new Uri(service.Address), service);
    }

    /// <summary>The configured address, or null when none is; a malformed one is an error naming it.</summary>
    public static Uri? ConfiguredAddress(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        string? text = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Option)
                text = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{Option} needs the service's address.");
        }
        text ??= environment(AddressVariable);
        if (string.IsNullOrWhiteSpace(text))
            return null;
        return Uri.TryCreate(text.TrimEnd('/'), UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
            ? address
            : throw new ArgumentException($"The service address '{text}' is not an http or https address.");
    }

    /// <summary>Whether the service answers its time call; a configured service may be down.</summary>
    public async Task<bool> IsReachableAsync(CancellationToken cancellation = default)
    {
        using var http = new HttpClient { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(5) };
        try
        {
            using var reply = await http.GetAsync("/backend/time", cancellation);
            return reply.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (embedded is not null)
            await embedded.StopAsync();
    }
}
