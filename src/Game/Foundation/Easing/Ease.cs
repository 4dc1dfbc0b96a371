/*
 * Maps a progress value to an eased one through pure functions that share no state, so calls may
 * come in any order. Results can leave the range 0 to 1, as the back curves do, and cosIn and
 * shake start at 1 and end at 0. Only cosIn and cosOut clamp t.
 */
namespace Vortane;

/// <summary>Easing curves of a progress t from 0 to 1, single precision; t is not clamped unless said.</summary>
public static class Ease
{
    private const float BackOvershoot = 1.70158f;
    private const float BounceDivisor = 2.75f;

    public static float linear(float t) => t;
    public static float quadIn(float t) => t * t;
    public static float quadOut(float t) => -t * (t - 2f);
    public static float quadInOut(float t) => t <= 0.5f ? 2f * t * t : 1f - 2f * (t - 1f) * (t - 1f);
    public static float cubeIn(float t) => t * t * t;
    public static float cubeOut(float t) => Pow(t - 1f, 3) + 1f;
    public static float cubeInOut(float t) => t <= 0.5f ? 4f * t * t * t : 4f * Pow(t - 1f, 3) + 1f;
    public static float quartIn(float t) => Pow(t, 4);
    public static float quartOut(float t) => 1f - Pow(t - 1f, 4);
    public static float quartInOut(float t) => t <= 0.5f ? 8f * Pow(t, 4) : 1f - 0.5f * Pow(2f * t - 2f, 4);
    public static float quintIn(float t) => Pow(t, 5);
    public static float quintOut(float t) => Pow(t - 1f, 5) + 1f;

    /// <summary>
    /// The second half works from u - 2, which is negative: t = 0.75 gives u = 1.5, (-0.5)^5 =
    /// -0.03125 and a result of 0.984375.
    /// </summary>
    public static float quintInOut(float t)
    {
        var u = 2f * t;
        return u < 1f ? 0.5f * Pow(u, 5) : 0.5f * (Pow(u - 2f, 5) + 2f);
    }

    public static float sineIn(float t) => 1f - MathF.Cos(t * MathHelper.HalfPi);
    public static float sineOut(float t) => MathF.Sin(t * MathHelper.HalfPi);
    public static float sineInOut(float t) => 0.5f - 0.5f * MathF.Cos(MathHelper.Pi * t);
    /// <summary>
    /// Beyond t = 1 the root's argument turns negative and the result is NaN.
    /// </summary>
    public static float circIn(float t) => 1f - MathF.Sqrt(1f - t * t);
    public static float circOut(float t) => MathF.Sqrt(1f - (t - 1f) * (t - 1f));

    public static float circInOut(float t) =>
        t <= 0.5f ? -0.5f * (MathF.Sqrt(1f - 4f * t * t) - 1f) : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);

    /// <summary>
    /// Starts at 2^-10, about 0.001, rather than exactly 0; expoOut likewise ends at about 0.999.
    /// </summary>
    public static float expoIn(float t) => MathF.Pow(2f, 10f * (t - 1f));
    public static float expoOut(float t) => 1f - MathF.Pow(2f, -10f * t);

    public static float expoInOut(float t)
    {
        var u = 2f * t - 1f;
        return t < 0.5f ? 0.5f * MathF.Pow(2f, 10f * u) : 0.5f * (2f - MathF.Pow(2f, -10f * u));
    }

    /// <summary>
    /// Dips below 0 before rising: t = 0.5 gives about -0.088. backOut mirrors this and passes 1,
    /// giving about 1.088 there.
    /// </summary>
    public static float backIn(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    public static float backOut(float t)
    {
        var u = t - 1f;
        return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
    }

    public static float backInOut(float t)
    {
        var u = 2f * t;
        if (u < 1f)
            return 0.5f * u * u * ((BackOvershoot + 1f) * u - BackOvershoot);
        var w = u - 2f;
        return 0.5f + 0.5f * (1f + w * w * ((BackOvershoot + 1f) * w + BackOvershoot));
    }

    /// <summary>
    /// Four parabolas that meet at height 1, each later one raised so that its low point is nearer
    /// 1. For t = 0.5 the second applies: the offset is about -0.045, the arc 0.015625 and the
    /// result 0.765625.
    /// </summary>
    public static float bounceOut(float t)
    {
        if (t < 1f / BounceDivisor)
            return 7.5625f * t * t;
        if (t < 2f / BounceDivisor)
            return Arc(t - 1.5f / BounceDivisor) + 0.75f;
        if (t < 2.5f / BounceDivisor)
            return Arc(t - 2.25f / BounceDivisor) + 0.9375f;
        return Arc(t - 2.625f / BounceDivisor) + 0.984375f;
    }

    public static float bounceIn(float t) => 1f - bounceOut(1f - t);
    public static float bounceInOut(float t) => t < 0.5f ? 0.5f * bounceIn(2f * t) : 0.5f * bounceOut(2f * t - 1f) + 0.5f;

    // Polynomial fits of the elastic shapes, cheaper than the sine form.
    public static float elasticIn(float t) => 33f * Pow(t, 5) - 59f * Pow(t, 4) + 32f * Pow(t, 3) - 5f * t * t;
    /// <summary>
    /// The coefficients sum to 1, as in the other two elastic fits, so the curve ends at 1;
    /// changing one alone moves the end point.
    /// </summary>
    public static float elasticOut(float t) => 33f * Pow(t, 5) - 106f * Pow(t, 4) + 126f * Pow(t, 3) - 67f * t * t + 15f * t;
    public static float elasticInOut(float t) => 71.25f * Pow(t, 5) - 176.5f * Pow(t, 4) + 145.5f * Pow(t, 3) - 43f * t * t + 3.75f * t;

    public static float smoothstep(float t) => t * t * (3f - 2f * t);
    /// <summary>
    /// With s = 1.70158 this equals backIn; s = 0 leaves plain t cubed.
    /// </summary>
    public static float overshootEaseOut(float t, float s) => (s + 1f) * t * t * t - s * t * t;
    /// <summary>
    /// Rises from 0 to 1 but levels off at t = 0.5, where its slope is 0.
    /// </summary>
    public static float shpocher(float t) => 4f * t * t * t - 6f * t * t + 3f * t;
    public static float cosIn(float t) => MathF.Cos(Math.Clamp(t, 0f, 1f) * MathHelper.HalfPi);
    public static float cosOut(float t) => MathF.Cos((1f - Math.Clamp(t, 0f, 1f)) * MathHelper.HalfPi);
    public static float shake(float t, int i) => (1f - t) * MathF.Cos(i * t);

    private static float Arc(float offset) => 7.5625f * offset * offset;

    /// <summary>
    /// Plain multiplication keeps the sign of a negative base, which cubeOut needs: at t = 0 it
    /// computes (-1)^3 + 1 = 0. A power of 0 or less gives 1.
    /// </summary>
    private static float Pow(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
            result *= value;
        return result;
    }
}
