/*
 * Checks label text from markup to draw commands: parsing into plain text with one colour per
 * character, layout under the overflow modes, and the coloured runs and effect copies that reach
 * the recorder. Parsing tests call the parser directly, and layout tests read the label's sizes
 * without stepping a frame. Drawing tests must step the host first, because the recorder shows the
 * last frame.
 */
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>Measured with the recording renderer: a character is half the size wide, a line the size tall.</summary>
public sealed class LabelTests : IDisposable
{
    private static readonly Color Base = Color.White;
    private readonly UIScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// An opening tag pushes a colour and [-] returns to the one before, so "c" is red again after
    /// the green "b". Tags that are not six hex digits stay as text. A line break takes the current
    /// colour too, which is why "G\n" gives "gg".
    /// </summary>
    [Theory]
    [InlineData("[ff0000]red[-] plain", "red plain", "rrrwwwwww")]
    [InlineData("[ff0000]a[00ff00]b[-]c[-]d", "abcd", "rgrw")]
    [InlineData("a[-][-]b", "ab", "ww")]
    [InlineData("[ff0000]a[-][-]b", "ab", "rw")]
    [InlineData("[xyz] [12345]", "[xyz] [12345]", "wwwwwwwwwwwww")]
    [InlineData("[00FF00]G\n[-]w", "G\nw", "ggw")]
    public void Colour_markup_nests_and_an_unbalanced_close_is_dropped(string text, string plain, string colours)
    {
        var styled = ColorMarkup.Parse(text, Base);

        Assert.Equal(plain, styled.Text);
        Assert.Equal(colours, new string(styled.Colors.Select(Letter).ToArray()));
    }

    /// <summary>
    /// At size 20 a character is 10 wide. "World!" is 60 wide, and "aaaa bbbb" fills 90 of 100
    /// before the text wraps. A clamped box 30 tall has room for one line of 20. The shrinking case
    /// ends at 14 because 14 characters of 7 make 98, while size 15 would need 105. Just the two
    /// resizing modes change the widget's own size.
    /// </summary>
    [Theory]
    [InlineData(LabelOverflow.ResizeFreely, "Hello\nWorld!", 0, 100, 100, 20, 60, 40, 60, 40)]
    [InlineData(LabelOverflow.ResizeHeight, "aaaa bbbb cccc", 0, 100, 10, 20, 90, 40, 100, 40)]
    [InlineData(LabelOverflow.ClampContent, "aaaa bbbb cccc", 0, 100, 30, 20, 90, 20, 100, 30)]
    [InlineData(LabelOverflow.ClampContent, "abcdefghij", 1, 50, 30, 20, 50, 20, 50, 30)]
    [InlineData(LabelOverflow.ShrinkContent, "aaaa bbbb cccc", 0, 100, 20, 14, 98, 14, 100, 20)]
    [InlineData(LabelOverflow.ShrinkContent, "short", 0, 100, 20, 20, 50, 20, 100, 20)]
    public void Overflow_modes_give_the_documented_printed_and_widget_sizes(
        LabelOverflow overflow, string text, int maxLines, int width, int height, int finalSize, float printedWidth, float printedHeight, int widgetWidth, int widgetHeight)
    {
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.FontSize = 20;
        label.Overflow = overflow;
        label.MaxLineCount = maxLines;
        label.SetDimensions(width, height);
        label.Text = text;

        Assert.Equal(finalSize, label.FinalFontSize);
        Assert.Equal(new System.Numerics.Vector2(printedWidth, printedHeight), label.PrintedSize);
        Assert.Equal((widgetWidth, widgetHeight), (label.Width, label.Height));
    }

    // "Critical damage +10%" is 200 px wide at 20: one line of 90 px would print it at 9; with two lines it reads at 13.
    [Theory]
    [InlineData(1, 1, 26, 9, new[] { "Critical damage +10%" })]
    [InlineData(10, 2, 26, 13, new[] { "Critical", "damage +10%" })]
    [InlineData(10, 2, 12, 10, new[] { "Critical damage" })] // room for one line: the rest is left out
    public void A_shrinking_label_stops_at_its_smallest_size_and_wraps_there(int minSize, int maxLines, int height, int finalSize, string[] printed)
    {
        // No overflow mode is set, so this test relies on shrinking being the default.
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.FontSize = 20;
        label.MinFontSize = minSize;
        label.MaxLineCount = maxLines;
        label.SetDimensions(90, height);
        label.Text = "Critical damage +10%";

        Assert.Equal(finalSize, label.FinalFontSize);
        Assert.Equal(printed, label.PrintedLines);
    }

    /// <summary>
    /// Compares a label that has had other texts with a new one of equal settings, so a difference
    /// can only come from state left by earlier text. The long text needs three lines, 60 tall in a
    /// 50 tall box, and "short" after it must return to full size. The long text comes back later,
    /// and an empty one ends the list.
    /// </summary>
    [Theory]
    [InlineData(LabelOverflow.ResizeFreely, 0)]
    [InlineData(LabelOverflow.ResizeHeight, 0)]
    [InlineData(LabelOverflow.ClampContent, 0)]
    [InlineData(LabelOverflow.ShrinkContent, 0)]
    [InlineData(LabelOverflow.ShrinkContent, 2)]
    public void A_label_given_text_after_text_lays_each_out_as_a_new_label_would(LabelOverflow overflow, int maxLines)
    {
        string[] texts = ["aaaa bbbb cccc dddd eeee", "short", "x\ny\nz", "aaaa bbbb cccc dddd eeee", ""];
        var reused = Label("reused");
        foreach (var text in texts)
        {
            reused.Text = text;
            var fresh = Label("fresh");
            fresh.Text = text;

            Assert.Equal(fresh.PrintedLines, reused.PrintedLines);
            Assert.Equal((fresh.FinalFontSize, fresh.PrintedSize, fresh.Width, fresh.Height), (reused.FinalFontSize, reused.PrintedSize, reused.Width, reused.Height));
            Component.Destroy(fresh);
        }

        UILabel Label(string name)
        {
            var label = ui.Make<UILabel>(name, ui.Panel());
            label.FontSize = 20;
            label.Overflow = overflow;
            label.MaxLineCount = maxLines;
            label.SetDimensions(100, 50);
            return label;
        }
    }

    [Fact]
    public void Coloured_runs_draw_in_their_colours_one_after_the_other()
    {
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.Pivot = Pivot.Left;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "[ff0000]AB[-]C";
        ui.Host.Step();

        var texts = ui.Recorder.OfKind(DrawKind.Text).ToList();
        Assert.Equal(["AB", "C"], texts.Select(t => t.Text));
        Assert.Equal(new Color(255, 0, 0), texts[0].Color);
        Assert.Equal(Color.White, texts[1].Color);
        // Two characters of 10 px put the next run 20 px further on. The font size is not set, so
        // this relies on a default of 20.
        Assert.Equal(texts[0].Bounds.X + 20, texts[1].Bounds.X);
    }

    /// <summary>
    /// The counts are the copies plus the text itself: 1 + 1, 4 + 1 and 8 + 1. The text comes last
    /// so that it lies on top.
    /// </summary>
    [Theory]
    [InlineData(LabelEffect.Shadow, 2)]
    [InlineData(LabelEffect.Outline, 5)]
    [InlineData(LabelEffect.Outline8, 9)]
    public void Effects_draw_the_text_again_behind_it_in_the_effect_colour(LabelEffect effect, int draws)
    {
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "x";
        label.Effect = effect;
        ui.Host.Step();

        var texts = ui.Recorder.OfKind(DrawKind.Text).ToList();
        Assert.Equal(draws, texts.Count);
        Assert.All(texts.SkipLast(1), t => Assert.Equal(Color.Black, t.Color));
        Assert.Equal(Color.White, texts[^1].Color);
    }

    [Theory]
    [InlineData(LabelEffect.Shadow, "2,-3")]
    [InlineData(LabelEffect.Outline, "2,0 -2,0 0,-3 0,3")]
    [InlineData(LabelEffect.Outline8, "2,0 -2,0 0,-3 0,3 2,-3 -2,-3 2,3 -2,3")]
    public void Effect_copies_lie_the_effect_distance_away_on_screen_y_down(LabelEffect effect, string offsets)
    {
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "x";
        label.Effect = effect;
        label.EffectDistance = new System.Numerics.Vector2(2, 3);
        ui.Host.Step();

        // Offsets are measured from the last draw, the text itself, and joined in draw order, so
        // the order of the copies is checked as well. Invariant formatting keeps the strings the
        // same under any culture.
        var texts = ui.Recorder.OfKind(DrawKind.Text).ToList();
        var text = texts[^1].Bounds;
        var copies = texts.SkipLast(1).Select(t => FormattableString.Invariant($"{t.Bounds.X - text.X},{t.Bounds.Y - text.Y}"));
        Assert.Equal(offsets, string.Join(' ', copies));
    }

    [Fact]
    public void A_new_label_colour_tints_every_run_on_the_next_frame()
    {
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "[ff0000]AB[-]C";
        ui.Host.Step();
        var before = ui.Recorder.OfKind(DrawKind.Text).Select(t => t.Bounds).ToList();

        label.Color = new Color(128, 128, 128);
        ui.Host.Step();

        var texts = ui.Recorder.OfKind(DrawKind.Text).ToList();
        // The label colour multiplies the run colour per channel: red (255, 0, 0) times 128/255
        // gives (128, 0, 0). The run without markup takes the label colour itself.
        Assert.Equal([new Color(128, 0, 0), new Color(128, 128, 128)], texts.Select(t => t.Color));
        Assert.Equal(before, texts.Select(t => t.Bounds));
    }

    /// <summary>
    /// Both texts have the same lengths, line break and run boundaries and differ only in their
    /// letters, so a layout kept from the first text would show up here.
    /// </summary>
    [Fact]
    public void A_changed_text_of_the_same_shape_draws_its_own_lines_and_runs()
    {
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "[ff0000]AB[-]C\nDE";
        ui.Host.Step();
        Assert.Equal(["AB", "C", "DE"], ui.Recorder.Texts);

        label.Text = "[ff0000]XY[-]Z\nUV";
        ui.Host.Step();
        Assert.Equal(["XY", "Z", "UV"], ui.Recorder.Texts);
    }

    [Theory]
    [InlineData("12,345")]
    [InlineData("a b")]
    [InlineData("")]
    public void Text_without_markup_stays_as_it_is_in_the_base_colour(string text)
    {
        // The second colour parses the same text again, so a result remembered by text alone would
        // fail.
        foreach (var colour in new[] { Color.White, new Color(10, 20, 30) })
        {
            var styled = ColorMarkup.Parse(text, colour);

            Assert.Equal(text, styled.Text);
            Assert.Equal(Enumerable.Repeat(colour, text.Length), styled.Colors);
            // The colour list must end with the text; for the empty string even index 0 throws.
            Assert.Throws<ArgumentOutOfRangeException>(() => styled.Colors[text.Length]);
        }
    }

    [Fact]
    public void The_typewriter_reveals_characters_over_unscaled_time_and_finishes_once()
    {
        var label = ui.Make<UILabel>("label", ui.Panel());
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "Hel[ff0000]lo[-]";
        var typewriter = label.SceneObject.AddComponent<TypewriterEffect>();
        typewriter.CharsPerSecond = 10;
        var finished = 0;
        typewriter.OnFinished += () => finished++;
        // Stops scaled time, so the characters can only appear if the effect runs on unscaled
        // time.
        Time.TimeScale = 0f;
        typewriter.ResetToBeginning();

        ui.Host.RunFor(0.25f, 0.05f);
        Assert.True(typewriter.IsActive);
        // At 10 characters a second, 0.25 s reveals two. After 0.45 s it is four, and the fourth
        // is in the red run, which is drawn separately; hence the joined texts.
        Assert.Equal("He", string.Concat(ui.Recorder.Texts));

        ui.Host.RunFor(0.2f, 0.05f);
        Assert.Equal("Hell", string.Concat(ui.Recorder.Texts));

        typewriter.Finish();
        typewriter.Finish();
        ui.Host.Step();
        Assert.False(typewriter.IsActive);
        Assert.Equal("Hello", string.Concat(ui.Recorder.Texts));
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Base is tested first because white also has a red channel of 255 and would otherwise read as
    /// 'r'.
    /// </summary>
    private static char Letter(Color c) => c == Base ? 'w' : c.R == 255 ? 'r' : c.G == 255 ? 'g' : '?';
}
