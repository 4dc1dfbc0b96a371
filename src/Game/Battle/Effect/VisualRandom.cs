namespace Vortane.QX;

/// <summary>
/// Draws for looks only (jitter, hops, directions): its own generator, so whether the battle is shown
/// never changes the draws of the game's generator and a hidden battle plays out exactly like a shown one.
/// </summary>
public static class VisualRandom
{
    private static readonly Random random = new(0x5EED);

    public static float RandFloat(float a, float b) => a == b ? a : a + (b - a) * (float)random.NextDouble();

    /// <summary>Both ends included.</summary>
    public static int Rand(int a, int b) => a == b ? a : random.Next(Math.Min(a, b), Math.Max(a, b) + 1);
}
