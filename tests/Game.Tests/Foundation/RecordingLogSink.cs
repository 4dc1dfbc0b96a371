/*
 * Takes over the static Log.Sink while it lives, so instances must be disposed in reverse order of
 * creation, or a finished one is put back.
 */
using Vortane;

namespace Game.Tests.Foundation;

/// <summary>Keeps the log's lines for a test and restores the previous sink on dispose.</summary>
internal sealed class RecordingLogSink : Log.ILogSink, IDisposable
{
    private readonly Log.ILogSink previous;

    public List<string> Warnings { get; } = new();
    public List<string> Errors { get; } = new();
    public Dictionary<string, int> Switches { get; } = new();

    public RecordingLogSink()
    {
        // Must be read before the next line replaces it.
        previous = Log.Sink;
        Log.Sink = this;
    }

    public void Warning(string line) => Warnings.Add(line);

    public void Error(string line) => Errors.Add(line);

    /// <summary>
    /// A category without an entry reads as 1.
    /// </summary>
    public int ReadSwitch(string key) => Switches.TryGetValue(key, out var value) ? value : 1;

    public void Dispose() => Log.Sink = previous;
}
