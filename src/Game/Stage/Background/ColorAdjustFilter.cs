/*
 * Covers the camera's view with one translucent rectangle whose colour and opacity come from the
 * grade that BattleBGManager sets; a grade of all zeros draws nothing.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The colour grade of the battle camera: a tint drawn over the field by the four values.</summary>
public sealed class ColorAdjustFilter : Renderable
{
    public float Red { get; set; }

    public float Green { get; set; }

    public float Blue { get; set; }

    public float Brightness { get; set; }

    public override int SortingDepth => int.MaxValue;

    public void Set(float red, float green, float blue, float brightness)
    {
        Red = red;
        Green = green;
        Blue = blue;
        Brightness = brightness;
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        // Opacity grows with the sum of the absolute values and stops at 0.35. The dusk grade
        // (0.2, 0.05, -0.1, 0) gives 0.1225 and the tint (0.7, 0.55, 0.4).
        var strength = Math.Clamp(Math.Abs(Red) + Math.Abs(Green) + Math.Abs(Blue) + Math.Abs(Brightness), 0, 1) * 0.35f;
        if (strength <= 0)
            return;
        var tint = Color.FromFloats(Math.Clamp(0.5f + Red + Brightness, 0, 1), Math.Clamp(0.5f + Green + Brightness, 0, 1), Math.Clamp(0.5f + Blue + Brightness, 0, 1), strength);
        renderer.FillRect(camera.PixelRect, tint);
    }
}
