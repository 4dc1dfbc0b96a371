using Engine;

namespace Desktop;

/// <summary>
/// The desktop program's log: every line into a new file of the data folder's "logs" folder (the
/// newest few kept; developers' lines too when asked to be verbose), and on the console only errors,
/// or every line from info up when asked to be verbose.
/// </summary>
internal static class ProgramLog
{
    public const string FolderName = "logs";
    public const int Kept = 5;

    /// <summary>Attaches the sinks and names the file once on the console; none when the folder cannot be written.</summary>
    public static FileLogSink? Start(string dataFolder, bool verbose)
    {
        var console = new ConsoleLogSink(verbose ? LogLevel.Info : LogLevel.Error);
        try
        {
            var file = FileLogSink.Open(Path.Combine(dataFolder, FolderName), "vortane", Kept, verbose ? LogLevel.Debug : LogLevel.Info);
            Log.UseSinks(file, console);
            Console.Error.WriteLine($"Log: {file.Path}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.UseSinks(new ConsoleLogSink(verbose ? LogLevel.Info : LogLevel.Warning));
            Log.Warning($"[Desktop] No log file in {dataFolder}: {e.Message}");
            return null;
        }
    }
}
