/*
 * Checks how a damage report sums, ranks, announces and restores the damage done by robots and
 * enemies. The two camps have separate dictionaries and totals; robots count individually, while
 * enemies with equal keys are merged. The import test saves a report, changes the inventory and
 * loads a copy, since robots are matched against those still held.
 */
using System.Text.Json.Nodes;
using Game.Tests.Economy;

namespace Game.Tests.Stage;

public sealed class DamageReportTests : RobotFixture
{
    private readonly DamageReport report = new();

    private static Enemy Enemy(string key)
    {
        var enemy = new Enemy(UnitRow(Bow1), 3, null);
        enemy.key = key;
        return enemy;
    }

    [Fact]
    public void Two_enemies_of_one_kind_share_one_entry_with_their_sum()
    {
        var first = Enemy("drone");
        var second = Enemy("drone");

        report.AddDamage(BattleCamp.Enemy, first, 30);
        report.AddDamage(BattleCamp.Enemy, second, 12);

        var entry = Assert.Single(report.enemyDamageDic);
        // The entry is found by the enemy's key, and the latest unit becomes the dictionary key.
        // Both enemies therefore read the same sum, 30 + 12 = 42.
        Assert.Same(second, entry.Key);
        Assert.Equal((42L, 42L, 42L), (report.GetDamage(BattleCamp.Enemy, first), report.GetDamage(BattleCamp.Enemy, second), report.enemyTotalDamage));
    }

    [Fact]
    public void Equal_damage_shares_a_rank_and_lower_ones_count_those_strictly_above()
    {
        var robots = Enumerable.Range(0, 3).Select(_ => Robot(Bow1)).ToList();
        report.AddDamage(BattleCamp.Player, robots[0], 50);
        report.AddDamage(BattleCamp.Player, robots[1], 50);
        report.AddDamage(BattleCamp.Player, robots[2], 20);

        // A rank is one plus the number of strictly higher entries: both 50s get 1, and the 20 has
        // two above it and gets 3.
        Assert.Equal([1, 1, 3], robots.Select(r => report.GetRank(BattleCamp.Player, r)));
        Assert.Equal(120, report.totalDamage);
    }

    [Fact]
    public void Every_change_raises_the_event_with_its_attacker_and_a_reset_with_none()
    {
        var robot = Robot(Bow1);
        var seen = new List<Unit?>();
        report.OnChangeInfo += seen.Add;

        report.AddDamage(BattleCamp.Player, robot, 5);
        report.ResetData();

        Assert.Equal([robot, null], seen);
        Assert.Equal((0L, 0L), (report.totalDamage, report.GetDamage(BattleCamp.Player, robot)));
    }

    [Fact]
    public void A_robot_no_longer_held_drops_out_on_import_while_the_total_stays()
    {
        var kept = Robot(Bow1);
        var gone = Robot(Sword1);
        report.AddDamage(BattleCamp.Player, kept, 10);
        report.AddDamage(BattleCamp.Player, gone, 20);
        report.AddDamage(BattleCamp.Enemy, Enemy("drone"), 7);
        var saved = JsonNode.Parse(report.ExportDataDic(true).ToJsonString());
        // The robot leaves after the export, so the saved data still names it. Its entry is
        // skipped, but the stored total stays 10 + 20 = 30.
        Inventory.RemoveRobot(gone, false);

        var copy = new DamageReport();
        Assert.True(copy.ImportData(saved));

        Assert.Equal([kept], copy.damageDic.Keys);
        Assert.Equal((30L, 7L), (copy.totalDamage, copy.enemyTotalDamage));
        Assert.Equal(("drone", 7L), (copy.enemyDamageDic.Single().Key.key, copy.enemyDamageDic.Single().Value));
        Assert.IsType<Enemy>(copy.enemyDamageDic.Single().Key);
    }
}
