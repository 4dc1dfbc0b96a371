/*
 * Shows a long list through a small, fixed set of item objects that are refilled as the view
 * scrolls. Init measures the prefab, works out the grid, creates the items and hooks the panel and
 * view events; the owner must have set scrollView, itemPrefab and both callbacks before that.
 * Panel movement then reaches OnMove, which recycles items on vertical views and updates the
 * scroll bar. Fill gives an item the content for its index, and Layout places the items by their
 * measured sizes, so filling comes before placing. The order of itemList is the order on screen,
 * and all of these steps rely on it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;
using Vortane;

namespace KW.InfiniteScrollView;

/// <summary>
/// A recycling grid of items whose content two callbacks supply: a fixed set of item objects
/// (the rows or columns that fit, plus <see cref="prepareSize"/>), laid out from the view's start;
/// on a vertical view an item that scrolls out on one side is re-indexed by the item count and moved
/// to the other end of its column. A plain object: the owner sets its fields and calls <see cref="Init"/>.
/// </summary>
public sealed partial class InfiniteScrollView
{
    public SceneObject scrollView = null!;
    public TABLE_NEXT_DIRECTION_TYPE tableDirectionType = TABLE_NEXT_DIRECTION_TYPE.ZIGZAG;
    public TABLE_POSITION_SORT_TYPE tableSortType = TABLE_POSITION_SORT_TYPE.DYNAMIC;
    public Action? onDragStarted;
    public Action? onStoppedMoving;
    public Action? onDragFinished;
    public SceneObject itemPrefab = null!;
    /// <summary>
    /// Spare lines beyond those that fit: rows on a vertical view, columns on a horizontal one.
    /// </summary>
    public int prepareSize = 2;
    public Vector2 padding;
    public UIProgressBar? scrollbar;
    /// <summary>
    /// Only Always is told apart in this class; the other two values both fade the bar in on a drag
    /// and out when movement stops.
    /// </summary>
    public ShowCondition showCondition = ShowCondition.OnlyIfNeeded;

    /// <summary>The scroll bar's running fade, if any.</summary>
    public Tween? tweenAlpha;
    /// <summary>
    /// Called with the element's index and the item object, before that object is activated.
    /// </summary>
    public Action<int, SceneObject>? OnUpdateItem;
    public Func<int>? OnGetItemCount;

    public UIPanel? panel { get; private set; }

    public UIScrollView? view { get; private set; }

    /// <summary>
    /// Kept in display order, first item at the start of the view. Recycle moves nodes between the
    /// two ends, so the position in this list, not the object's creation order, tells the row and
    /// column.
    /// </summary>
    public readonly LinkedList<InfiniteItem> itemList = new();
    public bool isHorizontal;
    public int rowCount;
    public int columnCount;
    /// <summary>
    /// Rows times columns that fit, without the spare lines.
    /// </summary>
    public int maxItemCountInView;
    /// <summary>
    /// Number of item objects, spare lines included, and also the step by which Recycle changes an
    /// index.
    /// </summary>
    public int maxItemCount;
    /// <summary>
    /// Half the extent of the whole item grid; Recycle uses its Y as the distance from the view's
    /// centre at which items change ends.
    /// </summary>
    public Vector2 bufferStart;
    public Vector2 bufferEnd;
    public Vector2 initPosition;
    public float initBound;

    /// <summary>
    /// Asks the owner anew on each read; without a callback the list counts as empty.
    /// </summary>
    private int Count => OnGetItemCount?.Invoke() ?? 0;

    public void Init()
    {
        view = scrollView.GetComponent<UIScrollView>();
        panel = scrollView.GetComponent<UIPanel>();
        if (panel is not null)
        {
            // Removing the handler first keeps a repeated Init from subscribing twice to the same
            // panel.
            panel.OnClipMove -= OnMove;
            panel.OnClipMove += OnMove;
        }
        var clip = panel?.FinalClipRegion ?? Vector4.Zero;
        // Inactive widgets are included because Init itself hides the prefab further down, and a
        // second Init must still measure it.
        var cell = GetItemSize(itemPrefab.Transform, true);
        var itemWidth = cell.X + padding.X;
        var itemHeight = cell.Y + padding.Y;
        // Rounds to the nearest whole number of columns, with at least one: a width of 500 and
        // cells of 120 give 4.17, so 4 columns.
        columnCount = Math.Max((int)MathF.Round(clip.Z / itemWidth, MidpointRounding.ToEven), 1);
        rowCount = Math.Max((int)MathF.Round(clip.W / itemHeight, MidpointRounding.ToEven), 1);
        maxItemCountInView = columnCount * rowCount;
        isHorizontal = view?.Movement == Movement.Horizontal;
        if (!isHorizontal)
        {
            rowCount += prepareSize;
            // Centre of the first item: three columns 100 wide start at x = -100, which centres
            // the grid on 0, and a view 400 high with rows of 100 starts at y = 150, flush with
            // the top edge.
            initPosition = new Vector2(-itemWidth * (columnCount - 1) / 2, (clip.W / 2) - (itemHeight / 2));
            initBound = (clip.W - padding.Y) / 2;
        }
        else
        {
            columnCount += prepareSize;
            initPosition = new Vector2((itemWidth / 2) - (clip.Z / 2), itemHeight * (rowCount - 1) / 2);
            initBound = -(clip.Z - padding.X) / 2;
        }
        bufferEnd = new Vector2(itemWidth * columnCount, itemHeight * rowCount);
        bufferStart = bufferEnd / 2;
        maxItemCount = columnCount * rowCount;
        itemPrefab.SetActive(false);
        // The items of an earlier Init go before new ones are made, as the grid may have changed
        // size.
        foreach (var item in itemList)
            SceneObject.Destroy(item.gameObject);
        itemList.Clear();
        for (var i = 0; i < maxItemCount; i++)
        {
            var made = SceneObject.Instantiate(itemPrefab, scrollView.Transform);
            made.Layer = scrollView.Layer;
            made.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            itemList.AddLast(new InfiniteItem(i, made));
        }
        // Does nothing without OnGetItemCount, in which case the new items stay unfilled and
        // unplaced.
        ResetScroll();
        if (scrollbar is not null && showCondition != ShowCondition.Always)
            FadeBar(show: false);
        if (view is not null)
        {
            view.OnDragStarted -= DragStarted;
            view.OnStoppedMoving -= StoppedMoving;
            view.OnDragFinished -= DragFinished;
            view.OnDragStarted += DragStarted;
            view.OnStoppedMoving += StoppedMoving;
            view.OnDragFinished += DragFinished;
        }
    }

    /// <summary>Items 0 … get the indexes 0, 1, 2 … again, are filled and laid out from the start.</summary>
    public void ResetScroll()
    {
        if (OnGetItemCount is null)
            return;
        var count = Count;
        var i = 0;
        foreach (var item in itemList)
        {
            // Recycling may have left the list starting at any index, so the items are renumbered
            // before they are filled.
            item.index = i++;
            Fill(item, count);
        }
        CalculateResetPosition();
        UpdateScrollbar();
    }

    /// <summary>Refills every item in place and lays them out again from the first item's place.</summary>
    public void Refresh()
    {
        var count = Count;
        foreach (var item in itemList)
            Fill(item, count);
        // Indexes and the first item's height on screen are kept, so the scroll position survives;
        // only x returns to the start column.
        var first = itemList.First?.Value.gameObject.Transform.LocalPosition ?? new Vector3(initPosition, 0);
        Layout(new Vector2(initPosition.X, first.Y));
        UpdateScrollbar();
    }

    public void RefreshToFirstItem()
    {
        if (OnGetItemCount is not null)
            ResetScroll();
    }

    public void RefreshToLastItem()
    {
    }

    /// <summary>For one column: stacks the items so element <paramref name="index"/> sits at the view's far edge.</summary>
    public void SetFocus(int index)
    {
        if (isHorizontal || columnCount != 1 || index >= Count || panel is null)
            return;
        // The clip region holds its centre in X and Y and its size in Z and W, so this is the
        // bottom edge.
        var clip = panel.FinalClipRegion;
        var y = clip.Y - (clip.W / 2);
        var next = index;
        // Works upwards from the last item. With six items and index 2 they get 2, 1, 0, -1, -2
        // and -3, and Fill hides the negative ones.
        for (var node = itemList.Last; node is not null; node = node.Previous)
        {
            var item = node.Value;
            item.index = next--;
            Fill(item, Count);
            var height = GetItemSize(item.gameObject.Transform, false).Y;
            item.gameObject.Transform.LocalPosition = new Vector3(initPosition.X, y + (height / 2), 0);
            y += height + padding.Y;
        }
        view?.InvalidateBounds();
    }

    public bool IsVisibleItemFromIndex(int index)
    {
        if (index >= Count || panel is null)
            return false;
        // An element without an item object at the moment counts as not visible, as does one whose
        // item is inactive or has no widget inside the panel.
        return itemList.Any(i => i.index == index && i.gameObject.ActiveSelf
            && i.gameObject.GetComponentsInChildren<UIWidget>().Any(panel.IsVisible));
    }

    /// <summary>Twice the half-extents of the widgets' bounds relative to the transform.</summary>
    public static Vector3 GetItemSize(Transform target, bool considerInactive)
    {
        var b = UIMath.CalculateRelativeWidgetBounds(target, target, considerInactive);
        return b.Size;
    }

    public float GetContentsSize(int targetRowOrColumn)
    {
        if (OnGetItemCount is null || maxItemCountInView == 0)
            return 0;
        // Picks one line along the scroll direction by list position: a row when horizontal, a
        // column when vertical.
        var lines = itemList.Where((_, k) => (isHorizontal ? k / columnCount : k % columnCount) == targetRowOrColumn);
        var size = lines.Sum(i => isHorizontal ? GetItemSize(i.gameObject.Transform, false).X : GetItemSize(i.gameObject.Transform, false).Y);
        // An estimate in whole viewfuls, since the division is between integers: 10 elements with
        // 4 in view count as 2, and fewer than 4 as 0.
        return size * (Count / maxItemCountInView);
    }

    public void ResetScrollView()
    {
        if (view is null || panel is null)
            return;
        view.ResetPosition();
        var length = isHorizontal ? panel.FinalClipRegion.Z : panel.FinalClipRegion.W;
        // Contents shorter than the view are offset by the padding, given as a fraction of the
        // view's length: 10 of 400 is 0.025.
        if (length > GetContentsSize(0))
            view.SetDragAmount(isHorizontal ? padding.X / length : 0, isHorizontal ? 0 : padding.Y / length, false);
    }

    public void CalculateResetPosition()
    {
        Layout(initPosition);
        ResetScrollView();
    }

    /// <summary>For the owner to run as a routine: lays the items out at the end of the current frame.</summary>
    public IEnumerator CoCalculateResetPosition()
    {
        // Waiting lets changes made during the frame take effect before the sizes are measured.
        yield return WaitForEndOfFrame.Instance;
        CalculateResetPosition();
    }

    /// <summary>Lays the items out in rows from <paramref name="start"/>, each row below the last.</summary>
    private void Layout(Vector2 start)
    {
        var items = itemList.ToList();
        var x = start.X;
        var rowTop = start.Y;
        var tallest = 0f;
        for (var k = 0; k < items.Count; k++)
        {
            var column = k % columnCount;
            var t = items[k].gameObject.Transform;
            var size = GetItemSize(t, false);
            if (column == 0 && k > 0)
            {
                x = start.X;
                rowTop -= tallest + padding.Y;
                tallest = 0;
            }
            var y = rowTop;
            // With two columns, padding 10 and a first row at 0 with heights 100 and 60, FLAT puts
            // both items of the next row at -110, while DYNAMIC puts them at -110 and -70. The
            // item above has already been placed by this loop.
            if (tableSortType == TABLE_POSITION_SORT_TYPE.DYNAMIC && k >= columnCount)
            {
                var above = items[k - columnCount].gameObject.Transform;
                y = above.LocalPosition.Y - (GetItemSize(above, false).Y + padding.Y);
            }
            t.LocalPosition = new Vector3(x, y, 0);
            x += size.X + padding.X;
            tallest = MathF.Max(tallest, size.Y);
        }
    }

    /// <summary>
    /// Brings an item in line with its index. An index outside the count hides the item without
    /// calling OnUpdateItem, but the item keeps the index and shows again once a later fill finds
    /// it in range.
    /// </summary>
    private void Fill(InfiniteItem item, int count)
    {
        item.gameObject.Name = item.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (item.index < 0 || item.index >= count)
        {
            item.gameObject.SetActive(false);
            return;
        }
        OnUpdateItem?.Invoke(item.index, item.gameObject);
        item.gameObject.SetActive(true);
        foreach (var widget in item.gameObject.GetComponentsInChildren<UIWidget>())
            widget.ResetAndUpdateAnchors();
    }

    /// <summary>Re-indexes the items that left the view on a vertical view: the top row moves below the last, and back.</summary>
    private void OnMove(UIPanel moved)
    {
        // The clip region's centre moves as the view scrolls, so Recycle compares item positions
        // with it.
        if (!isHorizontal && itemList.Count > 0)
            Recycle(moved.FinalClipRegion.Y);
        if (scrollbar is not null)
            UpdateScrollbar();
    }

    /// <summary>
    /// Moves at most one row per direction in a call. Six rows of 100 in one column give a half
    /// extent of 300: the first item leaves when it is over 400 above the centre and lands near
    /// -200, well short of the -300 that would send it back.
    /// </summary>
    private void Recycle(float centre)
    {
        var count = Count;
        for (var i = 0; i < columnCount; i++)
        {
            var first = itemList.First!.Value;
            var t = first.gameObject.Transform;
            if (t.LocalPosition.Y - centre <= bufferStart.Y + GetItemSize(t, false).Y)
                break;
            // The last item of the same column. Adding maxItemCount, a multiple of columnCount,
            // keeps the column: with six items in one column, index 0 becomes 6 and goes below 5.
            var below = itemList.Last(item => item.index % columnCount == first.index % columnCount);
            var belowT = below.gameObject.Transform;
            first.index += maxItemCount;
            Fill(first, count);
            t.LocalPosition = new Vector3(belowT.LocalPosition.X, belowT.LocalPosition.Y - (GetItemSize(belowT, false).Y + padding.Y), 0);
            itemList.RemoveFirst();
            itemList.AddLast(first);
            view?.InvalidateBounds();
        }
        for (var i = 0; i < columnCount; i++)
        {
            var last = itemList.Last!.Value;
            var t = last.gameObject.Transform;
            if (t.LocalPosition.Y - centre >= -bufferStart.Y)
                break;
            // The reverse step, 6 back to 0. It stops at the start of the data, where there is no
            // earlier element to show.
            var index = last.index - maxItemCount;
            if (index < 0 || index >= count)
                break;
            var above = itemList.First(item => item.index % columnCount == index % columnCount);
            var aboveT = above.gameObject.Transform;
            last.index = index;
            // Filled before it is placed, because its new height decides how far above its
            // neighbour it goes.
            Fill(last, count);
            t.LocalPosition = new Vector3(aboveT.LocalPosition.X, aboveT.LocalPosition.Y + GetItemSize(t, false).Y + padding.Y, 0);
            itemList.RemoveLast();
            itemList.AddFirst(last);
            view?.InvalidateBounds();
        }
    }

    private void UpdateScrollbar()
    {
        if (OnGetItemCount is null || scrollbar is null || panel is null)
            return;
        var count = Count;
        var visible = itemList.Where(i => i.gameObject.ActiveSelf && i.gameObject.GetComponentInChildren<UIWidget>() is { } w && panel.IsVisible(w)).ToList();
        // The bar follows the highest visible index and stays at 0 while that lies within the
        // first viewful. With 21 elements and 5 in view, index 4 gives 0, 10 gives 0.5 and 20
        // gives 1.
        var last = visible.Count > 0 ? visible.Max(i => i.index) : 0;
        scrollbar.Value = count > 1 ? Math.Clamp((last < maxItemCountInView ? 0f : last) / (count - 1f), 0f, 1f) : 0f;
        if (scrollbar is UIScrollBar bar)
            bar.BarSize = count > 0 ? Math.Clamp(visible.Count / (float)count, 0f, 1f) : 1f;
    }

    private void DragStarted()
    {
        FadeBar(show: true);
        onDragStarted?.Invoke();
    }

    private void StoppedMoving()
    {
        FadeBar(show: false);
        onStoppedMoving?.Invoke();
    }

    /// <summary>
    /// Leaves the bar shown, since the view may still glide; StoppedMoving fades it out.
    /// </summary>
    private void DragFinished() => onDragFinished?.Invoke();

    /// <summary>Shows or hides the scroll bar: a one-second fade, or always shown.</summary>
    private void FadeBar(bool show)
    {
        if (scrollbar is null)
            return;
        var widgets = scrollbar.SceneObject.GetComponentsInChildren<UIWidget>(includeInactive: true);
        if (showCondition == ShowCondition.Always)
        {
            foreach (var widget in widgets)
                widget.Alpha = 1f;
            return;
        }
        // Starting from the present alpha avoids a jump when a fade is reversed halfway.
        var from = widgets.FirstOrDefault()?.Alpha ?? 1f;
        tweenAlpha = Tweener.ValueTo(scrollbar.SceneObject, from, show ? 1f : 0f, 1f, alpha =>
        {
            foreach (var widget in widgets)
                widget.Alpha = alpha;
        });
    }
}
