using System.Numerics;

namespace Engine;

/// <summary>Point and ray queries against enabled 2D colliders on active objects.</summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    /// <summary>
    /// Colliders under a screen point of <paramref name="camera"/> whose layer is in the mask, front
    /// to back: nearest to the camera (smallest z) first, and among equals the one added last first,
    /// as it is drawn on top. Colliders behind the camera are not hit.
    /// </summary>
    public static List<RaycastHit2D> Raycast(Camera camera, Vector2 screenPoint, int layerMask = AllLayers)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var point = new Vector2(world.X, world.Y);
        var eye = camera.Transform.Position.Z;
        var hits = new List<(RaycastHit2D Hit, int Order)>();
        var order = 0;
        foreach (var collider in Colliders(layerMask))
        {
            order++;
            var distance = collider.Transform.Position.Z - eye;
            if (distance >= 0 && collider.Contains(point))
                hits.Add((new RaycastHit2D(collider, point, distance), order));
        }
        return hits.OrderBy(h => h.Hit.Distance).ThenByDescending(h => h.Order).Select(h => h.Hit).ToList();
    }

    /// <summary>Every collider containing the world point, in the order they were added.</summary>
    public static List<Collider2D> OverlapPoint(Vector2 worldPoint, int layerMask = AllLayers) =>
        Colliders(layerMask).Where(c => c.Contains(worldPoint)).ToList();

    private static IEnumerable<Collider2D> Colliders(int layerMask) =>
        SceneGraph.LiveComponents.OfType<Collider2D>()
            .Where(c => c.IsActiveAndEnabled && !c.DestroyPending && (layerMask & (1 << c.SceneObject.Layer)) != 0);
}
