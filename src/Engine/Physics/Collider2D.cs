using System.Numerics;

namespace Engine;

/// <summary>A 2D shape in the object's plane that rays and point queries can hit.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the shape relative to the object, in its local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point (x, y) lies inside the shape.</summary>
    public abstract bool Contains(Vector2 worldPoint);
}
