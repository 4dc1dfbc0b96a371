/*
 * Builds a gallery page of list widgets and fills it with generated data. Build creates the page
 * and passes it to one builder per exhibit; the grid alone is handed back, because the jump
 * buttons capture it. Both vertical lists register a row template, instantiate it as an inactive
 * prototype inside a deferred-creation scope, and receive their data after that scope closes. The
 * row components then read their data field in setLoad or _ItemRefresh and turn it into text,
 * colour and size. ClippedScroll supplies the clipped, scrollable root for the grid, the message
 * table and the cover flow.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// The list widgets live, for reviewers: a recycling grid of 10,000 rows (wheel, drag, fling, jump
/// buttons), a cover flow that snaps its nearest frame to the centre, and rolling numbers with unit
/// symbols beside an animated gauge.
/// </summary>
public sealed class ListGalleryScene : ISceneSetup
{
    public const string SceneName = "gallery-lists";
    /// <summary>
    /// Sets both the number of data items and the index behind the End button (Rows - 1), so the
    /// two stay in step.
    /// </summary>
    public const int Rows = 10_000;
    /// <summary>
    /// Cell height of the grid. The row template draws its background 6 units shorter (52 - 6 =
    /// 46), which leaves the gap between neighbouring rows.
    /// </summary>
    private const float RowHeight = 52;

    public string Name => SceneName;

    public void Build()
    {
        var ui = UIManager.Instance!;
        var page = GalleryPage.Create("ListGallery", "[fbe52a]List gallery[-]  [b0b8d0]10,000 recycled rows, messages of many heights, a cover flow, rolling numbers[-]");
        var grid = BuildGrid(page, ui);
        BuildTable(page, ui);
        BuildCoverFlow(page, ui);
        BuildNumbers(page);
        page.Button(page.Root, "Top", "Top", -495, -292, 90, UIArt.ButtonBlue, () => grid.SetSelectedIndex(0, 0, ListGridBase.DefaultStrength));
        // Indexes start at 0 while the rows count from 1, so row 5,000 sits at index 4,999.
        page.Button(page.Root, "Middle", "Row 5,000", -390, -292, 110, UIArt.ButtonBlue, () => grid.SetSelectedIndex(4_999, 0, ListGridBase.DefaultStrength));
        page.Button(page.Root, "End", "End", -285, -292, 90, UIArt.ButtonBlue, () => grid.SetSelectedIndex(Rows - 1, 0, ListGridBase.DefaultStrength));
    }

    /// <summary>
    /// Registers the row template, builds the clipped grid with its scroll bar, and returns the
    /// grid with its data set, so a caller can select rows straight away.
    /// </summary>
    private static ListGridBase BuildGrid(WindowLayout page, UIManager ui)
    {
        page.Sprite(page.Root, "GridFrame", UIArt.Frame, -390, 16, 300, 520, 0);
        // Must come before the Instantiate call below, which looks the template up by this same
        // path.
        Resources.RegisterTemplate("gallery/row", () =>
        {
            var row = new WindowLayout("Row");
            var background = row.Root.AddComponent<UISprite>();
            background.AtlasName = UIArt.AtlasName;
            background.SpriteName = UIArt.TitleBar;
            background.Type = SpriteType.Sliced;
            background.SetDimensions(250, (int)RowHeight - 6);
            background.Depth = 2;
            row.Root.AddComponent<UIDragScrollView>();
            var line = row.Root.AddComponent<GalleryRow>();
            line.label = row.Label(row.Root, "Text", "", -112, 0, 18, 3);
            line.label.Pivot = Pivot.Left;
            line.badge = row.Sprite(row.Root, "Grade", UIArt.ItemFrame, 104, 0, 26, 26, 3);
            return row.Root;
        });
        ListGridBase grid;
        // The cell size, the prototype and the scroll bar are all assigned within this scope, so
        // that the postponed creation calls find them in place.
        using (SceneObject.DeferCreationCalls())
        {
            var (list, view) = ClippedScroll(ui, "Rows", -90, new Vector2(0, 8), 270, 496, -400, 16);
            grid = list.Add<ListGridBase>(list.Root, "Grid", 0, 0);
            grid.cellHeight = RowHeight;
            grid.cellWidth = 270;
            // This instance is the pattern for rows and not a row itself, hence it is switched off
            // at once.
            grid.listItem = Resources.Instantiate("gallery/row")!;
            grid.listItem.SetActive(false);
            // The track hangs on the page rather than on the clipped list, so the list's clip
            // region does not cut it. The list covers x -535 to -265 and the track -258 to -250,
            // side by side within the frame.
            var track = page.Sprite(page.Root, "ScrollTrack", UIArt.Field, -254, 16, 8, 480, 1);
            var thumb = page.Sprite(track.SceneObject, "Thumb", UIArt.ButtonGray, 0, 0, 8, 60, 2);
            var bar = track.SceneObject.AddComponent<UIScrollBar>();
            bar.Background = track;
            bar.Foreground = thumb;
            bar.Vertical = true;
            view.VerticalScrollBar = bar;
        }
        // Item i carries the number i + 1, the offset the jump buttons rely on.
        grid.setData([.. Enumerable.Range(1, Rows).Select(n => (ListDataBase)new GalleryNumber(n))], 0);
        return grid;
    }

    /// <summary>
    /// Same pattern as BuildGrid, but the rows have no fixed height: each GalleryMessage sizes its
    /// bubble from its text and reports its own bounds.
    /// </summary>
    private static void BuildTable(WindowLayout page, UIManager ui)
    {
        page.Sprite(page.Root, "TableFrame", UIArt.Frame, -60, -10, 320, 572, 0);
        page.Label(page.Root, "TableTitle", "Messages of many heights", -60, 258, 20, 2).Color = UIManager.TextColor_Yellow;
        Resources.RegisterTemplate("gallery/message", () =>
        {
            var row = new WindowLayout("Message");
            var bubble = row.Root.AddComponent<UISprite>();
            bubble.AtlasName = UIArt.AtlasName;
            bubble.SpriteName = UIArt.TitleBar;
            bubble.Type = SpriteType.Sliced;
            bubble.Depth = 2;
            row.Root.AddComponent<UIDragScrollView>();
            var message = row.Root.AddComponent<GalleryMessage>();
            // The text wraps at 250 inside a bubble that GalleryMessage makes 270 wide, leaving 10
            // units on either side.
            message.text = row.Label(row.Root, "Text", "", 0, 0, 18, 3, 250);
            return row.Root;
        });
        VNListTable table;
        using (SceneObject.DeferCreationCalls())
        {
            var (list, _) = ClippedScroll(ui, "Messages", -85, new Vector2(0, 8), 290, 510, -60, -28);
            table = list.Add<VNListTable>(list.Root, "Table", 0, 230);
            table.padding = 8;
            table.itemPrefab = Resources.Instantiate("gallery/message")!;
            table.itemPrefab.SetActive(false);
        }
        // The index (n * 7) % 6 equals n % 6, so the texts rotate in order: message 1 takes entry
        // 1, message 6 takes entry 0. Adding entries changes the rotation, and a count of 7 would
        // give every message entry 0.
        string[] words = ["Boss down!", "Who has a spare core stone for the tower run tonight?", "gg", "The wormhole leaderboard resets on Monday, so push your score before then.", "Need two more parts of grade 5 to finish my robot.", "ok"];
        // Filled once the scene is built, when the bubbles measure their texts.
        var messages = Enumerable.Range(1, 200).Select(n => new GalleryChat(n, words[(n * 7) % words.Length])).ToList();
        ui.Invoke(() => table.SpawnNewList(messages, -1), 0.01f);
    }

    private static void BuildCoverFlow(WindowLayout page, UIManager ui)
    {
        page.Sprite(page.Root, "FlowFrame", UIArt.Frame, 340, 150, 400, 210, 0);
        page.Label(page.Root, "FlowTitle", "Cover flow: drag, it snaps", 340, 226, 22, 2).Color = UIManager.TextColor_Yellow;
        // The soft edge lies on x because this strip moves sideways; the vertical lists soften y
        // instead.
        var (flow, view) = ClippedScroll(ui, "CoverFlow", -80, new Vector2(24, 0), 370, 130, 340, 136);
        view.Movement = Movement.Horizontal;
        var strip = flow.Add<UIGrid>(flow.Root, "Strip", 0, 0);
        // Cards are 100 wide, so a 110 cell leaves 10 units between them.
        strip.CellWidth = 110;
        strip.CellHeight = 120;
        strip.Pivot = Pivot.Center;
        for (var i = 0; i < 12; i++)
        {
            // Cycles through 1 to 7 and never yields 0: card index 6 gets grade 7, index 7 starts
            // again at 1.
            var grade = (i % 7) + 1;
            var card = flow.Sprite(strip.SceneObject, $"Card{i:00}", UIArt.ItemFrame, 0, 0, 100, 110, 2);
            card.Color = UIManager.Grade_Color[grade];
            card.SceneObject.AddComponent<UIDragScrollView>().ScrollView = view;
            card.SceneObject.AddComponent<coverFlowUnit>();
            flow.Label(card.SceneObject, "Name", $"[19374b]{i + 1}[-]", 0, 0, 30, 3);
        }
        // Child 5, centred below, is the card labelled 6. Twelve cards have no exact middle, so
        // this is the left one of the middle pair.
        var centre = strip.SceneObject.AddComponent<UICenterOnChild>();
        // The strip starts with its middle card centred, once the grid has laid it out.
        ui.Invoke(() => centre.CenterOn(strip.Transform.Children[5]), 0.05f);
    }

    private static void BuildNumbers(WindowLayout page)
    {
        var box = page.Sprite(page.Root, "NumbersFrame", UIArt.Frame, 340, -150, 400, 330, 0).SceneObject;
        page.Label(box, "Title", "Rolling numbers", 0, 140, 22, 2).Color = UIManager.TextColor_Yellow;
        var gold = Number(page, box, "Gold", 80);
        gold.mark = ["K", "M", "B", "T"];
        var gems = Number(page, box, "Gems", 40);
        gems.CurrentPrintType = ChangeNumberAnimate.PrintType.Number;
        var rate = Number(page, box, "Win rate", 0);
        rate.CurrentPrintType = ChangeNumberAnimate.PrintType.Percentage;
        // The opening figures go in through SetText; the buttons below go through SetValue. Reset
        // repeats these figures and the gauge's 0.3, so change them together.
        gold.SetText(10_500, false);
        gems.SetText(1_250, false);
        rate.SetText(0.5m, false);

        var track = page.Sprite(box, "Gauge", UIArt.Field, 0, -45, 340, 18, 2);
        // Half the track's width is 170, so a left-pivoted fill at x -170 begins on the track's
        // left edge and grows to the right.
        var fill = page.Sprite(track.SceneObject, "Fill", UIArt.Gauge, -170, 0, 340, 18, 3);
        fill.Pivot = Pivot.Left;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Background = track;
        var gauge = track.SceneObject.AddComponent<ChangeSliderAnimate>();
        gauge.SetValue(0.3f);

        // The handlers compute from NextValue and not from the label's text, which carries unit
        // marks and is no number to calculate with.
        page.Button(box, "Earn", "Gold ×10", -125, -115, 118, UIArt.ButtonMain, () =>
        {
            gold.SetValue(gold.NextValue * 10);
            gems.SetValue(gems.NextValue + 125);
            // Capped at 1, that is 100%: from 0.5, seven clicks reach 0.99 and the eighth stops at
            // 1 instead of 1.06.
            rate.SetValue(Math.Min(rate.NextValue + 0.07m, 1m));
            // Steps 0.3, 0.6, 0.9, 1, then drops to 0.1. Comparing with 0.99 rather than 1
            // tolerates float rounding.
            gauge.ChangeValue(gauge.NextValue >= 0.99f ? 0.1f : MathF.Min(gauge.NextValue + 0.3f, 1f));
        });
        page.Button(box, "Spend", "Half", 0, -115, 118, UIArt.ButtonBlue, () =>
        {
            // Flooring keeps amounts whole: 1,375 gems halve to 687, not 687.5. The rate and the
            // gauge are fractions and are halved as they are.
            gold.SetValue(decimal.Floor(gold.NextValue / 2));
            gems.SetValue(decimal.Floor(gems.NextValue / 2));
            rate.SetValue(rate.NextValue / 2);
            gauge.ChangeValue(gauge.NextValue / 2);
        });
        page.Button(box, "Reset", "Reset", 125, -115, 118, UIArt.ButtonGray, () =>
        {
            gold.SetValue(10_500);
            gems.SetValue(1_250);
            rate.SetValue(0.5m);
            gauge.ChangeValue(0.3f);
        });
    }

    /// <summary>
    /// Adds a caption on the left and a right-pivoted value at height y within the box, and returns
    /// the animator placed on the value label. The right pivot keeps the last digit in place while
    /// the number changes length.
    /// </summary>
    private static ChangeNumberAnimate Number(WindowLayout page, SceneObject box, string name, float y)
    {
        page.Label(box, name + "Name", name, -160, y, 22, 2).Pivot = Pivot.Left;
        var value = page.Label(box, name, "", 160, y, 24, 2);
        value.Pivot = Pivot.Right;
        value.Color = UIManager.TextColor_Green;
        return value.SceneObject.AddComponent<ChangeNumberAnimate>();
    }

    private sealed class GalleryChat(int number, string text) : ListDataBase
    {
        /// <summary>
        /// Built once per message. The name's colour follows the pilot number through grades 1 to
        /// 7, so pilots 1 and 8 share one.
        /// </summary>
        public string Text { get; } = $"[{UIManager.Grade_ColorText[((number - 1) % 7) + 1]}]Pilot {number}:[-] {text}";
    }

    /// <summary>A message bubble as tall as its wrapped text.</summary>
    /// <summary>A scroll view under the UI root at (x, y), soft-clipped to width by height, drawn at <paramref name="depth"/>.</summary>
    private static (WindowLayout List, UIScrollView View) ClippedScroll(UIManager ui, string name, int depth, Vector2 softness, float width, float height, float x, float y)
    {
        // Parented to the UI root, not to the gallery page, so x and y are root coordinates.
        var list = new WindowLayout(name, ui.Transform);
        var clip = list.Root.AddComponent<UIPanel>();
        clip.Depth = depth;
        clip.SortingOrder = depth;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = softness;
        // Centred on the list's own origin, which is why the caller's x and y give the middle of
        // the visible area.
        clip.BaseClipRegion = new Vector4(0, 0, width, height);
        list.Root.Transform.LocalPosition = new Vector3(x, y, 0);
        return (list, list.Root.AddComponent<UIScrollView>());
    }

    /// <summary>
    /// _ItemRefresh sets the bubble's size and _UpdateWidget derives the bounds from it, so the
    /// bounds are right only after a refresh has run.
    /// </summary>
    private sealed class GalleryMessage : ListTableItemBase
    {
        public UILabel? text;

        protected override void _ItemRefresh()
        {
            if (text is null)
                return;
            // Data of another type blanks the text, so a reused bubble does not keep its old
            // message.
            text.Text = data is GalleryChat chat ? chat.Text : "";
            // Lays the new text out first; PrintedSize is read on the next line and has to
            // describe this text. A printed height of 40 gives a bubble of 56.
            text.ProcessText();
            GetComponent<UISprite>()!.SetDimensions(270, (int)text.PrintedSize.Y + 16);
        }

        protected override void _UpdateWidget()
        {
            base._UpdateWidget();
            var bubble = GetComponent<UISprite>()!;
            // A zero vector and half the bubble's size: 270 by 56 becomes (135, 28, 0).
            bounds = (System.Numerics.Vector3.Zero, new System.Numerics.Vector3(bubble.Width / 2f, bubble.Height / 2f, 0));
        }
    }

    private sealed class GalleryNumber(int value) : ListDataBase
    {
        public int Value { get; } = value;
    }

    private sealed class GalleryRow : ListObjectBase
    {
        /// <summary>
        /// Both fields are filled by the template in BuildGrid; setLoad does nothing while either
        /// is null.
        /// </summary>
        public UILabel? label;
        public UISprite? badge;

        /// <summary>
        /// Rows are recycled, so every property that depends on the data has to be written here, or
        /// a row would show leftovers of its previous number.
        /// </summary>
        public override void setLoad()
        {
            if (data is not GalleryNumber number || label is null || badge is null)
                return;
            // Maps 1 to 7 onto grades 1 to 7 and starts over at 8; row 5,000 gives 4,999 % 7 + 1 =
            // 2.
            var grade = ((number.Value - 1) % 7) + 1;
            label.Text = $"Row {number.Value:00000}  [{UIManager.Grade_ColorText[grade]}]grade {grade}[-]";
            badge.Color = UIManager.Grade_Color[grade];
        }
    }
}
