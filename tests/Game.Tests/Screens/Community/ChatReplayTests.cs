/*
 * Checks how many leading lines of a replay ChatReplay.HeldCount counts as held already, judged by
 * what the history ends with.
 */
namespace Game.Tests.Screens.Community;

/// <summary>
/// The match may start inside the replay: a history of A:1,B:2 against X:8,A:1,B:2,C:3 gives 3,
/// because X:8 lies before the match and is not new either.
/// </summary>
public sealed class ChatReplayTests
{
    // History and replay as "nickname:text" lines, oldest first; how many replayed lines are held already.
    [Theory]
    [InlineData("", "A:1,B:2", 0)]
    [InlineData("A:1,B:2", "A:1,B:2", 2)]
    [InlineData("A:1,B:2", "A:1,B:2,C:3", 2)]
    [InlineData("A:0,A:1,B:2", "A:1,B:2,C:3", 2)]
    [InlineData("A:1,B:2", "X:8,A:1,B:2,C:3", 3)]
    [InlineData("A:1,B:2", "C:3,D:4", 0)]
    [InlineData("A:1,A:1", "A:1,A:1,A:1", 3)]
    [InlineData("B:2,A:1", "A:1,B:2", 1)]
    public void Only_the_replayed_lines_after_those_the_history_ends_with_are_new(string held, string replay, int heldCount) =>
        Assert.Equal(heldCount, ChatReplay.HeldCount(Lines(held), Lines(replay)));

    /// <summary>
    /// Empty pieces are dropped first, since one without a colon would have no second part to read.
    /// </summary>
    private static List<(string, string)> Lines(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(l => (l.Split(':')[0], l.Split(':')[1]))];
}
