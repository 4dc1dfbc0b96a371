using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Integer, float and text values by key, kept in memory and written to one JSON file on
/// <see cref="Save"/>, atomically. A key holds one kind at a time; setting another kind replaces it.
/// A damaged file is moved aside (<c>preferences.json.damaged-{time}</c>, the last few kept) and the
/// store starts empty, with a warning; a path that cannot be written is logged once.
/// </summary>
public sealed class PreferenceStore
{
    public const string DamagedSuffix = ".damaged-";
    public const int KeptDamagedCopies = 3;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> fileBuffer = new(4096);
    private readonly ArrayBufferWriter<byte> entryBuffer = new(4096);
    // Each entry's text in the file, kept until its value changes; the keys in file order until one comes or goes.
    private readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);
    private string[]? order;
    private bool saveFailureLogged;

    public PreferenceStore(string path)
    {
        Path = path;
        Load();
    }

    public string Path { get; }

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!values.Remove(key))
            return;
        entries.Remove(key);
        order = null;
        IsDirty = true;
    }

    public void DeleteAll()
    {
        IsDirty |= values.Count > 0;
        values.Clear();
        entries.Clear();
        order = null;
    }

    public void Save()
    {
        Write();
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            AtomicFile.WriteAllBytes(Path, fileBuffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailureLogged)
                Log.Warning($"[Preferences] '{Path}' cannot be written ({e.Message}); changes stay in memory");
            saveFailureLogged = true;
            throw;
        }
        saveFailureLogged = false;
        IsDirty = false;
    }

    /// <summary>
    /// PERF: the file's JSON (indented, keys in ordinal order) put together from each entry's text, which
    /// is written once when its value changes and kept between saves, so a save re-encodes only what changed.
    /// </summary>
    private void Write()
    {
        fileBuffer.ResetWrittenCount();
        if (values.Count == 0)
        {
            fileBuffer.Write("{}"u8);
            return;
        }
        order ??= [.. values.Keys.Order(StringComparer.Ordinal)];
        fileBuffer.Write("{\n"u8);
        for (var i = 0; i < order.Length; i++)
        {
            if (i > 0)
                fileBuffer.Write(",\n"u8);
            var key = order[i];
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = Encode(key, values[key]);
            fileBuffer.Write(entry);
        }
        fileBuffer.Write("\n}"u8);
    }

    /// <summary>One member of the file as an indented writer puts it inside the top object, without the separators.</summary>
    private byte[] Encode(string key, object value)
    {
        entryBuffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(entryBuffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(key);
            switch (value)
            {
                case int i:
                    writer.WriteNumber("int", i);
                    break;
                case float f:
                    writer.WriteNumber("float", f);
                    break;
                default:
                    writer.WriteString("text", (string)value);
                    break;
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // The top object's "{\n" and "\n}" go around the members once, in Write.
        return entryBuffer.WrittenSpan[2..^2].ToArray();
    }

    private void Set(string key, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (values.TryGetValue(key, out var old))
        {
            // An equal value keeps its text in the file, though the new instance is the one held.
            if (old.Equals(value))
            {
                values[key] = value;
                return;
            }
            entries.Remove(key);
        }
        else
        {
            order = null;
        }
        values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        if (Directory.Exists(Path))
        {
            Log.Warning($"[Preferences] '{Path}' is a folder, not a file; starting empty and nothing will be saved");
            return;
        }
        if (!File.Exists(Path))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(Path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
                values[key] = ReadValue(node);
        }
        // A member named twice (ArgumentException) or a file that cannot be read is damage like any other.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException
            or ArgumentException or UnauthorizedAccessException)
        {
            values.Clear();
            var kept = MoveAside();
            Log.Warning($"[Preferences] '{Path}' is damaged ({e.Message}); " +
                (kept is null ? "it could not be moved aside; starting empty" : $"moved to '{kept}'; starting empty"));
        }
    }

    /// <summary>Moves the damaged file aside under the time it was last written, keeping the newest few copies.</summary>
    private string? MoveAside()
    {
        try
        {
            var stamp = File.GetLastWriteTimeUtc(Path).ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            var target = Path + DamagedSuffix + stamp;
            for (var n = 2; File.Exists(target); n++)
                target = Path + DamagedSuffix + stamp + "-" + n;
            File.Move(Path, target);
            var folder = System.IO.Path.GetDirectoryName(Path)!;
            var copies = Directory.GetFiles(folder, System.IO.Path.GetFileName(Path) + DamagedSuffix + "*")
                .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(f => f, StringComparer.Ordinal);
            foreach (var old in copies.Skip(KeptDamagedCopies))
                File.Delete(old);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static object ReadValue(JsonNode? node)
    {
        if (node is JsonObject { Count: 1 } entry && entry.First() is (var kind, JsonValue value))
        {
            switch (kind)
            {
                case "int": return value.GetValue<int>();
                case "float": return value.GetValue<float>();
                case "text": return value.GetValue<string>();
            }
        }
        throw new FormatException($"unexpected entry {node?.ToJsonString()}");
    }
}
