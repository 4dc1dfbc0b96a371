using Engine;

namespace Vortane.QX;

/// <summary>The look of a dropped piece: a small outlined disc in the piece's colour, at the object's place and scale.</summary>
public sealed class DropMark : Renderable
{
    /// <summary>Radius in world units at scale 1.</summary>
    public float Radius { get; set; } = 0.09f;

    public Color Fill { get; set; } = Color.Yellow;

    public override void Render(IRenderer renderer, Camera camera)
    {
        var radius = camera.WorldToScreenLength(Radius * MathF.Abs(Transform.LossyScale.Y));
        if (radius < 0.5f)
            return;
        var centre = camera.WorldToScreenPoint(Transform.Position);
        var point = new System.Numerics.Vector2(centre.X, centre.Y);
        renderer.FillCircle(point, radius + 1.5f, new Color(30, 24, 16));
        renderer.FillCircle(point, radius, Fill);
    }
}
