namespace Vortane.QX;

/// <summary>One level band of a grade: the two cost factors of a level-up within it.</summary>
public sealed class UnitLevelUPData
{
    public UnitLevelUPData(JSONObject row)
    {
        id = row.GetInt("id");
        grade = row.GetInt("grade");
        step = row.GetInt("step");
        levelLimit = row.GetInt("levelLimit");
        needGold = row.GetInt("needGold");
        needCoreStone = row.GetInt("needCoreStone");
    }

    public int id { get; }

    public int grade { get; }

    /// <summary>The band's number within the grade; lookups do not use it.</summary>
    public int step { get; }

    /// <summary>The highest unit level of the band.</summary>
    public int levelLimit { get; }

    public int needGold { get; }

    /// <summary>Light-stone cost factor.</summary>
    public int needCoreStone { get; }
}
