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

    /// <summary>Springs the panel so the target row sits at the view's start edge (its end edge for end pivots), within the content when an end element is in the ring.</summary>
    private void SpringTo(UIScrollView view, ListTableItemBase target)
    {
        var panel = view.Panel;
        var f = _firstItem!;
        var fp = f.tf.LocalPosition;
        var (_, fe) = f.bounds;
        var (_, te) = target.bounds;
        var clip = panel.FinalClipRegion;
        var (w, h) = (clip.Z, clip.W);
        var soft = panel.ClipSoftness;
        var b = view.Bounds;
        var (bw, bh) = (b.Size.X / 2, b.Size.Y / 2);
        var v = panel.Transform.InverseTransformPoint(target.tf.Position);
        var firstIn = f.dataIndex == 0;
        var lastIn = _lastItem!.dataIndex == DataSize - 1;
        var current = panel.Transform.LocalPosition;
        var x = current.X;
        var y = current.Y;
        if (view.CanMoveHorizontally)
        {
            var m = soft.X - ((w / 2) - fe.X) - fp.X;
            var g = ((w / 2) - soft.X) - fp.X - ((2 * bw) - fe.X);
            var rightPivot = view.ContentPivot is Pivot.TopRight or Pivot.Right or Pivot.BottomRight;
            var (d, lo, hi) = rightPivot
                ? (((w / 2) - te.X) - v.X - soft.X, g, MathF.Max(m, g))
                : (-((w / 2) - te.X) - v.X + soft.X, MathF.Min(m, g), m);
            x = Clamp(d, lo, hi, upper: firstIn, lower: lastIn);
        }
        if (view.CanMoveVertically)
        {
            var a = ((h / 2) - fe.Y) - soft.Y - fp.Y;
            var bottom = (2 * bh) - fe.Y - (h / 2) - fp.Y + soft.Y;
            var bottomPivot = view.ContentPivot is Pivot.BottomLeft or Pivot.Bottom or Pivot.BottomRight;
            var (d, lo, hi) = bottomPivot
                ? (-((h / 2) - te.Y) - v.Y + soft.Y, MathF.Min(a, bottom), bottom)
                : (((h / 2) - te.Y) - v.Y - soft.Y, a, MathF.Max(a, bottom));
            y = Clamp(d, lo, hi, upper: lastIn, lower: firstIn);
        }
        SpringPanel.Begin(panel.SceneObject, new Vector3(x, y, -v.Z), SpringStrength);
    }

    private static float Clamp(float value, float lo, float hi, bool upper, bool lower)
    {
        if (upper)
            value = MathF.Min(value, hi);
        if (lower)
            value = MathF.Max(value, lo);
        return value;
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
