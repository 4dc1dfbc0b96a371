/*
 * Paints the story pictures in code and registers them as textures, which SynopsisLayouts loads by
 * the same path. RegisterAll walks Pictures; for a path that has no asset yet, Paint fills a
 * StoryCanvas from back to front (sky, stars, hills, ground, motif) and the canvas bytes become
 * the texture. One Random, seeded from the picture's name, is handed on to the helpers that draw
 * by chance, so the order of its calls shapes the result. The pictures must be registered before a
 * layout that loads them is built.
 */
using Engine;

namespace Vortane.QX;

/// <summary>
/// The story pictures "synopsis/{name}", painted at start-up: a sky, a far silhouette, the ground and
/// the motif of the page (a taken city, the scrapyard, three robots, the foundry, the storm, the power
/// lines, the void gate).
/// </summary>
public static class StoryArt
{
    /// <summary>
    /// The motifs are placed with fixed pixel numbers, such as the gate's centre at x 280, and the
    /// horizon is fixed at row 210. Changing the size therefore moves the edges but does not scale
    /// what is painted.
    /// </summary>
    public const int Width = 560;
    public const int Height = 280;

    private enum Motif
    {
        City,
        Scrapyard,
        Robots,
        Foundry,
        Storm,
        PowerLines,
        Gate,
    }

    /// <summary>
    /// Motifs are reused with other colours: synopsis_3 and synopsis_9 both paint robots, one at
    /// night and one in pale daylight. A picture for an existing motif needs only a new row here.
    /// </summary>
    private static readonly (string Name, Motif Motif, Color SkyTop, Color SkyBottom, Color Far, Color Ground)[] Pictures =
    [
        ("synopsis_1", Motif.City, new(18, 12, 40), new(110, 36, 52), new(30, 20, 44), new(20, 16, 26)),
        ("synopsis_2", Motif.Scrapyard, new(60, 40, 90), new(236, 140, 80), new(86, 56, 60), new(60, 44, 40)),
        ("synopsis_3", Motif.Robots, new(20, 30, 56), new(52, 76, 116), new(34, 46, 74), new(28, 32, 46)),
        ("synopsis_4", Motif.Foundry, new(50, 20, 20), new(210, 96, 40), new(70, 34, 30), new(44, 26, 24)),
        ("synopsis_5", Motif.Storm, new(14, 18, 34), new(60, 70, 100), new(30, 36, 56), new(24, 28, 40)),
        ("synopsis_6", Motif.PowerLines, new(30, 36, 64), new(120, 120, 150), new(44, 48, 74), new(34, 36, 50)),
        ("synopsis_7", Motif.Gate, new(6, 4, 16), new(44, 20, 70), new(20, 12, 34), new(14, 10, 22)),
        ("synopsis_8", Motif.Scrapyard, new(120, 150, 200), new(250, 210, 140), new(210, 170, 100), new(190, 150, 90)),
        ("synopsis_9", Motif.Robots, new(90, 120, 170), new(200, 225, 245), new(160, 190, 220), new(220, 232, 244)),
        ("synopsis_10", Motif.Foundry, new(30, 8, 8), new(160, 40, 20), new(60, 20, 16), new(40, 14, 12)),
        ("synopsis_11", Motif.City, new(10, 6, 24), new(70, 30, 90), new(24, 14, 40), new(16, 10, 26)),
    ];

    public static IEnumerable<string> Names => Pictures.Select(p => p.Name);

    /// <summary>Registers every picture as a texture; call after the host is made (it resets resources).</summary>
    public static void RegisterAll()
    {
        foreach (var picture in Pictures)
        {
            var path = IntroData.ImageFolder + picture.Name;
            // An asset already present at the path is kept and its picture is not painted. Each
            // painted picture needs a buffer of 560 * 280 * 4 = 627,200 bytes.
            if (!Resources.Exists(path))
                Resources.RegisterAsset(path, Graphics.CreateTexture(path, Width, Height, Paint(picture).Pixels));
        }
    }

    private static StoryCanvas Paint((string Name, Motif Motif, Color SkyTop, Color SkyBottom, Color Far, Color Ground) p)
    {
        var canvas = new StoryCanvas(Width, Height);
        const int horizon = 210;
        canvas.VerticalGradient(0, horizon, p.SkyTop, p.SkyBottom);
        // The seed comes from the name's length and last character, so a picture keeps its shapes
        // from run to run: "synopsis_1" gives 10 * 31 + 49 = 359 and "synopsis_10" gives 11 * 31 +
        // 48 = 389. Two names alike in both would get the same random sequence.
        var random = new Random(p.Name.Length * 31 + p.Name[^1]);
        if (p.Motif is Motif.City or Motif.Robots or Motif.Gate or Motif.Storm)
        {
            // Stars land on rows 0 to 149, clear of the hills, whose highest possible row is 154.
            // Each star takes three draws from the shared Random, so another star count also
            // changes the hills and the motif after it.
            for (var i = 0; i < 60; i++)
                canvas.Blend(random.Next(Width), random.Next(horizon - 60), new Color(255, 255, 230, (byte)random.Next(90, 220)));
        }
        Hills(canvas, random, horizon, p.Far);
        canvas.VerticalGradient(horizon, Height, p.Ground, new Color(8, 8, 12));
        switch (p.Motif)
        {
            case Motif.City:
                // The glowing disc goes in before the buildings so that a tall one, reaching up to
                // row 81, can cover its lower part.
                canvas.Disc(440, 60, 26, new Color(255, 120, 110), 30);
                City(canvas, random, horizon);
                Robot(canvas, 120, horizon + 30, 1.2f, new Color(40, 30, 40), new Color(255, 60, 60));
                Robot(canvas, 200, horizon + 40, 1f, new Color(40, 30, 40), new Color(255, 60, 60));
                break;
            case Motif.Scrapyard:
                canvas.Disc(120, 150, 34, new Color(255, 220, 150), 40);
                // Five heaps stand 110 pixels apart, from x 60 to 500. Their radius is 50 to 69,
                // so the lower parts may pass the bottom row, where Blend clips them.
                for (var i = 0; i < 5; i++)
                    canvas.Disc(60 + (i * 110), horizon + 20, 50 + random.Next(20), new Color(70, 52, 48));
                canvas.Box(330, horizon - 50, 120, 70, new Color(90, 70, 60));
                canvas.Box(360, horizon - 30, 30, 24, new Color(255, 210, 120));
                canvas.Line(390, horizon - 50, 450, horizon - 110, 6, new Color(110, 90, 70));
                break;
            case Motif.Robots:
                canvas.Disc(280, 100, 120, new Color(90, 140, 220, 80), 60);
                Robot(canvas, 180, horizon + 30, 1.3f, new Color(150, 150, 160), new Color(80, 200, 255));
                Robot(canvas, 280, horizon + 35, 1.5f, new Color(190, 160, 90), new Color(80, 200, 255));
                Robot(canvas, 380, horizon + 30, 1.3f, new Color(130, 150, 130), new Color(80, 200, 255));
                break;
            case Motif.Foundry:
                for (var i = 0; i < 4; i++)
                {
                    // Chimneys stand at x 90, 210, 330 and 450. The odd ones start 30 rows lower,
                    // and the glow's centre keeps 10 rows above each top.
                    var x = 90 + (i * 120);
                    canvas.Box(x, horizon - 130 + (i % 2 * 30), 28, 150, new Color(50, 30, 28));
                    canvas.Disc(x + 14, horizon - 140 + (i % 2 * 30), 16, new Color(255, 150, 60, 160), 24);
                }
                // Painted after the chimneys, so the hall hides the part of them that runs through
                // it.
                canvas.Box(60, horizon - 40, 440, 60, new Color(60, 36, 32));
                canvas.Box(120, horizon - 20, 320, 14, new Color(255, 170, 60));
                break;
            case Motif.Storm:
                Lightning(canvas, random, 300, 0, horizon - 40);
                Lightning(canvas, random, 160, 20, horizon - 60);
                break;
            case Motif.PowerLines:
                for (var i = 0; i < 3; i++)
                {
                    var x = 100 + (i * 180);
                    canvas.Line(x, horizon, x, horizon - 140, 5, new Color(30, 30, 40));
                    canvas.Line(x - 30, horizon - 120, x + 30, horizon - 120, 4, new Color(30, 30, 40));
                    // A wire runs from the right end of this cross-arm to the left end of the
                    // next, for example from x 130 to 250. The third pole has no neighbour, so it
                    // gets none.
                    if (i < 2)
                        canvas.Line(x + 30, horizon - 120, x + 150, horizon - 115, 2, new Color(255, 240, 120));
                }
                break;
            case Motif.Gate:
                canvas.Disc(280, 120, 70, new Color(10, 0, 20));
                canvas.Ring(280, 120, 76, 10, new Color(190, 90, 255));
                // The translucent disc comes after the dark core and the ring, so its tint lies
                // over both; the robots follow and stay untinted.
                canvas.Disc(280, 120, 80, new Color(150, 60, 230, 60), 40);
                Robot(canvas, 250, horizon + 10, 0.7f, new Color(30, 20, 40), new Color(220, 120, 255));
                Robot(canvas, 310, horizon + 10, 0.7f, new Color(30, 20, 40), new Color(220, 120, 255));
                break;
        }
        return canvas;
    }

    private static void Hills(StoryCanvas canvas, Random random, int horizon, Color colour)
    {
        var phase = random.NextSingle() * 6f;
        for (var x = 0; x < canvas.Width; x++)
        {
            // Two sine waves of different length sum to an uneven ridge. They move the top by at
            // most 18 + 8 rows around row 180, so it stays between 154 and 206 and above the
            // horizon.
            var top = horizon - 30 - (int)(18 * MathF.Sin((x / 70f) + phase)) - (int)(8 * MathF.Sin((x / 23f) + phase));
            for (var y = top; y < horizon; y++)
                canvas.Blend(x, y, colour);
        }
    }

    private static void City(StoryCanvas canvas, Random random, int horizon)
    {
        // The step is taken at the end of the body by the building's random width, which is at
        // least 24, so the loop ends. The last building may run past the right edge and is
        // clipped.
        for (var x = 0; x < canvas.Width;)
        {
            var width = random.Next(24, 54);
            var height = random.Next(40, 130);
            // Four pixels less than the step, which leaves a gap between neighbours.
            canvas.Box(x, horizon - height, width - 4, height, new Color(26, 18, 34));
            for (var wy = horizon - height + 8; wy < horizon - 8; wy += 14)
            {
                // The bounds keep windows inside the walls: a width of 24 gives one column, 53
                // gives four. About one window in three is lit.
                for (var wx = x + 5; wx < x + width - 10; wx += 10)
                {
                    if (random.Next(3) == 0)
                        canvas.Box(wx, wy, 4, 6, new Color(255, 80, 70, 200));
                }
            }
            x += width;
        }
    }

    /// <summary>A boxy robot standing with its feet at (x, feet).</summary>
    internal static void Robot(StoryCanvas canvas, int x, int feet, float scale, Color body, Color eye)
    {
        // Rounds each scaled measure to whole pixels; at scale 1.2 a leg of 24 becomes 29.
        int S(float v) => (int)MathF.Round(v * scale);
        canvas.Box(x - S(14), feet - S(24), S(10), S(24), body);
        canvas.Box(x + S(4), feet - S(24), S(10), S(24), body);
        // The trunk reaches from 70 down to 22 units above the feet and the legs start at 24, so
        // the two overlap and rounding opens no seam at the hips.
        canvas.Box(x - S(22), feet - S(70), S(44), S(48), body);
        canvas.Box(x - S(32), feet - S(66), S(9), S(34), body);
        canvas.Box(x + S(23), feet - S(66), S(9), S(34), body);
        canvas.Box(x - S(14), feet - S(96), S(28), S(24), body);
        canvas.Disc(x - S(6), feet - S(85), S(3.5f), eye, S(4));
        canvas.Disc(x + S(6), feet - S(85), S(3.5f), eye, S(4));
        canvas.Line(x, feet - S(96), x + S(6), feet - S(110), S(3), body);
    }

    private static void Lightning(StoryCanvas canvas, Random random, float x, float top, float bottom)
    {
        var y = top;
        // Each step falls 18 to 33 rows, so the bolt can pass bottom by less than 33. With bottom
        // at 170 it still ends above the horizon at 210.
        while (y < bottom)
        {
            var nx = x + random.Next(-26, 27);
            var ny = y + random.Next(18, 34);
            canvas.Line(x, y, nx, ny, 3, new Color(230, 240, 255));
            canvas.Line(x, y, nx, ny, 9, new Color(150, 180, 255, 60));
            x = nx;
            y = ny;
        }
    }
}
