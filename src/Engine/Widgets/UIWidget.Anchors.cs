using System.Numerics;

namespace Engine.Widgets;

// Anchors: edges tied to another widget, a panel's clip region or the screen.
public partial class UIWidget
{
    private bool anchorsStarted;

    public UIAnchor? LeftAnchor { get; set; }

    public UIAnchor? RightAnchor { get; set; }

    public UIAnchor? BottomAnchor { get; set; }

    public UIAnchor? TopAnchor { get; set; }

    public AnchorUpdate AnchorUpdate { get; set; } = AnchorUpdate.OnStart;

    public bool IsAnchored => LeftAnchor is not null || RightAnchor is not null || BottomAnchor is not null || TopAnchor is not null;

    /// <summary>Ties all four edges to the target's edges with offsets in units (left and bottom usually negative or zero).</summary>
    public void SetAnchor(Transform target, int left, int bottom, int right, int top)
    {
        LeftAnchor = new UIAnchor(target, 0f, left);
        BottomAnchor = new UIAnchor(target, 0f, bottom);
        RightAnchor = new UIAnchor(target, 1f, right);
        TopAnchor = new UIAnchor(target, 1f, top);
        ResetAndUpdateAnchors();
    }

    /// <summary>Forgets the anchors; the widget keeps its present size and place.</summary>
    public void ResetAnchors()
    {
        LeftAnchor = RightAnchor = BottomAnchor = TopAnchor = null;
        anchorsStarted = false;
    }

    /// <summary>Applies the anchors now.</summary>
    public void ResetAndUpdateAnchors()
    {
        anchorsStarted = true;
        UpdateAnchors();
    }

    public void UpdateAnchors()
    {
        if (!IsAnchored)
            return;
        var parent = Transform.Parent;
        var (min, max) = LocalRect;
        var pos = Transform.LocalPosition;
        // Work in the parent's space, where the widget's position lives.
        var left = pos.X + min.X;
        var right = pos.X + max.X;
        var bottom = pos.Y + min.Y;
        var top = pos.Y + max.Y;
        if (LeftAnchor is { } l)
            left = Edge(l, parent, horizontal: true);
        if (RightAnchor is { } r)
            right = Edge(r, parent, horizontal: true);
        if (BottomAnchor is { } b)
            bottom = Edge(b, parent, horizontal: false);
        if (TopAnchor is { } t)
            top = Edge(t, parent, horizontal: false);
        Width = (int)MathF.Round(right - left);
        Height = (int)MathF.Round(top - bottom);
        var offset = PivotMath.Offset(Pivot);
        Transform.LocalPosition = new Vector3(left + (offset.X * Width), bottom + (offset.Y * Height), pos.Z);
    }

    private void UpdateAnchorsIfDue()
    {
        if (!IsAnchored)
            return;
        if (AnchorUpdate == AnchorUpdate.OnUpdate || !anchorsStarted)
            ResetAndUpdateAnchors();
    }

    /// <summary>The anchored edge's coordinate in the parent's space.</summary>
    private static float Edge(UIAnchor anchor, Transform? parent, bool horizontal)
    {
        var (min, max) = TargetRect(anchor.Target);
        var worldMin = anchor.Target.TransformPoint(new Vector3(min, 0));
        var worldMax = anchor.Target.TransformPoint(new Vector3(max, 0));
        var a = parent?.InverseTransformPoint(worldMin) ?? worldMin;
        var b = parent?.InverseTransformPoint(worldMax) ?? worldMax;
        var low = horizontal ? a.X : a.Y;
        var high = horizontal ? b.X : b.Y;
        return low + ((high - low) * anchor.Relative) + anchor.Absolute;
    }

    /// <summary>A target's rectangle in its own space: a widget's rect, a panel's clip region, else the visible UI area.</summary>
    private static (Vector2 Min, Vector2 Max) TargetRect(Transform target)
    {
        if (target.SceneObject.GetComponent<UIWidget>() is { } widget)
            return widget.LocalRect;
        if (target.SceneObject.GetComponent<UIPanel>() is { Clipping: not UIClipping.None } panel)
            return panel.LocalClipRect;
        var half = UIRoot.VisibleSize / 2f;
        return (-half, half);
    }
}
