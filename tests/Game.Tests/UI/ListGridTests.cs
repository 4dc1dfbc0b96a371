/*
 * Tests the list grid that shows up to ten thousand elements with fourteen line objects, rebinding
 * them to other elements as the view moves. Fill hands over the data and runs the host until the
 * lines are drawn, ScrollTo moves the view to a line, and AssertViewCovered checks that what is
 * visible matches the data. Refreshes, springs to a selected line and the list scroll bar are
 * covered as well. A second class measures the cost of a frame and expects the same figures for
 * 100 and 10,000 elements.
 */
using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.UI;

public sealed class ListGridTests : IDisposable
{
    /// <summary>
    /// With these sizes 400 / 50 = 8 lines fit the view, a number that many expectations below
    /// build on.
    /// </summary>
    private const float Cell = 50;
    private const float View = 400;
    private readonly HeadlessHost host = new();
    private readonly UIScrollView view;
    private readonly ListGridBase grid;

    public ListGridTests()
    {
        Resources.RegisterTemplate("test/line", () =>
        {
            var line = new SceneObject("Line") { Layer = Layers.UI };
            line.AddComponent<UIWidget>().SetDimensions(200, (int)Cell);
            line.AddComponent<Line>();
            return line;
        });
        // The scope lasts to the end of the constructor, so creation calls wait until the grid has
        // its cell size and line template.
        using var building = SceneObject.DeferCreationCalls();
        var panelObject = new SceneObject("List") { Layer = Layers.UI };
        var panel = panelObject.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.SoftClip;
        panel.ClipSoftness = Vector2.Zero;
        panel.BaseClipRegion = new Vector4(0, 0, 200, View);
        view = panelObject.AddComponent<UIScrollView>();
        var gridObject = new SceneObject("Grid", panelObject.Transform) { Layer = Layers.UI };
        grid = gridObject.AddComponent<ListGridBase>();
        grid.cellHeight = Cell;
        grid.cellWidth = 200;
        grid.listItem = Resources.Instantiate("test/line")!;
        // The template itself must not appear as a line.
        grid.listItem.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    private sealed class Row(int number) : ListDataBase
    {
        public int Number { get; } = number;
    }

    private sealed class Line : ListObjectBase
    {
        public int Loads { get; private set; }

        public override void setLoad() => Loads++;
    }

    private static List<ListDataBase> Rows(int count, int from = 0) => [.. Enumerable.Range(from, count).Select(n => (ListDataBase)new Row(n))];

    private IEnumerable<Line> Shown => grid.mTrans.Children.Select(c => c.SceneObject.GetComponent<Line>()!).Where(l => l.SceneObject.ActiveSelf);

    /// <summary>
    /// Recycling changes which object holds which element, so the numbers are sorted before they
    /// are compared.
    /// </summary>
    private IEnumerable<int> ShownNumbers => Shown.Select(l => ((Row)l.data!).Number).Order();

    private void Fill(List<ListDataBase> rows, float index = 0)
    {
        grid.setData(rows, index);
        // Allows 0.08 s per element, a little more than the 0.07 s the grid takes per line, plus
        // four for short lists.
        host.RunFor((rows.Count + 4) * 0.08f);
    }

    private void ScrollTo(float lines)
    {
        view.MoveRelative(new Vector3(0, (lines * Cell) - grid.mPanelTrans!.LocalPosition.Y, 0));
        host.Step(2);
    }

    /// <summary>Every line in the view is shown by a line object bound to its own element.</summary>
    private void AssertViewCovered(List<ListDataBase> rows)
    {
        var first = Math.Max(grid.currentIndex, 0);
        for (var k = first; k < Math.Min(first + (int)(View / Cell), rows.Count); k++)
        {
            // SingleOrDefault throws if two active objects claim the same line, so duplicates fail
            // here as well as gaps.
            var line = Shown.SingleOrDefault(l => l.index == k);
            Assert.True(line is not null, $"line {k} is not shown at offset {grid.currentIndex_float}");
            Assert.Same(rows[k], line!.data);
            Assert.Equal(-k * Cell, line.Transform.LocalPosition.Y);
        }
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    public void A_short_list_shows_one_line_per_element_with_the_first_and_last_objects_on_the_ends(int count, int[] shown)
    {
        Fill(Rows(count));

        Assert.Equal(shown, ShownNumbers);
        Assert.Equal(ListGridBase.Status.Idle, grid.mStatus);
        if (count > 0)
            Assert.Equal(0, grid.mFirstListObject!.index);
        if (count > 1)
            Assert.Equal(count - 1, grid.mLastListObject!.index);
    }

    [Fact]
    public void A_fill_draws_one_line_at_most_every_0_07_s_with_scrolling_off()
    {
        grid.setData(Rows(100), 0);
        // Three steps of 0.05 s make 0.15 s, enough for one or two lines at 0.07 s apart. The
        // scroll view stays disabled until the fill is done.
        host.Step(3, 0.05f);
        Assert.False(view.Enabled);
        var early = Shown.Count();

        host.RunFor(2f);

        Assert.InRange(early, 1, 2);
        Assert.True(view.Enabled);
        Assert.Equal(8 + 4 + 2, grid.mItemN);
        Assert.Equal(14, grid.mTrans.ChildCount);
    }

    [Fact]
    public void Ten_thousand_elements_use_the_same_fourteen_lines_wherever_the_view_is()
    {
        var rows = Rows(10_000);
        Fill(rows);

        // Mixes small moves, long jumps and the end of the list: 10,000 - 8 = 9,992 is the last
        // offset that still fills the view.
        foreach (var at in new[] { 0.5f, 1.2f, 3f, 3.4f, 6f, 250f, 9_991f, 9_992f, 4_000.5f, 0f })
        {
            ScrollTo(at);
            AssertViewCovered(rows);
        }
        Assert.Equal(14, grid.mTrans.ChildCount);
        // The view is back at the start here, yet the last object is still bound to the final
        // element.
        Assert.Equal(9_999, grid.mLastListObject!.index);
    }

    [Fact]
    public void Scrolling_line_by_line_recycles_lines_without_a_relayout()
    {
        var rows = Rows(200);
        Fill(rows);

        for (var at = 0f; at < 60f; at += 0.5f)
        {
            ScrollTo(at);
            AssertViewCovered(rows);
        }
    }

    [Fact]
    public void A_refresh_with_the_same_count_keeps_every_object_and_rebinds_in_place()
    {
        Fill(Rows(100));
        ScrollTo(20);
        // A copy of the children is taken before the refresh. Comparing it afterwards checks both
        // that the objects are the same and that their order is kept.
        var objects = grid.mTrans.Children.ToList();

        // Numbers from 1,000 up come from new row objects, so a line still bound to an old row
        // would fail the identity check.
        var fresh = Rows(100, 1_000);
        grid.UpdateData(fresh, -1);
        host.Step(2);

        Assert.Equal(objects, grid.mTrans.Children);
        Assert.Equal(20f, grid.currentIndex_float, 2);
        AssertViewCovered(fresh);
    }

    [Fact]
    public void A_shorter_list_hides_and_pools_the_lines_it_no_longer_needs_and_pulls_the_view_back()
    {
        Fill(Rows(100));
        ScrollTo(50);

        var fewer = Rows(5);
        grid.UpdateData(fewer, -1);
        host.RunFor(2f);

        Assert.Equal([0, 1, 2, 3, 4], ShownNumbers);
        Assert.Contains(grid.mCashListObjectList, l => !l.SceneObject.ActiveSelf);
        Assert.Equal(0f, grid.mPanelTrans!.LocalPosition.Y, 1);
    }

    [Fact]
    public void A_longer_list_while_the_view_is_at_the_end_springs_to_the_old_last_line()
    {
        Fill(Rows(30));
        // With 30 lines and 8 in view, offset 22 is the end of the list.
        ScrollTo(22);

        var more = Rows(60);
        grid.UpdateData(more, -1);
        host.RunFor(2f);

        // The target is the old last line, 29. The new end lies at 60 - 8 = 52, so the view can
        // reach it.
        Assert.Equal(29f, grid.currentIndex_float, 1);
        AssertViewCovered(more);
    }

    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(9_999f, 9_992f)]
    [InlineData(-3f, 0f)]
    public void Selecting_a_line_springs_it_to_the_start_of_the_view_as_far_as_the_content_allows(float index, float expected)
    {
        var rows = Rows(10_000);
        Fill(rows);

        grid.SetSelectedIndex(index, 0, ListGridBase.DefaultStrength);
        host.RunFor(2f);

        Assert.Equal(expected, grid.currentIndex_float, 1);
        AssertViewCovered(rows);
    }

    [Fact]
    public void Content_shorter_than_the_view_springs_to_the_start()
    {
        Fill(Rows(3));
        grid.SetSelectedIndex(2, 0, ListGridBase.DefaultStrength);
        host.RunFor(1f);

        Assert.Equal(0f, grid.currentIndex_float, 2);
    }

    [Fact]
    public void A_fill_with_an_index_scrolls_there_when_it_ends()
    {
        var rows = Rows(500);
        Fill(rows, 120);
        host.RunFor(2f);

        Assert.Equal(120f, grid.currentIndex_float, 1);
        AssertViewCovered(rows);
    }

    [Fact]
    public void A_refresh_during_a_fill_starts_the_fill_again()
    {
        grid.setData(Rows(100), 0);
        // After 0.32 s the fill is still under way, since 14 lines at 0.07 s take nearly a second.
        host.Step(4, 0.08f);

        grid.UpdateData(Rows(40, 500), -1);
        Assert.Equal(ListGridBase.Status.Start, grid.mStatus);
        host.RunFor(2f);

        Assert.Equal(500, ShownNumbers.First());
    }

    [Fact]
    public void Without_a_line_template_a_fill_logs_and_shows_nothing()
    {
        using var log = Engine.Log.Capture();
        grid.listItem = null;
        // The first and last line objects are cleared too, so that nothing built earlier can stand
        // in for the missing template.
        grid.mFirstListObject = null;
        grid.mLastListObject = null;

        Fill(Rows(10));

        Assert.Contains(log.Entries, e => e.Message.Contains("listItem is Null", StringComparison.Ordinal));
        Assert.Empty(Shown);
    }

    /// <summary>
    /// The offset follows (0.5 - value) * length: with a length of 200, a value of 0.25 gives 50.
    /// The horizontal direction puts the same number on x and leaves y at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.25f, 50f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, -100f)]
    public void The_list_scroll_bar_runs_from_half_its_length_to_minus_half(float value, float offset)
    {
        var bar = new SceneObject("bar").AddComponent<ListScrollBar>();
        bar.scrollLength = 200;

        bar.SetValue(value);
        Assert.Equal(offset, bar.Transform.LocalPosition.Y, 3);

        bar.scrollDir = ListScrollBar.ScrollDir.Horizontal;
        bar.SetValue(value);
        Assert.Equal(new Vector3(offset, 0, 0), bar.Transform.LocalPosition);
    }
}

/// <summary>
/// Guards the point of recycling: neither the number of objects nor the drawing work of a frame may
/// grow with the data.
/// </summary>
public sealed class ListGridCostTests
{
    [Fact]
    public void A_flung_grid_draws_and_keeps_the_same_objects_whatever_the_element_count()
    {
        var small = FlungFrame(100);
        var large = FlungFrame(10_000);

        Assert.Equal(small, large);
    }

    /// <summary>Objects in the scene and draw commands of one frame of a fling through a grid of that many elements.</summary>
    private static (int Objects, int DrawCommands) FlungFrame(int items)
    {
        // Each measurement has its own host, disposed on return, so the second count does not
        // include objects of the first.
        using var host = new HeadlessHost();
        var ui = Vortane.QX.UIManager.Instance!;
        Resources.RegisterTemplate("test/row", () =>
        {
            var row = new WindowLayout("Row");
            row.Root.AddComponent<UISprite>().SetDimensions(300, 46);
            row.Root.AddComponent<ListObjectBase>();
            row.Label(row.Root, "Text", "row", 0, 0, 20, 1);
            return row.Root;
        });
        UIScrollView view;
        using (SceneObject.DeferCreationCalls())
        {
            var list = new WindowLayout("Rows", ui.Transform);
            var grid = list.ScrollGrid<ListGridBase>(list.Root, 0, 0, new Vector4(0, 0, 320, 520), null, 300, 52, "test/row");
            view = grid.GetComponentInParent<UIScrollView>()!;
            // The data is set inside the deferred scope, before the grid's creation calls run.
            grid.setData([.. Enumerable.Range(0, items).Select(_ => (ListDataBase)new Plain())], 0);
        }
        host.RunFor(3f);
        // Thirty moves of 37 add up to 1,110 units. A hundred rows of 52 are 5,200 high, so even
        // the small list is still scrolling and not resting at its end when it is measured.
        for (var frame = 0; frame < 30; frame++)
        {
            view.MoveRelative(new Vector3(0, 37, 0));
            host.Step();
        }
        return (SceneObject.RootObjects.Sum(CountTree), host.Recorder.LastFrame.Count);
    }

    /// <summary>
    /// Counts the object itself and its descendants, inactive ones included, so pooled lines add to
    /// the total.
    /// </summary>
    private static int CountTree(SceneObject root) => 1 + root.Transform.Children.Sum(c => CountTree(c.SceneObject));

    private sealed class Plain : ListDataBase;
}
