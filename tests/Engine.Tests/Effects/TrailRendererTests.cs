using System.Numerics;
using Engine.Effects;

namespace Engine.Tests.Effects;

public sealed class TrailRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_trail_keeps_recent_points_narrows_to_its_end_width_and_clears()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        var trail = new SceneObject("comet").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.StartWidth = 20f;
        trail.EndWidth = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            trail.Transform.LocalPosition = new Vector3(frame * 10f, 0, 0);
            host.Step(0.05f);
        }
        Assert.Equal(10, trail.PositionCount);
        var quads = host.Recorder.OfKind(DrawKind.FillPolygon).ToList();
        Assert.NotEmpty(quads);
        Assert.True(quads[0].Bounds.Height < quads[^1].Bounds.Height);

        trail.Clear();
        host.Step(0.05f);
        Assert.Equal(1, trail.PositionCount);
    }
}
