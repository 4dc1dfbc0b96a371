using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Pieces shared by the map layouts.</summary>
internal static class MapLayoutParts
{
    /// <summary>Blinking stars scattered over a map's content; the screen starts them when it shows.</summary>
    public static void Stars(WindowLayout layout, SceneObject content, int seed, int count)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var star = MapArt.Use(layout.Sprite(content, "Star", MapArt.Star, random.Next(-860, 860), random.Next(-370, 370), 14, 14, 4, SpriteType.Simple), MapArt.Star);
            var blink = star.SceneObject.AddComponent<AutoAlphaAnimte>();
            blink.target = star;
            blink.curveAlpha = Engine.Effects.AnimationCurve.Linear(0, 1);
        }
    }

    /// <summary>The drag area with the map view on it and the content it moves; the content holds the ground picture.</summary>
    public static (WorldMap Map, SceneObject Content) View(WindowLayout layout, SceneObject parent, string ground)
    {
        var view = layout.Add(parent, "MapView", 0, 0);
        var catcher = view.AddComponent<UIWidget>();
        catcher.SetDimensions(2400, 1600);
        catcher.IsHitTarget = true;
        var map = view.AddComponent<WorldMap>();
        var content = layout.Add(view, "Content", 0, 0);
        map.dragTarget = content.Transform;
        var picture = layout.Add<UITexture>(content, "Ground", 0, 0);
        picture.SetDimensions(MapArt.MapWidth, MapArt.MapHeight);
        picture.Depth = 1;
        MapTextures.Show(picture, ground);
        return (map, content);
    }
}
