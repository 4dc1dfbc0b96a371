/*
 * Checks tweens of position, scale and plain values, and the easing curves behind them. Each test
 * starts a tween on a fresh scene object, moves time on through the headless host, and then reads
 * the transform or the values and completions its callbacks collected. Nothing waits on a real
 * clock: Step runs single frames or a given number of them, RunFor runs a span of time, and the
 * frame length can be passed to both. The last tests call the easing functions directly, without a
 * host frame.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tween_ignoring_the_time_scale_runs_at_scale_zero_while_a_scaled_one_waits()
    {
        var free = new SceneObject("free");
        var scaled = new SceneObject("scaled");
        Tweener.MoveTo(free, new Vector3(100, 0, 0), 1f).SetIgnoreTimeScale();
        Tweener.MoveTo(scaled, new Vector3(100, 0, 0), 1f);
        Time.TimeScale = 0f;

        // 30 frames of 0.05 s make 1.5 s, more than the 1 s tween needs, so the scaled object
        // stays at 0 because of the time scale and not for lack of frames.
        host.Step(30, 0.05f);

        Assert.Equal(100f, free.Transform.Position.X);
        Assert.Equal(0f, scaled.Transform.Position.X);
        Time.TimeScale = 1f;
        host.RunFor(1.1f, 0.05f);
        Assert.Equal(100f, scaled.Transform.Position.X);
    }

    [Fact]
    public void A_tween_moves_by_its_curve_each_step_and_completes_once_on_the_exact_end()
    {
        var target = new SceneObject("target");
        var seen = new List<float>();
        var completed = 0;
        Tweener.MoveTo(target, new Vector3(0, 200, 0), 1f).SetEase(Ease.Linear)
            .OnUpdate(seen.Add).OnComplete(() => completed++);
        // Started between frames, it runs from the next frame on.
        for (var i = 0; i < 4; i++)
            host.Step(0.25f);

        // OnUpdate is handed the curve's value, not the position: four linear steps of 0.25 s over
        // 1 s give quarters, while Y ends at 200.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], seen);
        Assert.Equal(200f, target.Transform.Position.Y);
        Assert.Equal(1, completed);
        // Further frames after the end must not raise the completion again.
        host.Step(3, 0.25f);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The object starts at x = 5: To ends on the operand 10, By on 5 + 10 = 15, and From starts at
    /// 10 and comes back to 5.
    /// </summary>
    [Theory]
    [InlineData(TweenMode.To, 10, 10)]
    [InlineData(TweenMode.By, 10, 15)]
    [InlineData(TweenMode.From, 10, 5)]
    public void To_by_and_from_end_where_they_say(TweenMode mode, float operand, float expectedEnd)
    {
        var target = new SceneObject("target");
        target.Transform.LocalPosition = new Vector3(5, 0, 0);
        var v = new Vector3(operand, 0, 0);
        var tween = mode switch
        {
            TweenMode.To => Tweener.MoveTo(target, v, 0.5f),
            TweenMode.By => Tweener.MoveBy(target, v, 0.5f),
            _ => Tweener.MoveFrom(target, v, 0.5f),
        };
        // From puts the object on the operand as soon as it is created, before any frame has run.
        if (mode == TweenMode.From)
            Assert.Equal(10f, target.Transform.Position.X);
        host.RunFor(1f);

        Assert.True(tween.IsDone);
        Assert.Equal(expectedEnd, target.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void Local_moves_follow_the_parent_space_and_scale_by_multiplies()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var child = new SceneObject("child", parent.Transform);
        // The target is local, so the child ends at x = 10 under a parent at 100. The position is
        // given as a Vector2, and z ends at 0.
        Tweener.MoveTo(child, TweenArgs.Hash("position", new Vector2(10, 0), "time", 0.2f, "islocal", true, "easetype", "easeOutBack"));
        Tweener.ScaleBy(parent, new Vector3(2, 3, 1), 0.2f);
        host.RunFor(0.5f);

        Assert.Equal(new Vector3(10, 0, 0), child.Transform.LocalPosition);
        // The scale began at 1 on each axis, so multiplying gives (2, 3, 1), where adding would
        // give (3, 4, 2).
        Assert.Equal(new Vector3(2, 3, 1), parent.Transform.LocalScale);
    }

    [Fact]
    public void A_later_move_takes_over_and_stop_ends_every_tween_without_completing()
    {
        var target = new SceneObject("target");
        var completions = new List<string>();
        Tweener.MoveTo(target, new Vector3(100, 0, 0), 1f).OnComplete(() => completions.Add("first"));
        // An int picks the frame count: this is five frames, not five seconds, so the first move
        // is still under way when the second replaces it.
        host.Step(5);
        Tweener.MoveTo(target, new Vector3(-50, 0, 0), 0.5f).OnComplete(() => completions.Add("second"));
        // It needs 2 s and is only halfway when Stop comes, so its completion would show up in the
        // next 2 s if it were still running.
        Tweener.ValueTo(target, 0f, 1f, 2f, _ => { }).OnComplete(() => completions.Add("value"));
        host.RunFor(1f);
        Assert.Equal(["second"], completions);
        Assert.Equal(-50f, target.Transform.Position.X);

        Tweener.Stop(target);
        host.RunFor(2f);
        Assert.Equal(["second"], completions);
        Assert.False(Tweener.IsTweening(target));
    }

    [Fact]
    public void A_value_tween_from_a_table_hands_each_value_to_its_update_and_a_delay_holds_it()
    {
        var target = new SceneObject("target");
        var values = new List<float>();
        Tweener.ValueTo(target, new TweenArgs { ["from"] = 0.7f, ["to"] = 0f, ["time"] = 0.5f, ["delay"] = 0.5f, ["onupdate"] = (Action<float>)values.Add });
        host.Step(0.25f);
        Assert.Empty(values);

        // The delay is over at 0.5 s in all, which hands on the start value 0.7; 0.75 s gives 0.35
        // and 1 s gives 0. The frame at 1.25 s must add nothing.
        host.RunFor(1f, 0.25f);
        Assert.Equal([0.7f, 0.35f, 0f], values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_shake_moves_the_object_and_leaves_it_where_it_began()
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(3, 4, 0);
        Tweener.ShakePosition(target, new Vector3(5, 5, 0), 0.5f);
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            seen.Add(target.Transform.Position);
            // Up to 5 on both axes at once is a distance of √50, about 7.07, hence the limit of
            // 7.1.
            Assert.InRange(Vector3.Distance(target.Transform.Position, new Vector3(3, 4, 0)), 0f, 7.1f);
        }
        host.RunFor(0.5f);

        // The set keeps distinct positions only, so an object that stood still would count as one.
        Assert.True(seen.Count > 5);
        Assert.Equal(new Vector3(3, 4, 0), target.Transform.Position);
    }

    [Fact]
    public void Unknown_argument_names_and_eases_are_refused_with_the_known_ones()
    {
        var error = Assert.Throws<ArgumentException>(() => TweenArgs.Hash("postion", Vector3.One));
        Assert.Contains("position", error.Message);
        // The names in this table are valid and only the ease is not. The lambda covers both
        // building the table and starting the tween, so the test holds whichever of them throws.
        Assert.Throws<ArgumentException>(() => Tweener.MoveTo(new SceneObject("t"), TweenArgs.Hash("position", Vector3.One, "easetype", "wobbly")));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseInOutSine)]
    [InlineData(Ease.EaseInBack)]
    [InlineData(Ease.EaseOutBack)]
    [InlineData(Ease.EaseInOutBack)]
    [InlineData(Ease.EaseOutBounce)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 0.0001f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 0.0001f);
    }

    [Fact]
    public void The_back_curves_overshoot()
    {
        // Values outside 0 to 1 belong to these curves, so clamping an eased result would break
        // them.
        Assert.True(Easing.Evaluate(Ease.EaseOutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.EaseInBack, 0.2f) < 0f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.EaseInOutSine, 0.5f), 0.0001f);
    }
}
