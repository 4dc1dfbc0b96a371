using System.Text.Json;

namespace Vortane.Shared;

/// <summary>
/// Settings that the game and the local service must agree on (the cipher envelope's password and
/// salt). Linked into both programs. Later sources override earlier ones, value by value:
/// <c>content/settings.json</c> beside the program, then <c>settings.json</c> in the data folder,
/// then the environment (<c>VORTANE_ENVELOPE_PASSWORD</c>, <c>VORTANE_ENVELOPE_SALT</c>).
/// </summary>
internal sealed class SharedSettings
{
    public const string FileName = "settings.json";
    public const string PasswordVariable = "VORTANE_ENVELOPE_PASSWORD";
    public const string SaltVariable = "VORTANE_ENVELOPE_SALT";

    public string EnvelopePassword { get; }
    public string EnvelopeSalt { get; }

    private SharedSettings(string password, string salt)
    {
        EnvelopePassword = password;
        EnvelopeSalt = salt;
    }

    /// <summary>The folder of the game's authored content, copied beside every program.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads every source; a value missing from all of them is a start-up error naming it.</summary>
    public static SharedSettings Load(string? dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? password = null, salt = null;
        ReadFile(Path.Combine(ContentFolder, FileName), ref password, ref salt);
        if (!string.IsNullOrEmpty(dataFolder))
            ReadFile(Path.Combine(dataFolder, FileName), ref password, ref salt);
        password = NonEmpty(environment(PasswordVariable)) ?? password;
        salt = NonEmpty(environment(SaltVariable)) ?? salt;
        if (password is null)
            throw new InvalidOperationException($"Setting 'envelopePassword' is missing: set it in {FileName} or {PasswordVariable}.");
        if (salt is null)
            throw new InvalidOperationException($"Setting 'envelopeSalt' is missing: set it in {FileName} or {SaltVariable}.");
        return new SharedSettings(password, salt);
    }

    private static void ReadFile(string path, ref string? password, ref string? salt)
    {
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            password = Text(document.RootElement, "envelopePassword") ?? password;
            salt = Text(document.RootElement, "envelopeSalt") ?? salt;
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
