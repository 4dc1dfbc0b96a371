namespace Engine;

public enum LogLevel
{
    /// <summary>Lines for a developer: taken only by sinks that ask for them (the program's log file with --verbose, captures).</summary>
    Debug,
    Info,
    Warning,
    Error,
}
