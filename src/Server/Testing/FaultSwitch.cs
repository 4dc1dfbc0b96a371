using System.Collections.Concurrent;

namespace Server.Testing;

/// <summary>
/// For tests only: answers a chosen call (method and path) with a chosen failure instead of serving it.
/// Reachable only in-process, and only when the service was started with faults allowed.
/// </summary>
public sealed class FaultSwitch
{
    private readonly ConcurrentDictionary<string, Fault> faults = new(StringComparer.Ordinal);

    /// <summary>Makes the next <paramref name="times"/> calls of <paramref name="method"/> <paramref name="path"/> fail.</summary>
    public void Answer(string method, string path, int status, string errorCode, string message, int times = int.MaxValue) =>
        faults[Key(method, path)] = new Fault(status, errorCode, message, times);

    /// <summary>How long every call waits before it is served (zero: none).</summary>
    public TimeSpan Delay { get; set; }

    public void Clear()
    {
        faults.Clear();
        Delay = TimeSpan.Zero;
    }

    internal Fault? Take(string method, string path)
    {
        var key = Key(method, path);
        while (faults.TryGetValue(key, out var fault))
        {
            var left = fault with { Remaining = fault.Remaining - 1 };
            var replaced = left.Remaining <= 0 ? faults.TryRemove(new KeyValuePair<string, Fault>(key, fault)) : faults.TryUpdate(key, left, fault);
            if (replaced)
                return fault;
        }
        return null;
    }

    private static string Key(string method, string path) => method.ToUpperInvariant() + " " + path;

    internal sealed record Fault(int Status, string ErrorCode, string Message, int Remaining);
}
