/*
 * Builds the battle's maps and effects in code instead of loading them. RegisterAll puts a builder
 * behind each resource path; BattleBGManager instantiates a map path, copies the colours from its
 * BattleMap, then picks one of the effect paths listed there, so those must match the registered
 * ones. BuildMap hangs the tiles under one root, with outlines from Ridge. The outlines come from
 * a hash rather than a random source, so a map type looks the same each time.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// The map resources "Stage/Stage_{n}", painted from a palette per map type: three parallax layers
/// of looping tiles (far hills, mountains, near rocks), the sky and land colours, a sun, and the
/// background effects the map may show.
/// </summary>
public static class BattleMapTemplates
{
    public const string EffectPathFormat = "Stage/Effect_{0}";
    public const float TileSize = 12;

    private static readonly (Color Sky, Color Land, Color Far, Color Mid, Color Near, bool Sun)[] Palettes =
    [
        (new(118, 176, 226), new(96, 128, 72), new(150, 180, 200), new(92, 126, 96), new(62, 92, 60), true),
        (new(236, 186, 130), new(168, 120, 78), new(214, 160, 120), new(170, 110, 74), new(120, 78, 52), true),
        (new(40, 48, 86), new(58, 58, 72), new(70, 78, 120), new(52, 56, 92), new(36, 38, 60), false),
        (new(186, 214, 232), new(214, 226, 236), new(170, 190, 214), new(140, 160, 190), new(110, 126, 156), true),
        (new(92, 38, 40), new(80, 44, 36), new(140, 64, 52), new(104, 44, 38), new(70, 30, 28), false),
        (new(150, 210, 200), new(70, 140, 120), new(120, 180, 170), new(66, 130, 116), new(40, 96, 84), true),
        (new(64, 30, 96), new(52, 40, 70), new(112, 70, 150), new(84, 50, 116), new(58, 34, 82), false),
        (new(210, 210, 160), new(150, 140, 90), new(190, 184, 130), new(150, 140, 92), new(112, 102, 64), true),
        (new(20, 22, 34), new(40, 40, 48), new(50, 54, 80), new(38, 40, 62), new(26, 28, 44), false),
    ];

    /// <summary>
    /// Ordered back to front: the index also picks the colour and the sorting order in BuildMap. Y
    /// and Height are in tile units; for a scroll of 1 the far layer moves 0.3 and the near one 1.
    /// </summary>
    private static readonly (float Y, float Height, float Speed, int Peaks)[] Layers = [(2.9f, 1.6f, 0.3f, 3), (2.6f, 1.1f, 0.6f, 5), (2.3f, 0.5f, 1f, 8)];

    public static int MapTypeCount => Palettes.Length;

    /// <summary>Registers every map and effect template; call after the host is made (it resets resources).</summary>
    public static void RegisterAll()
    {
        for (var type = 1; type <= Palettes.Length; type++)
        {
            // The lambda needs its own copy, because a for loop shares one variable: capturing
            // type would leave every builder with 10, the value after the loop.
            var mapType = type;
            Resources.RegisterTemplate(string.Format(CultureInfo.InvariantCulture, BattleBGManager.MapPathFormat, mapType), () => BuildMap(mapType));
        }
        Resources.RegisterTemplate(string.Format(CultureInfo.InvariantCulture, EffectPathFormat, "dusk"), () => Effect("dusk", 0.2f, 0.05f, -0.1f, 0));
        Resources.RegisterTemplate(string.Format(CultureInfo.InvariantCulture, EffectPathFormat, "haze"), () => Effect("haze", 0, 0.05f, 0.15f, 0.05f));
    }

    public static SceneObject BuildMap(int mapType)
    {
        // Map types count from 1, and types past the last palette wrap round: 1 gives index 0, 9
        // gives 8 and 10 gives 0 again.
        var palette = Palettes[(mapType - 1 + Palettes.Length) % Palettes.Length];
        var root = new SceneObject("Stage_" + mapType.ToString(CultureInfo.InvariantCulture));
        var map = root.AddComponent<BattleMap>();
        map.mapType = mapType;
        map.skyColor = palette.Sky;
        map.landColor = palette.Land;
        map.sunSprite = palette.Sun ? "sun" : null;
        map.cloudSprite = "cloud";
        map.bgEffect.Add(string.Format(CultureInfo.InvariantCulture, EffectPathFormat, "dusk"));
        map.bgEffect.Add(string.Format(CultureInfo.InvariantCulture, EffectPathFormat, "haze"));
        Color[] colors = [palette.Far, palette.Mid, palette.Near];
        for (var layer = 0; layer < Layers.Length; layer++)
        {
            var (y, height, speed, peaks) = Layers[layer];
            for (var tile = 0; tile < BattleBG.TilesPerLayer; tile++)
            {
                var obj = new SceneObject("BG_" + layer + "_" + tile, root.Transform);
                obj.Transform.LocalPosition = new Vector3(tile * TileSize, 0, 0);
                var bg = obj.AddComponent<BattleBG>();
                // Must equal the spacing of the tiles: one that passes -12 jumps by 3 * 12, so
                // -12.1 becomes 23.9, right behind the neighbour at 11.9.
                bg.bgSize = TileSize;
                bg.speed = speed;
                var shape = obj.AddComponent<BattleLayerShape>();
                shape.SortingOrder = -90 + layer;
                // The seed leaves out the tile number, so a layer's three tiles are identical and
                // can follow each other in any order. The base lies 0.05 below the land's upper
                // edge, which leaves no gap at the horizon.
                shape.ridges.Add((Ridge(mapType * 31 + layer, peaks, y, height), BattleBackdrop.LandTop - 0.05f, colors[layer]));
                map.AddBG(bg);
            }
        }
        return root;
    }

    /// <summary>A ridge that starts and ends at the same height, so tiles join without a seam.</summary>
    private static Vector2[] Ridge(int seed, int peaks, float y, float height)
    {
        var points = new List<Vector2>();
        var steps = peaks * 2;
        for (var i = 0; i <= steps; i++)
        {
            var x = TileSize * i / steps;
            var wave = i % 2 == 1 ? 1f : 0.25f;
            // Both end points skip the jitter and stay at a quarter of the height, 3.3 for the far
            // layer; inner points shift by up to 0.175 either way.
            var jitter = i == 0 || i == steps ? 0 : (Hash(seed, i) - 0.5f) * 0.35f;
            points.Add(new Vector2(x, y + height * Math.Clamp(wave + jitter, 0.1f, 1.2f)));
        }
        return [.. points];
    }

    private static float Hash(int seed, int i)
    {
        // Relies on unchecked integer arithmetic: the products overflow and wrap. The low 16 bits
        // become a value from 0 to 1, both included.
        var h = (uint)(seed * 73856093) ^ (uint)(i * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        return (h & 0xffff) / 65535f;
    }

    private static SceneObject Effect(string name, float red, float green, float blue, float brightness)
    {
        var obj = new SceneObject("Effect_" + name);
        var grade = obj.AddComponent<BGEffect>();
        grade.red = red;
        grade.green = green;
        grade.blue = blue;
        grade.brightness = brightness;
        return obj;
    }
}
