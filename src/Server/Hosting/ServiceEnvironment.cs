/*
 * Turns named text settings into typed values on ServiceOptions and its operator switches.
 * ServiceOptions.Load first sends each property of service.json to ApplyValue, then calls Apply,
 * which looks up each entry of Settings in the environment, so a variable wins over the file. Both
 * ways end in the same switch, and Int and Bool stop the load with an InvalidOperationException on
 * text they cannot take. A new setting needs an entry in Settings and a case in ApplyValue,
 * spelled alike.
 */
using System.Globalization;

namespace Server.Hosting;

/// <summary>Names of the service's settings, as keys of <c>service.json</c> and as environment variables.</summary>
internal static class ServiceEnvironment
{
    private const string Prefix = "VORTANE_SERVICE_";

    /// <summary>Setting name (as in the file) and its help line.</summary>
    public static readonly (string Name, string Help)[] Settings =
    [
        ("port", "loopback port, 0 picks a free one (default 5080)"),
        ("tableFolder", "folder of the table sources *.tsv (default content/tables beside the program)"),
        ("maintenance", "true answers every backend call with the maintenance error"),
        ("serverStatus", "server status number, 0 is open"),
        ("chat", "true when the chat service is on"),
        ("latestVersion", "newest application version"),
        ("enableVersion", "oldest application version allowed to play"),
        ("updateType", "update kind sent with the latest version"),
        ("tempNotice", "text of the temporary notice (empty shows none)"),
        ("signingKey", "key of the local identity provider, at least 32 bytes (generated into the data folder when unset)"),
        ("storeReceiptKey", "key store receipts are checked by (default: the shared setting, else the data folder's store-receipt.key)"),
        ("analyticsDays", "days analytics events are kept (default 30)"),
        ("analyticsMaxEvents", "most analytics events kept, the oldest go first (default 100000)"),
        ("pushMaxDevices", "most push devices registered at once (default 100000)"),
        ("accessTokenHours", "lifetime of an access token in hours"),
        ("refreshTokenDays", "lifetime of a stored sign-in token in days"),
    ];

    /// <summary>
    /// Each upper-case letter gets an underscore before it and the others are raised, so
    /// tableFolder becomes VORTANE_SERVICE_TABLE_FOLDER. Renaming a setting therefore renames its
    /// variable too.
    /// </summary>
    public static string VariableName(string setting) =>
        Prefix + string.Concat(setting.Select(c => char.IsUpper(c) ? "_" + c : char.ToUpperInvariant(c).ToString()));

    public static void Apply(ServiceOptions options, Func<string, string?> environment)
    {
        foreach (var (name, _) in Settings)
        {
            var value = environment(VariableName(name));
            // An empty variable counts as unset and keeps the earlier value, so tempNotice can be
            // blanked from the file but not from here.
            if (!string.IsNullOrEmpty(value))
                ApplyValue(options, name, value);
        }
    }

    /// <summary>
    /// JSON numbers and booleans arrive from the file as their raw text, 5081 as "5081" and true as
    /// "true". An unknown name throws, so a misspelt key in the file stops the start.
    /// </summary>
    public static void ApplyValue(ServiceOptions options, string name, string value)
    {
        var settings = options.Operator;
        switch (name)
        {
            case "port": options.Port = Int(name, value, 0, 65535); break;
            case "tableFolder": options.TableFolder = value; break;
            case "maintenance": settings.Maintenance = Bool(name, value); break;
            case "serverStatus": settings.ServerStatus = Int(name, value, int.MinValue, int.MaxValue); break;
            case "chat": settings.ChatOn = Bool(name, value); break;
            case "latestVersion": settings.LatestVersion = value; break;
            case "enableVersion": settings.EnableVersion = value; break;
            case "updateType": settings.UpdateType = Int(name, value, int.MinValue, int.MaxValue); break;
            case "tempNotice": settings.TempNotice = value; break;
            case "signingKey": options.SigningKey = value; break;
            case "storeReceiptKey": options.StoreReceiptKey = value; break;
            case "analyticsDays": options.AnalyticsRetention = TimeSpan.FromDays(Int(name, value, 1, 3650)); break;
            case "analyticsMaxEvents": options.AnalyticsMaxEvents = Int(name, value, 1, 100_000_000); break;
            case "pushMaxDevices": options.MaxPushDevices = Int(name, value, 1, 100_000_000); break;
            // The cap is 24 * 365 = 8760 hours; 0 is refused, so the shortest lifetime is one
            // hour.
            case "accessTokenHours": options.AccessTokenLifetime = TimeSpan.FromHours(Int(name, value, 1, 24 * 365)); break;
            case "refreshTokenDays": options.RefreshTokenLifetime = TimeSpan.FromDays(Int(name, value, 1, 3650)); break;
            default: throw new InvalidOperationException($"Unknown service setting '{name}'.");
        }
    }

    /// <summary>
    /// Text that overflows an int fails to parse and gets the same error as a number out of range:
    /// for port, 65535 passes and 65536 throws. Surrounding spaces and a leading sign are accepted,
    /// decimals and thousands separators are not.
    /// </summary>
    private static int Int(string name, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new InvalidOperationException($"Service setting '{name}' must be a whole number from {min} to {max}, not '{value}'.");

    /// <summary>
    /// TryParse ignores letter case and surrounding white space, so "True" passes, while "1" and
    /// "yes" throw.
    /// </summary>
    private static bool Bool(string name, string value) =>
        bool.TryParse(value, out var flag) ? flag : throw new InvalidOperationException($"Service setting '{name}' must be true or false, not '{value}'.");
}
