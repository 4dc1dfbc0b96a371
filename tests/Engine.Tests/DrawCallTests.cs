/*
 * Checks the recording renderer's draw call counting, text measuring and argument checks, and the
 * offsetting of convex outlines. Draw turns a string of letters into renderer calls, so that a
 * test case can spell out a frame's order. The count goes up where neighbouring triangles cannot
 * be joined, which makes the order of the letters matter as much as their number.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Engine.Tests;

public sealed class DrawCallTests
{
    private static readonly Vector2[] triangle = [new(0, 0), new(10, 0), new(0, 10)];
    private static readonly Color[] white = [Color.White, Color.White, Color.White];

    // s = shapes (polygon, line, triangle list), a/b = triangles of texture a or b, t = text, c = a clip change.
    [Theory]
    [InlineData("sss", 1)]
    [InlineData("sasb", 4)]
    [InlineData("aab", 2)]
    [InlineData("sts", 3)]
    [InlineData("scs", 2)]
    [InlineData("", 0)]
    public void Triangles_of_one_texture_in_a_row_are_one_draw_call(string calls, int expected)
    {
        var renderer = new RecordingRenderer(100, 100);
        var a = renderer.CreateTexture("a", 1, 1, new byte[4]);
        var b = renderer.CreateTexture("b", 1, 1, new byte[4]);
        renderer.BeginFrame();
        Draw(renderer, calls, a, b);
        renderer.EndFrame();
        Assert.Equal(expected, renderer.DrawCalls);
    }

    [Theory]
    [InlineData("sasb")]
    [InlineData("sts")]
    [InlineData("scsab")]
    public void A_recorder_that_keeps_no_commands_counts_the_same_draw_calls(string calls)
    {
        var counts = new List<int>();
        // The same frame is drawn with and without kept commands, so the count cannot depend on
        // the stored list.
        foreach (var keeps in new[] { true, false })
        {
            var renderer = new RecordingRenderer(100, 100) { KeepsCommands = keeps };
            var a = renderer.CreateTexture("a", 1, 1, new byte[4]);
            var b = renderer.CreateTexture("b", 1, 1, new byte[4]);
            renderer.BeginFrame();
            Draw(renderer, calls, a, b);
            renderer.EndFrame();
            counts.Add(renderer.DrawCalls);
            Assert.Equal(keeps, renderer.LastFrame.Count > 0);
        }
        Assert.Equal(counts[0], counts[1]);
    }

    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("abcd", 4, 1)]
    [InlineData("ab\nabcdef\nabc", 6, 3)]
    [InlineData("abc\n", 3, 2)]
    [InlineData("\n\n", 0, 3)]
    public void Recorded_text_is_as_wide_as_its_longest_line_and_as_tall_as_its_lines(string text, int longest, int lines)
    {
        var size = new RecordingRenderer(100, 100).MeasureText(text, 10);
        Assert.Equal(new Vector2(longest * 5, lines * 10), size);
    }

    private static void Draw(RecordingRenderer renderer, string calls, Texture a, Texture b)
    {
        foreach (var call in calls)
        {
            switch (call)
            {
                // Three different calls on purpose: all of them must join into one draw call, so
                // "sss" is nine calls counted as 1.
                case 's':
                    renderer.FillPolygon(triangle, Color.White);
                    renderer.DrawLine(Vector2.Zero, Vector2.One, 1, Color.White);
                    renderer.FillTriangles(triangle, white);
                    break;
                case 'a' or 'b':
                    renderer.DrawTexturedTriangles(call == 'a' ? a : b, triangle, triangle, white);
                    break;
                case 't':
                    renderer.DrawText("x", Vector2.Zero, 10, Color.White);
                    break;
                case 'c':
                    // The clip is never popped; every test case draws with its own renderer, so it
                    // does not carry over.
                    renderer.PushClip(new Rect(0, 0, 50, 50));
                    break;
            }
        }
    }

    [Fact]
    public void A_triangle_list_needs_whole_triangles_and_a_colour_for_every_vertex()
    {
        var renderer = new RecordingRenderer(100, 100);
        renderer.BeginFrame();
        // Two vertices do not make a triangle; the next call has a whole triangle but only one
        // colour for its three vertices.
        Assert.Throws<ArgumentException>(() => renderer.FillTriangles(triangle.AsSpan(0, 2), white.AsSpan(0, 2)));
        Assert.Throws<ArgumentException>(() => renderer.FillTriangles(triangle, white.AsSpan(0, 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_convex_outline_grows_and_shrinks_along_its_edges_whichever_way_it_winds(bool clockwise)
    {
        // Every corner is 2 from the centre on both axes, so an offset of 1 puts it at 3 and an
        // offset of -1 at 1.
        Vector2[] square = [new(-2, 2), new(-2, -2), new(2, -2), new(2, 2)];
        if (clockwise)
            Array.Reverse(square);
        var grown = ConvexShapes.Offset(square, 1f)!;
        Assert.All(grown, p => Assert.Equal((3f, 3f), (MathF.Abs(p.X), MathF.Abs(p.Y))));
        var shrunk = ConvexShapes.Offset(square, -1f)!;
        Assert.All(shrunk, p => Assert.Equal((1f, 1f), (MathF.Abs(p.X), MathF.Abs(p.Y))));
        // Shrinking past the middle would turn the edges round.
        Assert.Null(ConvexShapes.Offset(square, -2.5f));
    }
}
