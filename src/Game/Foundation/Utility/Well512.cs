namespace Vortane;

/// <summary>
/// The one process-wide random generator: WELL512a (16 words of state). Seeded on first use from the
/// first 16 draws of a general-purpose generator seeded with the low 32 bits of the local clock's ticks.
/// </summary>
public static class Well512
{
    private static uint[]? state;
    private static uint index;

    private static uint[] State => state ??= FromSeed(unchecked((int)Engine.DeviceClock.UtcNow.ToLocalTime().Ticks));

    /// <summary>One WELL512a step.</summary>
    public static uint Next()
    {
        var s = State;
        var a = s[index];
        var c = s[(index + 13) & 15];
        var b = a ^ c ^ (a << 16) ^ (c << 15);
        c = s[(index + 9) & 15];
        c ^= c >> 11;
        a = s[index] = b ^ c;
        var d = a ^ ((a << 5) & 0xDA442D24u);
        index = (index + 15) & 15;
        a = s[index];
        s[index] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
        return s[index];
    }

    /// <summary>
    /// A draw in [<paramref name="min"/>, <paramref name="max"/>) by remainder. Bounds given the wrong way
    /// round (they can come from table data) are ordered; an empty range answers <paramref name="min"/>.
    /// </summary>
    public static uint Next(int min, int max)
    {
        if (max < min)
            (min, max) = (max, min);
        long range = (long)max - min;
        if (range == 0)
            return (uint)min;
        return (uint)(min + (long)Next() % range);
    }

    /// <summary>A draw below <paramref name="maxValue"/>; 0 when it is 0.</summary>
    public static uint Next(uint maxValue) => maxValue == 0 ? 0 : Next() % maxValue;

    /// <summary>Sets the state, so a test or a simulation draws a known sequence.</summary>
    internal static void SetState(uint[] words, uint startIndex = 0)
    {
        if (words.Length != 16)
            throw new ArgumentException("WELL512 state has 16 words.", nameof(words));
        state = (uint[])words.Clone();
        index = startIndex & 15;
    }

    internal static uint[] GetState() => (uint[])State.Clone();

    internal static uint Index => index;

    /// <summary>Back to unseeded: the next draw seeds from the clock, as at start.</summary>
    internal static void Reset()
    {
        state = null;
        index = 0;
    }

    /// <summary>Starts the sequence from a seed instead of the clock: for test and window runs only.</summary>
    public static void Seed(int seed) => state = FromSeed(seed);

    private static uint[] FromSeed(int seed)
    {
        var seeder = new Random(seed);
        var words = new uint[16];
        for (var i = 0; i < words.Length; i++)
            words[i] = (uint)seeder.Next();
        index = 0;
        return words;
    }
}
