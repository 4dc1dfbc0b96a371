using System.Text.Json;

namespace Server.Hosting;

/// <summary>
/// Everything the local service is started with. <see cref="Load"/> reads, value by value, the
/// <c>service.json</c> file of the data folder and then the environment; callers may change the result
/// (command-line options, the embedded host's port 0) before starting the service.
/// </summary>
public sealed class ServiceOptions
{
    public const string FileName = "service.json";
    public const string DataFolderVariable = "VORTANE_DATA";

    /// <summary>Folder of the database, the generated signing key and the settings files.</summary>
    public required string DataFolder { get; set; }

    /// <summary>Loopback port to listen on; 0 picks a free one.</summary>
    /// <summary>SQLite's page cache of each connection, in KiB (SQLite's own default); the embedded service of one player needs less.</summary>
    public int PageCacheKibibytes { get; set; } = Data.Database.DefaultPageCacheKibibytes;

    public int Port { get; set; } = 5080;

    /// <summary>Folder of the tab-separated table sources served to the game.</summary>
    public string TableFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "tables");

    /// <summary>The boards a service holding none sets up at its start (<c>content/boards.tsv</c> for the embedded one); none when unset.</summary>
    public string? BoardsFile { get; set; }

    /// <summary>Settings an operator may change while the service runs.</summary>
    public OperatorSettings Operator { get; set; } = new();

    /// <summary>Key of the local identity provider; generated into the data folder when unset.</summary>
    public string? SigningKey { get; set; }

    public TimeSpan AccessTokenLifetime { get; set; } = TimeSpan.FromHours(24);
    public TimeSpan RefreshTokenLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>The cipher envelope's password and salt; the shared settings when unset.</summary>
    public string? EnvelopePassword { get; set; }
    public string? EnvelopeSalt { get; set; }

    /// <summary>The key store receipts are checked by; the shared setting when unset, else the data folder's own key file.</summary>
    public string? StoreReceiptKey { get; set; }

    /// <summary>The chat channels and their bounds.</summary>
    public Chat.ChatOptions Chat { get; set; } = new();

    /// <summary>Analytics events are kept this long, and at most this many (the oldest go first).</summary>
    public TimeSpan AnalyticsRetention { get; set; } = TimeSpan.FromDays(30);
    public int AnalyticsMaxEvents { get; set; } = 100_000;

    /// <summary>Most push devices registered at once; registering past it answers 413.</summary>
    public int MaxPushDevices { get; set; } = 100_000;

    /// <summary>Largest request body accepted, in bytes.</summary>
    public long MaxRequestBodyBytes { get; set; } = 256 * 1024;

    /// <summary>The clock of tokens and replies; tests move a manual one.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Where the service's log lines go; the console when unset (the desktop game passes its log).</summary>
    public Microsoft.Extensions.Logging.ILoggerProvider? LoggerProvider { get; set; }

    /// <summary>Whether Ctrl+C and the stop signal stop the service; off when the desktop game embeds it and quits on them itself.</summary>
    public bool StopsOnSignals { get; set; } = true;

    /// <summary>Lets tests answer chosen calls with chosen failures; never set by the programs.</summary>
    public bool AllowFaults { get; set; }

    /// <summary>The platform's user data folder of the game, where the service keeps its data by default.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Vortane");

    public static ServiceOptions Load(string? dataFolder = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var options = new ServiceOptions { DataFolder = dataFolder ?? environment(DataFolderVariable) ?? DefaultDataFolder };
        var file = Path.Combine(options.DataFolder, FileName);
        if (File.Exists(file))
            ApplyFile(options, file);
        ServiceEnvironment.Apply(options, environment);
        return options;
    }

    private static void ApplyFile(ServiceOptions options, string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidOperationException($"Settings file '{path}' must hold a JSON object.");
            foreach (var property in root.EnumerateObject())
                ServiceEnvironment.ApplyValue(options, property.Name, property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() ?? "" : property.Value.GetRawText());
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"Settings file '{path}' is not valid JSON: {e.Message}", e);
        }
    }
}
