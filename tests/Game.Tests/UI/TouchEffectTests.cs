/*
 * Checks that touches play skeletal effects in turn at the place touched. The constructor loads
 * and registers the models, Touch simulates a press, and the test reads both the effect objects
 * and the recorded triangles.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Game.Tests.UI;

/// <summary>The window manager's touch effects: a ring of models, each played once where a touch begins.</summary>
public sealed class TouchEffectTests : IDisposable
{
    private readonly HeadlessHost host = new(1136, 640);

    public TouchEffectTests()
    {
        ModelLibrary.Load();
        ModelLibrary.RegisterAll();
    }

    public void Dispose()
    {
        host.Dispose();
        GameManagers.Reset();
    }

    /// <summary>
    /// Press and release each get a frame of their own, so neither is lost to the other.
    /// </summary>
    private void Touch(Vector2 at)
    {
        host.PointerDown(at);
        host.Step();
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void Each_touch_plays_the_next_effect_of_the_ring_where_it_landed_and_it_draws_there()
    {
        var ui = UIManager.Instance!;
        Assert.Equal(UIManager.TouchEffectCount, ui.touchEffects.Length);
        host.Step();
        // Nothing may be drawn there beforehand, or the triangles found after the touch would
        // prove nothing.
        Assert.DoesNotContain(host.Recorder.LastFrame, c => c.Kind == DrawKind.Triangles && c.Bounds.Contains(new Vector2(300, 200)));

        Touch(new Vector2(300, 200));

        var first = ui.touchEffects[0];
        Assert.Equal(UIManager.TouchAnimation, first.AnimationState.GetCurrent(0)?.Animation.Name);
        Assert.Contains(host.Recorder.LastFrame, c => c.Kind == DrawKind.Triangles && c.Bounds.Contains(new Vector2(300, 200)));

        for (var i = 1; i < UIManager.TouchEffectCount; i++)
            Touch(new Vector2(100 + (i * 150), 500));
        // One touch more than the ring has effects: it wraps to effect 0, moves it here and leaves
        // index 1 as the next.
        Touch(new Vector2(900, 100));

        Assert.Equal(1, ui.currentTouchIndex);
        Assert.Equal(ui.uiCamera.ScreenToWorldPoint(new Vector3(900, 100, 0)) with { Z = 0 }, first.Transform.Position);
    }
}
