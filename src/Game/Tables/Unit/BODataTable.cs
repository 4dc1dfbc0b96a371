namespace Vortane.QX;

/// <summary>The unit rows: robots from "Table/unit", enemies from "Table/enemy", each by id in file order.</summary>
public sealed class BODataTable(Dictionary<int, UnitData> map) : VNDataTable<int, UnitData>(map, row => new UnitData(row), d => d.id, firstRowStands: true)
{
    public const string UnitTableName = "Table/unit";
    public const string EnemyTableName = "Table/enemy";

    public enum DataType
    {
        Unit = 0,
        Enemy = 1,
    }

    public static Dictionary<int, UnitData> units { get; } = new();

    public static Dictionary<int, UnitData> enemies { get; } = new();

    public static void LoadTable()
    {
        Load(DataType.Unit);
        Load(DataType.Enemy);
    }

    public static void LoadTable(string assetName) => Load(assetName == "unit" ? DataType.Unit : DataType.Enemy);

    /// <summary>Replaces the map of the file; rows without a usable id or model are left out. A repeated id keeps the first row.</summary>
    private static void Load(DataType type)
    {
        if (type == DataType.Unit)
            new BODataTable(units).Load(UnitTableName);
        else
            new BODataTable(enemies).Load(EnemyTableName);
    }

    protected override bool Skips(JSONObject row) => HasNoId(row) || string.IsNullOrEmpty(row.GetString(nameof(ParamType.model)));

    /// <summary>Ids above 1200 are enemies, the rest robots.</summary>
    public static UnitData? GetUnitData(int id) =>
        (id > UnitData.FirstEnemyId ? enemies : units).GetValueOrDefault(id);

    /// <summary>
    /// The rows of one class (enemy rows for <c>Enemy</c>, unit rows otherwise) matching grade, group
    /// and weapon: 0 on either side matches any grade or group; <c>all</c> asked or <c>none</c> held matches any weapon.
    /// </summary>
    public static List<UnitData> FindUnits(ClassType classType, int grade, int group, ItemTable.WeaponType weaponType) =>
        (classType == ClassType.Enemy ? enemies : units).Values
            .Where(u => u.classType == classType
                && (grade == 0 || u.grade == 0 || u.grade == grade)
                && (group == 0 || u.group == 0 || u.group == group)
                && (weaponType == ItemTable.WeaponType.all || u.weaponType == ItemTable.WeaponType.none || u.weaponType == weaponType))
            .ToList();

    public static void Clear()
    {
        units.Clear();
        enemies.Clear();
    }
}
