using System.Text.Json;

namespace Vortane.Shared;

/// <summary>
/// Settings that the game and the local service must agree on (the cipher envelope's password and
/// salt, the store receipt key) and the game's user-name scrambling key. Linked into both programs.
/// Later sources override earlier ones, value by value: <c>content/settings.json</c> beside the
/// program, then <c>settings.json</c> in the data folder, then the environment
/// (<c>VORTANE_ENVELOPE_PASSWORD</c>, <c>VORTANE_ENVELOPE_SALT</c>, <c>VORTANE_TEXT_CIPHER_KEY</c>,
/// <c>VORTANE_STORE_RECEIPT_KEY</c>). The receipt key is a secret: the shipped file's is never read.
/// </summary>
internal sealed class SharedSettings
{
    public const string FileName = "settings.json";
    public const string PasswordVariable = "VORTANE_ENVELOPE_PASSWORD";
    public const string SaltVariable = "VORTANE_ENVELOPE_SALT";
    public const string TextCipherKeyVariable = "VORTANE_TEXT_CIPHER_KEY";
    public const string StoreReceiptKeyVariable = "VORTANE_STORE_RECEIPT_KEY";

    private const string PasswordName = "envelopePassword";
    private const string SaltName = "envelopeSalt";
    private const string TextCipherKeyName = "textCipherKey";
    private const string StoreReceiptKeyName = "storeReceiptKey";

    private static readonly (string Name, string Variable)[] sources =
    [
        (PasswordName, PasswordVariable),
        (SaltName, SaltVariable),
        (TextCipherKeyName, TextCipherKeyVariable),
        (StoreReceiptKeyName, StoreReceiptKeyVariable),
    ];

    public string EnvelopePassword { get; }
    public string EnvelopeSalt { get; }

    /// <summary>Optional: only the user-name scrambling needs it (see <see cref="RequireTextCipherKey"/>).</summary>
    public string? TextCipherKey { get; }

    /// <summary>Optional: the key the store kit signs receipts with and the service checks them by (see <see cref="Vortane.Shared.StoreReceiptKey"/>).</summary>
    public string? StoreReceiptKey { get; }

    private SharedSettings(string password, string salt, string? textCipherKey, string? storeReceiptKey)
    {
        EnvelopePassword = password;
        EnvelopeSalt = salt;
        TextCipherKey = textCipherKey;
        StoreReceiptKey = storeReceiptKey;
    }

    /// <summary>The folder of the game's authored content, copied beside every program.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads every source; a required value missing from all of them is a start-up error naming it.</summary>
    public static SharedSettings Load(string? dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadFile(Path.Combine(ContentFolder, FileName), values);
        // Anyone with the game has the shipped file: a receipt key there would let them sign receipts.
        values.Remove(StoreReceiptKeyName);
        if (!string.IsNullOrEmpty(dataFolder))
            ReadFile(Path.Combine(dataFolder, FileName), values);
        foreach (var (name, variable) in sources)
        {
            if (NonEmpty(environment(variable)) is { } value)
                values[name] = value;
        }
        return new SharedSettings(
            Require(values, PasswordName, PasswordVariable),
            Require(values, SaltName, SaltVariable),
            values.GetValueOrDefault(TextCipherKeyName),
            values.GetValueOrDefault(StoreReceiptKeyName));
    }

    /// <summary>The scrambling key, or an error naming where to set it.</summary>
    public string RequireTextCipherKey() => TextCipherKey ?? throw Missing(TextCipherKeyName, TextCipherKeyVariable);

    private static string Require(Dictionary<string, string> values, string name, string variable) =>
        values.TryGetValue(name, out var value) ? value : throw Missing(name, variable);

    private static InvalidOperationException Missing(string name, string variable) =>
        new($"Setting '{name}' is missing: set it in {FileName} or {variable}.");

    private static void ReadFile(string path, Dictionary<string, string> values)
    {
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var (name, _) in sources)
            {
                if (Text(document.RootElement, name) is { } value)
                    values[name] = value;
            }
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"Settings file '{path}' is not valid JSON: {e.Message}", e);
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? NonEmpty(value.GetString())
            : null;

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
