/*
 * Checks painted sprites pixel by pixel, and the atlases that hold them. Painting gives a flat
 * byte array, four bytes a pixel, which Alpha and Pixel index by column and row with row 0 at the
 * top. Other tests follow an atlas from its painting callback to sprite lookup, counting how often
 * the callback runs, or read definitions from tab-separated text and pack them.
 */
using Engine.Art;

namespace Engine.Tests.Widgets;

public sealed class AtlasTests
{
    /// <summary>
    /// Each case names a pixel of a 32 by 32 picture that must be fully opaque, then one that must
    /// be fully clear. The rounded rectangle is probed at its corner: (2, 2) is filled while (0, 0)
    /// is cut away.
    /// </summary>
    [Theory]
    [InlineData(SpriteShape.Circle, 16, 16, 3, 3)]
    [InlineData(SpriteShape.RoundedRect, 2, 2, 0, 0)]
    [InlineData(SpriteShape.Diamond, 16, 16, 4, 4)]
    [InlineData(SpriteShape.Star, 16, 16, 16, 30)]
    [InlineData(SpriteShape.Check, 12, 22, 24, 28)]
    // Pictures of things: a point of their body, and one their shape or a cut detail leaves clear.
    [InlineData(SpriteShape.Padlock, 6, 26, 15, 21)] // the keyhole
    [InlineData(SpriteShape.Padlock, 6, 26, 16, 8)] // inside the shackle
    [InlineData(SpriteShape.Ticket, 8, 16, 2, 16)] // a side notch
    [InlineData(SpriteShape.Calendar, 6, 10, 14, 23)] // the check
    [InlineData(SpriteShape.Wrench, 14, 17, 21, 9)] // the jaw
    [InlineData(SpriteShape.Scroll, 16, 4, 2, 16)] // the sheet narrower than its rolls
    public void Shapes_are_opaque_inside_and_clear_outside(SpriteShape shape, int insideX, int insideY, int outsideX, int outsideY)
    {
        var pixels = SpritePainter.Paint(new SpriteDefinition("s", shape, 32, 32, Color.White));

        Assert.Equal(255, Alpha(pixels, 32, insideX, insideY));
        Assert.Equal(0, Alpha(pixels, 32, outsideX, outsideY));
    }

    [Fact]
    public void A_painted_atlas_is_painted_once_and_answers_its_sprites_or_the_fallback()
    {
        var painted = 0;
        // The atlas library is shared by the whole process, so a fresh name keeps this atlas apart
        // from others registered there.
        var atlas = new Engine.Widgets.PaintedAtlas("painted-once-" + Guid.NewGuid(), () =>
        {
            painted++;
            return [new SpriteDefinition("dot", SpriteShape.Circle, 8, 8, Color.White)];
        });

        atlas.Ensure();
        var dot = atlas.SpriteOr("dot", "plain");
        // An unknown name and a null name both give the fallback.
        var missing = atlas.SpriteOr("ring", "plain");
        var none = atlas.SpriteOr(null, "plain");

        Assert.Equal(1, painted);
        Assert.Equal(("dot", "plain", "plain"), (dot, missing, none));
    }

    [Fact]
    public void An_atlas_painted_ahead_on_a_worker_is_the_one_its_first_use_registers_and_is_painted_once()
    {
        var painted = 0;
        var painter = 0;
        var name = "painted-ahead-" + Guid.NewGuid();
        var atlas = new Engine.Widgets.PaintedAtlas(name, () =>
        {
            // Counted with Interlocked because the callback runs on a worker while the test thread
            // polls the count.
            Interlocked.Increment(ref painted);
            painter = Environment.CurrentManagedThreadId;
            return [new SpriteDefinition("dot", SpriteShape.Circle, 8, 8, Color.White)];
        });

        atlas.PaintAhead();
        // Waits until the worker has begun, so that the first use below meets a painting already
        // started. The count rises before the sprites are returned, so this does not show that the
        // painting is done.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref painted) == 1, TimeSpan.FromSeconds(10)));
        atlas.PaintAhead();
        Assert.Equal("dot", atlas.SpriteOr("dot", "plain"));
        // Asking again after the first use must not start another painting, just as the repeat
        // before it must not.
        atlas.PaintAhead();
        atlas.Ensure();

        Assert.Equal(1, painted);
        Assert.NotEqual(Environment.CurrentManagedThreadId, painter);
        Assert.Single(AtlasLibrary.Atlases, a => a.Name == name);
    }

    [Fact]
    public void A_gradient_and_an_outline_colour_the_sprite_top_to_bottom_and_at_its_edge()
    {
        var pixels = SpritePainter.Paint(new SpriteDefinition("bar", SpriteShape.RoundedRect, 20, 20, new Color(255, 0, 0))
        {
            FillBottom = new Color(0, 0, 255),
            Outline = new Color(0, 255, 0),
            OutlineWidth = 2,
        });

        // Rows 3 and 16 lie inside the 2-pixel outline, so they show the fill: more red near the
        // top, more blue near the bottom.
        Assert.True(Pixel(pixels, 20, 10, 3).R > Pixel(pixels, 20, 10, 16).R);
        Assert.True(Pixel(pixels, 20, 10, 16).B > Pixel(pixels, 20, 10, 3).B);
        // Column 1 is within the outline on the left edge, halfway down and so clear of the
        // rounded corners.
        Assert.Equal(255, Pixel(pixels, 20, 1, 10).G);
    }

    [Fact]
    public void Definitions_read_from_text_pack_into_an_atlas_without_overlapping()
    {
        // The line starting with # is skipped, the next names the columns, and the star leaves its
        // border and bevel cells empty.
        const string text = "# frames by grade\nname\tshape\twidth\theight\tfill\tborder\tbevel\n"
            + "frame_1\troundedrect\t40\t40\tb7acae\t10\t1\nicon_star\tstar\t24\t24\tf6ff00\t\t\n";
        var definitions = AtlasDefinitionReader.Read(text);
        // 40 + 24 is exactly the width of 64, so the two frames have no pixel to spare side by
        // side.
        var atlas = new UIAtlas("ui", definitions, width: 64);

        Assert.Equal(["frame_1", "icon_star"], definitions.Select(d => d.Name));
        Assert.Equal(10, atlas.GetSprite("frame_1")!.Border);
        var frame = atlas.GetSprite("frame_1")!.Source;
        var star = atlas.GetSprite("icon_star")!.Source;
        Assert.False(frame.Overlaps(star));
        Assert.Null(atlas.GetSprite("frame_9"));
    }

    [Theory]
    [InlineData("name\tshape\twidth\theight\tfill\tglow\n", "glow")]
    [InlineData("name\tshape\twidth\theight\n", "fill")]
    [InlineData("name\tshape\twidth\theight\tfill\nx\tblob\t4\t4\tffffff\n", "line 2")]
    [InlineData("name\tshape\twidth\theight\tfill\nx\tcircle\t4\t4\tpurple\n", "purple")]
    public void Malformed_definitions_fail_with_a_clear_message(string text, string mentioned)
    {
        var error = Assert.Throws<FormatException>(() => AtlasDefinitionReader.Read(text));
        Assert.Contains(mentioned, error.Message);
    }

    [Fact]
    public void Two_sprites_of_one_name_in_an_atlas_are_refused()
    {
        var d = new SpriteDefinition("dup", SpriteShape.Circle, 4, 4, Color.White);
        Assert.Throws<ArgumentException>(() => new UIAtlas("a", [d, d]));
    }

    /// <summary>
    /// Alpha is the fourth byte of a pixel: (16, 16) at width 32 is pixel 528, so its alpha is at
    /// 528 * 4 + 3 = 2115.
    /// </summary>
    private static int Alpha(byte[] pixels, int width, int x, int y) => pixels[(((y * width) + x) * 4) + 3];

    private static Color Pixel(byte[] pixels, int width, int x, int y)
    {
        var i = ((y * width) + x) * 4;
        return new Color(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }
}
