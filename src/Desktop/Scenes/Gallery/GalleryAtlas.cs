/*
 * Describes the gallery's sprites as a tab-separated text table, which Create has
 * AtlasDefinitionReader parse before wrapping the result in an atlas. GalleryScene registers that
 * atlas before it makes any widget, and its widgets then refer to the rows by their first column.
 */
using Engine.Art;

namespace Desktop.Scenes.Gallery;

/// <summary>The gallery's sprites, as data: panels, frames by grade, buttons, gauges and icons.</summary>
public static class GalleryAtlas
{
    /// <summary>
    /// GalleryBuilder.Sprite writes this same constant into each widget's AtlasName, which ties the
    /// widgets to the registered atlas.
    /// </summary>
    public const string Name = "gallery";

    /// <summary>
    /// The first row names eleven columns and the others keep to that count. An empty cell still
    /// needs its tab: checkbox_off has two tabs after 20263a because its fillBottom is empty, and
    /// losing one would shift b0b8d0 out of the outline column.
    /// </summary>
    private const string Definitions =
        "name\tshape\twidth\theight\tfill\tfillBottom\toutline\toutlineWidth\tradius\tborder\tbevel\n" +
        "dialog_bg\troundedrect\t48\t48\t2d3550\t1f2538\t8fa3d8\t2\t12\t16\t0\n" +
        "row_bg\troundedrect\t32\t32\t3a4566\t2c3550\t56638c\t1\t8\t10\t0\n" +
        "btn_main\troundedrect\t48\t32\tf2c14e\td08a1e\t7a4a10\t2\t10\t12\t1\n" +
        "btn_blue\troundedrect\t48\t32\t4fb3ff\t1f6fd1\t123f7a\t2\t10\t12\t1\n" +
        "frame_white\troundedrect\t40\t40\tffffff\tc8c8c8\t00000080\t2\t8\t10\t1\n" +
        "checkbox_off\troundedrect\t32\t32\t20263a\t\tb0b8d0\t3\t6\t0\t0\n" +
        "checkbox_on\tcheck\t32\t32\t48ed83\t\t\t\t\t0\t0\n" +
        "gauge_bg\troundedrect\t32\t16\t11141f\t\t56638c\t1\t7\t7\t0\n" +
        "gauge_fill\troundedrect\t32\t16\t48ed83\t1f9e55\t\t\t7\t7\t1\n" +
        "gauge_ring\tring\t64\t64\t35b9f7\t\t\t\t\t0\t0\n" +
        "slider_thumb\tcircle\t28\t28\tffffff\tc8d0e8\t19374b\t2\t\t0\t1\n" +
        "icon_star\tstar\t40\t40\tfbe52a\tf39c12\t7a4a10\t1.5\t\t0\t0\n" +
        "icon_plus\tplus\t32\t32\tffffff\t\t\t\t\t0\t0\n" +
        "icon_close\tcross\t32\t32\tf94966\t\t\t\t\t0\t0\n" +
        "icon_gem\tdiamond\t32\t40\t6dfaeb\t13a3ff\t19374b\t1.5\t\t0\t0\n" +
        "icon_core\thexagon\t40\t40\tbe65f7\t7b2fa8\t2a0f3d\t1.5\t\t0\t0\n" +
        "arrow_green_s\tarrowup\t20\t20\t48ed83\t\t\t\t\t0\t0\n" +
        "arrow_red_s\tarrowdown\t20\t20\tf94966\t\t\t\t\t0\t0\n" +
        "scroll_thumb\troundedrect\t12\t24\tb0b8d0\t\t\t\t5\t5\t0\n";

    public static UIAtlas Create() => new(Name, AtlasDefinitionReader.Read(Definitions), width: 512);
}
