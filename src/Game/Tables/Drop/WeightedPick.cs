namespace Vortane.QX;

/// <summary>
/// The one weighted choice of the game: roll above 0 and below the total, take the first entry whose
/// running total is strictly greater than the roll. Weight-0 entries are never chosen.
/// </summary>
public static class WeightedPick
{
    /// <summary>Rolls over the running totals; -1 when there are none or the total is 0.</summary>
    public static int Pick(IReadOnlyList<float> runningTotals)
    {
        if (runningTotals.Count == 0)
            return -1;
        var total = runningTotals[^1];
        return Pick(runningTotals, Util.RandFloat(0, total));
    }

    /// <summary>The entry a given roll selects; -1 when no running total exceeds it.</summary>
    public static int Pick(IReadOnlyList<float> runningTotals, float roll)
    {
        for (var i = 0; i < runningTotals.Count; i++)
        {
            if (runningTotals[i] > roll)
                return i;
        }
        return -1;
    }
}
