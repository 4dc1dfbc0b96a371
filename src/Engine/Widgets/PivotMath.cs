using System.Numerics;

namespace Engine.Widgets;

public static class PivotMath
{
    /// <summary>Where the pivot lies in the widget: x 0 left to 1 right, y 0 bottom to 1 top.</summary>
    public static Vector2 Offset(Pivot pivot) => pivot switch
    {
        Pivot.TopLeft => new(0f, 1f),
        Pivot.Top => new(0.5f, 1f),
        Pivot.TopRight => new(1f, 1f),
        Pivot.Left => new(0f, 0.5f),
        Pivot.Center => new(0.5f, 0.5f),
        Pivot.Right => new(1f, 0.5f),
        Pivot.BottomLeft => new(0f, 0f),
        Pivot.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };
}
