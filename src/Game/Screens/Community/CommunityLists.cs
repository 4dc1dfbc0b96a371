using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>The community windows' scroll lists, centred where their layouts place them.</summary>
public static class CommunityLists
{
    /// <summary>
    /// A layout scroll grid of <paramref name="height"/> centred at (x, y). The scroll view keeps its
    /// panel at the origin of its parent and the grid starts its first line inside the top edge only
    /// above that origin, so a holder carries the place; the first line is placed again for the real
    /// cell size.
    /// </summary>
    public static T Build<T>(WindowLayout layout, SceneObject parent, float x, float y, int rowWidth, int rowHeight, int height, string rowTemplate, UIWindow? window)
        where T : ListGridBase, new()
    {
        var holder = layout.Add(parent, "ListHolder", x, y);
        var list = layout.ScrollGrid<T>(holder, 0, 0, new Vector4(0, 0, rowWidth + 10, height), window, rowWidth, rowHeight, rowTemplate);
        list.UpdateDefaultInfo();
        return list;
    }
}
