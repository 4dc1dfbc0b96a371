using System.Numerics;
using Engine;

namespace Desktop.Scenes;

/// <summary>Moves its object round a circle, so its trail has something to follow.</summary>
public sealed class GalleryOrbit : Component
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 0.8f;

    protected override void Update()
    {
        var angle = (float)Time.ScaledTime * 3f;
        Transform.LocalPosition = Centre + new Vector3(MathF.Cos(angle) * Radius, MathF.Sin(angle * 2f) * Radius * 0.5f, 0);
    }
}
