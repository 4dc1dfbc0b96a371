/*
 * Moves a track's current entry forward in time, switches to the queued entry or empties the track
 * when its time comes, and queues a notice for what happens on the way. UpdateTrack drives this
 * through Advance, SetCurrent and RemoveCurrent, which only enqueue. Deliver drains the queue
 * afterwards and Notify calls the listeners, so code that changes a track must end in Deliver for
 * callbacks to go out.
 */
namespace Engine.Skeletal;

// Moving entries along their tracks and handing out the callbacks they cause.
public sealed partial class AnimationState
{
    private void UpdateTrack(int trackIndex, TrackEntry entry, float delta)
    {
        if (entry.MixingFrom is { } from)
        {
            // The outgoing entry's time moves without Advance, so it keeps posing during the fade
            // but queues no more events or completions.
            from.TrackTime += delta * from.TimeScale;
            entry.MixTime += delta;
            if (entry.MixTime >= entry.MixDuration)
                entry.MixingFrom = null;
        }
        var step = delta * entry.TimeScale;
        if (entry.Delay > 0f)
        {
            entry.Delay -= step;
            if (entry.Delay > 0f)
                return;
            // Delay is now zero or negative, and its negation is the time left to play: a delay of
            // 0.1 and a step of 0.25 leave -0.15, so the entry plays 0.15.
            step = -entry.Delay;
            entry.Delay = 0f;
        }
        Advance(entry, step);
        if (entry.Next is { } next)
        {
            if (entry.TrackTime < next.Delay)
                return;
            // Time past the switch belongs to the next entry, in its own pace.
            var overshoot = entry.TimeScale > 0f ? (entry.TrackTime - next.Delay) / entry.TimeScale * next.TimeScale : 0f;
            entry.Next = null;
            // This delay was measured in the previous entry's track time; left above zero, it
            // would make Apply skip the entry and the next update count it down again.
            next.Delay = 0f;
            SetCurrent(trackIndex, next);
            Advance(next, overshoot);
        }
        else if (entry.TrackTime >= entry.TrackEnd)
        {
            RemoveCurrent(trackIndex);
        }
    }

    /// <summary>Moves an entry's time, noting the events it passes and the ends it reaches.</summary>
    private void Advance(TrackEntry entry, float step)
    {
        // Event collection excludes its start time, so the first advance starts from -1 to include
        // events keyed at 0.
        var from = entry.HasPlayed ? entry.TrackTime : -1f;
        var to = entry.TrackTime + MathF.Max(0f, step);
        entry.HasPlayed = true;
        entry.TrackTime = to;
        scratchEvents.Clear();
        entry.Animation.CollectEvents(from, to, entry.Loop, scratchEvents);
        foreach (var keyed in scratchEvents)
            notices.Enqueue(new TrackNotice(TrackNoticeKind.Event, entry, keyed));
        var completions = entry.Animation.CountCompletions(from, to, entry.Loop);
        for (var i = 0; i < completions; i++)
            notices.Enqueue(new TrackNotice(TrackNoticeKind.Complete, entry));
    }

    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex)
            tracks.Add(null);
        var current = tracks[trackIndex];
        if (current is not null)
        {
            if (entry.MixDuration > 0f)
            {
                // Cutting the older fade keeps a single outgoing entry behind the new one.
                current.MixingFrom = null;
                entry.MixingFrom = current;
            }
            Leave(current);
        }
        tracks[trackIndex] = entry;
        notices.Enqueue(new TrackNotice(TrackNoticeKind.Start, entry));
    }

    private void RemoveCurrent(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null)
            return;
        // The position stays in the list as null, so the other tracks keep their numbers.
        tracks[trackIndex] = null;
        current.Next = null;
        current.MixingFrom = null;
        Leave(current);
    }

    /// <summary>
    /// Notes the slots this entry's timelines may have switched, so the next Apply restores their
    /// setup attachments before the tracks pose again.
    /// </summary>
    private void Leave(TrackEntry entry)
    {
        foreach (var timeline in entry.Animation.Timelines)
        {
            if (timeline is AttachmentTimeline attachments)
                attachmentsToRestore.Add(attachments.SlotIndex);
        }
        notices.Enqueue(new TrackNotice(TrackNoticeKind.End, entry));
    }

    private void Deliver()
    {
        // A listener that sets an animation queues more notices; the outer pass delivers them.
        if (delivering)
            return;
        delivering = true;
        try
        {
            while (notices.TryDequeue(out var notice))
                Notify(notice);
        }
        finally
        {
            delivering = false;
        }
    }

    private void Notify(TrackNotice notice)
    {
        var entry = notice.Entry;
        // Caught per notice, so a listener that throws does not keep later notices from being
        // delivered.
        try
        {
            switch (notice.Kind)
            {
                case TrackNoticeKind.Start:
                    entry.RaiseStart();
                    Start?.Invoke(entry);
                    break;
                case TrackNoticeKind.End:
                    entry.RaiseEnd();
                    End?.Invoke(entry);
                    break;
                case TrackNoticeKind.Complete:
                    entry.RaiseComplete();
                    Complete?.Invoke(entry);
                    break;
                case TrackNoticeKind.Event:
                    entry.RaiseEvent(notice.Event!);
                    Event?.Invoke(entry, notice.Event!);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"[AnimationState] {notice.Kind} listener of '{entry.Animation.Name}' failed", e);
        }
    }
}
