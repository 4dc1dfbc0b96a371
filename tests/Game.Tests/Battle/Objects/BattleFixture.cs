/*
 * Builds the battle that the tests of this folder run in and gives them short ways to make units,
 * skills and frames. The constructor works in a fixed order: write the tables, load them, create
 * the host, register models if asked, then set the record, clock, random state and stage. The
 * static helpers read the loaded tables, so NewRobot, NewEnemy, SkillOf and Step(string) need a
 * living fixture. A test normally spawns its units, acts on them, advances time with Step or
 * StepUntil, and disposes the fixture at the end.
 */
using System.Numerics;
using Engine.Skeletal;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Battle.Objects;

/// <summary>
/// A headless host with a running, unshown battle (state Battle, started) over small unit, action and
/// skill rows: a sword robot and a dagger enemy with even stats, and one skill per rule under test.
/// Units are spawned into the controller's slots; frames advance the engine and the battle clock.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    /// <summary>
    /// The ids double as table keys: tests that write their own unit table must reuse them for
    /// NewRobot to find a row.
    /// </summary>
    public const int Robot = 1001;
    public const int BowRobot = 1002;
    public const int Enemy = 2001;
    public const float AtkSpeed = 2;
    /// <summary>
    /// In percent points, written into both robot rows. It is added to the chance of ratio
    /// triggers, so 30 becomes 40.
    /// </summary>
    public const float SkillFactor = 10;

    /// <summary>
    /// The columns must stay in the order in which Action passes its values to Row; a column added
    /// here needs a value there too.
    /// </summary>
    public const string ActionHeader = "id\tname\tdecript\tkey\ticon\tbaseStatus\tactionType\tatk\tarmor\tatkFactor\tpercent\tdrain\tbattleCondition\tconditionPower";
    /// <summary>
    /// Tied in the same way to Skill, which fills these nineteen columns by position.
    /// </summary>
    public const string SkillHeader = "id\tname\tdecript\tkey\taction\ticon\tpower\tincreasePowerForLv\ttriggerCheck\ttriggerVal\tapplyType\tapplyPower\ttargetGroup\ttargetType\ttargetCount\tcoolTime\tskillType\tweaponType\thit";

    /// <summary>
    /// As a field initializer this runs before the constructor body, so the static action and skill
    /// tables are already empty when the first row is written. Chained constructors run it once
    /// only.
    /// </summary>
    private readonly BattleTableFixture tables = new();

    /// <summary>The tables the battle was built on, for further rows.</summary>
    public BattleTableFixture Tables => tables;

    public BattleFixture(params string[] extraSkills)
        : this(false, extraSkills)
    {
    }

    /// <param name="models">Whether the content's models and weapons are registered, so units are drawn and animated.</param>
    public BattleFixture(bool models, params string[] extraSkills)
        : this(models, null, extraSkills)
    {
    }

    /// <param name="moreTables">Writes further tables before the host is made (it moves the data folder).</param>
    public BattleFixture(bool models, Action<BattleTableFixture>? moreTables, params string[] extraSkills)
    {
        // Full hit, no evasion, no armor and no critical chance keep damage even, so a test
        // changes just the status it is about. The bow robot also names an action object, the
        // arrow.
        tables.Write(BODataTable.UnitTableName,
            Row("id", "model", "grade", "weaponType", "hp", "atk", "atkSpeed", "armor", "hit", "evasion", "critical", "criDmg", "skillFactor", "skillList", "basicAction", "actionObject"),
            Row(Robot, "robot_sword", 1, "sword", 1000, 100, AtkSpeed, 0, 100, 0, 0, 150, SkillFactor, "", "hit", ""),
            Row(BowRobot, "robot_bow", 5, "bow", 1000, 100, AtkSpeed, 0, 100, 0, 0, 150, SkillFactor, "", "hit", "arrow"));
        tables.Write(BODataTable.EnemyTableName,
            Row("id", "model", "grade", "weaponType", "hp", "atk", "atkSpeed", "armor", "hit", "evasion", "critical", "criDmg", "skillList", "basicAction", "actionMotion"),
            Row(Enemy, "enemy_blob", 1, "dagger", 1000, 100, AtkSpeed, 0, 100, 0, 0, 150, "", "hit", "basic_attack_01"));
        tables.Write(ActionTable.FileNames[0], ActionHeader,
            Action(1, "attack(atk)_Normal", "Attack"),
            Action(2, "hit", "Attack"),
            Action(3, "percent", "Attack", percent: 1),
            Action(4, "leech", "Attack", drain: 50),
            Action(5, "heal", "Heal"),
            Action(6, "stun", "AddBattleCondition", condition: "stun", power: 1),
            Action(7, "dark_a", "AddBattleCondition", condition: "darkness", power: 0.2f),
            Action(8, "dark_b", "AddBattleCondition", condition: "darkness", power: 0.3f),
            Action(9, "fire", "AddBattleCondition", condition: "fire", power: 2),
            Action(10, "poison", "AddBattleCondition", condition: "posion", power: 0.01f),
            Action(11, "inv", "AddBattleCondition", condition: "invincibility", power: 1),
            Action(12, "overload", "AddBattleCondition", condition: "overload", power: 0.5f),
            Action(13, "seal", "AddBattleCondition", condition: "seal", power: 1),
            Action(14, "purge_fire", "RemoveBattleCondition", condition: "fire"),
            Action(15, "buff_atk", "Buff", atk: 1),
            Action(16, "debuff_armor", "Debuff", armor: 1),
            Action(17, "passive_atk", "Passive", atkFactor: 1));
        // Extra rows come after the default ones. A row with an empty key continues the skill
        // above it, so an extra skill has to begin with a row that has a key.
        tables.Write(SkillTable.HeroFileName, [SkillHeader, .. DefaultSkills, .. extraSkills]);
        tables.Write(SkillTable.EnemyFileName, SkillHeader, Skill(200, "enemy_hit", "hit", 100));
        // Runs after the default tables are written and before any is loaded, so a table written
        // here under the same name is the one that gets read.
        moreTables?.Invoke(tables);
        BODataTable.LoadTable();
        ActionTable.LoadTable();
        SkillTable.LoadTable();
        DropTable.LoadTable();
        // The table fixture empties only actions and skills, so items left by an earlier test are
        // cleared here before loading.
        ItemTable.Clear();
        ItemTable.LoadTable();
        // The host comes after the loads because it moves the data folder, and before
        // BattleStage.Instance is read below.
        Host = new HeadlessHost();
        if (models)
        {
            // The library has to be loaded before its models can be registered.
            ModelLibrary.Load();
            ModelLibrary.RegisterAll();
            WeaponTemplates.RegisterAll();
        }
        // A fresh record for each battle, so options such as isAutoSkill set by one test do not
        // reach the next.
        VNRecord.battleRecord = new BattleRecord();
        VTime.timeScale = VTime.DefaultTimeScale;
        // Sixteen fixed words make the random draws repeat from run to run. Each is cut to 32
        // bits: for i = 1 the sum 5513312436 becomes 1218345140.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 2246822519u + 3266489917u)).ToArray());
        Stage = BattleStage.Instance!;
        Stage.ChangeState(BattleStage.StageState.Battle);
        Stage.IsStartBattle = true;
    }

    /// <summary>Skills named for the rule they show; power is a percent, apply power seconds or a count.</summary>
    public static readonly string[] DefaultSkills =
    [
        Skill(100, "hit", "hit", 100),
        Skill(101, "stun3", "stun", 100, applyType: "Time", applyPower: 3),
        Skill(102, "stun2", "stun", 100, applyType: "Time", applyPower: 2),
        Skill(103, "dark_a", "dark_a", 100, applyType: "Time", applyPower: 2),
        Skill(104, "dark_b", "dark_b", 100, applyType: "Time", applyPower: 5),
        Skill(105, "fire", "fire", 100, applyType: "Time", applyPower: 10),
        Skill(106, "poison", "poison", 100, applyType: "Time", applyPower: 10),
        Skill(107, "inv", "inv", 100, applyType: "Time", applyPower: 10),
        Skill(108, "overload", "overload", 100, applyType: "Time", applyPower: 10),
        Skill(109, "seal", "seal", 100, applyType: "Time", applyPower: 10),
        Skill(110, "purge_fire", "purge_fire", 100),
        Skill(111, "stun_hits", "stun", 100, applyType: "HitCount", applyPower: 2),
        Skill(112, "stun_actions", "stun", 100, applyType: "ActionCount", applyPower: 1),
        Skill(113, "buff30", "buff_atk", 30, applyType: "Time", applyPower: 5, group: "Self"),
        Skill(114, "buff50", "buff_atk", 50, applyType: "Time", applyPower: 2, group: "Self"),
        Skill(115, "corrode", "debuff_armor", 20, applyType: "Time", applyPower: 5),
        Skill(116, "cool10", "hit", 100, coolTime: 10, skillType: "Active"),
        Skill(117, "ratio30", "hit", 100, check: "Ratio", triggerVal: 30),
        Skill(118, "time5", "hit", 100, triggerVal: 5),
        Skill(119, "count3", "hit", 100, check: "ActionCount", triggerVal: 3),
        Skill(120, "percent10", "percent", 10),
        Skill(121, "leech", "leech", 100),
        Skill(122, "heal", "heal", 100, group: "Ally"),
        Skill(123, "sealed_active", "hit", 100, skillType: "Active"),
        Skill(124, "passive_ally", "passive_atk", 10, group: "Ally", skillType: "Passive"),
        Skill(125, "passive_self", "passive_atk", 20, group: "Self", skillType: "Passive"),
        Skill(126, "mixed", "hit", 100, type: "Random", count: 1),
        Skill(127, "", "hit", 100, type: "Random", count: 1),
        Skill(128, "", "buff_atk", 10, applyType: "Time", applyPower: 5, group: "Self"),
    ];

    public HeadlessHost Host { get; }

    public BattleStage Stage { get; }

    /// <summary>
    /// Each action is based on atk, and whatever a caller leaves out is 0 or blank, so a row shows
    /// only the values its rule needs.
    /// </summary>
    public static string Action(int id, string key, string type, float atk = 0, float armor = 0, float atkFactor = 0, float percent = 0, float drain = 0, string condition = "", float power = 0) =>
        Row(id, "", "", key, "", "atk", type, atk, armor, atkFactor, percent, drain, condition, power);

    /// <summary>
    /// Left at its defaults, a skill triggers by time with a wait of 0, has no cooldown and aims at
    /// up to five near enemies. The power is in percent, so 100 on an attack is the full value.
    /// </summary>
    public static string Skill(int id, string key, string action, float power, string check = "Time", float triggerVal = 0, string applyType = "", float applyPower = 0,
        string group = "Enemy", string type = "Near", int count = 5, float coolTime = 0, string skillType = "Default", string weapon = "", float increase = 0) =>
        Row(id, "", "", key, action, "", power, increase, check, triggerVal, applyType, applyPower, group, type, count, coolTime, skillType, weapon, 0);

    public static Robot NewRobot(int level = 1, int dataID = Robot) => new(BODataTable.GetUnitData(dataID)!, level, BattleCamp.Player);

    public static Vortane.QX.Enemy NewEnemy(int level = 1) => new(BODataTable.GetUnitData(Enemy)!, level, null);

    /// <summary>
    /// Places the camps on opposite sides, one unit of length further out per slot: slot 0 stands
    /// at x = -2 or 2, slot 1 at -3 or 3.
    /// </summary>
    public StageObject Spawn(Unit unit, BattleCamp camp, int slot = 0) =>
        Stage.RespawnUnit(unit, slot, camp, new Vector3(camp == BattleCamp.Player ? -2 - slot : 2 + slot, 0, 0));

    /// <summary>A skill of the table owned by the unit, at a level.</summary>
    public static Skill SkillOf(string key, Unit? owner = null, int level = 1) =>
        new(SkillTable.GetData(key)!, owner) { level = level };

    /// <summary>The first step of a table skill.</summary>
    public static SkillAction Step(string key) => SkillTable.GetData(key)!.skillActions[0];

    /// <summary>The next uniform draws of the shared generator over the ranges, leaving it where it was.</summary>
    public static float[] PeekDraws(params (float a, float b)[] ranges)
    {
        // Both the words and the index are kept, since the next draw depends on the two together.
        var state = Well512.GetState();
        var index = Well512.Index;
        // ToArray makes the draws happen here. Left as a lazy query, they would run after the
        // state is restored and move the generator on for the code under test.
        var draws = ranges.Select(r => Util.RandFloat(r.a, r.b)).ToArray();
        Well512.SetState(state, index);
        return draws;
    }

    /// <summary>Frames of 20 ms until the condition holds; fails after the seconds given.</summary>
    public void StepUntil(Func<bool> done, float maxSeconds)
    {
        // The condition is asked before each frame, so no frame runs if it already holds. The time
        // limit is checked only while it does not.
        for (var t = 0f; !done(); t += 0.02f)
        {
            Assert.True(t < maxSeconds, $"Not reached within {maxSeconds} s.");
            Host.Step(0.02f);
        }
    }

    /// <summary>
    /// Turns seconds into a whole number of frames, 4.9 / 0.1 giving 49. Rounding matters because
    /// the float quotient may fall just under the whole number, and plain truncation would lose a
    /// frame.
    /// </summary>
    public void Step(float seconds, float delta = 0.1f) => Host.Step((int)MathF.Round(seconds / delta), delta);

    public void Dispose()
    {
        // Reverse order of creation: the host goes while the tables still exist.
        Host.Dispose();
        tables.Dispose();
    }
}
