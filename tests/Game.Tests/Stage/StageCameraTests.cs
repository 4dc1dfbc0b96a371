/*
 * Tests the stage camera rig together with the parallax layers and clouds of a map object. Scene
 * objects and components are built by hand under a headless host, which each test instance creates
 * and disposes. The rig has to be started with StartCameraman before it moves layers or eases to a
 * target, and the easing advances only through host.Step.
 */
using System.Numerics;

namespace Game.Tests.Stage;

public sealed class StageCameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Zooming_in_three_times_from_75_stops_at_80()
    {
        var rig = new SceneObject("rig").AddComponent<StageCamera>();
        rig.cameraSize = 75;

        rig.ZoomIn();
        rig.ZoomIn();
        rig.ZoomIn();

        Assert.Equal(80, rig.cameraSize);
    }

    [Fact]
    public void Layers_shift_by_their_parallax_ratio_from_the_rigs_offset()
    {
        var rig = new SceneObject("rig").AddComponent<StageCamera>();
        rig.startXPos = 0;
        rig.StartCameraman();
        var map = new SceneObject("map").AddComponent<MapObject>();
        var half = new SceneObject("half", map.Transform);
        half.Transform.LocalPosition = new Vector3(3, 1, 2);
        var world = new SceneObject("world", map.Transform);
        world.Transform.LocalPosition = new Vector3(5, 0, 0);
        map.AddMapInfo(new MapInfo(half.Transform, 0.5f));
        map.AddMapInfo(new MapInfo(world.Transform, 1));
        rig.SetMapInfos(map);
        // Half of the visible width at the smallest zoom is the rig's zero point, so placing it 4
        // further right gives a shift of 4.
        var offset = Screen.Width / rig.minZoom * rig.m_scaleFactor * 0.5f;

        rig.Transform.Position = new Vector3(offset + 4, 0, 0);
        rig.UpdateMapPos();

        // A layer moves by the shift times one minus its ratio: 4 * 0.5 = 2, and 4 * 0 = 0. The
        // authored X of 3 and 5 is overwritten, while Y and Z stay.
        Assert.Equal(2, half.Transform.LocalPosition.X, 4);
        Assert.Equal((1f, 2f), (half.Transform.LocalPosition.Y, half.Transform.LocalPosition.Z));
        Assert.Equal(0, world.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Story_clouds_drift_slowly_and_stay_nearly_full_size()
    {
        var map = new SceneObject("map").AddComponent<MapObject>();
        map.mapSize = 50;
        for (var i = 0; i < 6; i++)
            map.clouds.Add(new SceneObject("cloud").AddComponent<CloudObject>());

        map.StartCloud(320);

        Assert.All(map.clouds, c => Assert.InRange(c.speed, 1 / 320f, 6 / 320f));
        Assert.All(map.clouds, c => Assert.InRange(c.Transform.LocalScale.X, 1.081f, 1.097f));
    }

    [Fact]
    public void The_rig_eases_to_its_target_within_the_landscape()
    {
        var rig = new SceneObject("rig").AddComponent<StageCamera>();
        rig.startXPos = 0;
        rig.endXPos = 40;
        rig.StartCameraman();
        rig.ResetInfo();
        host.Step(0.1f);

        rig._Move(-100000);
        // Thirty simulated seconds let the easing settle. The huge move is clamped so that the
        // view's right edge rests on endXPos, half a view width from the centre.
        host.Step(300, 0.1f);

        var half = 640 / rig.pixelsPerMeter * rig.m_scaleFactor * 0.5f;
        Assert.Equal(40 - half, rig.Transform.Position.X, 2);
    }
}
