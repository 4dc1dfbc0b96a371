namespace Vortane.QX;

/// <summary>The unit rows: robots from "Table/unit", enemies from "Table/enemy", each by id in file order.</summary>
public sealed class BODataTable : DataTable
{
    public const string UnitTableName = "Table/unit";
    public const string EnemyTableName = "Table/enemy";

    public enum DataType
    {
        Unit = 0,
        Enemy = 1,
    }

    private DataType dataType;

    public static Dictionary<int, UnitData> units { get; } = new();

    public static Dictionary<int, UnitData> enemies { get; } = new();

    public static void LoadTable()
    {
        var loader = new BODataTable { dataType = DataType.Unit };
        loader.LoadFile(UnitTableName);
        loader.dataType = DataType.Enemy;
        loader.LoadFile(EnemyTableName);
    }

    public static void LoadTable(string assetName)
    {
        var loader = new BODataTable { dataType = assetName == "unit" ? DataType.Unit : DataType.Enemy };
        loader.LoadFile(loader.dataType == DataType.Unit ? UnitTableName : EnemyTableName);
    }

    /// <summary>Replaces the map of the file; rows without a usable id or model are left out. A repeated id keeps the first row.</summary>
    public override void InsertData(List<JSONObject> datas)
    {
        var map = dataType == DataType.Unit ? units : enemies;
        map.Clear();
        foreach (var row in datas)
        {
            if (row.GetInt(VNData.IdColumn, 0) == 0 || string.IsNullOrEmpty(row.GetString(nameof(ParamType.model))))
                continue;
            var data = new UnitData(row);
            map.TryAdd(data.id, data);
        }
    }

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
