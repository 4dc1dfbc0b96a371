/*
 * Steps blinking, scaling, moving, shaking and rotating components through fixed 0.1 second frames
 * and compares their values with hand-computed ones. A test creates a component on a new scene
 * object, sets its fields, advances the host and reads the sprite alpha or the transform. Blinker
 * sets up the blinking component for the first four tests. The host belongs to one test and is
 * disposed after it.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Widgets;

namespace Game.Tests.UI;

public sealed class AnimationWidgetTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adding the component to an active object enables it before its fields are set. The switch
    /// off and on at the end enables it again with the delay, sync group and isAuto in place.
    /// </summary>
    private static AutoAlphaAnimte Blinker(bool noDelay, float delay = 0f, int group = -1, bool active = true)
    {
        var sceneObject = new SceneObject("blink");
        sceneObject.SetActive(active);
        sceneObject.AddComponent<UISprite>();
        var blink = sceneObject.AddComponent<AutoAlphaAnimte>();
        blink.AnimationTIme = 0.5f;
        blink.isNoDelay = noDelay;
        blink.DelayTime = delay;
        blink.syncGroup = group;
        blink.isAuto = true;
        if (active)
        {
            sceneObject.SetActive(false);
            sceneObject.SetActive(true);
        }
        return blink;
    }

    private static float Alpha(AutoAlphaAnimte blink) => blink.SceneObject.GetComponent<UISprite>()!.Alpha;

    /// <summary>
    /// A blink lasts 0.5 s, so the first frame gives 0.1 / 0.5 = 0.2 and the fifth gives 1. The
    /// sixth is at 0.2 again, which leaves no idle frame between blinks.
    /// </summary>
    [Fact]
    public void Without_a_delay_the_first_blink_starts_at_once_and_blinks_follow_back_to_back()
    {
        var blink = Blinker(noDelay: true);
        var alphas = new List<float>();
        for (var i = 0; i < 11; i++)
        {
            host.Step(Frame);
            alphas.Add(Alpha(blink));
        }

        Assert.Equal(0.2f, alphas[0], 1);
        Assert.Equal(1f, alphas[4], 1);
        Assert.Equal(0.2f, alphas[5], 1);
        Assert.True(blink.IsPlaying);
    }

    [Fact]
    public void With_a_delay_each_blink_waits_first_and_once_mode_stops_after_one()
    {
        // The delay takes three frames, during which alpha stays 0. Two more frames give 0.2 / 0.5
        // = 0.4. The last five go past the end at 0.8 s, where the blink stops with alpha at 1.
        var blink = Blinker(noDelay: false, delay: 0.3f);
        blink.m_playMode = AutoAlphaAnimte.PlayMode.Once;

        host.Step(3, Frame);
        Assert.Equal(0f, Alpha(blink));
        host.Step(2, Frame);
        Assert.Equal(0.4f, Alpha(blink), 1);
        host.Step(5, Frame);

        Assert.False(blink.IsPlaying);
        Assert.Equal(1f, Alpha(blink));
    }

    [Fact]
    public void A_later_member_of_a_sync_group_blinks_in_step_with_the_first_until_that_one_leaves()
    {
        // Two seconds per blink keeps the four frames of this test inside one blink, so the alphas
        // are compared without a wrap to the start.
        var first = Blinker(noDelay: true, group: 3);
        first.AnimationTIme = 2f;
        host.Step(2, Frame);
        var second = Blinker(noDelay: true, group: 3);
        second.AnimationTIme = 2f;
        host.Step(Frame);
        Assert.Equal(Alpha(first), Alpha(second), 2);
        Assert.Same(first, second.syncObj);

        // Once the first one is inactive, the second becomes its own lead. Its timer goes on from
        // the shared value by one frame, so the blink neither jumps nor restarts.
        first.SceneObject.SetActive(false);
        var before = second.animationTimer;
        host.Step(Frame);

        Assert.Same(second, second.syncObj);
        Assert.Equal(before + Frame, second.animationTimer, 3);
    }

    [Fact]
    public void Play_on_a_playing_blinker_changes_nothing_and_stop_restores_the_colour()
    {
        // Two frames in, the blink is part way through, so an alpha of 1 after Stop is a restored
        // value and not the end of a blink.
        var blink = Blinker(noDelay: true);
        host.Step(2, Frame);
        var timer = blink.animationTimer;

        blink.Play();
        Assert.Equal(timer, blink.animationTimer);

        blink.Stop();
        Assert.Equal(1f, Alpha(blink));
    }

    [Fact]
    public void A_scaler_keeps_a_zero_axis_at_a_tiny_scale_and_loops_or_stops()
    {
        var scaler = new SceneObject("s").AddComponent<AutoScaleAnimator>();
        // The zero Y axis becomes 0.0001 in DefaultScale, while X and Z keep their 1.
        scaler.originalScale = new Vector3(1, 0, 1);
        scaler.isScaleSame = true;
        scaler.curveX = AnimationCurve.Linear(1, 2);
        host.Step(Frame);

        Assert.Equal(new Vector3(1, 0.0001f, 1), scaler.DefaultScale);
        // Five frames are half of the one-second run, so the curve from 1 to 2 stands at 1.5. Six
        // more frames pass the end and the scaler stops.
        host.Step(4, Frame);
        Assert.Equal(1.5f, scaler.Transform.LocalScale.X, 1);
        host.Step(6, Frame);
        Assert.False(scaler.IsPlaying);
    }

    [Fact]
    public void A_mover_in_once_mode_runs_its_curves_then_returns_to_its_base()
    {
        var mover = new SceneObject("m").AddComponent<AutoMoveAnimate>();
        mover.m_playMode = AutoMoveAnimate.PlayMode.Once;
        // After 0.5 s the Y curve is at 0.5, and power 10 turns that into an offset of 5. X has no
        // curve set here and stays at 0. At 1.1 s the run is over and the offset is taken back.
        mover.curveY = AnimationCurve.Linear(0, 1);
        mover.power = 10;
        mover.Play();

        host.Step(5, Frame);
        Assert.Equal(5f, mover.Transform.LocalPosition.Y, 1);
        Assert.Equal(0f, mover.Transform.LocalPosition.X);
        host.Step(6, Frame);

        Assert.False(mover.IsPlaying);
        Assert.Equal(Vector3.Zero, mover.Transform.LocalPosition);
    }

    /// <summary>
    /// The second call comes at 0.3 s. Four frames later, 0.7 s after the first call, the object
    /// still shakes, so the half second was counted anew. The range check shows that the calls do
    /// not add up in strength. Three more frames pass the new end and the object is back at its
    /// origin.
    /// </summary>
    [Fact]
    public void A_shake_by_speed_300_lasts_half_a_second_stays_in_range_and_a_second_call_only_resets_the_time()
    {
        var shaker = new SceneObject("shake").AddComponent<ShakeObject>();
        shaker.shakeAmount = 1f;
        host.Step(Frame);

        shaker.shakeWithSpeed(300);
        host.Step(3, Frame);
        shaker.shakeWithSpeed(300);
        for (var i = 0; i < 4; i++)
        {
            host.Step(Frame);
            Assert.InRange(MathF.Abs(shaker.Transform.LocalPosition.X), 0f, 0.18f);
        }
        Assert.NotEqual(Vector3.Zero, shaker.Transform.LocalPosition);
        host.Step(3, Frame);

        Assert.Equal(Vector3.Zero, shaker.Transform.LocalPosition);
    }

    [Fact]
    public void A_rotator_turns_in_place_by_its_rates_on_game_time()
    {
        var rotator = new SceneObject("r").AddComponent<AutoRotation>();
        // 90 degrees at speed 2 make 180 a second, so five frames turn it by 90. The five frames
        // after the time scale is set to 0 add nothing.
        rotator.rot = new Vector3(0, 0, 90);
        rotator.rotateSpeed = 2;

        host.Step(5, Frame);
        Time.TimeScale = 0f;
        host.Step(5, Frame);

        Assert.Equal(90f, rotator.Transform.LocalEulerAngles.Z, 2);
    }
}
