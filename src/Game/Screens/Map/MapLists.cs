using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The scrolling lists of the maps' popups: a holder at the list's place around a clipping panel, the grid and its row template.</summary>
internal static class MapLists
{
    public const int Depth = 4;

    public static T Scroll<T>(WindowLayout layout, SceneObject parent, float x, float y, int width, int height, float cellWidth, float cellHeight, string rowTemplate)
        where T : ListGridBase, new()
    {
        var holder = layout.Add(parent, "ListHolder", x, y);
        return layout.ScrollGrid<T>(holder, 0, 0, new Vector4(0, 0, width, height), null, cellWidth, cellHeight, rowTemplate, Depth);
    }

    /// <summary>A row's frame that passes drags to its list.</summary>
    public static UISprite RowFrame(WindowLayout layout, int width, int height)
    {
        var frame = layout.Sprite(layout.Root, "Frame", UIArt.Field, 0, 0, width, height, 1);
        frame.IsHitTarget = true;
        frame.SceneObject.AddComponent<UIDragScrollView>();
        return frame;
    }
}
