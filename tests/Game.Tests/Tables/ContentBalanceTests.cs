/*
 * Checks relations between authored rows, such as which parts fit and which robot is stronger,
 * through the game's own robot and inventory classes. The inherited constructor loads the tables
 * and signs in a level-1 player before the constructor here imports the language sheet. Tests then
 * build robots from rows, or take the starting robots from the player's record. Powers are
 * compared with one another and not with fixed numbers, so rows can be retuned as long as the
 * order holds.
 */
using Engine.Localization;

namespace Game.Tests.Tables;

/// <summary>
/// Balance rules the authored tables keep, read through the game's own rules over a new player on the
/// whole content: every part fits some robot, the first stage's weapons fit a starting robot, and power
/// follows grade and level without one stat swamping the others.
/// </summary>
public sealed class ContentBalanceTests : ContentPlayerFixture
{
    private const int FirstStage = 60001;

    public ContentBalanceTests() => LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(ContentFolder, "lang.csv")));

    private static List<UnitData> RobotRows() => [.. BODataTable.units.Values.Where(u => u.classType != ClassType.Enemy)];

    private static Robot Build(UnitData row, int level) => new(row, level, BattleCamp.Player);

    /// <summary>Whether the robot's part list for the part's slot offers the part, as the robot room asks it.</summary>
    private static bool Offers(Robot robot, PartsItem part)
    {
        // The inventory holds nothing but this part, so finding it depends only on the slot and
        // weapon type filter.
        var inventory = new PartsInventory();
        inventory.AddParts(part, false);
        return inventory.FindParts(part.partsType, robot.weaponType, false).Contains(part);
    }

    [Fact]
    public void Every_part_of_every_slot_is_offered_to_some_robot()
    {
        var robots = RobotRows().Select(r => Build(r, 1)).ToList();
        var parts = ItemTable.datas[ItemTable.ItemType.Parts].Values.ToList();
        // Without a weapon row the check below could pass on the other slots alone.
        Assert.Contains(parts, p => p.partsType == ItemTable.PartsType.Weapon);
        Assert.All(parts, row =>
        {
            var part = new PartsItem(row);
            Assert.True(robots.Any(r => Offers(r, part)), $"part {row.id} ({row.partsType}, {row.weaponType}) fits no robot");
        });
    }

    [Fact]
    public void Every_weapon_the_first_stage_drops_fits_a_starting_robot()
    {
        var starters = VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots();
        // Both sides are sorted, so the test fixes which robots a new player starts with but not
        // their slots.
        Assert.Equal(RobotRecord.DefaultRobotIds.Order(), starters.Select(r => r.dataID).Order());
        var weapons = StageTable.GetStage(FirstStage)!.GetDropItems(StageData.RespawnData.RespawnType.OutOfIndex, ItemTable.ItemType.Parts)
            .Where(p => p.partsType == ItemTable.PartsType.Weapon).ToList();
        // Assert.All passes on an empty list, so a stage that dropped no weapon would otherwise go
        // unnoticed.
        Assert.NotEmpty(weapons);
        Assert.All(weapons, row =>
        {
            var part = new PartsItem(row);
            Assert.True(starters.Any(r => Offers(r, part)), $"weapon {row.id} ({row.weaponType}) fits no starting robot");
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(60)]
    public void At_one_level_the_weakest_robot_of_a_grade_outranks_the_strongest_of_the_grade_below(int level)
    {
        // Groups are sorted by grade, so comparing neighbours covers all pairs. If one grade spans
        // 10 to 14, the next may start at 15 but not at 14, because equal powers fail too.
        var byGrade = RobotRows().GroupBy(r => r.grade).OrderBy(g => g.Key)
            .Select(g => (Grade: g.Key, Powers: g.Select(r => Build(r, level).power).ToList())).ToList();
        // With a single grade the loop would compare nothing and pass.
        Assert.True(byGrade.Count > 1);
        for (var i = 1; i < byGrade.Count; i++)
        {
            Assert.True(byGrade[i].Powers.Min() > byGrade[i - 1].Powers.Max(),
                $"level {level}: grade {byGrade[i].Grade} from {byGrade[i].Powers.Min()}, grade {byGrade[i - 1].Grade} up to {byGrade[i - 1].Powers.Max()}");
        }
    }

    [Fact]
    public void Every_robot_gains_power_with_every_level()
    {
        Assert.All(RobotRows(), row =>
        {
            // One robot is raised in place, so the test also needs SetLevel to refresh power. An
            // equal value between two levels counts as a failure.
            var robot = Build(row, 1);
            var last = robot.power;
            for (var level = 2; level <= robot.maxLevel; level++)
            {
                robot.SetLevel(level);
                Assert.True(robot.power > last, $"robot {row.id} at level {level}: {robot.power} after {last}");
                last = robot.power;
            }
        });
    }

    [Fact]
    public void No_stat_makes_more_than_half_of_a_starting_robots_power()
    {
        Assert.All(VNRecord.robotRecord!.mainEquipSlot.GetEquipRobots(), robot =>
        {
            // Returning float keeps the divisions by 30 and 100 below from dropping fractions.
            float S(StatusItem item) => robot.GetStatus(item);
            // Critical chance and damage form one term because they work as a product: 10 and 150
            // give 15. An hp of 300 gives 10.
            var terms = new Dictionary<string, float>
            {
                ["hp"] = S(StatusItem.hp) / 30,
                ["atk"] = S(StatusItem.atk),
                ["armor"] = S(StatusItem.armor),
                ["critical"] = S(StatusItem.critical) * S(StatusItem.criDmg) / 100,
            };
            // The terms are the ones power sums at level 1.
            Assert.Equal(robot.power, terms.Values.Sum() * 0.1f, 3);
            // The 0.1 factor is left out on both sides, since it does not change a share. Terms of
            // 10, 12, 5 and 3 sum to 30, so none may pass 15.
            Assert.All(terms, t => Assert.True(t.Value <= terms.Values.Sum() / 2, $"robot {robot.dataID}: {t.Key} is {t.Value} of {terms.Values.Sum()}"));
        });
    }
}
