using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The clipped, scrolling vertical list the community windows put their rows in.</summary>
public static class CommunityLists
{
    /// <summary>
    /// A list of <paramref name="rowWidth"/> by <paramref name="rowHeight"/> rows made from <paramref name="rowTemplate"/>,
    /// centred at (x, y) in a clip of <paramref name="height"/>; its panel follows the window when there is one.
    /// </summary>
    public static T Build<T>(WindowLayout layout, SceneObject parent, float x, float y, int rowWidth, int rowHeight, int height, string rowTemplate, UIWindow? window)
        where T : ListGridBase, new()
    {
        // The scroll view keeps its panel at the origin of its parent, and the grid starts its first
        // line inside the top edge only above that origin: a holder carries the place.
        var holder = layout.Add(parent, "List", x, y);
        var view = layout.Add(holder, "View", 0, 0);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = 2;
        clip.SortingOrder = 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = new Vector2(0, 8);
        clip.BaseClipRegion = new Vector4(0, 0, rowWidth + 10, height);
        window?.childPanel.Add(clip);
        view.AddComponent<UIScrollView>();
        var list = layout.Add<T>(view, "Grid", 0, 0);
        list.cellHeight = rowHeight;
        list.cellWidth = rowWidth;
        // The grid placed its first line for the default cell size when it was added.
        list.UpdateDefaultInfo();
        list.listItem = Resources.Instantiate(rowTemplate)!;
        list.listItem.SetActive(false);
        return list;
    }
}
