using System.Diagnostics.Tracing;
using System.Globalization;

namespace Bench;

/// <summary>
/// The allocated types the runtime samples (one sample about every 100 KB, on every thread) while
/// it is alive; <see cref="Print"/> lists them, largest first.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, long> bytes = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: AllocationTick
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not "GCAllocationTick_V4" and not "GCAllocationTick_V3" || e.Payload is null)
            return;
        var name = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a], CultureInfo.InvariantCulture) : 0;
        lock (bytes)
            bytes[name] = bytes.GetValueOrDefault(name) + amount;
    }

    public void Print()
    {
        lock (bytes)
        {
            foreach (var (name, amount) in bytes.OrderByDescending(p => p.Value).Take(25))
                Console.WriteLine($"{amount / 1024,10:N0} KB  {name}");
        }
    }
}
