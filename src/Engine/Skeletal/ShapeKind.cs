namespace Engine.Skeletal;

public enum ShapeKind
{
    /// <summary>A rectangle centred on the placement.</summary>
    Box,

    /// <summary>An ellipse centred on the placement (a circle when both radii match).</summary>
    Ellipse,

    /// <summary>A convex polygon given point by point.</summary>
    Polygon,
}
