/*
 * Holds per-particle state by value, so a changed copy must be stored back.
 */
using System.Numerics;

namespace Engine.Effects;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>
    /// Without a positive lifetime, it counts as finished.
    /// </summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
