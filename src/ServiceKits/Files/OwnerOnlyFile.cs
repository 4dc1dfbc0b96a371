using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace ServiceKits.Files;

/// <summary>
/// Reads a kit's kept file, and writes it so that only its owner can read it, from the first byte, and so that a
/// crash leaves the old content or the new: a temporary file beside it, flushed, renamed over it.
/// </summary>
internal static class OwnerOnlyFile
{
    /// <summary>
    /// Hands the file's JSON object to <paramref name="load"/>; a missing file loads nothing, and one that
    /// cannot be read or loaded is logged as <paramref name="warning"/>, keeping what was loaded before.
    /// </summary>
    public static void Read(string? path, Action<JsonObject?> load, string warning)
    {
        if (path is null || !File.Exists(path))
            return;
        try
        {
            load(JsonNode.Parse(File.ReadAllText(path)) as JsonObject);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Warning(warning + e.Message);
        }
    }

    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(stream.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
