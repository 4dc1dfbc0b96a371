/*
 * Checks ray and point queries of Physics2D against boxes and circles placed in a live scene. The
 * constructor puts a camera at z -10 and steps one frame; the tests then add colliders, mostly
 * through Box, and query at once without another step. Queries therefore have to see colliders and
 * transform changes made since the last frame.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public PhysicsTests()
    {
        var eye = new SceneObject("camera");
        eye.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera = eye.AddComponent<Camera>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_returns_hits_front_to_back_filtered_by_layer()
    {
        var far = Box("far", z: 5, layer: 0);
        var near = Box("near", z: 1, layer: 0);
        var tie = Box("tie-later", z: 1, layer: 0);
        // At z 0 this box is nearer than the three expected hits, so only the layer mask can keep
        // it out.
        Box("other-layer", z: 0, layer: Layers.NameToLayer("RoomArea"));
        // Lies behind the camera at z -10, so it is missing from the unmasked count of 4 as well.
        Box("behind", z: -20, layer: 0);

        var hits = Physics2D.Raycast(camera, new Vector2(568, 320), 1 << 0);
        // near and tie share z 1, and the one created later comes first. The distance runs from
        // the camera: 1 - (-10) = 11.
        Assert.Equal([tie.Name, near.Name, far.Name], hits.Select(h => h.SceneObject.Name));
        Assert.Equal(11f, hits[0].Distance);
        Assert.Equal(4, Physics2D.Raycast(camera, new Vector2(568, 320)).Count);
    }

    [Fact]
    public void Box_and_circle_shapes_follow_their_transform()
    {
        var box = Box("box", z: 0, layer: 0);
        box.Transform.LocalPosition = new Vector3(100, 0, 0);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turned by 90 degrees, the 40 by 10 box reaches 5 sideways and 20 up and down. The point
        // 18 above its centre is inside, the one 18 to the right is outside.
        box.GetComponent<BoxCollider2D>()!.Size = new Vector2(40, 10);
        var circle = new SceneObject("circle").AddComponent<CircleCollider2D>();
        circle.Radius = 10;
        // Under an uneven scale the larger factor sets the radius: 10 * 2 = 20, so 19 up the
        // unstretched y axis hits and 21 misses.
        circle.Transform.LocalScale = new Vector3(2, 1, 1);

        Assert.Single(Physics2D.OverlapPoint(new Vector2(100, 18)));
        Assert.Empty(Physics2D.OverlapPoint(new Vector2(118, 0)));
        Assert.Same(circle, Assert.Single(Physics2D.OverlapPoint(new Vector2(0, 19))));
        Assert.Empty(Physics2D.OverlapPoint(new Vector2(0, 21)));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_hit()
    {
        Box("disabled", z: 0, layer: 0).GetComponent<BoxCollider2D>()!.Enabled = false;
        Box("inactive", z: 0, layer: 0).SetActive(false);
        Assert.Empty(Physics2D.Raycast(camera, new Vector2(568, 320)));
    }

    [Fact]
    public void Named_layers_get_stable_indices_and_masks()
    {
        var unit = Layers.NameToLayer("RoomUnit");
        Assert.Equal(unit, Layers.NameToLayer("RoomUnit"));
        Assert.Equal(Layers.UI, Layers.NameToLayer("UI"));
        Assert.Equal((1 << unit) | (1 << Layers.UI), Layers.GetMask("RoomUnit", "UI"));
        Assert.Equal("RoomUnit", Layers.LayerToName(unit));
    }

    private static SceneObject Box(string name, float z, int layer)
    {
        var target = new SceneObject(name) { Layer = layer, Tag = name };
        target.Transform.LocalPosition = new Vector3(0, 0, z);
        target.AddComponent<BoxCollider2D>().Size = new Vector2(50, 50);
        return target;
    }
}
