/*
 * Draws the puffs as circles around the object's origin, but only while a CloudObject on the same
 * object is started.
 */
using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>Paints a drifting cloud as a few overlapping puffs at its object's place and scale.</summary>
public sealed class CloudShape : Renderable
{
    private static readonly (float X, float Y, float R)[] Puffs = [(-0.6f, 0, 0.45f), (0, 0.15f, 0.6f), (0.65f, 0, 0.42f), (0.2f, -0.15f, 0.5f)];

    public Color color { get; set; } = new(255, 255, 255, 190);

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (GetComponent<CloudObject>() is not { isStart: true })
            return;
        // TransformPoint scales the centres but not the radii, so these are scaled here; X
        // suffices because StartMove scales evenly. At 0.6, the largest radius becomes 0.36.
        var scale = Transform.LossyScale.X;
        foreach (var (x, y, r) in Puffs)
        {
            var center = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(x, y, 0)));
            renderer.FillCircle(new Vector2(center.X, center.Y), camera.WorldToScreenLength(r * scale), color);
        }
    }
}
