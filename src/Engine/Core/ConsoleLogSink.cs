namespace Engine;

/// <summary>Writes log lines from <see cref="Minimum"/> up to standard error, so standard output stays free for tools.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    private readonly object gate = new();

    public LogLevel Minimum { get; } = minimum;

    public void Write(LogEntry entry)
    {
        lock (gate)
            Console.Error.WriteLine($"{LogEntry.Tag(entry.Level)} {entry.Message}");
    }
}
