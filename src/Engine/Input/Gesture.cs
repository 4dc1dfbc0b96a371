using System.Numerics;

namespace Engine;

/// <summary>
/// One event of a finger's gesture. Positions are screen pixels (origin top-left, y down);
/// <see cref="DeltaMove"/> is the movement since the finger's previous event.
/// </summary>
public sealed record Gesture(int FingerIndex, Vector2 Position, Vector2 StartPosition, Vector2 DeltaMove, SceneObject? PickedObject, Camera? Camera)
{
    /// <summary>The world point under the finger, at world depth <paramref name="worldZ"/>; none without a camera.</summary>
    public Vector3? GetTouchToWorldPoint(float worldZ)
    {
        if (Camera is null)
            return null;
        var world = Camera.ScreenToWorldPoint(new Vector3(Position, 0));
        return new Vector3(world.X, world.Y, worldZ);
    }
}
