using System.Globalization;

namespace Engine;

/// <summary>
/// Writes every log line, with its time, to a new file of a log folder; each line is flushed, so the
/// file holds everything up to a crash. Opening one keeps only the newest few files of the folder.
/// The folder and its files are readable by the user only (0700 and 0600), as the data folder is.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter writer;

    private FileLogSink(string path, StreamWriter writer, LogLevel minimum)
    {
        Path = path;
        this.writer = writer;
        Minimum = minimum;
    }

    public string Path { get; }

    public LogLevel Minimum { get; }

    /// <summary>
    /// Starts "{prefix}-{time}-{process}.log" in <paramref name="folder"/> (made if missing) and deletes
    /// the oldest of the folder's "{prefix}-*.log" files until <paramref name="keep"/> remain; lines from
    /// <paramref name="minimum"/> up go in.
    /// </summary>
    public static FileLogSink Open(string folder, string prefix, int keep, LogLevel minimum = LogLevel.Info)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        OwnerOnlyFolder(folder);
        var name = string.Create(CultureInfo.InvariantCulture, $"{prefix}-{DeviceClock.UtcNow:yyyyMMdd-HHmmss}-{Environment.ProcessId}.log");
        var path = System.IO.Path.Combine(folder, name);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.ReadWrite | FileShare.Delete };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(path, options);
        var sink = new FileLogSink(path, new StreamWriter(stream) { AutoFlush = true }, minimum);
        Prune(folder, prefix, keep, path);
        return sink;
    }

    public void Write(LogEntry entry)
    {
        var time = DeviceClock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (gate)
        {
            try
            {
                writer.WriteLine($"{time} {LogEntry.Tag(entry.Level)} {entry.Message}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk or a closed file must not stop the program; the console still gets errors.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }

    /// <summary>Makes the folder the user's only; one an older version made open to others is closed.</summary>
    private static void OwnerOnlyFolder(string folder)
    {
        Storage.CreateOwnerOnlyFolder(folder);
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        if (File.GetUnixFileMode(folder) != OwnerOnly)
            File.SetUnixFileMode(folder, OwnerOnly);
    }

    private static void Prune(string folder, string prefix, int keep, string current)
    {
        // Names start with the time, so the name order is the age order.
        var older = Directory.GetFiles(folder, prefix + "-*.log")
            .Where(p => p != current)
            .OrderByDescending(p => System.IO.Path.GetFileName(p), StringComparer.Ordinal)
            .Skip(keep - 1);
        foreach (var file in older)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another run may still hold it open; it goes next time.
            }
        }
    }
}
