namespace Vortane.QX;

/// <summary>The reward rows of the floor challenges: currencies into price rows, reward lists into reward cards.</summary>
public static class FloorRewards
{
    /// <summary>Cash, light stone and gold, each only when above 0, in the next free row; rows left over hide. Answers how many were filled.</summary>
    public static int ShowPrices<T>(List<PriceUI> rows, T cash, T lightStone, T gold)
        where T : struct, System.Numerics.INumber<T>
    {
        if (rows.Count == 0)
            return 0;
        var next = 0;
        foreach (var (type, amount) in new[] { (VNWealth.WealthType.cash, cash), (VNWealth.WealthType.lightStone, lightStone), (VNWealth.WealthType.gold, gold) })
        {
            if (amount <= T.Zero || next >= rows.Count)
                continue;
            rows[next++].ShowUI([type, amount]);
        }
        var filled = next;
        for (; next < rows.Count; next++)
            rows[next].HideUI();
        return filled;
    }

    /// <summary>The rewards in order, as many as both lists allow; rows left over hide. Answers how many were filled.</summary>
    public static int ShowRewards(List<RewardUI> rows, IReadOnlyList<RewardData>? rewards)
    {
        var filled = Math.Min(rewards?.Count ?? 0, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            if (i < filled)
                rows[i].ShowUI([rewards![i]]);
            else
                rows[i].HideUI();
        }
        return filled;
    }
}
