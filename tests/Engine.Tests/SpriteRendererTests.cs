/*
 * Checks where a SpriteRenderer puts its picture on screen and when it draws nothing. WorldCamera
 * sets up the view, a step of the host renders one frame, and the recorder then shows the texture
 * draws of that frame. The fixed 800 x 600 host and the camera size together give the pixel
 * numbers, so they must change together.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly HeadlessHost host = new(800, 600);

    public void Dispose() => host.Dispose();

    private static Camera WorldCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 3;
        // Set back along z so that sprites at depth 0 lie in front of the camera.
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        return camera;
    }

    [Fact]
    public void A_sprite_is_drawn_at_its_world_size_on_its_pivot_and_mirrored_by_a_negative_scale()
    {
        WorldCamera();
        var picture = Graphics.CreateTexture("stone", 50, 100, new byte[50 * 100 * 4]);
        var stone = new SceneObject("stone").AddComponent<SpriteRenderer>();
        stone.Sprite = new Sprite(picture, 100);
        // The pivot is the middle of the bottom edge, so the object's position marks the feet and
        // not the centre.
        stone.Pivot = new Vector2(0.5f, 0);
        // One unit right of the middle is x = 400 + 100 = 500; half the width less gives 475. The
        // feet stand at y = 300 and the picture reaches 100 pixels up, to 200.
        stone.Transform.Position = new Vector3(1, 0, 0);

        host.Step();
        var drawn = Assert.Single(host.Recorder.OfKind(DrawKind.Texture));
        // 100 pixels per unit on a 600-pixel, 6-unit view: 0.5 x 1 world units are 50 x 100 pixels, feet on the point.
        Assert.Equal(new Rect(475, 200, 50, 100), drawn.Bounds);
        Assert.Same(picture, drawn.Texture);
        Assert.Equal(50, drawn.Source.Width);

        stone.Transform.LocalScale = new Vector3(-1, 1, 1);
        host.Step();
        // Mirroring is done by a negative source width.
        Assert.Equal(-50, Assert.Single(host.Recorder.OfKind(DrawKind.Texture)).Source.Width);
    }

    [Fact]
    public void Without_a_sprite_or_at_no_alpha_nothing_is_drawn()
    {
        WorldCamera();
        var empty = new SceneObject("empty").AddComponent<SpriteRenderer>();
        var clear = new SceneObject("clear").AddComponent<SpriteRenderer>();
        clear.Sprite = new Sprite(Graphics.CreateTexture("x", 4, 4, new byte[64]));
        // This one has a sprite, so alpha alone must keep it from being drawn.
        clear.Color = Color.White with { A = 0 };

        host.Step();

        Assert.Empty(host.Recorder.OfKind(DrawKind.Texture));
        // Without a sprite there is no size to project, so the result is the default rectangle.
        Assert.Equal(default, empty.ScreenRect(Camera.Main ?? Camera.AllCameras.First()));
    }
}
