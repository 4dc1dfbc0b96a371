/*
 * Checks the Well512 generator against known words and the Util helpers built on it for range,
 * order of bounds and number of draws. The generator keeps one static state, so the tests call
 * Seed to start from a fixed point and stay repeatable. Where the number of draws matters, a test
 * seeds again, replays the draws and compares values or states.
 */
namespace Game.Tests.Foundation;

public class RandomTests
{
    /// <summary>The state the reference program started from: word i = i × 0x9E3779B9 + 1.</summary>
    private static uint[] ReferenceState() =>
        Enumerable.Range(0, 16).Select(i => unchecked((uint)i * 0x9E3779B9u + 1u)).ToArray();

    /// <summary>
    /// Setting the state also puts Index back to 0, which the test of equal ends relies on.
    /// </summary>
    private static void Seed() => Well512.SetState(ReferenceState());

    [Fact]
    public void The_steps_from_a_fixed_state_match_the_published_recurrence()
    {
        // Words printed by the reference equations of WELL512a compiled apart from this code.
        var expectedFirst = new uint[] { 3325967986, 3786932211, 1447268932, 538776053, 3407960886, 4159380622, 1392463179, 3574177888 };
        var expectedLast = new uint[] { 673916258, 3228457609, 4028049114, 422511789, 1525381063, 2816431262, 1972244518, 3259850821 };
        Seed();

        var words = Enumerable.Range(0, 40).Select(_ => Well512.Next()).ToArray();

        Assert.Equal(expectedFirst, words[..8]);
        Assert.Equal(expectedLast, words[32..]);
        // Forty steps around 16 words make two full rounds and eight more, so the index ends at 8.
        Assert.Equal(8u, Well512.Index);
    }

    [Fact]
    public void Equal_ends_answer_without_a_draw()
    {
        Seed();
        var before = Well512.GetState();

        Assert.Equal(5, Util.Rand(5, 5));
        Assert.Equal(3f, Util.RandFloat(3, 3));
        // An unchanged state proves that no draw was spent, so later random results do not shift.
        Assert.Equal(before, Well512.GetState());
        Assert.Equal(0u, Well512.Index);
    }

    [Fact]
    public void Bounded_draws_stay_in_their_ranges_and_cover_them()
    {
        Seed();
        var ints = Enumerable.Range(0, 2000).Select(_ => Util.Rand(0, 1)).ToHashSet();
        // The upper bound is exclusive here, giving 10 to 12, whereas Util.Rand(0, 1) above
        // includes both ends.
        var nexts = Enumerable.Range(0, 2000).Select(_ => Well512.Next(10, 13)).ToHashSet();
        var floats = Enumerable.Range(0, 5000).Select(_ => Util.Rand()).ToArray();
        var spans = Enumerable.Range(0, 5000).Select(_ => Util.RandFloat(0, 10)).ToArray();

        Assert.Equal(new HashSet<int> { 0, 1 }, ints);
        Assert.Equal(new HashSet<uint> { 10, 11, 12 }, nexts);
        // The ends follow from a draw of 1 to 9999999 divided by ten million, so neither 0 nor 1
        // can come out.
        Assert.All(floats, f => Assert.InRange(f, 0.0000001f, 0.9999999f));
        Assert.All(spans, f => Assert.True(f > 0 && f < 10));
    }

    [Fact]
    public void Rand_is_k_over_ten_million_of_the_bounded_draw()
    {
        Seed();
        var k = Well512.Next(1, 10000000);
        // Seeding again makes Rand consume the same word that gave k.
        Seed();

        Assert.Equal(k / 10000000f, Util.Rand());
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(10, -10)]
    public void Bounds_the_wrong_way_round_are_ordered(int a, int b)
    {
        Seed();
        var (low, high) = (Math.Min(a, b), Math.Max(a, b));

        var draws = Enumerable.Range(0, 500).Select(_ => Util.Rand(a, b)).ToArray();

        Assert.All(draws, d => Assert.InRange(d, low, high));
        // Both ends must turn up, so swapped bounds still include the larger one. Five hundred
        // draws over at most 21 values, from a fixed seed, make this repeatable.
        Assert.Contains(low, draws);
        Assert.Contains(high, draws);
        Assert.Equal(7u, Well512.Next(7, 7));
        // Next orders its bounds too but still leaves out the larger, so 9 and 3 give 3 to 8.
        Assert.InRange(Well512.Next(9, 3), 3u, 8u);
        Assert.InRange(Util.RandFloat(10, 2), 2f, 10f);
    }

    [Fact]
    public void Shuffle_reorders_in_place_with_the_documented_number_of_draws()
    {
        Seed();
        var array = Enumerable.Range(0, 10).ToArray();

        var result = Util.Shuffle(array);
        var afterShuffle = Well512.GetState();
        Seed();
        // Replays 69 draws from the same seed to reach the state the shuffle of ten items left.
        // The two bounds must differ, because equal ends would draw nothing and leave the state
        // behind.
        for (var i = 0; i < 9 + 2 * 30; i++)
            Util.Rand(0, 1);

        Assert.Same(array, result);
        Assert.Equal(Enumerable.Range(0, 10), array.Order());
        // Holds because the seed is fixed; a free-running shuffle could by chance return the
        // starting order.
        Assert.NotEqual(Enumerable.Range(0, 10), array);
        Assert.Equal(Well512.GetState(), afterShuffle);
    }

    [Fact]
    public void Shuffle_of_empty_and_single_arrays_leaves_them_and_draws_nothing()
    {
        Seed();
        var empty = Array.Empty<string>();
        var one = new[] { "x" };

        Assert.Same(empty, Util.Shuffle(empty));
        Assert.Equal(new[] { "x" }, Util.Shuffle(one));
        Assert.Equal(ReferenceState(), Well512.GetState());
    }

    [Fact]
    public void Random_texts_and_dummy_bytes_have_their_shapes()
    {
        Seed();

        Assert.Equal(64, Util.MakeDummy(64).Length);
        // The text must parse as an int, and 99998 is the largest value allowed.
        Assert.InRange(int.Parse(Util.getRandString(0, 0)), 0, 99998);
        Assert.Equal(3, Util.getRandString(null, 0, 3).Length);
        // A negative length gives empty text and does not throw.
        Assert.Equal("", Util.getRandString(null, 4, -1));
    }
}
