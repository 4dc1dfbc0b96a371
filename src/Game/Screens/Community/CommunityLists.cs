using System.Numerics;
using Engine;
using Engine.Widgets;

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

    /// <summary>The beige line over an empty list centred at (0, <paramref name="y"/>); the list shows it while it has no rows.</summary>
    public static SceneObject EmptyLine(WindowLayout layout, SceneObject parent, string term, float y, int depth = 5)
    {
        var empty = layout.Label(parent, "Empty", UIText.Term(term), 0, y, 22, depth);
        empty.Color = UIManager.TextColor_Beige;
        return empty.SceneObject;
    }

    /// <summary>
    /// A row's back: a touchable sprite of the row's size that takes the row's touches, so a drag on it
    /// scrolls its list and a tap runs <paramref name="onClick"/> when given.
    /// </summary>
    public static UISprite RowBack(WindowLayout layout, string sprite, int rowWidth, int rowHeight, Action? onClick = null)
    {
        var back = layout.Sprite(layout.Root, "Back", sprite, 0, 0, rowWidth, rowHeight - 8, 3);
        back.IsHitTarget = true;
        back.SceneObject.AddComponent<UIDragScrollView>();
        if (onClick is not null)
            back.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
        return back;
    }
}
