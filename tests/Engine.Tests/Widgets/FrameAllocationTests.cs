/*
 * Measures managed memory allocated on the test thread while an unchanged, hovered interface is
 * stepped. The test builds the scene, warms it up for 30 frames and then counts bytes over 120
 * more, so one-time costs stay outside the measurement.
 */
using Engine.Art;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>What a frame of an unchanging interface allocates once it has run a while: nothing.</summary>
public sealed class FrameAllocationTests : IDisposable
{
    private readonly UIScene ui = new();

    public FrameAllocationTests()
    {
        AtlasLibrary.Register(new UIAtlas("test",
        [
            new SpriteDefinition("panel", SpriteShape.RoundedRect, 32, 32, Color.White) { Border = 8, Radius = 6 },
        ]));
        // Keeping the draw commands would allocate in the recorder itself and spoil the count.
        ui.Recorder.KeepsCommands = false;
    }

    public void Dispose()
    {
        AtlasLibrary.Clear();
        ui.Dispose();
    }

    [Fact]
    public void A_hovered_clipped_panel_of_effect_labels_and_sliced_sprites_draws_frames_without_allocating()
    {
        var panel = ui.Panel();
        panel.Clipping = UIClipping.SoftClip;
        panel.BaseClipRegion = new(0, 0, 400, 300);
        // Rows lie 60 units apart at y 100, 40, -20 and -80, all inside the clip region. The row
        // index also gives each label a different effect value.
        for (var i = 0; i < 4; i++)
        {
            var frame = ui.Make<UISprite>("frame", panel, 0, 100 - (i * 60));
            frame.SpriteName = "panel";
            frame.Type = SpriteType.Sliced;
            frame.SetDimensions(300, 50);
            frame.Depth = 2 - i;
            frame.IsHitTarget = true;
            var label = ui.Make<UILabel>("label", panel, 0, 100 - (i * 60));
            label.Overflow = LabelOverflow.ResizeFreely;
            label.Text = "[ff0000]Lv.[-] 12\nGold [00ff00]1,234[-]";
            label.Effect = (LabelEffect)(i % 4);
            label.Depth = 3;
        }
        // A second interface camera: pointer tests go through both, deepest first.
        var overlay = new SceneObject("Overlay Camera", ui.Root.Transform) { Layer = UIScene.UILayer };
        overlay.AddComponent<Camera>().Depth = 1;
        overlay.AddComponent<UICamera>();
        ui.Host.PointerMove(UIScene.ScreenOf(0, 100));
        ui.Host.Step(30);
        // Guards the measurement: without a hovered widget the count would not cover hovering.
        Assert.Equal("frame", UICamera.HoveredObject?.Name);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
