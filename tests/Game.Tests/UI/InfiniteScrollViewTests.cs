/*
 * Tests the infinite scroll list, which shows 100 elements through a small set of item objects and
 * moves rows from one end to the other as the view scrolls. The constructor builds a clipped 200
 * by 300 panel with a scroll view, registers a 100 by 100 item and hands both to the list. The
 * list asks for the element count and reports every binding through two callbacks, which read
 * count and write filled. Init must run before a test scrolls or refreshes.
 */
using System.Numerics;
using Engine.Widgets;
using Game.Tests.Support;
using KW.InfiniteScrollView;

namespace Game.Tests.UI;

public sealed class InfiniteScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UIScrollView view;
    private readonly InfiniteScrollView list;
    /// <summary>
    /// The callback reads this field at call time, so changing it takes effect at the next Refresh.
    /// </summary>
    private int count = 100;
    private readonly Dictionary<SceneObject, int> filled = [];

    public InfiniteScrollViewTests()
    {
        var panelObject = new SceneObject("Infinite") { Layer = Layers.UI };
        var panel = panelObject.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.SoftClip;
        panel.ClipSoftness = Vector2.Zero;
        panel.BaseClipRegion = new Vector4(0, 0, 200, 300);
        view = panelObject.AddComponent<UIScrollView>();
        Resources.RegisterTemplate("test/item", () =>
        {
            var item = new SceneObject("Item") { Layer = Layers.UI };
            item.AddComponent<UIWidget>().SetDimensions(100, 100);
            return item;
        });
        var template = Resources.Instantiate("test/item")!;
        list = new InfiniteScrollView
        {
            scrollView = panelObject,
            itemPrefab = template,
            OnGetItemCount = () => count,
            OnUpdateItem = (index, item) => filled[item] = index,
        };
    }

    public void Dispose() => host.Dispose();

    private List<int> Indexes => [.. list.itemList.Select(i => i.index)];

    [Fact]
    public void A_two_by_three_view_makes_ten_items_and_scrolling_past_the_buffer_moves_the_top_row_to_10_and_11()
    {
        list.Init();
        // Two columns by three rows are visible; ten items make five rows, two more than fit.
        Assert.Equal(10, list.maxItemCount);
        Assert.Equal(Enumerable.Range(0, 10), Indexes);
        Assert.Equal((-50f, 100f), (list.itemList.First!.Value.gameObject.Transform.LocalPosition.X, list.itemList.First.Value.gameObject.Transform.LocalPosition.Y));

        // After 260 units the second row spans 210 to 310 while the view ends at 150, yet it stays
        // as a buffer. The top row alone moves below the rest, to row 5, at 100 - 500 = -400.
        view.MoveRelative(new Vector3(0, 260, 0));

        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11], Indexes);
        var moved = list.itemList.Last!.Value.gameObject;
        Assert.Equal(11, filled[moved]);
        Assert.Equal("11", moved.Name);
        Assert.Equal(100f - (5 * 100), moved.Transform.LocalPosition.Y);

        view.MoveRelative(new Vector3(0, -260, 0));
        Assert.Equal(Enumerable.Range(0, 10), Indexes);
    }

    [Fact]
    public void No_elements_deactivate_every_item_and_a_refresh_shows_the_new_count()
    {
        count = 0;
        list.Init();
        Assert.All(list.itemList, i => Assert.False(i.gameObject.ActiveSelf));

        count = 3;
        list.Refresh();

        Assert.Equal(3, list.itemList.Count(i => i.gameObject.ActiveSelf));
        Assert.True(list.IsVisibleItemFromIndex(2));
        Assert.False(list.IsVisibleItemFromIndex(3));
    }

    [Fact]
    public void The_layout_routine_puts_the_items_back_at_their_start_only_once_the_frame_ends()
    {
        list.Init();
        var first = list.itemList.First!.Value.gameObject.Transform;
        first.LocalPosition = new Vector3(7, 7, 0);

        new SceneObject("Owner").AddComponent<RoutineHolder>().StartRoutine(list.CoCalculateResetPosition());
        // Starting the routine moves nothing yet; the displaced item returns during the next step.
        Assert.Equal(new Vector3(7, 7, 0), first.LocalPosition);
        host.Step();

        Assert.Equal((-50f, 100f), (first.LocalPosition.X, first.LocalPosition.Y));
    }
}
