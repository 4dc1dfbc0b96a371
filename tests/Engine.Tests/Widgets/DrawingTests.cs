/*
 * Checks what sprites, labels, panels and models draw by building a small UI, stepping the
 * headless host and reading the draw commands its recorder kept. The constructor registers a
 * three-sprite test atlas in the static library and Dispose clears it, so the sprite names exist
 * only while a test runs. UI coordinates start at the screen centre with y up, while recorded
 * rectangles start at the top left with y down. On the 1136 by 640 screen a UI point (x, y) is
 * therefore expected at (568 + x, 320 - y).
 */
using Engine.Art;
using Engine.Skeletal;
using Engine.Tests.Skeletal;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class DrawingTests : IDisposable
{
    private readonly UIScene ui = new();

    public DrawingTests() => AtlasLibrary.Register(new UIAtlas("test",
    [
        new SpriteDefinition("panel", SpriteShape.RoundedRect, 32, 32, Color.White) { Border = 8, Radius = 6 },
        new SpriteDefinition("dot", SpriteShape.Circle, 16, 16, Color.White),
        new SpriteDefinition("white", SpriteShape.RoundedRect, 8, 8, Color.White),
    ]));

    public void Dispose()
    {
        AtlasLibrary.Clear();
        ui.Dispose();
    }

    /// <summary>
    /// The label is made before the sprite but has the higher depth, so the expected order Texture,
    /// Text can only come from depth and not from creation order.
    /// </summary>
    [Fact]
    public void A_small_layout_draws_what_it_says_in_depth_order_inside_its_clip()
    {
        var panel = ui.Panel();
        panel.Clipping = UIClipping.SoftClip;
        panel.BaseClipRegion = new(0, 0, 400, 300);
        var label = ui.Make<UILabel>("title", panel, 0, 100);
        label.Text = "Hi";
        label.FontSize = 20;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Depth = 2;
        var back = ui.Make<UISprite>("back", panel);
        back.SpriteName = "dot";
        back.SetDimensions(100, 50);
        back.Depth = 1;
        ui.Host.Step();

        var frame = ui.Recorder.LastFrame.Where(c => c.Kind is DrawKind.Texture or DrawKind.Text).ToList();
        Assert.Equal([DrawKind.Texture, DrawKind.Text], frame.Select(c => c.Kind));
        // A 100 by 50 sprite centred on the origin starts at 568 - 50 = 518 and 320 - 25 = 295.
        Assert.Equal(new Rect(518, 295, 100, 50), frame[0].Bounds);
        // X and Y are zeroed because only the size of the source matters here; where the atlas
        // places the 16 by 16 dot is left open.
        Assert.Equal(new Rect(0, 0, 16, 16), frame[0].Source with { X = 0, Y = 0 });
        // "Hi" at 20 units: 20 wide, 20 tall, centred on (0, 100).
        Assert.Equal(new Rect(558, 210, 20, 20), frame[1].Bounds);
        Assert.Equal("Hi", frame[1].Text);
        // The 400 by 300 clip region is centred on the panel, which gives 568 - 200 = 368 and 320
        // - 150 = 170.
        Assert.All(frame, c => Assert.Equal(new Rect(368, 170, 400, 300), c.Clip));
    }

    /// <summary>
    /// Panel depth 2 puts the model between the sprite at 1 and the label at 3. Each of the three
    /// draws with its own command kind, so the list of kinds is enough to prove the order.
    /// </summary>
    [Fact]
    public void A_model_with_a_panel_depth_is_drawn_between_the_panels_widgets_inside_its_clip()
    {
        var panel = ui.Panel();
        panel.Clipping = UIClipping.SoftClip;
        panel.BaseClipRegion = new(0, 0, 400, 300);
        var back = ui.Make<UISprite>("back", panel);
        back.SpriteName = "panel";
        back.SetDimensions(200, 200);
        back.Depth = 1;
        var title = ui.Make<UILabel>("title", panel, 0, 80);
        title.Text = "Robot";
        title.Depth = 3;
        var model = ui.Make<SkeletonAnimation>("model", panel);
        model.Initialize(TestModels.Read());
        model.PanelDepth = 2;
        ui.Host.Step();

        var kinds = ui.Recorder.LastFrame.Where(c => c.Kind != DrawKind.Clear).Select(c => c.Kind);
        Assert.Equal([DrawKind.Texture, DrawKind.Triangles, DrawKind.Text], kinds);
        Assert.Equal(new Rect(368, 170, 400, 300), ui.Recorder.OfKind(DrawKind.Triangles).Single().Clip);

        // Without a panel depth the camera draws it, once and outside the panel's clip.
        model.PanelDepth = null;
        ui.Host.Step();
        // Single also proves that the model is not drawn by both the panel and the camera. The
        // clip is now the whole 1136 by 640 screen.
        Assert.Equal(new Rect(0, 0, 1136, 640), ui.Recorder.OfKind(DrawKind.Triangles).Single().Clip);
    }

    /// <summary>
    /// Alphas multiply down the panel chain: 0.5 * 0.5 * 255 = 63.75, hence 64. The check allows
    /// one step either way, so it does not depend on how the product is rounded.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 255)]
    [InlineData(0.5f, 1f, 128)]
    [InlineData(0.5f, 0.5f, 64)]
    public void A_panels_alpha_and_its_parents_multiply_into_every_widget(float outerAlpha, float innerAlpha, int expected)
    {
        var outer = ui.Panel("outer");
        outer.Alpha = outerAlpha;
        var inner = ui.Panel("inner", outer, depth: 1);
        inner.Alpha = innerAlpha;
        var sprite = ui.Make<UISprite>("sprite", inner);
        sprite.SpriteName = "dot";
        ui.Host.Step();

        var drawn = Assert.Single(ui.Recorder.OfKind(DrawKind.Texture));
        Assert.InRange(drawn.Color.A, expected - 1, expected + 1);
    }

    /// <summary>
    /// The first row hides the label underneath, and the other rows each break one condition. At
    /// 1000 wide the cover leaves 68 px bare on both sides. The round dot at 1200 by 1600 would
    /// span the screen as a rectangle, but the screen corners fall just outside its ellipse. The
    /// rotated cover and the clip region of 2400 by 1600 still span the screen, yet both must keep
    /// the lower label drawn.
    /// </summary>
    [Theory]
    [InlineData("white", 255, 2400, 0f, 1f, false, true)]
    [InlineData("white", 254, 2400, 0f, 1f, false, false)]
    [InlineData("dot", 255, 1200, 0f, 1f, false, false)]
    [InlineData("white", 255, 1000, 0f, 1f, false, false)]
    [InlineData("white", 255, 2400, 10f, 1f, false, false)]
    [InlineData("white", 255, 2400, 0f, 0.5f, false, false)]
    [InlineData("white", 255, 2400, 0f, 1f, true, false)]
    public void Only_a_whole_screen_of_opaque_sprite_hides_what_the_panel_draws_under_it(string sprite, byte alpha, int width, float angle, float panelAlpha, bool clipped, bool hides)
    {
        var panel = ui.Panel();
        panel.Alpha = panelAlpha;
        if (clipped)
        {
            panel.Clipping = UIClipping.SoftClip;
            panel.BaseClipRegion = new(0, 0, 2400, 1600);
        }
        var under = ui.Make<UILabel>("under", panel);
        under.Text = "under";
        under.Depth = 0;
        var cover = ui.Make<UISprite>("cover", panel);
        cover.SpriteName = sprite;
        cover.Type = SpriteType.Simple;
        cover.SetDimensions(width, 1600);
        // Dividing by 255 turns the byte into the 0 to 1 range, so 254 tests an alpha just one
        // step below opaque.
        cover.Color = Color.White.WithAlpha(alpha / 255f);
        cover.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, angle);
        cover.Depth = 1;
        var over = ui.Make<UILabel>("over", panel);
        over.Text = "over";
        over.Depth = 2;
        ui.Host.Step();
        Assert.Equal(hides ? ["over"] : ["under", "over"], ui.Recorder.Texts);
        // The cover itself is drawn once in all the cases; only the label below it may be skipped.
        Assert.Single(ui.Recorder.OfKind(DrawKind.Texture));
    }

    [Fact]
    public void A_sliced_sprite_draws_nine_pieces_with_unstretched_corners()
    {
        var panel = ui.Panel();
        var sprite = ui.Make<UISprite>("frame", panel);
        sprite.SpriteName = "panel";
        sprite.Type = SpriteType.Sliced;
        sprite.SetDimensions(200, 100);
        ui.Host.Step();

        var pieces = ui.Recorder.OfKind(DrawKind.Texture).ToList();
        Assert.Equal(9, pieces.Count);
        // The 200 by 100 frame starts at (468, 270). Its 8 px border gives 8 by 8 corners, the
        // same size as in the 32 by 32 source.
        Assert.Equal(new Rect(468, 270, 8, 8), pieces[0].Bounds);
        // Index 4 is the centre piece, so the order of the pieces is part of the check. It loses a
        // border on both sides: 200 - 16 = 184 and 100 - 16 = 84.
        Assert.Equal(new Rect(476, 278, 184, 84), pieces[4].Bounds);
    }

    /// <summary>
    /// A quarter of 200 is 50 px. It starts at the left edge, 468, or when inverted ends at the
    /// right edge, 668 - 50 = 618. The vertical fill grows from the bottom, so half of 100 covers y
    /// 320 to 370 on screen.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Horizontal, false, 0.25f, 468, 270, 50, 100)]
    [InlineData(FillDirection.Horizontal, true, 0.25f, 618, 270, 50, 100)]
    [InlineData(FillDirection.Vertical, false, 0.5f, 468, 320, 200, 50)]
    public void A_filled_sprite_shows_its_fill_amount_from_its_start_edge(FillDirection direction, bool invert, float amount, float x, float y, float w, float h)
    {
        var panel = ui.Panel();
        var sprite = ui.Make<UISprite>("gauge", panel);
        sprite.SpriteName = "dot";
        sprite.Type = SpriteType.Filled;
        sprite.FillDirection = direction;
        sprite.InvertFill = invert;
        sprite.FillAmount = amount;
        sprite.SetDimensions(200, 100);
        ui.Host.Step();

        Assert.Equal(new Rect(x, y, w, h), Assert.Single(ui.Recorder.OfKind(DrawKind.Texture)).Bounds);
    }

    /// <summary>
    /// Calls the outline method directly, without a frame. In a square with y up, half a turn
    /// clockwise covers the right side: top middle, the two right corners, bottom middle.
    /// Coordinates are rounded so that small floating-point errors do not fail the comparison.
    /// </summary>
    [Fact]
    public void A_radial_fill_fans_from_twelve_o_clock_clockwise()
    {
        var points = UISprite.RadialOutline(new(-10, -10), new(10, 10), 0.5f, anticlockwise: false);
        Assert.Equal([new(0, 10), new(10, 10), new(10, -10), new(0, -10)], points.Select(p => new System.Numerics.Vector2(MathF.Round(p.X), MathF.Round(p.Y))));
    }

    [Fact]
    public void An_unknown_sprite_draws_a_placeholder_and_is_logged_once()
    {
        using var log = Log.Capture();
        var panel = ui.Panel();
        var sprite = ui.Make<UISprite>("missing", panel);
        sprite.SpriteName = "no_such_sprite";
        // Three frames draw the missing sprite repeatedly, so a warning logged per frame would
        // fail the single-entry check below.
        ui.Host.Step(3);

        Assert.Contains(ui.Recorder.OfKind(DrawKind.FillRect), c => c.Color.R == 255 && c.Color.B == 255 && c.Color.G == 0);
        Assert.Single(log.Entries, e => e.Message.Contains("no_such_sprite"));
    }

    [Fact]
    public void A_flipped_sprite_draws_its_source_mirrored()
    {
        var panel = ui.Panel();
        var sprite = ui.Make<UISprite>("arrow", panel);
        sprite.SpriteName = "dot";
        sprite.Flip = Flip.Vertically;
        ui.Host.Step();

        // A vertical flip shows as a negative source height while the width stays positive.
        var source = Assert.Single(ui.Recorder.OfKind(DrawKind.Texture)).Source;
        Assert.Equal((16f, -16f), (source.Width, source.Height));
    }
}
