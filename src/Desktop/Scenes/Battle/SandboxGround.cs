using Engine;

namespace Desktop.Scenes.Battle;

/// <summary>The sandbox's field: a band of ground with a lighter edge under the units' feet.</summary>
public sealed class SandboxGround : Renderable
{
    public const float GroundTop = -0.2f;

    public override void Render(IRenderer renderer, Camera camera)
    {
        var top = camera.WorldToScreenPoint(new System.Numerics.Vector3(0, GroundTop, 0)).Y;
        var width = Screen.Width;
        renderer.FillRect(new Rect(0, top, width, Screen.Height - top), new Color(70, 92, 58));
        renderer.FillRect(new Rect(0, top, width, 6), new Color(120, 150, 90));
        for (var x = 0f; x < width; x += 96)
            renderer.FillRect(new Rect(x, top + 40, 48, 4), new Color(62, 82, 52));
    }
}
