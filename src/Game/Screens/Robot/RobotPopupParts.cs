using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Pieces the robot popups' layouts share: a scrolling robot grid in a clip, a row of filter tabs, a price widget and a model stand.</summary>
public static class RobotPopupParts
{
    public const int TabWidth = 112;
    public const int TabHeight = 40;
    public const int TabGap = 120;

    /// <summary>A robot grid of six-card rows clipped to (width, height) around (x, y), drawn in a child panel of the window.</summary>
    public static RobotSelectGrid Grid(WindowLayout layout, SceneObject content, string name, float x, float y, int width, int height, int panelDepth = 2)
    {
        var view = ClipView(layout, content, name, x, y, width, height, panelDepth);
        var grid = layout.Add<RobotSelectGrid>(view, "Grid", 0, 0);
        grid.cellHeight = RobotScreenLayouts.RowHeight;
        grid.cellWidth = width;
        grid.listItem = Resources.Instantiate(RobotScreenLayouts.RowTemplate)!;
        grid.listItem.SetActive(false);
        return grid;
    }

    /// <summary>A clipping, scrolling panel held at (x, y): the grid resets the panel to its holder.</summary>
    public static SceneObject ClipView(WindowLayout layout, SceneObject content, string name, float x, float y, int width, int height, int panelDepth)
    {
        var holder = layout.Add(content, name, x, y);
        var view = layout.Add(holder, "View", 0, 0);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = panelDepth;
        clip.SortingOrder = panelDepth;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = new Vector2(0, 8);
        clip.BaseClipRegion = new Vector4(0, 0, width, height);
        layout.Root.GetComponent<UIWindow>()?.childPanel.Add(clip);
        view.AddComponent<UIScrollView>();
        return view;
    }

    /// <summary>
    /// A row of filter tabs starting at (x, y) under a holder the grid finds them in; the first tab
    /// keeps every robot, the others one grade each.
    /// </summary>
    public static Transform GradeTabs<T>(WindowLayout layout, SceneObject parent, float x, float y, int depth, IReadOnlyList<int> grades, Action<T>? setUp = null)
        where T : RobotFilterTap, new()
    {
        RobotPopupArt.Ensure();
        var holder = layout.Add(parent, "Filters", x, y);
        for (var i = 0; i < grades.Count; i++)
        {
            var frame = RobotPopupArt.Use(layout.Sprite(holder, "Tab_" + i, RobotFilterTap.TAP_OFF, i * TabGap, 0, TabWidth, TabHeight, depth), RobotFilterTap.TAP_OFF);
            frame.IsHitTarget = true;
            var tab = frame.SceneObject.AddComponent<T>();
            tab.filter_Grade = grades[i];
            tab.tapType = RobotFilterTap.TapType.Grade;
            tab.frame = frame;
            tab.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, 0, 18, depth + 1, TabWidth - 12);
            tab.nameLabel.MaxLineCount = 1;
            frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tab.OnClickTap);
            setUp?.Invoke(tab);
        }
        return holder.Transform;
    }

    /// <summary>A price: the currency's icon and the amount beside it.</summary>
    public static PriceUI Price(WindowLayout layout, SceneObject parent, string name, float x, float y, int size, int depth)
    {
        var root = layout.Add(parent, name, x, y);
        var price = root.AddComponent<PriceUI>();
        price.priceIcon = ShellArt.Use(layout.Sprite(root, "Icon", ShellArt.DefaultIcon, -size * 2.2f, 0, size + 6, size + 6, depth, SpriteType.Simple), ShellArt.DefaultIcon);
        price.priceLabel = layout.Label(root, "Amount", "", -size * 1.3f, 0, size, depth);
        price.priceLabel.Pivot = Pivot.Left;
        price.priceLabel.Alignment = TextAlignment.Left;
        return price;
    }

    /// <summary>A robot model standing on a floor mark at (x, y), drawn by the window's panel at <paramref name="depth"/>.</summary>
    public static RobotModel Model(WindowLayout layout, SceneObject parent, float x, float y, float scale, int depth)
    {
        RobotArt.Use(layout.Sprite(parent, "Floor", RobotArt.Floor, x, y + (scale * 0.17f), (int)(scale * 1.4f), (int)(scale * 0.36f), depth - 1, SpriteType.Simple), RobotArt.Floor);
        var root = layout.Add(parent, "Model", x, y);
        var model = root.AddComponent<RobotModel>();
        var modelParent = layout.Add(root, "ModelParent", 0, 0);
        modelParent.Transform.LocalScale = new Vector3(scale, scale, 1);
        model.modelParent = modelParent.Transform;
        model.defaultDepth = depth;
        return model;
    }

    /// <summary>A title in the house yellow.</summary>
    public static UILabel Title(WindowLayout layout, SceneObject content, string term, float y, int depth = 5)
    {
        var title = layout.Label(content, "Title", UIText.Term(term), 0, y, 28, depth);
        title.Color = UIManager.TextColor_Yellow;
        return title;
    }
}
