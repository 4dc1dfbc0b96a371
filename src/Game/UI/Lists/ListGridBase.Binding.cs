using Engine;

namespace Vortane;

// Binding lines to elements and recycling them while the view scrolls.
public partial class ListGridBase
{
    /// <summary>
    /// Binds a line object to the element of the line it sits on; false when that line is outside
    /// what the object may show (the first object line 0, the last count − 1, middles in between)
    /// or when the line object fails.
    /// </summary>
    private bool _SetItemData(ListObjectBase line, bool redraw)
    {
        try
        {
            var k = LineOf(line);
            var (lower, upper) = line == mLastListObject ? (Math.Max(Count - 2, 0), Count)
                : line == mFirstListObject ? (-1, Count == 1 ? Count : Count - 1)
                : (0, Count - 1);
            if (!line.SceneObject.ActiveSelf)
                return true;
            if (k <= lower || k >= upper)
                return false;
            if (line.SceneObject.ActiveInHierarchy)
            {
                line.OnIndexChanged(line.index, k);
                line.index = k;
                line.SetData(mDataList[k]);
                line.setLoad();
            }
            if (redraw && mLastListObject is { } last && last.SceneObject.ActiveSelf)
                last.setLoad();
            return true;
        }
        catch (Exception e)
        {
            Log.e($"[ListGridBase] A line failed to bind: {e.Message}");
            return false;
        }
    }

    /// <summary>Follows the scroll offset: a jump of more than two lines relays out every middle object, else one recycling pass.</summary>
    private void _SetIndex(int newIndex)
    {
        if (mPanelTrans is null)
            return;
        var moved = IsVertical ? MathF.Abs(mPanelPosition.Y - mPanelTrans.LocalPosition.Y) : MathF.Abs(mPanelPosition.X - mPanelTrans.LocalPosition.X);
        newIndex = ClampIndex(newIndex);
        if (moved > 2 * Cell)
        {
            mIndex = newIndex;
            _Reposition();
        }
        else if (newIndex != mIndex)
        {
            mIndex = newIndex;
            _SetPosition(true);
        }
    }

    private int ClampIndex(int index) => index < 0 ? 0 : Math.Min(index, Count - mListObjectList.Count - 1);

    private void _Reposition()
    {
        for (var i = 0; i < mListObjectList.Count; i++)
        {
            var line = mListObjectList[i];
            Place(line, mIndex + i + (mIndex == 0 ? 1 : 0));
            _SetItemData(line, true);
        }
        _SetPosition(true);
    }

    /// <summary>One recycling pass: a middle object that left the window on one side moves to the other, at most once.</summary>
    private void _SetPosition(bool redraw)
    {
        if (mPanelTrans is null)
            return;
        mPanelPosition = mPanelTrans.LocalPosition;
        var o = currentIndex_float;
        var n = mListObjectList.Count;
        foreach (var line in mListObjectList)
        {
            if (line.IsDestroyed)
                continue;
            var k = LineOf(line);
            int? to = null;
            if (o - k > 1 + (10 / Cell))
            {
                if (k + n < Count - 1)
                    to = k + n;
            }
            else if (k >= Count - 1)
            {
                to = k - n;
            }
            else if (k - o > n - 2 && k - n >= 1)
            {
                to = k - n;
            }
            if (to is not { } next)
                continue;
            Place(line, next);
            _SetItemData(line, redraw);
        }
    }

    /// <summary>Re-binds and redraws every live line in place, for content changes that keep the count.</summary>
    public void SetAllItemImgLoad()
    {
        if (mFirstListObject is not null)
            _SetItemData(mFirstListObject, false);
        foreach (var line in mListObjectList)
            _SetItemData(line, false);
        if (mLastListObject is not null)
            _SetItemData(mLastListObject, false);
    }
}
