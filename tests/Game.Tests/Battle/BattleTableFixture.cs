using Game.Tests.Tables;

namespace Game.Tests.Battle;

/// <summary>The table fixture with the action and skill tables emptied before and after, on the battle clock's own pace.</summary>
public sealed class BattleTableFixture : TableFixture
{
    public const string ActionHeader = "id\tname\tdecript\tkey\ticon\tbaseStatus\tactionType\tatkFactor\tbattleCondition\tconditionPower";
    public const string SkillHeader = "id\tname\tdecript\tkey\taction\ticon\tpower\tincreasePowerForLv\ttriggerType\tcoolTime\tgrade\tgroup\tskillType\tweaponType";

    public BattleTableFixture()
    {
        // A test that paused the battle leaves the battle clock stopped for whatever runs next.
        VTime.Reset();
        ActionTable.UnloadTable();
        SkillTable.Clear();
    }

    /// <summary>Writes an authored table file of content/tables as the served, encrypted file.</summary>
    public void WriteContent(string tableName)
    {
        var text = File.ReadAllText(Path.Combine(ContentFolder, "tables", tableName.Replace("Table/", "", StringComparison.Ordinal) + ".tsv"));
        Write(tableName, text.TrimEnd('\n').Split('\n'));
    }

    /// <summary>The authored robots, enemies, growth, actions and skills, written and loaded: what a fight from content needs.</summary>
    public void LoadAuthoredFightTables()
    {
        foreach (var table in AuthoredFightTables)
            WriteContent(table);
        BODataTable.LoadTable();
        UnitGrowthTable.LoadTable();
        ActionTable.LoadTable();
        SkillTable.LoadTable();
    }

    private static readonly string[] AuthoredFightTables =
        ["Table/unit", "Table/enemy", "Table/unitGrowth", "Table/basicAction", "Table/StatusAction", "Table/OtherAction", "Table/skill", "Table/enemySkill"];
}
