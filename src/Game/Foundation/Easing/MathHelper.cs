namespace Vortane;

public static class MathHelper
{
    public const float Pi = 3.1415927f;
    public const float HalfPi = 1.5707964f;

    /// <summary>Linear interpolation, not clamped.</summary>
    public static float Lerp(double from, double to, double step) => (float)(from + (to - from) * step);
}
