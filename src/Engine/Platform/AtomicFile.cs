using System.Text;

namespace Engine;

/// <summary>
/// Replaces a file so that a reader, or a crash at any moment, sees the old content or the new,
/// never a mix: write a temporary file beside it, flush it to disk, rename it over the old one. New
/// files are readable by the user only (0600) from their first byte.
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
        // A temporary file left by a crash would keep its own mode.
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(path);
        File.Move(temporary, path, overwrite: true);
    }
}
