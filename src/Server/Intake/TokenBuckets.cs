using System.Collections.Concurrent;
using System.Diagnostics;

namespace Server.Intake;

/// <summary>
/// One token bucket per limit and caller, refilled on the monotonic clock. Callers are accounts and
/// addresses, so the number of buckets is bounded by what the service already holds.
/// </summary>
internal sealed class TokenBuckets
{
    private readonly ConcurrentDictionary<(IntakeLimit Limit, string Caller), Bucket> buckets = new();

    /// <summary>Takes one token; false when the caller has none left (answer 429).</summary>
    public bool TryTake(IntakeLimit limit, string caller, out TimeSpan retryAfter) =>
        buckets.GetOrAdd((limit, caller), _ => new Bucket(limit.Burst)).TryTake(limit, out retryAfter);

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
    }
}
