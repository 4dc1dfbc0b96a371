/*
 * Checks the curves of Ease, the families chosen by EasingType in Easing, and MathHelper.Lerp.
 * Ease curves are looked up by name, so one theory can test the end points of a whole list; those
 * that miss 0 or 1 have their own test. The Easing tests compare in, out and combined forms with
 * worked values and with each other.
 */
namespace Game.Tests.Foundation;

public class EasingTests
{
    public static TheoryData<string> EndToEndCurves => new()
    {
        "linear", "quadIn", "quadOut", "quadInOut", "cubeIn", "cubeOut", "cubeInOut", "quartIn", "quartOut",
        "quartInOut", "quintIn", "quintOut", "quintInOut", "sineIn", "sineOut", "sineInOut", "circIn", "circOut",
        "circInOut", "backIn", "backOut", "backInOut", "bounceIn", "bounceOut", "bounceInOut", "elasticIn",
        "elasticOut", "elasticInOut", "smoothstep", "shpocher", "cosOut",
    };

    /// <summary>
    /// Finds a public method by its exact name. A renamed curve fails only when the test runs, and
    /// a curve must take one float and return one to fit the delegate.
    /// </summary>
    private static Func<float, float> Curve(string name) =>
        typeof(Ease).GetMethod(name)!.CreateDelegate<Func<float, float>>();

    [Theory]
    [MemberData(nameof(EndToEndCurves))]
    public void Curves_run_from_0_to_1(string name)
    {
        var curve = Curve(name);

        Assert.Equal(0f, curve(0f), 4);
        Assert.Equal(1f, curve(1f), 4);
    }

    [Fact]
    public void The_exponential_curves_miss_their_ends_by_a_thousandth_and_cosIn_falls()
    {
        // The curve starts at 2^-10 = 0.000977 instead of 0, too far off for the four decimals of
        // the theory above. The combined form halves this error.
        Assert.Equal(0.000977f, Ease.expoIn(0f), 5);
        Assert.Equal(0.999023f, Ease.expoOut(1f), 5);
        Assert.Equal(0.000488f, Ease.expoInOut(0f), 5);
        Assert.Equal(1f, Ease.cosIn(0f), 5);
        Assert.Equal(0f, Ease.cosIn(1f), 5);
        // Negative input is held at 0; the bare cosine of -3 quarter turns would be 0, not 1.
        Assert.Equal(1f, Ease.cosIn(-3f), 5);
        Assert.Equal(0f, Ease.shake(1f, 7));
    }

    [Fact]
    public void Back_curves_overshoot_and_bounce_stays_inside()
    {
        var samples = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();

        Assert.InRange(samples.Min(Ease.backIn), -0.11f, -0.09f);
        Assert.True(samples.Where(t => t < 0.6f && t > 0f).All(t => Ease.backIn(t) < 0f));
        Assert.True(samples.Max(Ease.backOut) > 1f);
        Assert.All(samples, t => Assert.InRange(Ease.bounceOut(t), 0f, 1f));
        // 1 / 2.75 is where the first bounce touches the end value.
        Assert.Equal(1f, Ease.bounceOut(1f / 2.75f), 4);
        // The terms are -0.025 + 0.1375 = 0.1125, a little below the plain cube of 0.125.
        Assert.Equal(-0.1f * 0.5f * 0.5f + 0.5f * 0.5f * 0.5f * 1.1f, Ease.overshootEaseOut(0.5f, 0.1f), 5);
    }

    /// <summary>
    /// Each half is a squeezed in or out curve. Cubic at 0.25 is 0.5^3 / 2 = 0.0625, and quartic at
    /// 0.75 is 1 - 0.5^4 / 2 = 0.96875. Step jumps at exactly 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25, EasingType.Cubic, 0.0625f)]
    [InlineData(0.75, EasingType.Cubic, 0.9375f)]
    [InlineData(0.25, EasingType.Quadratic, 0.125f)]
    [InlineData(0.75, EasingType.Quartic, 0.96875f)]
    [InlineData(0.4999, EasingType.Step, 0f)]
    [InlineData(0.5, EasingType.Step, 1f)]
    [InlineData(0.3, EasingType.Linear, 0.3f)]
    [InlineData(0.5, EasingType.Sine, 0.5f)]
    public void EaseInOut_picks_the_family_by_type(double step, EasingType type, float expected)
    {
        Assert.Equal(expected, Easing.EaseInOut(step, type), 5);
    }

    [Theory]
    [InlineData(EasingType.Quadratic, 0.5, 0.25f, 0.75f)]
    [InlineData(EasingType.Cubic, 0.5, 0.125f, 0.875f)]
    [InlineData(EasingType.Sine, 0.5, 0.29289f, 0.70711f)]
    public void In_and_out_curves_mirror_each_other(EasingType type, double step, float eased, float easedOut)
    {
        Assert.Equal(eased, Easing.EaseIn(step, type), 4);
        Assert.Equal(easedOut, Easing.EaseOut(step, type), 4);
        // With two types the first shapes the lower half and the second the upper half, so 0.2
        // follows the given type and 0.8 the straight line.
        Assert.Equal(Easing.EaseInOut(0.2, type), Easing.EaseInOut(0.2, type, EasingType.Linear));
        Assert.Equal(0.8f, Easing.EaseInOut(0.8, type, EasingType.Linear), 5);
    }

    [Theory]
    [InlineData(EasingType.Step)]
    [InlineData(EasingType.Cubic)]
    [InlineData(EasingType.Sine)]
    public void Ease_without_acceleration_is_the_straight_line(EasingType type)
    {
        // The second argument blends: 0 is the line, 1 the full in curve and -1 the full out
        // curve.
        Assert.Equal(0.3f, Easing.Ease(0.3, 0f, type), 6);
        Assert.Equal(Easing.EaseIn(0.3, type), Easing.Ease(0.3, 1f, type), 6);
        Assert.Equal(Easing.EaseOut(0.3, type), Easing.Ease(0.3, -1f, type), 6);
    }

    [Fact]
    public void An_unknown_type_is_refused()
    {
        Assert.Throws<NotImplementedException>(() => Easing.EaseInOut(0.5, (EasingType)9));
        Assert.Equal(2.5f, MathHelper.Lerp(0, 10, 0.25));
        // Lerp does not clamp, so a step of 1.5 runs past the end.
        Assert.Equal(15f, MathHelper.Lerp(0, 10, 1.5));
    }
}
