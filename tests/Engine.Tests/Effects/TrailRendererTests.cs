/*
 * Moves an object with a trail in a straight line on a headless host, then checks how many points
 * are kept, the triangles drawn between them and what a clear leaves behind.
 */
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
        // Twenty frames cover 1 s, twice the trail's time, so older points have dropped out and
        // 0.5 / 0.05 = 10 remain.
        for (var frame = 0; frame < 20; frame++)
        {
            trail.Transform.LocalPosition = new Vector3(frame * 10f, 0, 0);
            host.Step(0.05f);
        }
        Assert.Equal(10, trail.PositionCount);
        // One triangle list, two triangles a segment, oldest first.
        var triangles = Assert.Single(host.Recorder.OfKind(DrawKind.Triangles)).Triangles();
        // Two triangles a segment between kept points (the head sits on the last one).
        Assert.Equal(2 * (trail.PositionCount - 1), triangles.Count);
        // The first two triangles make up the oldest segment and the last two the newest. The
        // trail runs along x, so the height of a segment's bounds shows its width.
        var oldest = TriangleLists.Bounds(triangles[0].A, triangles[0].B, triangles[0].C, triangles[1].C);
        var newest = TriangleLists.Bounds(triangles[^2].A, triangles[^2].B, triangles[^2].C, triangles[^1].C);
        Assert.True(oldest.Height < newest.Height);

        trail.Clear();
        host.Step(0.05f);
        // The frame after the clear records the object's current position again, hence one point
        // and not zero.
        Assert.Equal(1, trail.PositionCount);
    }
}
