/*
 * Runs whole fights on a HeadlessHost by stepping time in a loop, with authored tables and a fixed
 * random state. The first test lets a small helper component carry out each unit's actions at once
 * and checks how the fight ends. The second plays an animated fight twice through Fight(), once
 * shown and once not, and compares the hit points logged each second. Both set the static
 * VNRecord.battleRecord and clear it in a finally block, so that no record leaks into another
 * test.
 */
using System.Numerics;

namespace Game.Tests.Battle.Objects;

/// <summary>Two authored robots against two authored enemies, fought to the end with no window and no input.</summary>
public class HeadlessFightTests
{
    [Fact]
    public void Two_robots_and_two_enemies_fight_until_one_side_is_down()
    {
        using var tables = new BattleTableFixture();
        tables.LoadAuthoredFightTables();
        using var host = new HeadlessHost();
        // Automatic skills are turned on because nobody is there to trigger them.
        VNRecord.battleRecord = new BattleRecord { isAutoSkill = true };
        // Sixteen fixed state words make each run draw the same random numbers. The sum is
        // computed as a long and the cast keeps its low 32 bits: for i = 2 it is 4386929263, which
        // becomes 91961967.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 747796405u + 2891336453u)).ToArray());
        try
        {
            var stage = BattleStage.Instance!;
            stage.ChangeState(BattleStage.StageState.Battle);
            stage.IsStartBattle = true;
            StageObject[] robots =
            [
                stage.RespawnUnit(new Robot(BODataTable.GetUnitData(1001)!, 5, BattleCamp.Player), 0, BattleCamp.Player, new Vector3(-2, 0, 0)),
                stage.RespawnUnit(new Robot(BODataTable.GetUnitData(1002)!, 5, BattleCamp.Player), 1, BattleCamp.Player, new Vector3(-4, 0, 0)),
            ];
            StageObject[] enemies =
            [
                stage.RespawnUnit(new Enemy(BODataTable.GetUnitData(2001)!, 6, null), 0, BattleCamp.Enemy, new Vector3(2, 0, 0)),
                stage.RespawnUnit(new Enemy(BODataTable.GetUnitData(2002)!, 6, null), 1, BattleCamp.Enemy, new Vector3(4, 0, 0)),
            ];
            var deaths = new List<BattleObject>();
            var actions = 0;
            foreach (var unit in robots.Concat(enemies))
            {
                // The handlers are attached before the first step, so no death or action can be
                // missed.
                unit.OnDie += deaths.Add;
                unit.OnActionStart += _ => actions++;
                unit.SceneObject.AddComponent<ActOnEveryHit>();
            }

            var seconds = 0f;
            // The 300 second limit turns a fight that never ends into a failed assertion instead
            // of a hang.
            while (robots.Any(r => !r.isDie) && enemies.Any(e => !e.isDie) && seconds < 300)
            {
                host.Step(0.05f);
                seconds += 0.05f;
            }

            Assert.True(robots.All(r => r.isDie) || enemies.All(e => e.isDie), $"Both sides still stand after {seconds} s.");
            Assert.True(seconds > 2, "The fight ended before anyone could act twice.");
            Assert.True(actions >= 4);
            // If both sides fell in the same step, the robots are the ones checked. Each fallen
            // unit must have raised OnDie as well as being marked dead.
            var fallen = robots.All(r => r.isDie) ? robots : enemies;
            Assert.All(fallen, f => Assert.Contains(f, deaths));
            Assert.All(robots.Concat(enemies), u => Assert.InRange(u.unit!.currentHP, 0, u.GetStatus(StatusItem.hp)));
        }
        finally
        {
            VNRecord.battleRecord = null;
        }
    }

    // Active skills are left to the player here: their focus slows a shown battle (and only a shown one) by design.
    [Fact]
    public void A_battle_plays_out_the_same_whether_it_is_shown_or_not()
    {
        // The two runs follow one another, each building and disposing its own tables and host.
        // The lists are compared entry by entry, so the first differing second fails the test.
        Assert.Equal(Fight(shown: false), Fight(shown: true));
    }

    /// <summary>Hit points of every unit, second by second, in a five-second animated fight.</summary>
    private static List<string> Fight(bool shown)
    {
        using var tables = new BattleTableFixture();
        tables.LoadAuthoredFightTables();
        using var host = new HeadlessHost();
        Engine.Skeletal.ModelLibrary.Load();
        Engine.Skeletal.ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
        BattleEffectTemplates.RegisterAll();
        VNRecord.battleRecord = new BattleRecord();
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 747796405u + 2891336453u)).ToArray());
        try
        {
            var stage = BattleStage.Instance!;
            stage.ChangeState(BattleStage.StageState.Battle);
            stage.IsStartBattle = true;
            // This flag is the only thing that differs between the two runs, so any difference in
            // the log comes from showing the battle.
            BattleStage.IsActiveBattle = shown;
            var units = new List<StageObject>();
            int[] robots = [1001, 1002, 1003];
            int[] enemies = [2001, 2002, 2003];
            for (var i = 0; i < 3; i++)
            {
                units.Add(stage.RespawnUnit(new Robot(BODataTable.GetUnitData(robots[i])!, 3, BattleCamp.Player), i, BattleCamp.Player, stage.playerPositions[i]));
                units.Add(stage.RespawnUnit(new Enemy(BODataTable.GetUnitData(enemies[i])!, 6, null), i, BattleCamp.Enemy, stage.enemyPositions[i]));
            }
            var log = new List<string>();
            for (var second = 0; second < 5; second++)
            {
                // Fifty steps of 0.02 s make one second. Each log entry holds six values in spawn
                // order, robot and enemy alternating.
                host.Step(50, 0.02f);
                log.Add(string.Join(",", units.Select(u => u.unit!.currentHP)));
            }
            // Without this check, two fights in which nobody was hurt would count as equal and the
            // comparison would prove nothing.
            Assert.Contains(units, u => u.unit!.currentHP < u.GetStatus(StatusItem.hp));
            return log;
        }
        finally
        {
            VNRecord.battleRecord = null;
        }
    }

    /// <summary>Plays a unit's ready action as one hit at once, where the state machine would wait for the animation's event.</summary>
    private sealed class ActOnEveryHit : Component
    {
        protected override void Update()
        {
            // PlayAction is tried only for a unit that can act, and its success is needed before
            // currentAction is used. The hit has to be applied before EndAction closes the action,
            // after which the unit can go on to its next one.
            var unit = GetComponent<StageObject>()!;
            if (!unit.IsActionable() || !unit.PlayAction())
                return;
            unit.currentAction!.ApplyAction(null, 1, 1);
            unit.EndAction();
        }
    }
}
