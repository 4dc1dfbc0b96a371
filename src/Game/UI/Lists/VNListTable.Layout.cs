using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

// Laying the ring out, springing to a row and recycling rows while the view moves.
public partial class VNListTable
{
    /// <summary>Lays the ring out again from its start element; an index in the ring springs the view to its row.</summary>
    public void Refresh(int index)
    {
        if (DataSize <= 0 || _itemList.Count == 0)
            return;
        var n = _itemList.Count;
        var start = Math.Min(Math.Max(_firstItem?.dataIndex ?? 0, 0), DataSize - n);
        if (index != -1 && (index < start || index >= start + n))
        {
            start = Math.Min(index, DataSize - n);
            _firstItem = FindItem(mDataList[start]);
        }
        _lastItem = null;
        if (Panel is { } panel)
            panel.OnClipMove -= OnMove;
        if (_firstItem is null)
        {
            _firstItem = _itemList[0];
            _firstItem.tf.LocalPosition = Vector3.Zero;
        }
        ListTableItemBase? target = null;
        ListTableItemBase previous = _firstItem;
        for (var i = 0; i < n; i++)
        {
            var row = i == 0 ? _firstItem : GetNearbyItem(_firstItem, i);
            row.SetDataIndex(start + i);
            if (target is null && row.dataIndex == index)
                target = row;
            if (i > 0)
                PlaceAfter(row, previous);
            previous = row;
            _lastItem = row;
        }
        var view = ScrollView;
        if (view is not null)
            view.CurrentMomentum = Vector3.Zero;
        if (Panel is { } again)
            again.OnClipMove += OnMove;
        if (view is null)
            return;
        if (target is null)
        {
            view.RestrictWithinBounds(false, view.CanMoveHorizontally, view.CanMoveVertically);
            return;
        }
        SpringTo(view, target);
    }

    /// <summary>Places a row against the one before it in the ring, <see cref="padding"/> between their edges.</summary>
    private void PlaceAfter(ListTableItemBase row, ListTableItemBase previous)
    {
        var p = previous.tf.LocalPosition;
        var (pc, pe) = previous.bounds;
        var (c, e) = row.bounds;
        row.tf.LocalPosition = IsHorScroll
            ? p with { X = p.X + (pc.X + pe.X + padding) - (c.X - e.X) }
            : p with { Y = p.Y + (pc.Y - pe.Y - padding) - (c.Y + e.Y) };
    }

    /// <summary>Places a row in front of the first one.</summary>
    private void PlaceBefore(ListTableItemBase row, ListTableItemBase first)
    {
        var p = first.tf.LocalPosition;
        var (fc, fe) = first.bounds;
        var (c, e) = row.bounds;
        row.tf.LocalPosition = IsHorScroll
            ? p with { X = p.X + (fc.X - fe.X - padding) - (c.X + e.X) }
            : p with { Y = p.Y + (fc.Y + fe.Y + padding) - (c.Y - e.Y) };
    }

    /// <summary>
    /// Springs the panel so the target row sits at the view's start edge (its end edge for end pivots).
    /// With an end element in the ring the content is kept in the view; content shorter than the view
    /// sits at its start edge (its end edge for end pivots). Every edge is measured in the panel's own
    /// space, where the view is the clip region less its softness.
    /// </summary>
    private void SpringTo(UIScrollView view, ListTableItemBase target)
    {
        var panel = view.Panel;
        var (min, max) = panel.LocalClipRect;
        var soft = panel.ClipSoftness;
        var firstIn = _firstItem!.dataIndex == 0;
        var lastIn = _lastItem!.dataIndex == DataSize - 1;
        var (firstLow, firstHigh) = Edges(panel, _firstItem);
        var (lastLow, lastHigh) = Edges(panel, _lastItem);
        var (targetLow, targetHigh) = Edges(panel, target);
        var current = panel.Transform.LocalPosition;
        var x = current.X;
        var y = current.Y;
        // Moving the panel by d moves its content by d under the view, which stays in place.
        if (view.CanMoveHorizontally)
        {
            var startEdge = min.X + soft.X;
            var endEdge = max.X - soft.X;
            var endPivot = view.ContentPivot is Pivot.TopRight or Pivot.Right or Pivot.BottomRight;
            var d = endPivot ? endEdge - targetHigh.X : startEdge - targetLow.X;
            var (atStart, atEnd) = (startEdge - firstLow.X, endEdge - lastHigh.X);
            d = endPivot ? Keep(Keep(d, firstIn, atStart, below: true), lastIn, atEnd, below: false)
                : Keep(Keep(d, lastIn, atEnd, below: false), firstIn, atStart, below: true);
            x += d;
        }
        if (view.CanMoveVertically)
        {
            var startEdge = max.Y - soft.Y;
            var endEdge = min.Y + soft.Y;
            var endPivot = view.ContentPivot is Pivot.BottomLeft or Pivot.Bottom or Pivot.BottomRight;
            var d = endPivot ? endEdge - targetLow.Y : startEdge - targetHigh.Y;
            var (atStart, atEnd) = (startEdge - firstHigh.Y, endEdge - lastLow.Y);
            d = endPivot ? Keep(Keep(d, firstIn, atStart, below: false), lastIn, atEnd, below: true)
                : Keep(Keep(d, lastIn, atEnd, below: true), firstIn, atStart, below: false);
            y += d;
        }
        SpringPanel.Begin(panel.SceneObject, new Vector3(x, y, current.Z), SpringStrength);
    }

    /// <summary>The row's lower-left and upper-right corners in the panel's space.</summary>
    private static (Vector3 Low, Vector3 High) Edges(UIPanel panel, ListTableItemBase row)
    {
        var p = panel.Transform.InverseTransformPoint(row.tf.Position);
        var (c, e) = row.bounds;
        return (p + c - e, p + c + e);
    }

    /// <summary>With the end element in the ring, keeps the move at or below (or at or above) the move that brings that end to its edge.</summary>
    private static float Keep(float move, bool endIn, float limit, bool below)
    {
        if (!endIn)
            return move;
        return below ? MathF.Min(move, limit) : MathF.Max(move, limit);
    }

    /// <summary>On every movement of the panel's clip: recycles a row while the ring is smaller than the list.</summary>
    private void OnMove(UIPanel panel)
    {
        if (ignoreOnMove || ScrollView is not { } view)
            return;
        if (_itemList.Count >= DataSize)
        {
            view.RestrictWithinPanel = true;
            return;
        }
        if (_firstItem is null || _lastItem is null)
            return;
        var (min, max) = panel.LocalClipRect;
        var bottomLeft = panel.Transform.TransformPoint(new Vector3(min, 0));
        var topRight = panel.Transform.TransformPoint(new Vector3(max, 0));
        if (IsHorScroll)
            RecycleHorizontally(bottomLeft.X);
        else
            RecycleVertically(topRight.Y);
        view.RestrictWithinPanel = _firstItem.dataIndex == 0 || _lastItem.dataIndex == DataSize - 1;
    }

    private void RecycleVertically(float viewTop)
    {
        var f = _firstItem!;
        var l = _lastItem!;
        var next = GetNearbyItem(f, 1);
        var prev = GetNearbyItem(l, -1);
        var (fc, fe) = f.bounds;
        if (f.dataIndex > 0 && f.tf.TransformPoint(fc - fe).Y < viewTop)
        {
            _firstItem = l;
            _lastItem = prev;
            l.SetDataIndex(f.dataIndex - 1);
            PlaceBefore(l, f);
            return;
        }
        if (l.dataIndex < DataSize - 1 && next.tf.TransformPoint(fc - fe).Y > viewTop)
        {
            _firstItem = next;
            _lastItem = f;
            f.SetDataIndex(l.dataIndex + 1);
            PlaceAfter(f, l);
        }
    }

    private void RecycleHorizontally(float viewLeft)
    {
        var moved = false;
        while (_firstItem!.dataIndex > 0 && _firstItem.tf.TransformPoint(_firstItem.bounds.Center + _firstItem.bounds.Extents).X > viewLeft)
        {
            var f = _firstItem;
            var l = _lastItem!;
            _lastItem = GetNearbyItem(l, -1);
            _firstItem = l;
            l.SetDataIndex(f.dataIndex - 1);
            PlaceBefore(l, f);
            moved = true;
        }
        if (moved)
            return;
        while (_lastItem!.dataIndex < DataSize - 1)
        {
            var f = _firstItem!;
            var next = GetNearbyItem(f, 1);
            if (next.tf.TransformPoint(f.bounds.Center + f.bounds.Extents).X >= viewLeft)
                break;
            var l = _lastItem;
            _firstItem = next;
            _lastItem = f;
            f.SetDataIndex(l.dataIndex + 1);
            PlaceAfter(f, l);
        }
    }
}
