using System.Globalization;

namespace Vortane.QX;

/// <summary>
/// The hero and enemy skills by key, and the built-in default attack. A skill is its opening row
/// (a non-empty "key") plus every following row with an empty key; a row repeating a key already
/// read adds one more step to that skill.
/// </summary>
public sealed class SkillTable : DataTable
{
    public const string HeroFileName = "Table/skill";
    public const string EnemyFileName = "Table/enemySkill";
    public const string DefaultAttackKey = "defaultAttack";
    public const string DefaultAttackAction = "attack(atk)_Normal";

    private DataType dataType;
    private string fileName = "";

    public enum DataType
    {
        Hero = 0,
        Enemy = 1,
    }

    public static Dictionary<string, SkillData> skillDatas { get; } = new(StringComparer.Ordinal);

    public static Dictionary<string, SkillData> enemySkillData { get; } = new(StringComparer.Ordinal);

    public static SkillData defaultAttackData { get; } = new([new SkillAction(DefaultAttackKey, DefaultAttackAction, 100, 0)]);

    /// <summary>The default attack as an owned skill without owner.</summary>
    public static Skill defaultAttack { get; } = new(defaultAttackData, null);

    public static bool isLoadTable { get; private set; }

    /// <summary>Reads the hero file, then the enemy file; once per process.</summary>
    public static void LoadTable()
    {
        if (isLoadTable)
            return;
        new SkillTable { dataType = DataType.Hero, fileName = HeroFileName }.LoadFile(HeroFileName);
        new SkillTable { dataType = DataType.Enemy, fileName = EnemyFileName }.LoadFile(EnemyFileName);
        isLoadTable = true;
    }

    /// <summary>Forgets both tables and the loaded flag (tests and restarts).</summary>
    public static void Clear()
    {
        skillDatas.Clear();
        enemySkillData.Clear();
        isLoadTable = false;
    }

    /// <summary>Hero skills first, then enemy skills, then the default attack; null for an empty or unknown key.</summary>
    public static SkillData? GetData(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (skillDatas.TryGetValue(key, out var hero))
            return hero;
        if (enemySkillData.TryGetValue(key, out var enemy))
            return enemy;
        return defaultAttackData.key == key ? defaultAttackData : null;
    }

    public static SkillData? GetData(int key) => GetData(key.ToString(CultureInfo.InvariantCulture));

    public static SkillData? GetData_ID(int id) =>
        skillDatas.Values.FirstOrDefault(s => s.id == id) ?? enemySkillData.Values.FirstOrDefault(s => s.id == id);

    /// <summary>
    /// The skills of one table within a grade range. Group 0 on either side matches; in the hero table
    /// weapon -1 matches any, in the enemy table only a weapon above 0 filters; skill type -1 matches any.
    /// </summary>
    public static List<SkillData> FindDatas(DataType dataType, int minGrade, int maxGrade, int group, ItemTable.WeaponType weaponType, SkillType skillType) =>
        Table(dataType).Values
            .Where(s => minGrade <= s.grade && s.grade <= maxGrade && Matches(s, dataType, group, weaponType, skillType))
            .ToList();

    /// <summary>As the range form with one grade, where grade 0 on either side matches.</summary>
    public static List<SkillData> FindDatas(DataType dataType, int grade, int group, ItemTable.WeaponType weaponType, SkillType skillType) =>
        Table(dataType).Values
            .Where(s => (grade == 0 || s.grade == 0 || s.grade == grade) && Matches(s, dataType, group, weaponType, skillType))
            .ToList();

    public override void InsertData(List<JSONObject> datas)
    {
        var table = Table(dataType);
        table.Clear();
        var currentKey = "";
        var skipping = false;
        for (var i = 0; i < datas.Count; i++)
        {
            var row = datas[i];
            var rowKey = row.GetString("key");
            var opens = !string.IsNullOrEmpty(rowKey);
            if (opens)
            {
                currentKey = rowKey!;
                skipping = false;
            }
            if (currentKey.Length == 0)
                continue;
            if (skipping)
            {
                Log.i(nameof(SkillTable), $"{fileName} row {i + 1}: a step of skill \"{currentKey}\", whose opening row was skipped; skipped too.");
                continue;
            }
            try
            {
                if (table.TryGetValue(currentKey, out var skill))
                    skill.Update(row);
                else
                    table.Add(currentKey, new SkillData(dataType, row));
            }
            catch (TableCellException error)
            {
                TableRowLog.Skipped(nameof(SkillTable), fileName, i + 1, error);
                skipping = opens && !table.ContainsKey(currentKey);
            }
        }
    }

    private static Dictionary<string, SkillData> Table(DataType dataType) =>
        dataType == DataType.Hero ? skillDatas : enemySkillData;

    private static bool Matches(SkillData s, DataType dataType, int group, ItemTable.WeaponType weaponType, SkillType skillType)
    {
        if (group != 0 && s.group != 0 && s.group != group)
            return false;
        var weaponFilters = dataType == DataType.Hero ? weaponType != ItemTable.WeaponType.all : weaponType > ItemTable.WeaponType.none;
        if (weaponFilters && s.weaponType != weaponType)
            return false;
        return skillType == SkillType.None || s.skillType == skillType;
    }
}
