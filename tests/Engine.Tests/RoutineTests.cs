/*
 * Checks when routines, which are iterators owned by a component, start, resume and end. A test
 * starts one on a Probe, steps the host frame by frame, and reads the routine's IsDone or the
 * shared steps list. Count writes its progress to that list, while Yield waits on a single object
 * and then ends, so IsDone tells whether the wait is over. StartRoutine runs the first step at
 * once, so output exists before the first host.Step.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Filled by Count and the local iterators. xUnit makes a new instance per test, so it starts
    /// empty.
    /// </summary>
    private readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_step_runs_at_start_and_a_null_yield_resumes_in_the_next_frame()
    {
        var probe = Probe.Create();
        probe.StartRoutine(Count(3));
        Assert.Equal(["0"], steps);
        host.Step();
        Assert.Equal(["0", "1"], steps);
        // Five frames are more than the routine needs: the first adds "2", the second "done", and
        // the others must add nothing.
        host.Step(5);
        Assert.Equal(["0", "1", "2", "done"], steps);
    }

    public static TheoryData<string, bool> WaitsAtTimeScaleZero => new()
    {
        { "scaled", false },
        { "unscaled", true },
        { "realtime", true },
    };

    [Theory]
    [MemberData(nameof(WaitsAtTimeScaleZero))]
    public void At_time_scale_zero_only_scaled_waits_stop(string kind, bool finishes)
    {
        object wait = kind switch
        {
            "scaled" => new WaitForSeconds(1f),
            "unscaled" => new WaitForUnscaledSeconds(1f),
            _ => new WaitForSecondsRealtime(1f),
        };
        // The wait lasts 1 second and the run 2, so a wait that ignores the scale has time to end,
        // while a scaled one gets no time at all.
        Time.TimeScale = 0f;
        var routine = Probe.Create().StartRoutine(Yield(wait));
        host.RunFor(2f, 0.1f);
        Assert.Equal(finishes, routine.IsDone);
    }

    [Fact]
    public void A_scaled_wait_resumes_in_the_first_frame_its_time_is_reached()
    {
        var routine = Probe.Create().StartRoutine(Yield(new WaitForSeconds(0.3f)));
        for (var frame = 1; frame <= 5; frame++)
        {
            host.Step(0.1f);
            // Frames of 0.1 reach 0.3 at the third one, which has to end the wait itself and not
            // leave it to the fourth.
            Assert.Equal(frame >= 3, routine.IsDone);
        }
    }

    [Fact]
    public void A_realtime_wait_follows_the_clock_through_a_capped_long_frame()
    {
        var real = Probe.Create().StartRoutine(Yield(new WaitForSecondsRealtime(5f)));
        var unscaled = Probe.Create().StartRoutine(Yield(new WaitForUnscaledSeconds(5f)));
        // The clock jumps 10 seconds, but the frame is stepped as 0.01. The realtime wait sees
        // more than its 5 seconds pass, while the unscaled one adds up frame times and has only
        // 0.01.
        host.ManualClock.Advance(10);
        host.Step(0.01f);
        Assert.True(real.IsDone);
        Assert.False(unscaled.IsDone);
        Assert.Equal(0.01f, Time.UnscaledDeltaTime, 4);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_and_reactivating_does_not_restart_them()
    {
        var probe = Probe.Create();
        var routine = probe.StartRoutine(Count(10));
        host.Step();
        probe.SceneObject.SetActive(false);
        // Ended by SetActive itself, with no frame in between. Switching the object on again
        // leaves the list at "1".
        Assert.True(routine.IsDone);
        probe.SceneObject.SetActive(true);
        host.Step(3);
        Assert.Equal(["0", "1"], steps);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routines()
    {
        var probe = Probe.Create();
        var routine = probe.StartRoutine(Count(10));
        // Only the object's active state ends routines; the component's Enabled flag does not.
        probe.Enabled = false;
        host.Step();
        Assert.False(routine.IsDone);
        Assert.Equal(["0", "1"], steps);
    }

    [Fact]
    public void Destroying_the_object_ends_its_routines()
    {
        var probe = Probe.Create();
        var routine = probe.StartRoutine(Count(10));
        SceneObject.Destroy(probe.SceneObject);
        // Destroy comes before the frame, so the routine must not take another step in it: the
        // list stays at "0".
        host.Step();
        Assert.True(routine.IsDone);
        Assert.Equal(["0"], steps);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_does_not_start()
    {
        var probe = Probe.Create();
        probe.SceneObject.SetActive(false);
        using var capture = Log.Capture();
        var routine = probe.StartRoutine(Count(1));
        // The caller still gets a routine object, already done, and not null. The iterator's body
        // has not run at all.
        Assert.True(routine.IsDone);
        Assert.Empty(steps);
        Assert.True(capture.Contains(LogLevel.Warning, "not started"));
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_its_parent_goes_on()
    {
        Probe.Create().StartRoutine(Parent());
        // Yielding an iterator runs its first step at once, within the same StartRoutine call.
        Assert.Equal(["parent", "child 0"], steps);
        host.Step();
        // The child ends and the parent goes on in the same frame; handing back costs no extra
        // one.
        Assert.Equal(["parent", "child 0", "child 1", "parent again"], steps);

        IEnumerator Parent()
        {
            steps.Add("parent");
            yield return Child();
            steps.Add("parent again");
        }

        IEnumerator Child()
        {
            steps.Add("child 0");
            yield return null;
            steps.Add("child 1");
        }
    }

    [Fact]
    public void Stopping_a_parent_stops_the_nested_routine_it_started()
    {
        var probe = Probe.Create();
        // The parent's only step yields Count, so "0" is written at the start. After Stop neither
        // of them may add more.
        var parent = probe.StartRoutine(Yield(Count(10)));
        parent.Stop();
        host.Step(3);
        Assert.Equal(["0"], steps);
    }

    [Fact]
    public void A_waitable_object_holds_the_routine_until_it_completes()
    {
        var job = new Job();
        var routine = Probe.Create().StartRoutine(Yield(job));
        host.Step(3);
        Assert.False(routine.IsDone);
        // Nothing tells the routine about this change; it is noticed when the next frame looks at
        // IsCompleted.
        job.IsCompleted = true;
        host.Step();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Predicate_waits_resume_when_the_condition_turns()
    {
        var open = false;
        var until = Probe.Create().StartRoutine(Yield(new WaitUntil(() => open)));
        // The opposite condition, so both waits end on the same change of open.
        var whileClosed = Probe.Create().StartRoutine(Yield(new WaitWhile(() => !open)));
        host.Step(2);
        Assert.False(until.IsDone || whileClosed.IsDone);
        open = true;
        host.Step();
        Assert.True(until.IsDone && whileClosed.IsDone);
    }

    [Fact]
    public void End_of_frame_resumes_after_drawing_in_the_same_frame()
    {
        var drawnBefore = -1;
        Probe.Create().StartRoutine(AfterDraw());
        host.Step();
        // The first frame resumes the null yield, draws, and then resumes the end-of-frame wait,
        // so one frame has been drawn. Resuming before the drawing would give 0, and not resuming
        // in this frame would leave -1.
        Assert.Equal(1, drawnBefore);

        IEnumerator AfterDraw()
        {
            yield return null;
            yield return WaitForEndOfFrame.Instance;
            drawnBefore = host.Recorder.FramesDrawn;
        }
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_and_all_at_once()
    {
        var probe = Probe.Create();
        var byHandle = probe.StartRoutine(Count(10));
        // Started by method name, which is also the name that IsRunning and StopRoutine look for.
        // The next one is given a name of its own.
        var byName = probe.StartRoutine(nameof(Probe.Named));
        var other = probe.StartRoutine(Count(10), "other");
        probe.StopRoutine(byHandle);
        Assert.True(byHandle.IsDone);
        // Stopping one routine by its handle leaves the others on the same component running.
        Assert.True(probe.IsRunning(nameof(Probe.Named)));
        probe.StopRoutine(nameof(Probe.Named));
        Assert.True(byName.IsDone);
        Assert.False(other.IsDone);
        probe.StopAllRoutines();
        Assert.True(other.IsDone);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended()
    {
        using var capture = Log.Capture();
        var routine = Probe.Create().StartRoutine(Throwing());
        // The exception must not come out of Step; it ends only the routine that threw it.
        host.Step();
        Assert.True(routine.IsDone);
        Assert.True(capture.Contains(LogLevel.Error, "bad step"));

        static IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
    }

    [Fact]
    public void Delayed_calls_run_once_on_scaled_time_unless_cancelled()
    {
        var probe = Probe.Create();
        var calls = 0;
        probe.Invoke(() => calls++, 0.25f);
        // Adds 100 so that a cancelled call that still ran could not be mistaken for the other
        // one.
        var cancelled = probe.Invoke(() => calls += 100, 0.25f);
        cancelled.Stop();
        for (var frame = 1; frame <= 4; frame++)
        {
            host.Step(0.1f);
            // The delay of 0.25 is passed at the third frame, at 0.3 and not at 0.2. The fourth
            // frame shows that the call does not repeat.
            Assert.Equal(frame >= 3 ? 1 : 0, calls);
        }
        probe.Invoke(() => calls++, 0.1f);
        probe.CancelInvoke();
        // The frame of 0.2 is longer than the delay of 0.1, so only the cancelling can keep the
        // count at 1.
        host.Step(1, 0.2f);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Writes one number per frame, then "done" in the frame after the last number. The parameter
    /// hides the field of the same name, so the list is reached through this.
    /// </summary>
    private IEnumerator Count(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            this.steps.Add(i.ToString());
            yield return null;
        }
        this.steps.Add("done");
    }

    /// <summary>
    /// Wraps a wait object, or another iterator, in a routine that is done as soon as that is over.
    /// </summary>
    private static IEnumerator Yield(object wait)
    {
        yield return wait;
    }

    /// <summary>
    /// A wait that the test completes by hand, to separate the routine's polling from time and
    /// frame counts.
    /// </summary>
    private sealed class Job : IWaitable
    {
        public bool IsCompleted { get; set; }
    }
}
