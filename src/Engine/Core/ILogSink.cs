namespace Engine;

/// <summary>Receives every log line. Called from any thread, so sinks must be thread-safe.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
