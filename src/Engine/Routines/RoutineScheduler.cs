namespace Engine;

/// <summary>Every running routine, in start order, resumed by the frame loop.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> running = [];

    public static int Count => running.Count;

    public static void Add(Routine routine) => running.Add(routine);

    /// <summary>
    /// Resumes the routines whose wait is over. Routines started during the pass are not looked at
    /// until the next one: their first step already ran when they started.
    /// </summary>
    public static void Resume(FramePhase phase)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.Owner.DestroyPending)
                continue;
            routine.TryResume(phase);
        }
        running.RemoveAll(r => r.IsDone);
    }

    public static void Clear() => running.Clear();
}
