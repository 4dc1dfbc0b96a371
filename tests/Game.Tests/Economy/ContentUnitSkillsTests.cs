/*
 * Checks that the authored robot and enemy rows point only to skills and unit models that exist,
 * and that a robot built from a row gets what the row lists. The constructor writes the content
 * tables through the fixture and then loads the static tables from them, so the order of those two
 * stages matters. xUnit makes a new instance for each test case, so this loading is repeated every
 * time. The tests then read the static tables and put the table and row id into most failure
 * messages.
 */
using Engine.Skeletal;
using Game.Tests.Battle;

namespace Game.Tests.Economy;

/// <summary>Every authored robot and enemy names skills and a model that exist.</summary>
public sealed class ContentUnitSkillsTests : IDisposable
{
    private readonly BattleTableFixture tables = new();

    public ContentUnitSkillsTests()
    {
        foreach (var name in ActionTable.FileNames.Concat([SkillTable.HeroFileName, SkillTable.EnemyFileName, "Table/unitGrowth", "Table/unit", "Table/enemy"]))
            tables.WriteContent(name);
        ActionTable.LoadTable();
        SkillTable.LoadTable();
        UnitGrowthTable.LoadTable();
        BODataTable.LoadTable();
        ModelLibrary.Load(Path.Combine(BattleTableFixture.ContentFolder, "models"));
    }

    public static TheoryData<string> Tables => ["unit", "enemy"];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_basic_attack_and_skill_key_names_an_authored_skill(string table)
    {
        // A loop over no rows would pass without checking anything, so an empty table has to fail
        // here first.
        var rows = Rows(table);
        Assert.NotEmpty(rows);
        foreach (var unit in rows)
        {
            Assert.True(IsAuthored(unit.basicAction), $"{table} {unit.id}: basic attack '{unit.basicAction}'");
            // A row without a skill list counts as having no skills and passes.
            Assert.All(unit.hasSkill ?? [], key => Assert.True(IsAuthored(key), $"{table} {unit.id}: skill '{key}'"));
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_model_is_a_registered_unit_model(string table)
    {
        foreach (var unit in Rows(table))
        {
            var model = unit.GetParam(ParamType.model);
            // The pattern fails both when no model is found and when the model found is of another
            // kind.
            Assert.True(ModelLibrary.Find(model) is { Kind: ModelKind.Unit }, $"{table} {unit.id}: model '{model}'");
        }
    }

    [Fact]
    public void A_robot_of_every_row_carries_one_skill_per_key_that_fits_its_weapon()
    {
        foreach (var row in BODataTable.units.Values)
        {
            var robot = new Robot(row, 1, BattleCamp.Player);

            // Compares in sequence, so a missing, repeated or reordered skill fails as well as a
            // wrong one.
            Assert.Equal(row.hasSkill ?? [], robot.skills.Select(s => s.key));
            Assert.All(robot.skills, s => Assert.True(robot.IsCanEquip(s), $"unit {row.id}: {s.key}"));
            Assert.Equal(row.basicAction, robot.GetBasicAction().key);
        }
    }

    public void Dispose() => tables.Dispose();

    private static List<UnitData> Rows(string table) =>
        [.. (table == "unit" ? BODataTable.units : BODataTable.enemies).Values];

    /// <summary>
    /// A key found in either skill table is enough, whichever table the unit row came from.
    /// </summary>
    private static bool IsAuthored(string key) =>
        SkillTable.skillDatas.ContainsKey(key) || SkillTable.enemySkillData.ContainsKey(key);
}
