/*
 * Bridges the Microsoft logging interfaces to the engine's log. Every category gets the same
 * stateless writer, which drops the category, event id and scopes, maps the level and passes on
 * the formatted text.
 */
using Engine;
using Microsoft.Extensions.Logging;
using EngineLevel = Engine.LogLevel;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Desktop;

/// <summary>The embedded service's log lines, written into the game's log.</summary>
internal sealed class ServiceLog : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => Writer.Instance;

    public void Dispose()
    {
    }

    private sealed class Writer : ILogger
    {
        public static readonly Writer Instance = new();

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Must come before the mapping: None ranks above Critical, so it would otherwise be
            // written as an error.
            if (!IsEnabled(logLevel))
                return;
            // Critical joins Error, while Trace and Debug are raised to Info.
            var level = logLevel switch
            {
                >= LogLevel.Error => EngineLevel.Error,
                LogLevel.Warning => EngineLevel.Warning,
                _ => EngineLevel.Info,
            };
            var message = formatter(state, exception);
            // The exception is appended in full because formatters commonly leave it out of the
            // message.
            Engine.Log.Write(level, exception is null ? message : $"{message}: {exception}");
        }
    }
}
