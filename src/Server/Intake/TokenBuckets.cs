using System.Collections.Concurrent;
using System.Diagnostics;

namespace Server.Intake;

/// <summary>
/// One token bucket per limit and caller, refilled on the monotonic clock. Callers are accounts,
/// addresses and what a sign-in names; a bucket that has filled up again is the same as none, so past
/// <see cref="PruneAbove"/> buckets those are forgotten, and the number held stays near the callers
/// active in the last burst's refill time.
/// </summary>
internal sealed class TokenBuckets
{
    public const int PruneAbove = 10_000;

    private readonly ConcurrentDictionary<(IntakeLimit Limit, string Caller), Bucket> buckets = new();
    private int takes;

    /// <summary>Takes one token; false when the caller has none left (answer 429).</summary>
    public bool TryTake(IntakeLimit limit, string caller, out TimeSpan retryAfter)
    {
        if (Interlocked.Increment(ref takes) % 1024 == 0 && buckets.Count > PruneAbove)
            Prune();
        return buckets.GetOrAdd((limit, caller), _ => new Bucket(limit.Burst)).TryTake(limit, out retryAfter);
    }

    private void Prune()
    {
        foreach (var entry in buckets)
            if (entry.Value.IsFull(entry.Key.Limit))
                buckets.TryRemove(entry);
    }

    private sealed class Bucket(double tokens)
    {
        private long last = Stopwatch.GetTimestamp();

        public bool TryTake(IntakeLimit limit, out TimeSpan retryAfter)
        {
            lock (this)
            {
                var now = Stopwatch.GetTimestamp();
                tokens = Math.Min(limit.Burst, tokens + (Stopwatch.GetElapsedTime(last, now).TotalSeconds * limit.PerSecond));
                last = now;
                if (tokens >= 1)
                {
                    tokens -= 1;
                    retryAfter = TimeSpan.Zero;
                    return true;
                }
                retryAfter = TimeSpan.FromSeconds((1 - tokens) / limit.PerSecond);
                return false;
            }
        }

        public bool IsFull(IntakeLimit limit)
        {
            lock (this)
                return tokens + (Stopwatch.GetElapsedTime(last).TotalSeconds * limit.PerSecond) >= limit.Burst;
        }
    }
}
