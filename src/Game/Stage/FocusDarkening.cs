using Engine;

namespace Vortane.QX;

/// <summary>
/// The darkening over the battle field while a unit is in focus: drawn over the field and the other
/// units, under the focused units (<see cref="FocusedOrder"/>) and the effects.
/// </summary>
public sealed class FocusDarkening : Renderable
{
    public const int Order = 5;
    public const int FocusedOrder = 10;

    public static readonly Color Shade = new(0, 0, 0, 150);

    public FocusDarkening() => SortingOrder = Order;

    public override void Render(IRenderer renderer, Camera camera) => renderer.FillRect(camera.PixelRect, Shade);
}
