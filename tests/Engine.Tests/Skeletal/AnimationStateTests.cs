/*
 * Drives animation tracks through a HeadlessHost frame by frame and checks the track times,
 * listener calls and bone poses that come out. The constructor puts a SkeletonAnimation on a scene
 * object and loads the robot from TestModels, whose key times the expected numbers are worked
 * from. The tests then set or queue entries, hook listeners, step the host and read the results.
 * xUnit makes a new instance for each test case, so a host and its model are not shared between
 * cases.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class AnimationStateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is there before the scene
    /// object is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly SkeletonAnimation model;

    public AnimationStateTests()
    {
        model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Initialize(TestModels.Read());
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(1.4f)]
    public void An_event_fires_once_per_loop_in_the_frame_its_key_is_passed(float timeScale)
    {
        // The swing lasts 1 s and holds its event key at 0.4 s, with the values 3, 0.5 and strike.
        var entry = model.AnimationState.SetAnimation(0, "swing", true);
        entry.TimeScale = timeScale;
        var firedAt = new List<float>();
        var values = new List<(int, float, string)>();
        entry.Event += (e, keyed) =>
        {
            firedAt.Add(e.AnimationTime);
            values.Add((keyed.Int, keyed.Float, keyed.String));
        };
        const float delta = 1f / 60f;
        host.RunFor(5f, delta);

        // The key is passed at 0.4, 1.4, 2.4 and so on. At scale 1 the track ends near 5, giving
        // floor(4.6) + 1 = 5 firings; at 1.4 it ends near 7, giving floor(6.6) + 1 = 7.
        var loops = (int)MathF.Floor((entry.TrackTime - 0.4f) / 1f) + 1;
        Assert.Equal(loops, firedAt.Count);
        // Fired in the first frame at or past the key: never early, never a frame late.
        Assert.All(firedAt, at => Assert.InRange(at, 0.4f - 1e-4f, 0.4f + (delta * timeScale) + 1e-4f));
        Assert.All(values, v => Assert.Equal((3, 0.5f, "strike"), v));
    }

    [Fact]
    public void At_time_scale_zero_no_event_fires_and_nothing_completes()
    {
        var entry = model.AnimationState.SetAnimation(0, "swing", true);
        // A zero scale holds the track at 0, so three seconds of frames reach neither the key at
        // 0.4 nor the loop end at 1.
        entry.TimeScale = 0f;
        var calls = 0;
        entry.Event += (_, _) => calls++;
        entry.Complete += _ => calls++;
        host.RunFor(3f);
        Assert.Equal(0, calls);
        Assert.Equal(0f, entry.TrackTime);
    }

    [Fact]
    public void Completion_fires_at_every_loop_and_once_for_a_single_play()
    {
        var looped = model.AnimationState.SetAnimation(0, "swing", true);
        // The second entry goes on track 1, so both play at once and neither replaces the other.
        var once = model.AnimationState.SetAnimation(1, "idle", false);
        var loopedCompletions = 0;
        var onceCompletions = 0;
        looped.Complete += _ => loopedCompletions++;
        once.Complete += _ => onceCompletions++;
        // Eighths of a second add up exactly, so the loop ends fall on known frames.
        for (var frame = 1; frame <= 28; frame++)
        {
            host.Step(0.125f);
            // Integer division counts the whole seconds passed: frame 7 gives 0, frame 8 gives 1
            // and frame 28, at 3.5 s, gives 3.
            Assert.Equal(frame / 8, loopedCompletions);
        }
        Assert.Equal(3, loopedCompletions);
        // The idle lasts 0.5 s and ends at frame 4; the 24 frames after that must not complete it
        // again.
        Assert.Equal(1, onceCompletions);
        Assert.True(once.IsComplete);
    }

    [Fact]
    public void A_removed_listener_is_not_called_again()
    {
        var entry = model.AnimationState.SetAnimation(0, "swing", true);
        var calls = 0;
        // A named local function lets the same delegate be removed later; a second lambda with the
        // same text would not match the first.
        void OnComplete(TrackEntry _) => calls++;
        entry.Complete += OnComplete;
        // This run crosses the loop end at 1 s once. The next one crosses those at 2 s and 3 s,
        // which would raise the count to 3 if the listener were still attached.
        host.RunFor(1.05f, 0.05f);
        entry.Complete -= OnComplete;
        host.RunFor(2f, 0.05f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_added_animation_starts_when_the_current_one_ends()
    {
        var state = model.AnimationState;
        var swing = state.SetAnimation(0, "swing", false);
        // A delay of 0 after a single play means waiting for its end, here 1 s, and not starting
        // at once.
        var idle = state.AddAnimation(0, "idle", true, 0f);
        var log = new List<string>();
        swing.End += _ => log.Add($"end swing {swing.TrackTime:0.00}");
        idle.Start += _ => log.Add("start idle");
        for (var frame = 1; frame <= 12; frame++)
        {
            host.Step(0.1f);
            // Ten steps of 0.1 s reach the end of the swing, so the switch shows in frame 10
            // itself and no frame passes without a current entry.
            Assert.Same(frame < 10 ? swing : idle, state.GetCurrent(0));
        }
        // The order matters as well as the content: the old entry ends, with its time at the full
        // second, before the new one starts.
        Assert.Equal(["end swing 1.00", "start idle"], log);
        Assert.Equal(0.2f, idle.TrackTime, 3);
    }

    [Fact]
    public void A_positive_delay_counts_on_the_previous_entry_and_time_past_the_switch_carries_over()
    {
        var state = model.AnimationState;
        state.SetAnimation(0, "swing", true);
        // The 0.25 s is measured on the track time of the swing, so a looping entry that has no
        // final end can still be followed.
        var idle = state.AddAnimation(0, "idle", false, 0.25f);
        host.Step(0.2f);
        Assert.NotSame(idle, state.GetCurrent(0));
        host.Step(0.2f);
        Assert.Same(idle, state.GetCurrent(0));
        // The second step brings the swing to 0.4 s, which is 0.15 s past the switch at 0.25; the
        // idle starts with that remainder, not at 0.
        Assert.Equal(0.15f, idle.TrackTime, 3);
    }

    [Fact]
    public void Setting_an_animation_ends_the_current_one_and_drops_what_was_queued()
    {
        var state = model.AnimationState;
        var first = state.SetAnimation(0, "swing", true);
        var queued = state.AddAnimation(0, "idle", true, 0f);
        var ended = new List<TrackEntry>();
        // A listener on the state hears entries from the whole state, so an End raised for the
        // queued entry would show up in this list too.
        state.End += ended.Add;
        var started = 0;
        queued.Start += _ => started++;
        var replacement = state.SetAnimation(0, "idle", false);
        host.RunFor(3f);
        // Only the entry that was playing ends. The dropped one never started, so it raises
        // neither Start nor End, and the replacement stays current after its 0.5 s because nothing
        // is queued behind it.
        Assert.Equal([first], ended);
        Assert.Equal(0, started);
        Assert.Same(replacement, state.GetCurrent(0));
    }

    [Fact]
    public void Clearing_tracks_ends_every_entry_and_keeps_the_pose()
    {
        var state = model.AnimationState;
        state.SetAnimation(0, "swing", true);
        host.RunFor(0.5f, 0.05f);
        // Taken near the peak of the swing at 0.5 s, while the track still drives the arm.
        var angle = model.Skeleton.FindBone("arm")!.Rotation;
        var ended = 0;
        state.End += _ => ended++;
        state.ClearTracks();
        host.Step();
        Assert.Equal(1, ended);
        Assert.Null(state.GetCurrent(0));
        // With no track left, the arm stands at its setup rotation of 0 after the next step. The
        // last assertion shows that it was turned before, so this zero is a real change.
        Assert.Equal(0f, model.Skeleton.FindBone("arm")!.Rotation);
        Assert.NotEqual(0f, angle);
    }

    [Fact]
    public void A_mix_blends_from_the_old_pose_into_the_new_one()
    {
        var state = model.AnimationState;
        // The mix time belongs to this ordered pair of names and is picked up by the later
        // SetAnimation call as MixDuration.
        state.Data.SetMix("swing", "pose", 0.4f);
        state.SetAnimation(0, "swing", true);
        // Two steps of 0.25 s land on the 0.5 s key, where the arm is at 90 degrees.
        host.Step(2, 0.25f);
        Assert.Equal(90f, model.Skeleton.FindBone("arm")!.Rotation, 2);
        var pose = state.SetAnimation(0, "pose", true);
        Assert.Equal(0.4f, pose.MixDuration);
        // Only a fortieth of the 0.4 s mix has passed, so the arm must still be close to 90; a
        // hard cut would already show 0.
        host.Step(0.01f);
        var early = model.Skeleton.FindBone("arm")!.Rotation;
        host.RunFor(0.5f, 0.05f);
        Assert.InRange(early, 80f, 90f);
        // The pose animation has no keys, so the arm blends towards its setup rotation. After 0.51
        // s the mix is over and the old entry is let go.
        Assert.Equal(0f, model.Skeleton.FindBone("arm")!.Rotation, 2);
        Assert.Null(pose.MixingFrom);
    }

    [Fact]
    public void Switching_animations_gives_back_the_setup_colours_and_pictures_the_old_one_changed()
    {
        var data = TestModels.Read("""
            model robot
            bone root - 0 0
            slot eye root open
            skin default
              circle eye open 0 0 2 #ffffff
              circle eye shut 0 0 1 #000000
            anim blink 1
              color eye 0:#ff0000ff 1:#ff0000ff
              attach eye 0:shut
            anim stand 1
            """);
        // Initialising again swaps the robot for this model, so the animation state and the slot
        // are read from the component afterwards.
        model.Initialize(data);
        model.AnimationState.SetAnimation(0, "blink", true);
        host.Step(0.1f);
        var eye = model.Skeleton.FindSlot("eye")!;
        Assert.Equal(("shut", new Color(255, 0, 0)), (eye.Attachment!.Name, eye.Color));
        model.AnimationState.SetAnimation(0, "stand", true);
        host.Step(0.1f);
        // The stand animation keys nothing, so the open picture and white can only come from the
        // setup pose being restored when blink is replaced.
        Assert.Equal(("open", Color.White), (eye.Attachment!.Name, eye.Color));
    }

    [Fact]
    public void The_state_time_scale_and_the_component_time_scale_multiply()
    {
        var entry = model.AnimationState.SetAnimation(0, "swing", true);
        model.AnimationState.TimeScale = 2f;
        model.TimeScale = 0.5f;
        entry.TimeScale = 3f;
        host.Step(0.1f);
        // 0.1 s x 2 x 0.5 x 3 = 0.3 s. The three factors differ, so leaving one out changes the
        // result.
        Assert.Equal(0.3f, entry.TrackTime, 4);
    }

    [Fact]
    public void A_listener_that_sets_an_animation_is_obeyed_and_a_failing_one_is_logged()
    {
        var state = model.AnimationState;
        var swing = state.SetAnimation(0, "swing", false);
        // The listener changes the track while that track is being updated, and its choice must
        // still be current after the run.
        swing.Complete += _ => state.SetAnimation(0, "idle", true);
        // This throws at 0.4 s, well before the completion at 1 s, so reaching idle also proves
        // that playback went on after the exception.
        swing.Event += (_, _) => throw new InvalidOperationException("boom");
        using var capture = Log.Capture();
        host.RunFor(1.1f, 0.1f);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        Assert.True(capture.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void An_unknown_animation_name_is_refused_with_its_name()
    {
        var error = Assert.Throws<ArgumentException>(() => model.AnimationState.SetAnimation(0, "dance", true));
        Assert.Contains("dance", error.Message);
    }
}
