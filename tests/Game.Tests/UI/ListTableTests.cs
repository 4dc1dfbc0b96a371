/*
 * Checks a list table that shows a long data list through a small ring of reused rows inside a
 * clipped scroll view. The constructor builds a bare scene in a headless host: a panel, its scroll
 * view and a table with a row template. Tests on rows feed data with SpawnNewList, may scroll or
 * run time, then read the rows back, while the one on the drag background works on the panel
 * alone. AssertStacked is the shared check that shown rows stay consecutive and evenly spaced.
 */
using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.UI;

public sealed class ListTableTests : IDisposable
{
    private const float Padding = 10;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// scene object is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly UIScrollView view;
    private readonly VNListTable table;

    public ListTableTests()
    {
        Resources.RegisterTemplate("test/message", () =>
        {
            var row = new SceneObject("Message") { Layer = Layers.UI };
            // The widget must be on the object because both Message overrides fetch it there and
            // would throw on null.
            row.AddComponent<UIWidget>();
            row.AddComponent<Message>();
            return row;
        });
        // The scope lasts until the constructor returns, so padding and itemPrefab are set before
        // the deferred calls are released.
        using var building = SceneObject.DeferCreationCalls();
        var panelObject = new SceneObject("Chat") { Layer = Layers.UI };
        var panel = panelObject.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.SoftClip;
        panel.ClipSoftness = Vector2.Zero;
        // The region is centred on the panel, so it spans y from -200 to 200 and the table's local
        // y of 200 is the top edge.
        panel.BaseClipRegion = new Vector4(0, 0, 300, 400);
        view = panelObject.AddComponent<UIScrollView>();
        // Starts off, so a test that later finds it on knows it was switched on since.
        view.RestrictWithinPanel = false;
        var tableObject = new SceneObject("Table", panelObject.Transform) { Layer = Layers.UI };
        tableObject.Transform.LocalPosition = new Vector3(0, 200, 0);
        table = tableObject.AddComponent<VNListTable>();
        table.padding = Padding;
        table.itemPrefab = Resources.Instantiate("test/message")!;
        // The prefab is a live instance, so it is switched off to keep it from showing as a row
        // itself.
        table.itemPrefab.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A message whose row is 40 units tall plus 20 per extra line.</summary>
    private sealed class Line(int number, int lines) : ListDataBase
    {
        public int Number { get; } = number;

        public int Height { get; } = 40 + (20 * (lines - 1));
    }

    private sealed class Message : ListTableItemBase
    {
        /// <summary>
        /// Takes the height from the bound element; null data or data of another type leaves the
        /// widget's size as it was.
        /// </summary>
        protected override void _ItemRefresh()
        {
            if (data is Line line)
                GetComponent<UIWidget>()!.SetDimensions(280, line.Height);
        }

        protected override void _UpdateWidget()
        {
            base._UpdateWidget();
            var widget = GetComponent<UIWidget>()!;
            // Bounds are centred with half sizes as extents, so a 60 unit row reaches 30 up and 30
            // down from its position.
            bounds = (Vector3.Zero, new Vector3(widget.Width / 2f, widget.Height / 2f, 0));
        }
    }

    /// <summary>
    /// Line counts cycle 1, 2, 3, so heights run 40, 60, 80, 40 and so on; uneven rows expose
    /// stacking that assumes one fixed height.
    /// </summary>
    private static List<Line> Lines(int count) => [.. Enumerable.Range(0, count).Select(n => new Line(n, 1 + (n % 3)))];

    /// <summary>
    /// The filter runs again on each use, so it reflects the rows as they are after the latest
    /// scroll or rebind.
    /// </summary>
    private IEnumerable<ListTableItemBase> Shown => table.Items.Where(r => r.isShow);

    /// <summary>The shown rows top to bottom: consecutive elements, each padding below the one before.</summary>
    private void AssertStacked()
    {
        // Sorting by element makes the check independent of the order in which the table holds its
        // rows. With fewer than two rows there is no pair to compare and it passes.
        var rows = Shown.OrderBy(r => r.dataIndex).ToList();
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.Equal(rows[i - 1].dataIndex + 1, rows[i].dataIndex);
            var above = rows[i - 1];
            // Lower edge of the upper row minus upper edge of the lower one. Row 0 (40 tall,
            // centre 0) ends at -20; row 1 (60 tall, centre -60) starts at -30, so the gap is 10.
            var gap = above.tf.LocalPosition.Y - above.bounds.Extents.Y - (rows[i].tf.LocalPosition.Y + rows[i].bounds.Extents.Y);
            Assert.Equal(Padding, gap, 3);
            Assert.Same(table.mDataList[rows[i].dataIndex], rows[i].data);
        }
    }

    [Fact]
    public void Three_messages_take_rows_0_to_2_stacked_from_the_origin_and_keep_the_content_in_the_panel()
    {
        // Heights 40, 60 and 80 with two gaps make 200 units, half of the panel's height.
        table.SpawnNewList(Lines(3), -1);

        Assert.Equal([0, 1, 2], Shown.Select(r => r.index));
        Assert.Equal(Vector3.Zero, table.FirstItem!.tf.LocalPosition);
        AssertStacked();
        view.MoveRelative(new Vector3(0, 5, 0));
        Assert.True(view.RestrictWithinPanel);
    }

    [Fact]
    public void Scrolling_down_twenty_five_messages_recycles_the_top_row_and_scrolling_back_restores_it()
    {
        table.SpawnNewList(Lines(25), -1);
        Assert.Equal(10, Shown.Count());

        // Forty steps of 20 move 800 units, more than the 670 that rows 0 to 9 span with their
        // gaps. Each step is shorter than any row, and the stack is checked after each one.
        for (var step = 0; step < 40; step++)
        {
            view.MoveRelative(new Vector3(0, 20, 0));
            AssertStacked();
        }
        Assert.True(table.FirstItem!.dataIndex > 0);
        var middle = table.FirstItem.dataIndex;
        // While the rows touch neither end of the list, the view must not be told to pull its
        // content back.
        Assert.False(view.RestrictWithinPanel && table.LastItem!.dataIndex < 24 && middle > 0);

        for (var step = 0; step < 40; step++)
        {
            view.MoveRelative(new Vector3(0, -20, 0));
            AssertStacked();
        }
        Assert.Equal(0, table.FirstItem!.dataIndex);
        Assert.Equal(10, table.Items.Count);
    }

    [Fact]
    public void The_same_count_rebinds_in_place_and_a_newest_message_beyond_the_ring_restarts_it_and_springs_there()
    {
        table.SpawnNewList(Lines(25), -1);
        // A copy, so the later comparison is against the rows as they were before the second list
        // came in.
        var rows = table.Items.ToList();

        var newer = Lines(25);
        table.SpawnNewList(newer, 24);
        host.RunFor(2f);

        Assert.Equal(rows, table.Items);
        // The ring holds ten rows, so ending on element 24 makes it start at 24 - 9 = 15.
        Assert.Equal(15, table.FirstItem!.dataIndex);
        Assert.Same(newer[24], table.LastItem!.data);
        Assert.True(table.LastItem.IsInnerContent);
        AssertStacked();
    }

    [Fact]
    public void Refreshing_to_a_row_inside_the_ring_keeps_its_start()
    {
        table.SpawnNewList(Lines(25), -1);

        table.Refresh(4);
        // Read before any time runs, so the start must hold from the call itself and not only
        // after the spring has settled.
        Assert.Equal(0, table.FirstItem!.dataIndex);
        host.RunFor(2f);

        Assert.True(table.FindItem(4)!.IsInnerContent);
        AssertStacked();
    }

    [Fact]
    public void A_shrink_keeps_the_rows_of_the_lowest_elements_renumbered_and_hides_the_rest()
    {
        table.SpawnNewList(Lines(12), -1);

        table.SpawnNewList(Lines(4), -1);

        // Ten rows served the twelve elements; only four may remain in the table, numbered from 0
        // again.
        Assert.Equal([0, 1, 2, 3], table.Items.Select(r => r.index));
        Assert.Equal([0, 1, 2, 3], table.Items.Select(r => r.dataIndex));
        Assert.Equal(4, Shown.Count());
        Assert.Null(table.GetData(4));
    }

    [Fact]
    public void An_empty_list_hides_every_row()
    {
        table.SpawnNewList(Lines(5), -1);

        table.SpawnNewList(new List<Line>(), -1);

        Assert.Empty(Shown);
        Assert.Equal(0, table.DataSize);
    }

    [Fact]
    public void Neighbours_wrap_around_the_ring()
    {
        table.SpawnNewList(Lines(25), -1);
        var first = table.Items[0];

        Assert.Same(table.Items[9], table.GetNearbyItem(first, -1));
        Assert.Same(table.Items[0], table.GetNearbyItem(table.Items[9], 1));
    }

    [Fact]
    public void The_drag_background_fills_the_inner_view_below_the_top_edge_and_follows_a_resized_panel()
    {
        var panel = view.Panel;
        // Softness takes 5 units from each side, leaving an inner view of 290 by 390; the area's y
        // of -195 is half of that height.
        panel.ClipSoftness = new Vector2(5, 5);

        table._CreateDefaultArea();
        var area = table.mDefaultArea!;
        // The second call must leave the existing area in place rather than make another.
        table._CreateDefaultArea();

        Assert.Same(area, table.mDefaultArea);
        Assert.Same(panel.Transform, area.Transform.Parent);
        Assert.Equal(new Vector3(0, -195, 0), area.Transform.LocalPosition);
        var widget = area.GetComponent<UIWidget>()!;
        Assert.Equal((290, 390, -10), (widget.Width, widget.Height, widget.Depth));
        Assert.Equal(new Vector2(290, 390), area.GetComponent<BoxCollider2D>()!.Size);
        Assert.Same(view, area.GetComponent<UIDragScrollView>()!.ScrollView);
        Assert.Equal(300, table.PanelSize);

        // The inner height becomes 500.5 - 10 = 490.5. The position keeps the exact half, 245.25,
        // while the widget's whole-number height drops to 490.
        panel.BaseClipRegion = new Vector4(0, 0, 300, 500.5f);
        table.RefreshDafaultArea();

        Assert.Equal(new Vector3(0, -245.25f, 0), area.Transform.LocalPosition);
        Assert.Equal((290, 490), (widget.Width, widget.Height));
    }
}
