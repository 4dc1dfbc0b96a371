/*
 * Checks a single robot: the weapon type and parameters it takes from its row and parts, its link
 * to those parts, its save, the extend preview and the level-up text, and then the save of an
 * enemy. Robot and part refer to each other, through GetParts on one side and equipUnit on the
 * other, and many tests check both because every move must keep them in agreement. A save stores
 * parts by key, so the parts must exist before a robot is read back.
 */
using System.Text.Json.Nodes;
using PartsType = Vortane.QX.ItemTable.PartsType;
using WeaponType = Vortane.QX.ItemTable.WeaponType;

namespace Game.Tests.Economy;

public sealed class RobotTests : EconomyUnitFixture
{
    /// <summary>
    /// The first case has neither a row type nor a weapon and falls back to dagger. In the second
    /// the bow part decides, and in the third the row's sword wins over the equipped bow.
    /// </summary>
    [Theory]
    [InlineData(PlainRobot, 0, WeaponType.dagger)]
    [InlineData(PlainRobot, BowWeapon, WeaponType.bow)]
    [InlineData(SwordRobot, BowWeapon, WeaponType.sword)]
    public void The_weapon_type_is_the_rows_else_the_weapon_parts_else_a_dagger(int robotID, int weaponID, WeaponType expected)
    {
        var robot = NewRobot(robotID);
        if (weaponID != 0)
            robot.EquipParts(PartsType.Weapon, NewPart(weaponID), true);

        Assert.Equal(expected, robot.weaponType);
        // A plain robot's attack motion is built from its weapon type, for example bow_attack_01.
        if (robotID == PlainRobot)
            Assert.Equal(expected + "_attack_01", robot.GetParam(ParamType.actionMotion));
    }

    [Fact]
    public void Parameters_come_from_the_first_part_that_names_one_and_parts_add_their_status()
    {
        var robot = NewRobot(SwordRobot);
        robot.EquipParts(PartsType.Engine, NewPart(Engine), false);
        Assert.Equal("spark", robot.GetParam(ParamType.hitEffect));
        Assert.Equal("slash", robot.GetParam(ParamType.actionMotion));

        // The weapon slot comes before the engine slot, so its hitEffect replaces spark although
        // the weapon was equipped later. Status is not chosen this way but added up over both
        // parts.
        robot.EquipParts(PartsType.Weapon, NewPart(BowWeapon), false);

        Assert.Equal("arrow_hit", robot.GetParam(ParamType.hitEffect));
        Assert.True(robot.ContainsParam(ParamType.hitEffect));
        Assert.Equal(8, robot.GetAllPartsStatus(StatusItem.atk));
    }

    [Fact]
    public void Moving_a_part_empties_the_first_robots_slot_and_tells_both()
    {
        var first = NewRobot(PlainRobot);
        var second = NewRobot(PlainRobot);
        var part = NewPart(BowWeapon);
        first.EquipParts(PartsType.Weapon, part, true);
        var changes = new List<string>();
        // The handlers are added after the first equip, so only the move is recorded.
        first.OnChangeParts += t => changes.Add("first " + t);
        second.OnChangeParts += t => changes.Add("second " + t);

        second.EquipParts(PartsType.Weapon, part, true);

        Assert.Null(first.GetParts(PartsType.Weapon));
        Assert.Same(part, second.GetParts(PartsType.Weapon));
        Assert.Same(second, part.equipUnit);
        // The robot losing the part is told before the one receiving it.
        Assert.Equal(["first Weapon", "second Weapon"], changes);
    }

    [Fact]
    public void A_part_of_another_slot_type_worn_elsewhere_changes_nothing()
    {
        var wearer = NewRobot(PlainRobot);
        var other = NewRobot(PlainRobot);
        var weapon = NewPart(BowWeapon);
        wearer.EquipParts(PartsType.Weapon, weapon, true);

        // The slot type has to be checked before the part is taken from its wearer, or a refused
        // request would leave the weapon with nobody.
        other.EquipParts(PartsType.Engine, weapon, true);

        Assert.Same(wearer, weapon.equipUnit);
        Assert.Null(other.GetParts(PartsType.Engine));
        Assert.Same(weapon, wearer.GetParts(PartsType.Weapon));
    }

    [Fact]
    public void Unequipping_all_parts_frees_every_part_and_says_all_changed()
    {
        var robot = NewRobot(PlainRobot);
        var weapon = NewPart(BowWeapon);
        var engine = NewPart(Engine);
        robot.EquipParts(PartsType.Weapon, weapon, true);
        robot.EquipParts(PartsType.Engine, engine, true);
        // Starting from null tells a missing event apart from one that was raised.
        PartsType? raised = null;
        robot.OnChangeParts += t => raised = t;

        robot.UnequipAllParts();

        Assert.All([weapon, engine], p => Assert.False(p.isEquiped));
        Assert.Equal(PartsType.All, raised);
        Assert.Equal(0, robot.GetAllPartsStatus(StatusItem.atk));
    }

    [Fact]
    public void The_saved_robot_comes_back_with_its_skills_parts_and_numbers()
    {
        var robot = NewRobot(SwordRobot, 7);
        var weapon = NewPart(SwordWeapon);
        robot.EquipParts(PartsType.Weapon, weapon, true);
        robot.Damage(20);
        var saved = robot.ExportDataDic(true);
        Assert.Equal(weapon.key, saved["e_0"]!.GetValue<string>());
        // An empty slot writes no key at all.
        Assert.False(saved.ContainsKey("e_1"));

        // The old robot leaves the keeper first, because the loaded one has the same key and the
        // part must link to the new instance.
        Keeper.Robots.Remove(robot);
        var loaded = Keeper.Add(new Robot(saved, BattleCamp.Player));

        Assert.Equal((robot.key, 7, robot.currentHP), (loaded.key, loaded.level, loaded.currentHP));
        Assert.Same(weapon, loaded.GetParts(PartsType.Weapon));
        Assert.Same(loaded, weapon.equipUnit);
    }

    [Fact]
    public void The_slot_name_key_wins_over_the_numbered_key_and_an_unknown_key_empties_the_slot()
    {
        var bow = NewPart(BowWeapon);
        var sword = NewPart(SwordWeapon);
        // Weapon and e_0 both name the weapon slot. The named key wins, and the bow behind the
        // numbered key must stay free.
        var json = new JsonObject
        {
            ["key"] = "r1", ["did"] = PlainRobot, ["lv"] = 1,
            ["Weapon"] = sword.key, ["e_0"] = bow.key, ["e_1"] = "no-such-part",
        };

        var robot = Keeper.Add(new Robot(json, BattleCamp.Player));

        Assert.Same(sword, robot.GetParts(PartsType.Weapon));
        Assert.Null(robot.GetParts(PartsType.Engine));
        Assert.False(bow.isEquiped);
    }

    [Fact]
    public void The_extend_preview_is_a_renamed_copy_and_the_source_keeps_its_parts()
    {
        var robot = Keeper.Add(new Robot(new JsonObject { ["key"] = "src", ["did"] = SwordRobot, ["lv"] = 3, ["e"] = 2, ["r"] = 10 }, BattleCamp.Player));
        var weapon = NewPart(SwordWeapon);
        robot.EquipParts(PartsType.Weapon, weapon, true);
        var spent = NewRobot(SwordRobot);
        spent.setExtend(1);

        var copy = robot.NextExtendUnit(spent);

        // A spent robot counts as one plus its own extend: 2 + 1 + 1 = 4. The source stays at 2,
        // since only the copy is raised.
        Assert.Equal(("srcClone", 4, 2), (copy.key, copy.extend, robot.extend));
        Assert.Same(weapon, robot.GetParts(PartsType.Weapon));
        // The preview must not claim the weapon, or looking at it would strip the real robot.
        Assert.Same(robot, weapon.equipUnit);
        robot.setExtend(5);
        // At extend 5 there is no next step, so the robot itself comes back instead of a copy.
        Assert.Same(robot, robot.NextExtendUnit(spent));
    }

    [Fact]
    public void The_level_up_text_lists_at_most_three_gains_and_never_armor()
    {
        Term("hp", "HP");
        Term("atk", "ATK");
        var robot = NewRobot(SwordRobot, 30);

        var lines = robot.LevelUPResultText().Split('\n');

        Assert.InRange(lines.Length, 1, 3);
        // The gain is the difference between levels 30 and 29, rounded down after subtracting and
        // not before.
        Assert.Equal("HP + " + MathF.Floor(robot.GetStatus(StatusItem.hp) - robot.GetStatus(StatusItem.hp, 29, [])), lines[0]);
        Assert.DoesNotContain(lines, l => l.Contains("armor", StringComparison.Ordinal));
    }

    [Fact]
    public void An_enemy_saved_and_read_again_keeps_its_row_level_hp_camp_and_spawn_entry()
    {
        var spawn = new StageData.RespawnData(StageData.RespawnData.RespawnType.enemy, SwordRobot, 40, null);
        var enemy = new Enemy(BODataTable.GetUnitData(SwordRobot)!, 12, spawn);
        enemy.Damage(5);

        var loaded = new Enemy(enemy.ExportDataDic(true));

        Assert.Equal((SwordRobot, 12, enemy.currentHP, BattleCamp.Enemy), (loaded.dataID, loaded.level, loaded.currentHP, loaded.campType));
        // The spawn entry is rebuilt from the save as a new object, so its fields are compared one
        // by one.
        Assert.Equal((spawn.respawnType, spawn.respawnObjID, spawn.appearRatio), (loaded.respawnData!.respawnType, loaded.respawnData.respawnObjID, loaded.respawnData.appearRatio));
        // A save without a spawn entry, and here without a level too, still loads and leaves the
        // entry null.
        Assert.Null(new Enemy(new JsonObject { ["did"] = SwordRobot }).respawnData);
    }
}
