using System.Numerics;
using Engine.Widgets;

namespace Vortane;

// Refreshing in place: the list changed, the created lines and the scroll position stay.
public partial class ListGridBase
{
    /// <summary>
    /// Where a refill leaves the view: at the last row while the current position lies less than two
    /// rows from it, else where it is.
    /// </summary>
    public static float RefillPosition(float current, int rows)
    {
        var last = Math.Max(rows - 1, 0);
        return last - current < 2 ? last : current;
    }

    /// <summary>A rebuilt list: the same count redraws the lines in place, else a refill that keeps the place or follows the end.</summary>
    public void Reload(List<ListDataBase> rows)
    {
        if (rows.Count == mDataList.Count)
        {
            mDataList = rows;
            SetAllItemImgLoad();
            return;
        }
        UpdateData(rows, RefillPosition(currentIndex_float, rows.Count));
    }

    /// <summary>
    /// Shows a new list in place; index −1 stays where the view is, index ≥ 0 scrolls to that line
    /// on the next frame. Falls back to a full fill when the grid is not ready.
    /// </summary>
    public virtual void UpdateData(List<ListDataBase> list, float index)
    {
        if (mStatus != Status.Idle || mItemN == 0 || mFirstListObject is null || mLastListObject is null || list is null || list.Count == 0)
        {
            setData(list!, index);
            return;
        }
        if (mDataN < list.Count && index == -1 && ReachedEnd(mLastListObject, 0.3f * Cell))
            index = mLastListObject.index;
        mDataList = list;
        mShowItemN = (int)MathF.Ceiling(ViewLength / Cell);
        var itemN = Math.Min(mShowItemN + (2 * mDumpItemN) + 2, Count);
        if (itemN > mItemN)
            AddMiddleLines(itemN - 2 - mListObjectList.Count);
        mItemN = itemN;
        mDataN = Count;
        mIndex = ClampIndex(mIndex);
        _Reposition();

        mFirstListObject.Show();
        if (!_SetItemData(mFirstListObject, false))
            mFirstListObject.Hide();
        var failed = new List<ListObjectBase>();
        foreach (var line in mListObjectList)
        {
            line.Show();
            if (!_SetItemData(line, false))
                failed.Add(line);
        }
        Place(mLastListObject, Count - 1);
        mLastListObject.Show();
        if (!_SetItemData(mLastListObject, false))
            mLastListObject.Hide();
        foreach (var line in failed)
        {
            line.Hide();
            mListObjectList.Remove(line);
            if (!mCashListObjectList.Contains(line))
                mCashListObjectList.Add(line);
        }
        mScrollView!.Enabled = true;
        SpringPanel.Stop(mPanel!.SceneObject);
        mScrollView.RestrictWithinBounds(true);
        mSetItemEndAction = EndActionAfterRefresh(index);
        mStatus = Status.End;
    }

    private Action? EndActionAfterRefresh(float index)
    {
        var select = index != -1 ? () => SetSelectedIndex(index, 0, DefaultStrength) : (Action?)null;
        if (mLastListObject is not { } last)
            return select;
        var end = Along(last.TransformCached.LocalPosition);
        var nearEnd = ReachedEnd(last, Cell);
        if (end + Cell < Along(mPanelTrans!.LocalPosition))
        {
            // The view starts beyond the content's end: pull it back to one cell after the last line.
            var p = mPanelTrans.LocalPosition;
            mPanel!.ClipOffset = IsVertical ? new Vector2(0, -(end + Cell)) : new Vector2(end + Cell, 0);
            mPanelTrans.LocalPosition = IsVertical ? new Vector3(p.X, end + Cell, 0) : new Vector3(-(end + Cell), p.Y, 0);
            mScrollView!.UpdateScrollbars(false);
        }
        if (select is not null)
            return select;
        if (!nearEnd)
            return null;
        return () => SetSelectedIndex(last.SceneObject.ActiveSelf ? last.index : 0, 0, DefaultStrength);
    }

    /// <summary>Whether the view has reached the end of the line object, with <paramref name="margin"/> to spare.</summary>
    private bool ReachedEnd(ListObjectBase last, float margin) =>
        Along(last.TransformCached.LocalPosition) + margin - ViewLength < Along(mPanelTrans!.LocalPosition);

    private float Along(Vector3 position) => MathF.Abs(IsVertical ? position.Y : position.X);

    /// <summary>More middle lines for a longer list, placed after the one showing the highest line.</summary>
    private void AddMiddleLines(int added)
    {
        var inUse = mListObjectList.Count;
        var pool = mCashListObjectList.OrderBy(l => mListObjectList.Contains(l) ? 0 : 1).ToList();
        mCashListObjectList.Clear();
        mCashListObjectList.AddRange(pool);
        var reference = mListObjectList.Where(l => l.index > mFirstListObject!.index).MaxBy(l => l.index) ?? mFirstListObject!;
        var start = reference.TransformCached.LocalPosition;
        for (var j = 0; j < added; j++)
        {
            var line = inUse + j < mCashListObjectList.Count ? mCashListObjectList[inUse + j] : MakeLine();
            if (line is null)
                return;
            line.TransformCached.LocalPosition = start + LinePosition(j + 1);
            line.Show();
            if (!mListObjectList.Contains(line))
                mListObjectList.Add(line);
        }
    }
}
