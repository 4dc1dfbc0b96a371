namespace Engine;

/// <summary>Receives every log line. Called from any thread, so sinks must be thread-safe.</summary>
public interface ILogSink
{
    /// <summary>The lowest level the sink takes; lines below it are not even made.</summary>
    LogLevel Minimum => LogLevel.Debug;

    void Write(LogEntry entry);
}
