namespace Vortane.QX;

// Level-up prices, the reset refund and the reinforcement gauge.
public abstract partial class Unit
{
    public virtual int maxLevel => GameConfig.GetRobotMaxLevel(grade - 1) + 10 * extend;

    public bool IsMaxLevel => level >= maxLevel;

    public bool isMaxExtend => extend > 4;

    public virtual int maxReinforce => MAX_REINFORCE_COUNT;

    public bool isMaxReinforce => reinforce >= maxReinforce;

    /// <summary>The price of the next level: [light stones, gold]; empty when no level-up row covers the level.</summary>
    public List<WealthInfo> GetLevelUPWealths() => LevelUpPrice(level) is var (stones, gold)
        ? [new(VNWealth.WealthType.lightStone, stones), new(VNWealth.WealthType.gold, gold)]
        : [];

    /// <summary>Everything paid from level 1 up to the current level: [light stones, gold].</summary>
    public List<WealthInfo> GetResetGiveWealths()
    {
        long stones = 0;
        long gold = 0;
        for (var step = level - 1; step >= 1; step--)
        {
            if (LevelUpPrice(step) is not var (s, g))
                continue;
            stones += s;
            gold += g;
        }
        return [new(VNWealth.WealthType.lightStone, stones), new(VNWealth.WealthType.gold, gold)];
    }

    public WealthInfo GetResetSpendWealth() => new(VNWealth.WealthType.cash, GameConfig.resetRobotPrice);

    public bool CheckAvailableReset() => level >= 2;

    public virtual int GetNeedReinforce(int reinforceCnt) => (int)MathF.Floor((0.5f * grade + 0.5f) * 100);

    public virtual bool ReinforceUP()
    {
        var need = GetNeedReinforce(reinforce);
        if (reinforce >= maxReinforce || reinforceGauge < need)
            return false;
        reinforceGauge -= need;
        reinforce++;
        OnReinforceUP?.Invoke();
        return true;
    }

    /// <summary>Adds points and turns them into counts while they pay; what is left over stays stored.</summary>
    public int AddReinforceGauge(int add)
    {
        reinforceGauge += add;
        var gained = 0;
        while (ReinforceUP())
            gained++;
        return gained;
    }

    /// <summary>What this unit adds to another's gauge when spent.</summary>
    public int ExportReinforceGauge() => 10 * grade + level + 2 * reinforce * grade + 5 * extend * grade;

    /// <summary>The gold that spending this unit costs.</summary>
    public WealthInfo GetReinforcePrice() => new(VNWealth.WealthType.gold, grade * 10000L);

    // ceil(need x level x 0.1 x (level - 1) + need), the first product in integers, the rest in float.
    private (long Stones, long Gold)? LevelUpPrice(int atLevel)
    {
        if (UnitLevelUpTable.GetData(grade, atLevel) is not { } row)
            return null;
        return (Price(row.needCoreStone, atLevel), Price(row.needGold, atLevel));
    }

    private static long Price(int need, int atLevel) =>
        (long)MathF.Ceiling((float)(need * atLevel) * 0.1f * (atLevel - 1) + need);
}
