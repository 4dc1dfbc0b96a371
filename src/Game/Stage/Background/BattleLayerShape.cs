using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// Paints one background tile: ridges in local units of the tile, each filled down to its base
/// height, back to front.
/// </summary>
public sealed class BattleLayerShape : Renderable
{
    public List<(Vector2[] Ridge, float Base, Color Color)> ridges { get; } = [];

    public override void Render(IRenderer renderer, Camera camera)
    {
        foreach (var (ridge, bottom, color) in ridges)
        {
            for (var i = 0; i + 1 < ridge.Length; i++)
            {
                var a = Screen(camera, ridge[i]);
                var b = Screen(camera, ridge[i + 1]);
                var c = Screen(camera, new Vector2(ridge[i + 1].X, bottom));
                var d = Screen(camera, new Vector2(ridge[i].X, bottom));
                renderer.FillTriangle(a, b, c, color);
                renderer.FillTriangle(a, c, d, color);
            }
        }
    }

    private Vector2 Screen(Camera camera, Vector2 local)
    {
        var point = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(local, 0)));
        return new Vector2(point.X, point.Y);
    }
}
