/*
 * Sets its widget's width every frame from the item's horizontal distance to the centre of the
 * panel's clipped view, using the panel and widget looked up once in Start; without either of them
 * it does nothing.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>A carousel item: narrower the further it sits from the centre of its clipping panel, two levels up.</summary>
public sealed class coverFlowUnit : Component
{
    public float cellWidth = 100;
    public float downScale = 0.35f;
    private UIPanel? mPanel;
    private UIWidget? mWidget;
    private float pos;
    private float dist;
    private Vector3 offset;

    protected override void Start()
    {
        mPanel = Transform.Parent?.Parent?.SceneObject.GetComponent<UIPanel>();
        mWidget = GetComponent<UIWidget>();
        cellWidth = 100;
        downScale = 0.35f;
    }

    protected override void LateUpdate()
    {
        if (mPanel is null || mWidget is null)
            return;
        offset = mPanel.Transform.InverseTransformPoint(Transform.Position);
        pos = offset.X - mPanel.ClipOffset.X;
        // Capped at one cell, so with 100 and 0.35 the width runs from 100 at the centre to 65; at
        // distance 40 it is 86.
        dist = MathF.Min(MathF.Abs(pos), cellWidth);
        mWidget.Width = (int)MathF.Round(cellWidth * ((cellWidth - (dist * downScale)) / cellWidth), MidpointRounding.ToEven);
    }
}
