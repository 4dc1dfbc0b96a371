/*
 * Checks the camera's coordinate conversions and which cameras and renderables reach the screen.
 * Each test builds scene objects, steps the host one frame, and reads back the draw commands its
 * recorder kept. Two small renderables serve as probes: a label that leaves its text in the
 * recording, and a picture that can claim to cover the whole view. The expected numbers rest on
 * the 1136 by 640 screen set here.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new(1136, 640);

    public void Dispose() => host.Dispose();

    [Fact]
    public void World_screen_and_viewport_conversions_agree()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // The size is half the view's height: 320 on a 640 pixel screen makes one world unit one
        // pixel.
        camera.OrthographicSize = 320;
        camera.Transform.Position = new Vector3(100, 50, -10);
        host.Step();

        // The camera's own position lands in the middle of the screen, and the third value is the
        // distance from the camera: 0 - (-10) = 10.
        Assert.Equal(new Vector3(568, 320, 10), camera.WorldToScreenPoint(new Vector3(100, 50, 0)));
        // World is y-up, the screen y-down.
        Assert.Equal(new Vector2(578, 310), ToXY(camera.WorldToScreenPoint(new Vector3(110, 60, 0))));
        Assert.Equal(new Vector2(0.5f, 0.5f), ToXY(camera.WorldToViewportPoint(new Vector3(100, 50, 0))));
        var world = new Vector3(-37, 81, 0);
        Assert.True(Vector3.Distance(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world))) < 1e-3f);
        Assert.True(Vector3.Distance(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world))) < 1e-3f);
    }

    [Fact]
    public void A_camera_with_a_viewport_maps_into_its_part_of_the_screen()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Viewport = new Rect(0.5f, 0, 0.5f, 1);
        host.Step();
        Assert.Equal(new Rect(568, 0, 568, 640), camera.PixelRect);
        // The world's origin is at the middle of the right half: 568 + 568 / 2 = 852.
        Assert.Equal(852f, camera.WorldToScreenPoint(Vector3.Zero).X);
    }

    [Fact]
    public void Cameras_draw_by_depth_what_their_layers_show_in_sorting_order()
    {
        var back = new SceneObject("back").AddComponent<Camera>();
        back.Depth = 0;
        back.CullingMask = 1 << 0;
        var front = new SceneObject("front").AddComponent<Camera>();
        front.Depth = 1;
        front.CullingMask = 1 << 5;
        // A null background paints nothing, so the one fill expected below is the back camera's.
        front.Background = null;

        AddLabel("ui-late", layer: 5, order: 2);
        AddLabel("ui-early", layer: 5, order: 1);
        // The highest sorting order of the three, yet drawn first: camera depth decides before
        // sorting order, which counts only within one camera.
        AddLabel("world", layer: 0, order: 9);
        host.Step();

        Assert.Equal(["world", "ui-early", "ui-late"], host.Recorder.Texts);
        Assert.Single(host.Recorder.OfKind(DrawKind.FillRect));
    }

    /// <summary>
    /// The third case has a covering picture on layer 5, which the camera's mask leaves out: the
    /// picture is not drawn and so must not suppress the background.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 5, 1)]
    public void A_background_is_filled_unless_a_picture_the_camera_sees_covers_its_whole_view(bool covers, int pictureLayer, int backgroundFills)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.CullingMask = 1 << 0;
        camera.Background = new Color(10, 20, 30);
        new SceneObject("picture") { Layer = pictureLayer }.AddComponent<FullViewPicture>().Covers = covers;
        host.Step();

        var fills = host.Recorder.OfKind(DrawKind.FillRect).ToList();
        Assert.Equal(backgroundFills, fills.Count(f => f.Color == new Color(10, 20, 30)));
        Assert.Equal(pictureLayer == 0 ? 1 : 0, fills.Count(f => f.Color == Color.White));
    }

    /// <summary>
    /// Only the first case hides the world: an alpha of 254 still lets it show through, half a
    /// viewport leaves part of it visible, and a world camera at depth 2 draws over the screen
    /// camera at depth 1.
    /// </summary>
    [Theory]
    [InlineData(255, true, false, false)]
    [InlineData(254, true, false, true)]
    [InlineData(255, false, false, true)]
    [InlineData(255, true, true, true)]
    public void Cameras_under_one_that_paints_the_whole_screen_opaquely_are_not_drawn(byte alpha, bool wholeScreen, bool belowIt, bool worldDrawn)
    {
        var world = new SceneObject("world camera").AddComponent<Camera>();
        world.CullingMask = 1 << 0;
        world.Depth = belowIt ? 2 : 0;
        world.Background = null;
        var screen = new SceneObject("screen camera") { Layer = 5 }.AddComponent<Camera>();
        screen.CullingMask = 1 << 5;
        screen.Depth = 1;
        screen.Background = new Color(10, 20, 30, alpha);
        screen.Viewport = wholeScreen ? new Rect(0, 0, 1, 1) : new Rect(0, 0, 0.5f, 1);
        AddLabel("world", layer: 0, order: 0);
        AddLabel("screen", layer: 5, order: 0);
        host.Step();

        Assert.Equal(worldDrawn, host.Recorder.Texts.Contains("world"));
        Assert.Contains("screen", host.Recorder.Texts);
    }

    [Fact]
    public void Renderables_sorted_under_one_that_covers_the_view_are_not_drawn_and_those_over_it_are()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        AddLabel("under", layer: 0, order: 0);
        var cover = new SceneObject("cover").AddComponent<FullViewPicture>();
        cover.Covers = true;
        cover.SortingOrder = 1;
        AddLabel("over", layer: 0, order: 2);
        host.Step();

        Assert.Equal(["over"], host.Recorder.Texts);
        // The single fill is the cover's own; the camera's background is left out along with the
        // label under it.
        Assert.Single(host.Recorder.OfKind(DrawKind.FillRect));
    }

    private static void AddLabel(string text, int layer, int order)
    {
        // The layer belongs to the object and is matched against a camera's mask, while the
        // sorting order belongs to the renderable.
        var target = new SceneObject(text) { Layer = layer };
        var label = target.AddComponent<TextLabel>();
        label.Text = text;
        label.SortingOrder = order;
    }

    private static Vector2 ToXY(Vector3 v) => new(v.X, v.Y);

    private sealed class FullViewPicture : Renderable
    {
        public bool Covers { get; set; }

        /// <summary>
        /// Only a claim: Render fills the view either way, so a test can change the answer without
        /// changing what is painted.
        /// </summary>
        public override bool CoversView(Camera camera) => Covers;

        public override void Render(IRenderer renderer, Camera camera) => renderer.FillRect(camera.PixelRect, Color.White);
    }

    private sealed class TextLabel : Renderable
    {
        public string Text { get; set; } = "";

        public override void Render(IRenderer renderer, Camera camera) =>
            renderer.DrawText(Text, ToXY(camera.WorldToScreenPoint(Transform.Position)), 20, Color.White);
    }
}
