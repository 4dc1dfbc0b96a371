namespace Vortane.QX;

/// <summary>The level bands of "Table/unitLevelUp", in file order.</summary>
public sealed class UnitLevelUpTable : DataTable
{
    public const string TableName = "Table/unitLevelUp";

    public static List<UnitLevelUPData> Data { get; } = [];

    public static void LoadTable()
    {
        Data.Clear();
        new UnitLevelUpTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> datas)
    {
        foreach (var row in datas)
        {
            if (row.GetInt("id") != 0)
                Data.Add(new UnitLevelUPData(row));
        }
    }

    /// <summary>
    /// The band of a level: the first row in file order of the grade whose limit is at least the level.
    /// Null beyond the last band or for a grade without rows.
    /// </summary>
    public static UnitLevelUPData? GetData(int grade, int step) =>
        Data.FirstOrDefault(d => d.grade == grade && d.levelLimit >= step);
}
