namespace Vortane.QX;

/// <summary>Matches a channel's replayed lines against the lines a history already holds.</summary>
public static class ChatReplay
{
    /// <summary>
    /// How many of the replayed lines (oldest first) the history holds already: the longest start of
    /// the replay that ends in the history's last lines. The lines after it were said meanwhile.
    /// </summary>
    public static int HeldCount(IReadOnlyList<(string Nickname, string Text)> held, IReadOnlyList<(string Nickname, string Text)> replay)
    {
        if (held.Count == 0)
            return 0;
        for (var end = replay.Count; end > 0; end--)
        {
            var overlap = Math.Min(end, held.Count);
            var matches = true;
            for (var i = 1; i <= overlap && matches; i++)
                matches = replay[end - i] == held[held.Count - i];
            if (matches)
                return end;
        }
        return 0;
    }
}
