using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Hands work from other threads to the frame loop. Queued actions run once per frame, in the order
/// they were queued; an action queued while the queue is being run waits for the next frame.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == mainThreadId;

    public static int PendingCount => queue.Count;

    /// <summary>Queues an action for the frame loop; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    internal static void BindToCurrentThread() => mainThreadId = Environment.CurrentManagedThreadId;

    internal static void RunPending()
    {
        for (var count = queue.Count; count > 0 && queue.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error("[MainThread] Queued work failed", e);
            }
        }
    }

    internal static void Clear() => queue.Clear();
}
