/*
 * Turns a part's rolled levels into status values. A draw replaces statusLevelDic with one level
 * per status the row carries and sets itemLevel to their mean; the base status then scales the
 * row's value by reinforcement and by the growth at that level, and the total adds what the option
 * slots give. Without an item row the draws leave an empty dictionary and base statuses are 0.
 */
namespace Vortane.QX;

// Quality rolls, the status formula and the option slots.
public partial class PartsItem
{
    /// <summary>
    /// A status with no drawn level counts as the row's lowest level.
    /// </summary>
    public float GetStatusLevel(StatusItem item) =>
        statusLevelDic is not null && statusLevelDic.TryGetValue(item, out var level) ? level : data?.itemLv_min ?? 0;

    public override float GetBaseStatus(StatusItem item)
    {
        if (data is not { } row)
            return 0;
        var table = row.GetStatus(item);
        switch (item)
        {
            // These come straight from the row; neither reinforcement nor the rolled level scales
            // them.
            case StatusItem.damageReduce or StatusItem.hpFactor or StatusItem.energyFactor or StatusItem.atkFactor:
            case >= StatusItem.hitFactor and <= StatusItem.criDmgReduceFactor:
                return table;
            case StatusItem.quality:
                // The deduction is floored to hundredths: growth 0.75 deducts 50 and gives 50,
                // growth 1 gives 100.
                return 100 - MathF.Floor((1 - row.GetGrowth(itemLevel)) * 200 * 100) / 100;
            default:
                var corePower = PartsReinforceTable.GetPower(row.grade, coreReinforce);
                // Core power and reinforce add up before multiplying: table 100, core power 0.5,
                // reinforce 5 and growth 1 give 100 * 2 = 200.
                return table * (corePower + reinforce * 0.1f + 1) * row.GetGrowth(GetStatusLevel(item));
        }
    }

    public override float GetStatus(StatusItem item) => GetBaseStatus(item);

    public override float GetTotalStatus(StatusItem item) => GetStatus(item) + GetOptionStatus(item);

    public float GetOptionStatus(StatusItem item)
    {
        var sum = 0f;
        foreach (var slot in optionSlots ?? [])
            sum += slot.GetStatus(item);
        return sum;
    }

    /// <summary>A level per status: 60 % in the lower half of the range, 40 % in the upper, in steps of 0.0001.</summary>
    protected void _InitItemLevel()
    {
        statusLevelDic = new Dictionary<StatusItem, float>();
        if (data is not { } row)
            return;
        int min = row.itemLv_min, max = row.itemLv_max;
        foreach (var item in LevelledStatuses(row))
            statusLevelDic[item] = DrawLevel(min, max);
        itemLevel = MeanLevel(min);
    }

    protected void _InitItemLevel(int level)
    {
        statusLevelDic = new Dictionary<StatusItem, float>();
        if (data is not { } row)
            return;
        foreach (var item in LevelledStatuses(row))
            statusLevelDic[item] = level;
        itemLevel = level;
    }

    /// <summary>Parts below grade 6 keep what they have; from grade 6 a fresh set of empty slots.</summary>
    protected void _InitOptionSlot()
    {
        if (grade < FirstOptionGrade)
            return;
        // Replaces the whole array, so options in the old slots are gone; import therefore calls
        // this before loading the saved ones.
        optionSlots = new OptionSlot[GameConfig.partsMaxOptionCnt];
        for (var i = 0; i < optionSlots.Length; i++)
            optionSlots[i] = new OptionSlot(this, GameConfig.GetPartsOptionOpenTerm(i));
    }

    private static IEnumerable<StatusItem> LevelledStatuses(ItemData row) =>
        EnumValues<StatusItem>.All.Where(s => CarriesLevel(s) && row.GetStatus(s) != 0);

    private static float DrawLevel(int min, int max)
    {
        if (min == max)
            return min;
        // For 1 to 10, mid is 5: the lower draw covers 1 to 5 and the upper 6 to 10, so nothing
        // strictly between 5 and 6 comes up.
        var mid = min + (int)Math.Floor((max - min) * 0.5);
        if (Util.RandFloat(0, 100) < LowerHalfChance)
            return mid == min ? min : Util.Rand(min * LevelSteps, mid * LevelSteps) / (float)LevelSteps;
        return mid + 1 == max ? max : Util.Rand((mid + 1) * LevelSteps, max * LevelSteps) / (float)LevelSteps;
    }

    private float MeanLevel(int fallback)
    {
        var sum = statusLevelDic!.Values.Sum();
        // The fallback covers a row with no levelled status, where there is nothing to average.
        return sum > 0 && statusLevelDic.Count > 0 ? sum / statusLevelDic.Count : fallback;
    }
}
