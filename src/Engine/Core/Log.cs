namespace Engine;

/// <summary>The engine's log: info, warning and error lines sent to every attached sink.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static ILogSink[] sinks = [new ConsoleLogSink()];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception exception) => Write(LogLevel.Error, $"{message}: {exception}");

    /// <summary>Whether a line of the level reaches any sink: a line that is costly to make is made only then.</summary>
    public static bool IsOn(LogLevel level)
    {
        foreach (var sink in Volatile.Read(ref sinks))
        {
            if (level >= sink.Minimum)
                return true;
        }
        return false;
    }

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        foreach (var sink in Volatile.Read(ref sinks))
        {
            if (level >= sink.Minimum)
                sink.Write(entry);
        }
    }

    /// <summary>Starts keeping lines until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }

    /// <summary>Puts <paramref name="replacement"/> in place of every attached sink.</summary>
    public static void UseSinks(params ILogSink[] replacement)
    {
        lock (gate)
            sinks = [.. replacement];
    }

    public static void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks = sinks.Where(s => s != sink).ToArray();
    }
}
