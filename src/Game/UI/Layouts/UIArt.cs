/*
 * Paints the sprites that the window layouts draw with from a text table, and names them in
 * constants for the layouts to pass on. The private PaintedAtlas gets its definitions from
 * AtlasDefinitionReader and is known by AtlasName, which WindowLayout.Sprite sets on its widgets.
 * WindowLayout's constructor calls Ensure before it creates its root, so whatever is built through
 * a layout comes after the registration.
 */
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// The window framework's sprites, painted at start-up: the house style of the widget gallery
/// (dark blue frames, gold and blue buttons) with the dialogs' title emblems.
/// </summary>
public static class UIArt
{
    public const string AtlasName = "ui";
    /// <summary>
    /// Plain white, so that a widget's Color alone decides what is seen; popup backdrops and covers
    /// tint it this way.
    /// </summary>
    public const string White = "white";
    public const string Frame = "popup_frame";
    public const string TitleBar = "popup_titlebar";
    public const string ButtonMain = "btn_main";
    public const string ButtonBlue = "btn_blue";
    public const string ButtonGray = "btn_gray";
    public const string Field = "field_bg";
    public const string Toast = "toast_bg";
    public const string Spinner = "loading_ring";
    public const string Close = "icon_close";
    public const string Warning = "popup_warning";
    public const string OpenTitle = "open_title";
    public const string SpaceShipTitle = "space_popup";
    public const string ItemFrame = "item_frame";
    public const string Select = "select_mark";
    public const string Gauge = "gauge_fill";

    public static readonly Color Background = new(24, 28, 44);

    /// <summary>
    /// One row per sprite, its cells separated by tabs in the order of the header row. An empty
    /// cell must keep its tab, or later values slide into the wrong column: white leaves
    /// fillBottom, outline and outlineWidth empty before its radius of 0. The first cell must equal
    /// the constant that layouts pass as sprite name.
    /// </summary>
    private const string Definitions =
        "name\tshape\twidth\theight\tfill\tfillBottom\toutline\toutlineWidth\tradius\tborder\tbevel\n" +
        "white\troundedrect\t8\t8\tffffff\t\t\t\t0\t0\t0\n" +
        "popup_frame\troundedrect\t48\t48\t2d3550\t1f2538\t8fa3d8\t2\t12\t16\t0\n" +
        "popup_titlebar\troundedrect\t32\t32\t3a4566\t2c3550\t56638c\t1\t8\t10\t0\n" +
        "btn_main\troundedrect\t48\t32\tf2c14e\td08a1e\t7a4a10\t2\t10\t12\t1\n" +
        "btn_blue\troundedrect\t48\t32\t4fb3ff\t1f6fd1\t123f7a\t2\t10\t12\t1\n" +
        "btn_gray\troundedrect\t48\t32\t8a93ad\t5d6680\t2a3048\t2\t10\t12\t1\n" +
        "field_bg\troundedrect\t32\t32\t151a2a\t\t56638c\t1\t8\t10\t0\n" +
        "toast_bg\troundedrect\t32\t32\t11141fe0\t\t8fa3d8\t1\t14\t15\t0\n" +
        "loading_ring\tring\t64\t64\t35b9f7\t\t\t\t\t0\t0\n" +
        "icon_close\tcross\t32\t32\tffffff\t\t\t\t\t0\t0\n" +
        "popup_warning\tdiamond\t56\t56\tfbe52a\tf39c12\t7a4a10\t2\t\t0\t0\n" +
        "open_title\tstar\t56\t56\tfbe52a\tf39c12\t7a4a10\t2\t\t0\t0\n" +
        "space_popup\tarrowup\t56\t56\td8dde8\t7a8398\t2a3048\t2\t\t0\t1\n" +
        "item_frame\troundedrect\t40\t40\tffffff\tc8c8c8\t00000080\t2\t8\t10\t1\n" +
        "gauge_fill\troundedrect\t32\t16\t48ed83\t1f9e55\t\t\t7\t7\t1\n" +
        "select_mark\troundedrect\t40\t40\tffffff00\t\t48ed83\t3\t8\t10\t0\n" +
        "icon_scrapiron\tcircle\t40\t40\tf2c14e\td08a1e\t7a4a10\t2\t\t0\t1\n" +
        "icon_dia\tdiamond\t40\t40\t7fd4ff\t1f6fd1\t123f7a\t2\t\t0\t1\n";

    private static readonly PaintedAtlas atlas = new(AtlasName, () => AtlasDefinitionReader.Read(Definitions), 512);

    /// <summary>Registers the atlas once per run.</summary>
    public static void Ensure() => atlas.Ensure();
}
