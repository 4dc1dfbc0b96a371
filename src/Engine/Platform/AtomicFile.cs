using System.Text;

namespace Engine;

/// <summary>
/// Replaces a file so that a reader, or a crash at any moment, sees the old content or the new,
/// never a mix: write a temporary file beside it, flush it to disk, rename it over the old one.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>For tests: runs after the temporary file is flushed and before the rename.</summary>
    internal static Action<string>? BeforeRename { get; set; }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] content) => WriteAllBytes(path, content.AsSpan());

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(path);
        File.Move(temporary, path, overwrite: true);
    }
}
