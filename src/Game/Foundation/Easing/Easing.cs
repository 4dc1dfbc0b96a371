/*
 * Maps a linear progress to an eased one without keeping any state. Each easing method hands
 * Choose a sine formula and a power formula; Choose calls one of them by type, passing exponents 2
 * to 5 to the power form, or answers Step and Linear itself. Progress is not clamped, so values
 * outside 0 to 1 go through the formulas as they stand.
 */
namespace Vortane;

/// <summary>Curves chosen by <see cref="EasingType"/>, on a double-precision progress.</summary>
public static class Easing
{
    public static float EaseIn(double linearStep, EasingType type) =>
        Choose(linearStep, type, Sine.EaseIn, Power.EaseIn);

    public static float EaseOut(double linearStep, EasingType type) =>
        Choose(linearStep, type, Sine.EaseOut, Power.EaseOut);

    public static float EaseInOut(double linearStep, EasingType type) =>
        Choose(linearStep, type, Sine.EaseInOut, Power.EaseInOut);

    /// <summary>
    /// Except for Step, the in-out curves all cross 0.5 at the midpoint, so changing type there
    /// causes no jump.
    /// </summary>
    public static float EaseInOut(double linearStep, EasingType easeInType, EasingType easeOutType) =>
        EaseInOut(linearStep, linearStep < 0.5 ? easeInType : easeOutType);

    /// <summary>Blends the straight line towards the in curve (acceleration above 0) or the out curve (below 0).</summary>
    public static float Ease(double linearStep, float acceleration, EasingType type)
    {
        double eased = acceleration > 0 ? EaseIn(linearStep, type)
            : acceleration < 0 ? EaseOut(linearStep, type)
            : linearStep;
        // The size of acceleration is the blend weight: quadratic at 0.5 with acceleration -0.5
        // mixes 0.5 and 0.75 equally into 0.625. Beyond ±1 the result overshoots the curve.
        return MathHelper.Lerp(linearStep, eased, Math.Abs(acceleration));
    }

    private static float Choose(double s, EasingType type, Func<double, float> sine, Func<double, int, float> power) => type switch
    {
        EasingType.Step => s < 0.5 ? 0f : 1f,
        EasingType.Linear => (float)s,
        EasingType.Sine => sine(s),
        EasingType.Quadratic => power(s, 2),
        EasingType.Cubic => power(s, 3),
        EasingType.Quartic => power(s, 4),
        EasingType.Quintic => power(s, 5),
        _ => throw new NotImplementedException($"Easing type {type} is not implemented."),
    };

    public static class Sine
    {
        public static float EaseIn(double s) => (float)(Math.Sin(s * MathHelper.HalfPi - MathHelper.HalfPi) + 1);
        public static float EaseOut(double s) => (float)Math.Sin(s * MathHelper.HalfPi);
        public static float EaseInOut(double s) => (float)((Math.Sin(s * MathHelper.Pi - MathHelper.HalfPi) + 1) / 2);
    }

    public static class Power
    {
        public static float EaseIn(double s, int power) => (float)Math.Pow(s, power);

        public static float EaseOut(double s, int power)
        {
            // An even power loses the sign of s - 1, so the curve is flipped back: s = 0.5 gives
            // 0.75 for power 2 and 0.875 for power 3.
            var sign = power % 2 == 0 ? -1 : 1;
            return (float)(sign * (Math.Pow(s - 1, power) + sign));
        }

        public static float EaseInOut(double s, int power)
        {
            s *= 2;
            if (s < 1)
                return (float)(Math.Pow(s, power) / 2);
            // Second half, with s now in 1 to 2: progress 0.75 at power 2 becomes 1.5, then -0.5 *
            // (0.25 - 2) = 0.875.
            var sign = power % 2 == 0 ? -1 : 1;
            return (float)(sign / 2.0 * (Math.Pow(s - 2, power) + sign * 2));
        }
    }
}
