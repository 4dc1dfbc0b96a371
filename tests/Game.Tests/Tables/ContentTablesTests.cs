/*
 * Checks the authored unit, item, drop, buff, skill and option tables, together with the texts
 * that belong to them. The constructor loads the language sheet and the shared tables for each
 * test, and tests that need more, such as the skill table or the full load, add it themselves.
 * Most checks walk a loaded table and resolve its references; others roll drops, equip parts on a
 * robot or compare the raw table files with the texts found after loading. Dispose undoes the full
 * load before the base class cleans up.
 */
using Engine.Localization;

namespace Game.Tests.Tables;

/// <summary>The authored tables load, and every id they refer to exists, before any player meets them.</summary>
public sealed class ContentTablesTests : TableFixture
{
    /// <summary>
    /// Runs before each test case, since xUnit builds a new instance for each one. The sheet and
    /// the content tables have to be in place before the LoadTable calls read them.
    /// </summary>
    public ContentTablesTests()
    {
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(ContentFolder, "lang.csv")));
        WriteContentTables();
        GameConfig.LoadTable();
        UnitGrowthTable.LoadTable();
        BODataTable.LoadTable();
        ItemTable.LoadTable();
        DropTable.LoadTable();
        UnitLevelUpTable.LoadTable();
        BuffTable.LoadTable();
        ModOptionTable.LoadTable();
    }

    /// <summary>
    /// Runs after each test, including those that never called VNRecord.LoadTable. The full load is
    /// dropped first, while the state of the base fixture still exists.
    /// </summary>
    public override void Dispose()
    {
        UnloadFullLoad();
        base.Dispose();
    }

    /// <summary>
    /// Evaluated anew on each use, so it reflects the tables as they are loaded at that moment.
    /// </summary>
    private static IEnumerable<UnitData> AllUnits => BODataTable.units.Values.Concat(BODataTable.enemies.Values);

    [Fact]
    public void The_sheet_has_the_ten_languages_in_slot_order()
    {
        // Brings sheet codes into the form of the enum names, so that zh-CN would become ZH_CN.
        // The comparison covers the order as well: column i must be the language with enum value
        // i.
        var codes = LocalizationManager.Source.Languages.Select(l => l.Code.Replace("-", "_").ToUpperInvariant());

        Assert.Equal(Enumerable.Range(0, (int)LanguageCode.OutOfIndex).Select(i => ((LanguageCode)i).ToString()), codes);
    }

    [Fact]
    public void Every_table_has_rows_and_every_row_a_name()
    {
        Assert.NotEmpty(BODataTable.units);
        Assert.NotEmpty(BODataTable.enemies);
        Assert.All(AllUnits, u => Assert.False(string.IsNullOrEmpty(u.name)));
        Assert.All(ItemTable.datas.Values.SelectMany(m => m.Values), i => Assert.False(string.IsNullOrEmpty(i.name)));
        Assert.NotEmpty(DropTable.dropDatas);
        Assert.NotEmpty(ModOptionTable.optionList);
        Assert.NotEmpty(BuffTable.datas);
    }

    [Fact]
    public void Loot_sets_and_drop_chains_name_existing_rows_and_every_roll_resolves()
    {
        foreach (var unit in BODataTable.enemies.Values)
        {
            Assert.NotNull(unit.dropInfo);
            Assert.All(unit.dropInfo!.GetDropData(), group => Assert.NotEmpty(group));
        }
        foreach (var row in DropTable.dropDatas.Values)
        {
            Assert.NotEmpty(row.dropRatioInfos);
            // For rows of type drop the target is the id of another row, so it must resolve.
            if (row.dropType == RewardType.drop)
                Assert.All(row.dropRatioInfos, e => Assert.NotNull(DropTable.GetData(e.target)));
            // Rows whose type maps to an item type must find at least one item. The wealthItem
            // type maps too but is exempt.
            if (ItemTable.ConvertRewardTypeToItemType(row.dropType) != ItemTable.ItemType.None && row.dropType != RewardType.wealthItem)
                Assert.NotEmpty(row.GetDropItems(ItemTable.ItemType.None));
            // Rolls each row 50 times, since a gap in the ratios may show only on some rolls; a
            // dropID of -1 means that nothing was hit. Rows of type none are not rolled and pass
            // with the substitute 0.
            for (var roll = 0; roll < 50; roll++)
                Assert.NotEqual(-1, row.dropType == RewardType.none ? 0 : row.Drop().dropID);
        }
    }

    [Fact]
    public void Every_robot_grade_has_every_weapon_type_and_the_starting_team_exists()
    {
        Assert.All(RobotRecord.DefaultRobotIds, id => Assert.NotNull(BODataTable.units.GetValueOrDefault(id)));
        for (var grade = 1; grade <= GameConfig.robotMaxGrade; grade++)
        {
            var kinds = BODataTable.units.Values.Where(u => u.grade == grade).ToList();
            Assert.True(kinds.Count >= 2, $"grade {grade}");
            // Exactly five distinct weapon types must occur in each grade, which already takes
            // five robots. The looser check above names the grade when there are hardly any rows.
            Assert.Equal(5, kinds.Select(u => u.weaponType).Distinct().Count());
        }
    }

    [Theory]
    [InlineData("unit", "enemy")]
    [InlineData("stage", "stageDebuff")]
    public void Names_stay_their_own_once_every_table_is_loaded(params string[] tables)
    {
        // Reads the names from the files themselves, past the header line, with the id in the
        // first cell and the name in the second. The expected values therefore do not depend on
        // the loaders under test.
        var rows = tables.SelectMany(table => File.ReadAllLines(Path.Combine(ContentFolder, "tables", table + ".tsv")).Skip(1))
            .Select(line => line.Split('\t')).Select(cells => (Id: int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture), Name: cells[1])).ToList();

        Assert.True(VNRecord.LoadTable().Success);

        // The term is built from the id alone, so two tables sharing an id would also share a
        // text. If id 7 were Alpha in one file and Beta in the other, one of the two rows would
        // fail here.
        Assert.All(rows, row => Assert.Equal(row.Name, LocalizationManager.GetTranslation(VNData.NameTerm(row.Id), "English")));
    }

    [Fact]
    public void Units_name_growth_types_and_robots_have_level_bands_up_to_their_max_level()
    {
        Assert.All(AllUnits, u => Assert.NotNull(u.growthData));
        foreach (var robot in BODataTable.units.Values)
        {
            Assert.Equal(ClassType.Robot, robot.classType);
            // A level band is needed to leave a level, so the highest one needs none: with
            // maxLevel 30, levels 1 to 29 are looked up.
            for (var level = 1; level < robot.maxLevel; level++)
                Assert.NotNull(UnitLevelUpTable.GetData(robot.grade, level));
        }
        Assert.All(BODataTable.enemies.Values, e => Assert.Equal(ClassType.Enemy, e.classType));
    }

    [Fact]
    public void Every_part_makes_its_wearer_stronger_and_never_slower()
    {
        // Higher is better for these six. Attack speed is kept apart because a smaller value means
        // faster, so its check runs the other way.
        StatusItem[] raised = [StatusItem.hp, StatusItem.atk, StatusItem.armor, StatusItem.hit, StatusItem.critical, StatusItem.evasion];
        var keeper = new Game.Tests.Economy.FakeRobotKeeper();
        // Robot.Keeper is static and shared by all robots, so the finally block clears it even
        // when an assertion throws.
        Robot.Keeper = keeper;
        try
        {
            foreach (var part in ItemTable.datas[ItemTable.ItemType.Parts].Values)
            {
                // Each part gets a new level 10 robot, so bonuses from parts tried earlier cannot
                // hide a loss.
                var robot = keeper.Add(new Robot(BODataTable.GetUnitData(RobotRecord.DefaultRobotIds[0])!, 10, BattleCamp.Player));
                var before = raised.Append(StatusItem.atkSpeed).ToDictionary(s => s, robot.GetStatus);

                robot.EquipParts(part.partsType, keeper.Add(new PartsItem(part)), false);

                Assert.True(robot.GetStatus(StatusItem.atkSpeed) <= before[StatusItem.atkSpeed], $"part {part.id} slows its wearer");
                Assert.All(raised, s => Assert.True(robot.GetStatus(s) >= before[s], $"part {part.id} lowers {s}"));
                // Rules out a part without effect: at least one of the seven values must differ
                // from the snapshot.
                Assert.Contains(raised.Append(StatusItem.atkSpeed), s => robot.GetStatus(s) != before[s]);
            }
        }
        finally
        {
            Robot.Keeper = null;
        }
    }

    // Skill cards write the cool time on a line of their own after the description.
    [Fact]
    public void Skill_descriptions_leave_the_cool_time_to_the_line_written_after_them()
    {
        SkillTable.LoadTable();
        var coolTime = LocalizationManager.GetTranslation("CoolTimeFormat")!.Trim();
        // Skills without a cool time have no such line and are left out. The check for a non-empty
        // list follows because Assert.All passes on an empty one.
        var skills = SkillTable.skillDatas.Values.Concat(SkillTable.enemySkillData.Values).Where(s => s.coolTime > 0).ToList();

        Assert.NotEmpty(skills);
        Assert.All(skills, s => Assert.DoesNotContain(coolTime, s.GetDescript(1, false), StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Mod_kits_yield_on_every_part_type_and_options_relics_and_grades_have_texts()
    {
        // A kit group rolls a grade, then an option of that grade the part type takes: it needs one for each.
        var groups = ItemTable.datas.Values.SelectMany(m => m.Values).Select(i => i.rewardData)
            .Where(r => r?.rewardType == RewardType.mod_option_group).Select(r => ModOptionTable.GetGroup(r!.rewardID)!).ToList();
        Assert.NotEmpty(groups);
        foreach (var group in groups)
        {
            // All and OutOfIndex are no real slots, so they are skipped. Each remaining part type
            // is tried with each grade the group can roll, because a grade without a fitting
            // option would leave the roll empty.
            foreach (var part in Enum.GetValues<ItemTable.PartsType>().Where(t => t is not ItemTable.PartsType.All and not ItemTable.PartsType.OutOfIndex))
                Assert.All(group.dropRatioInfos, e => Assert.True(group.GetDropOptionList(e.target, part).Count > 0, $"group {group.id} grade {e.target} on {part}"));
        }
        // Option targets are stored as values that are cast to PartsType, and the enum name plus
        // Slot forms the term, as in WeaponSlot.
        Assert.All(ModOptionTable.optionList.Values.SelectMany(o => o.targetTypes),
            t => Assert.NotNull(LocalizationManager.GetTranslation((ItemTable.PartsType)t + "Slot")));
        foreach (var relic in ItemTable.datas[ItemTable.ItemType.Relic].Values)
            Assert.All(relic.relicData!.statusList, s => Assert.NotNull(LocalizationManager.GetTranslation(s + "_value")));
        for (var grade = 1; grade <= GameConfig.robotMaxGrade; grade++)
            Assert.NotNull(LocalizationManager.GetTranslation("Grade_" + grade));
        Assert.All(new[] { "NetworkFail", "Retry_Btn", "Exit_Btn", "ServerOff", "btn_confirm" }, t => Assert.NotNull(LocalizationManager.GetTranslation(t)));
    }
}
