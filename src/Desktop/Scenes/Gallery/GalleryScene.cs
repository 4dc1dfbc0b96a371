/*
 * Sets up the widget gallery: the atlas is registered, the builder makes the root and camera, and
 * each Build method adds one section. The scroll list, the model row and the dialog get panels of
 * their own under the root, while the grid, labels and controls share the main panel. All sections
 * use the one builder and so the same layer. The models must be loaded before Build is called,
 * because the model row throws without its robot.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.Widgets;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// Every kind of widget live, for reviewers: a scroll list of 100 rows, a grid of grade frames, a
/// dialog with buttons, labels with colour markup in several sizes and styles, a slider driving a
/// gauge, a check box, a text field, a typewriter, running tweens and a model drawn between the
/// widgets of one panel (needs the models loaded).
/// </summary>
public sealed partial class GalleryScene : ISceneSetup
{
    public const string SceneName = "gallery";
    /// <summary>
    /// Given to the builder, which uses it both for the objects and for the camera's mask, so the
    /// two cannot drift apart.
    /// </summary>
    private const int UILayer = 5;
    /// <summary>
    /// Grade n has its colour at index n - 1. Both the list and the grid index with a remainder, so
    /// adding a colour changes their cycles without further edits.
    /// </summary>
    private static readonly string[] gradeColours = ["b7acae", "5eedb2", "13a3ff", "be65f7", "fd3644", "f6ff00", "6dfaeb"];
    private readonly GalleryBuilder make = new(UILayer);

    public string Name => SceneName;

    public void Build()
    {
        // Comes before the sections, since their sprites name this atlas.
        AtlasLibrary.Register(GalleryAtlas.Create());
        var root = make.Root();

        var panel = make.Add<UIPanel>(root, "Gallery", 0, 0);
        make.Label(panel, "Heading", "[fbe52a]Widget gallery[-]  [b0b8d0]drag, click, type, scroll[-]", 0, 296, 26, 5);
        BuildList(root);
        BuildGrid(panel);
        BuildModelRow(root);
        BuildDialog(root);
        BuildLabels(panel);
        BuildControls(panel);
    }

    /// <summary>
    /// Frame and rows sit on two panels at the same place. Only the rows' panel clips, so the frame
    /// and the scroll bar stay whole and still while the rows move.
    /// </summary>
    private void BuildList(UIRoot root)
    {
        var frame = make.Sprite(make.Add<UIPanel>(root, "ListFrame", -420, -20), "Frame", "dialog_bg", 0, 0, 260, 560, 0);
        var list = make.Add<UIPanel>(root, "List", -420, -20);
        list.Depth = 1;
        list.Clipping = UIClipping.SoftClip;
        // The 240 by 540 region leaves a margin of 10 on each side of the 260 by 560 frame.
        list.BaseClipRegion = new Vector4(0, 0, 240, 540);
        list.ClipSoftness = new Vector2(0, 12);
        var view = list.SceneObject.AddComponent<UIScrollView>();
        var grid = make.Add<UIGrid>(list, "Rows", 0, 245);
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = 230;
        // Rows are 46 high, so a cell of 52 leaves a gap of 6. A hundred rows take 5200 against
        // 540 in view, which is about ten rows at a time.
        grid.CellHeight = 52;
        grid.Pivot = Pivot.Top;
        for (var i = 1; i <= 100; i++)
        {
            var row = make.Sprite(grid, $"Row{i}", "row_bg", 0, 0, 224, 46, 2);
            // Links the row to the scroll view, so that a drag that begins on a row can move the
            // list.
            row.SceneObject.AddComponent<UIDragScrollView>().ScrollView = view;
            // Grades run from 1 to 7 and start over: row 7 has grade 7 and row 8 has grade 1
            // again.
            var grade = ((i - 1) % gradeColours.Length) + 1;
            make.Label(row, "Text", $"Row {i:000}  [{gradeColours[grade - 1]}]grade {grade}[-]", -100, 0, 20, 3, Pivot.Left);
            make.Sprite(row, "Star", "icon_star", 92, 0, 28, 28, 3, SpriteType.Simple);
        }
        var track = make.Sprite(frame, "ScrollTrack", "gauge_bg", 122, 0, 10, 520, 1);
        var thumb = make.Sprite(track, "Thumb", "scroll_thumb", 0, 0, 10, 60, 2);
        var bar = track.SceneObject.AddComponent<UIScrollBar>();
        bar.Background = track;
        bar.Foreground = thumb;
        bar.Vertical = true;
        view.VerticalScrollBar = bar;
    }

    /// <summary>A robot on a card with a banner across it: card, model and banner are one panel's, at depths 1, 2, 3.</summary>
    private void BuildModelRow(UIRoot root)
    {
        var definition = ModelLibrary.Find("robot_sword") ?? throw new InvalidOperationException("The gallery needs the models loaded first.");
        var row = make.Add<UIPanel>(root, "ModelRow", -90, 45);
        row.Depth = 2;
        make.Sprite(row, "Card", "dialog_bg", 0, 0, 370, 120, 1);
        var model = ModelLibrary.Build(definition);
        // The parent is set first, so the position and scale that follow are measured within the
        // row's panel.
        model.Transform.SetParent(row.Transform);
        model.Transform.LocalPosition = new Vector3(-110, -52, 0);
        model.Transform.LocalScale = new Vector3(60, 60, 1);
        model.GetComponent<SkeletonAnimation>()!.PanelDepth = 2;
        var banner = make.Sprite(row, "Banner", "btn_blue", -30, -10, 300, 34, 3);
        make.Label(banner, "Text", "a model between widgets", 20, 0, 18, 4);
    }

    /// <summary>
    /// Ten cells at five per line make two lines. Icons repeat after five, so both cells of a
    /// column show the same one, while colours repeat after seven, so cells 7 to 9 reuse the first
    /// three.
    /// </summary>
    private void BuildGrid(UIPanel panel)
    {
        make.Label(panel, "GridTitle", "Grid: frames by grade", -90, 250, 20, 5);
        var grid = make.Add<UIGrid>(panel, "Grid", -210, 205);
        grid.CellWidth = 60;
        grid.CellHeight = 60;
        grid.MaxPerLine = 5;
        string[] icons = ["icon_star", "icon_gem", "icon_core", "icon_plus", "icon_close"];
        for (var i = 0; i < 10; i++)
        {
            var cell = make.Sprite(grid, $"Cell{i}", "frame_white", 0, 0, 52, 52, 4);
            cell.Color = Color.FromHex(gradeColours[i % gradeColours.Length])!.Value;
            make.Sprite(cell, "Icon", icons[i % icons.Length], 0, 0, 30, 30, 5, SpriteType.Simple);
        }
    }
}
