using System.Numerics;

namespace Engine;

/// <summary>A collider under a ray: where (world x, y) and how far in front of the camera (world z).</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public string Tag => Collider.SceneObject.Tag;
}
