/*
 * Loads the authored game tables from the content folder into the static table classes and checks
 * that the ids, texts and progressions in them hold together. The constructor fills the tables,
 * and the tests then only query them, mostly by walking StageTable and looking up each referenced
 * id in the table that owns it. Some checks follow links, such as the campaign chain or drop rows
 * that point at other drop rows, while others compare neighbouring chapters, planets or levels.
 * One test also builds StageInfo runs and calls waves, for which it fixes the random state first.
 */
using Engine.Localization;
using RespawnType = Vortane.QX.StageData.RespawnData.RespawnType;

namespace Game.Tests.Tables;

/// <summary>The authored stage, progress and parts-economy tables load and refer only to rows that exist.</summary>
public sealed class ContentStageTablesTests : TableFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this whole load runs again before each
    /// fact and each theory row. The language sheet is imported and the content tables are written
    /// before the first LoadTable call, because the loads and the text checks read what those two
    /// steps provide.
    /// </summary>
    public ContentStageTablesTests()
    {
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(ContentFolder, "lang.csv")));
        WriteContentTables();
        QuestTable.Reset();
        GameConfig.LoadTable();
        BODataTable.LoadTable();
        ItemTable.LoadTable();
        DropTable.LoadTable();
        BuffTable.LoadTable();
        StageDebuffTable.LoadTable();
        VestigeTable.LoadTable();
        StageTable.LoadTable();
        ChallengeTable.LoadTable();
        DPSDGTable.LoadTable();
        IntroTable.LoadTable();
        EventTable.LoadTable();
        PartsReinforceTable.LoadTable();
        QualityResetTable.LoadTable();
        MythBlueprintTable.LoadTable();
        LevelUpRewardTable.LoadTable();
        DailyRewardTable.LoadTable();
        QuestTable.LoadTable();
        AttendanceTable.LoadTable();
    }

    [Fact]
    public void Every_spawn_names_an_existing_unit_or_vestige_and_every_drop_an_existing_row()
    {
        Assert.NotEmpty(StageTable.stageDatas);
        foreach (var stage in StageTable.stageDatas.Values)
        {
            // The respawn data is keyed by kind, so a failure names the stage, the kind and the
            // object id. Spawns whose appearRatio is zero or less are skipped, and their ids may
            // point nowhere without failing.
            foreach (var (kind, list) in stage.respawnDatas)
            {
                foreach (var spawn in list.Where(s => s.appearRatio > 0))
                {
                    Assert.True(spawn.GetRespawnObjectData() is not null, $"stage {stage.id} {kind} {spawn.respawnObjID}");
                    // A spawn without dropInfo counts as an empty list and passes. Otherwise the
                    // keys of each group are looked up again in DropTable by id.
                    Assert.All((spawn.dropInfo?.GetDropData() ?? []).SelectMany(g => g.Keys), d => Assert.NotNull(DropTable.GetData(d.id)));
                }
            }
            Assert.All(stage.playerAddStatus.Concat(stage.enemyAddStatus), id => Assert.NotNull(StageDebuffTable.GetData(id)));
            // Zero in prevStage or nextStage means that there is no neighbour, so it is filtered
            // out before the lookup.
            Assert.All(new[] { stage.prevStage, stage.nextStage }.Where(id => id != 0), id => Assert.NotNull(StageTable.GetStage(id)));
        }
        Assert.All(VestigeTable.Data.Values, v => Assert.NotEmpty(v.dropInfo!.GetDropData().SelectMany(g => g.Keys)));
    }

    [Fact]
    public void Every_wave_a_stage_can_call_has_enemies_and_ends()
    {
        // Fixes the sixteen state words so that the waves rolled below repeat from run to run. The
        // product is computed as a long and cut to 32 bits by the cast: word 0 is 5, word 1 is
        // 2891336458 and word 2 wraps round to 1487705615.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 2891336453u + 5u)).ToArray());
        foreach (var stage in StageTable.stageDatas.Values)
        {
            var run = new StageInfo(stage);
            for (var i = 0; i < 12; i++)
            {
                // Search progress is full on calls 3, 7 and 11 and zero on the other nine, so each
                // stage is asked for waves in both conditions.
                run.searchProgress = i % 4 == 3 ? 100 : 0;
                run.NextWave(bossCall: true);
                var wave = run.currentWave!;
                // A search wave has to carry a vestige, while a wave of another type needs at
                // least one enemy.
                Assert.True(wave.waveType == WaveType.Search ? wave.appearVestige is not null : wave.appearEnemy.Count > 0, $"stage {stage.id} wave {wave.waveType}");
                // Enemies on the field are capped by the slots: with a cap of 5, a wave of 8 would
                // show 5 and a wave of 3 would show 3.
                Assert.Equal(Math.Min(wave.enemyCount, StageData.MaxAppearSlots), wave.appearEnemy.Count);
            }
            // The planet lookup with a last argument of 0 has to find a stage for each type and
            // planet that occurs in the table.
            Assert.NotNull(StageTable.GetStage_Planet(stage.stageType, stage.planet, 0));
        }
    }

    [Fact]
    public void The_campaign_runs_from_one_first_stage_and_grows_harder()
    {
        var first = StageTable.GetStage_Planet(StageType.Normal, 0, 0)!;
        Assert.Equal(0, first.prevStage);
        var levels = new List<int>();
        // Follows nextStageData until it is null. The id check in the body stops the test before a
        // backward link could make this loop run forever.
        for (var stage = first; stage is not null; stage = stage.nextStageData)
        {
            // The next stage must point back to this one. The last stage has no next, so the
            // fallback compares its id with itself and passes.
            Assert.Equal(stage.id, stage.nextStageData?.prevStage ?? stage.id);
            Assert.True(stage.nextStageData is null || stage.nextStageData.id > stage.id, $"stage {stage.id} leads back to {stage.nextStage}");
            levels.Add(stage.respawnLevelRange[RespawnType.enemy].minLevel);
        }
        // The walk must have visited as many stages as the Normal list holds. Since ids rise
        // strictly along the chain, no stage was counted twice, so a Normal stage left off the
        // chain shows up as a difference here.
        Assert.Equal(StageTable.GetStageList_StageType(StageType.Normal).Count, levels.Count);
        // Sorting must not change the list, so levels may stay equal from one stage to the next
        // but may not fall: 1, 3, 3, 7 passes and 1, 3, 2 does not.
        Assert.Equal(levels.Order(), levels);
        Assert.Equal(1, levels[0]);
        // Only the start of the campaign is open here; the second stage must still be closed, as
        // this test records no clear.
        Assert.True(first.IsOpenStage);
        Assert.False(first.nextStageData!.IsOpenStage);
        Assert.Equal(1, StageTable.GetStage(BattleStage.SpaceshipStage)!.nextStageData!.planet);
    }

    [Fact]
    public void Each_chapter_is_harder_than_the_one_before_at_every_difficulty()
    {
        var normal = StageTable.GetStageList_StageType(StageType.Normal);
        foreach (var planet in normal.GroupBy(s => s.planet))
        {
            var chapters = planet.GroupBy(s => s.chapter).OrderBy(c => c.Key).ToList();
            // With a single chapter the loop below would compare nothing and pass unnoticed, so at
            // least two are required.
            Assert.True(chapters.Count > 1, $"planet {planet.Key}");
            for (var i = 1; i < chapters.Count; i++)
            {
                // The chapter sum must rise strictly, while a single stage may tie with its
                // counterpart below. Minimum levels 1, 5, 9 followed by 5, 5, 9 pass: the sums are
                // 15 and 19, and no stage falls behind.
                Assert.True(Power(chapters[i]) > Power(chapters[i - 1]), $"chapter {chapters[i].Key}");
                foreach (var stage in chapters[i])
                {
                    // Pairs stages by difficulty. Single throws when the earlier chapter lacks
                    // that difficulty or has it twice, so both cases fail the test.
                    var before = chapters[i - 1].Single(s => s.difficult == stage.difficult);
                    Assert.True(stage.respawnLevelRange[RespawnType.enemy].minLevel >= before.respawnLevelRange[RespawnType.enemy].minLevel, $"stage {stage.id}");
                    Assert.True(Boss(stage).GetStatus(StatusItem.hp) >= Boss(before).GetStatus(StatusItem.hp), $"boss of stage {stage.id}");
                }
            }
        }

        // The summed enemy levels of a chapter's stages.
        static int Power(IEnumerable<StageData> chapter) => chapter.Sum(s => s.respawnLevelRange[RespawnType.enemy].minLevel);

        // Takes the first boss entry of the stage; further entries are not compared.
        static UnitData Boss(StageData stage) => BODataTable.GetUnitData(stage.respawnDatas[RespawnType.boss][0].respawnObjID)!;
    }

    [Fact]
    public void Every_planet_follows_the_one_before_with_chapters_and_bosses_of_its_own_and_richer_clears()
    {
        // The list index is the planet number, from 0 to Planets - 1, which lets the loop compare
        // planet p with planet p - 1.
        var planets = Enumerable.Range(0, SpaceMapLayout.Planets).Select(p => StageTable.GetStageList_Planet(StageType.Normal, p)).ToList();
        for (var p = 1; p < planets.Count; p++)
        {
            var (before, stages) = (planets[p - 1], planets[p]);
            Assert.True(stages.Count > 0, $"planet {p} has no stages");
            // The stage with the highest id on the earlier planet is its last one, and the first
            // stage of this planet has to name it as its predecessor.
            Assert.Equal(before.MaxBy(s => s.id)!.id, StageTable.GetStage_Planet(StageType.Normal, p, 0)!.prevStage);
            Assert.Empty(stages.Select(s => s.chapter).Intersect(before.Select(s => s.chapter)));
            // Bosses are compared with the planet directly before, by the first boss entry of each
            // stage. A boss that returns two planets later is not caught.
            var bosses = stages.Select(s => s.respawnDatas[RespawnType.boss][0].respawnObjID).Distinct().ToList();
            Assert.Empty(bosses.Intersect(before.Select(s => s.respawnDatas[RespawnType.boss][0].respawnObjID)));
            // The poorest clear here must beat the richest one before: if planet 1 pays 100 to
            // 300, planet 2 has to start at more than 300. The level check below has the same
            // strict form.
            Assert.True(stages.Min(s => s.clearGold) > before.Max(s => s.clearGold), $"planet {p} pays less than the one before");
            Assert.True(stages.Min(s => s.respawnLevelRange[RespawnType.enemy].minLevel) > before.Max(s => s.respawnLevelRange[RespawnType.enemy].minLevel), $"planet {p} is easier than the one before");
        }
        // The last planet ends the campaign, shown by a nextStage of 0.
        Assert.Equal(0, planets[^1].MaxBy(s => s.id)!.nextStage);
    }

    [Fact]
    public void Stages_name_existing_maps_and_intro_and_quest_texts_exist_in_English()
    {
        // Map types count from 1, and MapTypeCount itself is still a valid value.
        Assert.All(StageTable.stageDatas.Values, s => Assert.InRange(s.mapType, 1, BattleMapTemplates.MapTypeCount));
        var terms = IntroTable.datas.SelectMany(i => i.textArray.Append(i.title))
            .Concat(QuestTable.questDatas.Values.SelectMany(l => l).SelectMany(q => (q.startMessage ?? []).Concat(q.endMessage ?? [])));
        // Empty terms mean that no text is meant and are skipped. The term is passed as the
        // failure message, so the missing key can be read from the result.
        Assert.All(terms.Where(t => t != ""), term => Assert.False(string.IsNullOrEmpty(LocalizationManager.GetTranslation(term, "English")), term));
        // A missing term shows as the key itself.
        Assert.All(StageTable.stageDatas.Values, s => Assert.False(s.difficultText.Contains("Difficult", StringComparison.Ordinal) || s.victoryConditionText.Contains("ConditionText", StringComparison.Ordinal), $"stage {s.id}"));
    }

    [Fact]
    public void Progress_tables_refer_to_existing_stages_units_boards_and_quests()
    {
        Assert.All(ChallengeTable.datas.Values, c => Assert.NotNull(StageTable.GetStage(c.condition_precedent_stage)));
        // A quest condition of -1 means that the challenge asks for no quest.
        Assert.All(ChallengeTable.datas.Values.Where(c => c.condition_precedent_quest != -1), c => Assert.NotNull(QuestTable.GetData(c.condition_precedent_quest)));
        Assert.Equal(StageTable.GetStage(60001)!.id, IntroTable.datas[0].targetStage);
        Assert.All(IntroTable.datas.Skip(1), i => Assert.NotNull(StageTable.GetStage(i.targetStage)));
        Assert.All(IntroTable.datas, i => Assert.All(Enumerable.Range(0, i.pageCount), p => Assert.NotEqual("", i.GetImage(p))));
        // Checks the three material slots, 0 to 2, together with the result, so a blueprint with
        // any of the four unresolved fails.
        Assert.All(MythBlueprintTable.datas, b => Assert.All(Enumerable.Range(0, 3).Select(b.GetMaterial).Append(b.GetResult()), Assert.NotNull));
        Assert.All(EventTable.datas.Values.Where(e => e.eventType == VNEvent.KindAttendanceBoard), e => Assert.NotNull(AttendanceTable.GetData(e.eventValue)));
        Assert.All(EventTable.datas.Values.Where(e => e.eventType == VNEvent.KindBuff), e => Assert.NotNull(BuffTable.GetData(e.eventValue)));
        Assert.All(EventTable.datas.Values, e => Assert.Empty(e.BadCells));
        // Attendance quest events are exempt from having parsed start and expire times; other
        // event types need both.
        Assert.All(EventTable.datas.Values.Where(e => e.eventType != VNEvent.KindAttendanceQuest), e => Assert.True(e.mParseStartTime && e.mParseExpireTime, e.uuid));
        var quests = QuestTable.questDatas.Values.SelectMany(l => l).ToList();
        // Quests are stored in several lists, so ids are compared across the flattened lists. A
        // quest repeated in two lists would make the distinct count smaller.
        Assert.Equal(quests.Count, quests.Select(q => q.id).Distinct().Count());
        Assert.All(quests.Where(q => q.prevID > 0), q => Assert.NotNull(QuestTable.GetData(q.prevID)));
        // For stageClear quests subCondition holds a stage id, so it is looked up in StageTable.
        Assert.All(quests.Where(q => q.recordType == RecordType.stageClear), q => Assert.NotNull(StageTable.GetStage(q.subCondition)));
        // The type stored in a quest has to agree with the type that TypeOfId derives from its id.
        Assert.All(quests, q => Assert.Equal(QuestData.TypeOfId(q.id), q.questType));
        Assert.NotEmpty(DPSDGTable.GetDatas(StageTable.GetStageList_StageType(StageType.DPS)[0].chapter));
    }

    [Fact]
    public void Every_challenge_opens_on_the_campaign_stage_its_first_floor_follows()
    {
        foreach (var (mode, challenge) in ChallengeTable.datas.Where(c => c.Key != StageType.Wormhole))
        {
            // The floor with the lowest id counts as the first. Its prevStage must equal the
            // challenge's own condition, so the two columns have to be edited together.
            var first = StageTable.GetStageList_StageType(mode).MinBy(s => s.id)!;
            Assert.Equal(challenge.condition_precedent_stage, first.prevStage);
            Assert.Equal(StageType.Normal, first.prevStageData!.stageType);
        }
    }

    // The entry popups list a challenge's shown parts, and the wormhole's relic list what its levels can drop.
    [Theory]
    [InlineData(StageType.Dungeon, ItemTable.ItemType.Parts)]
    [InlineData(StageType.MecanicGrave, ItemTable.ItemType.Parts)]
    [InlineData(StageType.CorestoneMine, ItemTable.ItemType.Parts)]
    [InlineData(StageType.Wormhole, ItemTable.ItemType.Parts)]
    [InlineData(StageType.Wormhole, ItemTable.ItemType.Relic)]
    public void Every_challenge_level_lists_what_it_can_drop(StageType mode, ItemTable.ItemType type)
    {
        foreach (var stage in StageTable.GetStageList_StageType(mode))
        {
            var drops = stage.GetDropItems(RespawnType.OutOfIndex, type);
            Assert.True(drops.Count > 0, $"stage {stage.id} drops no {type}");
            // Only parts have a shown list to compare with; for relics it is enough that something
            // can drop.
            if (type != ItemTable.ItemType.Parts)
                continue;
            var shown = stage.rewardPartsList;
            Assert.True(shown.Count > 0, $"stage {stage.id} shows no parts");
            // The shown list must hold exactly one part for each grade that can drop. Drops of
            // grades 1, 1, 2, 3 call for shown grades 1, 2, 3, and a repeated or missing grade
            // fails.
            Assert.Equal(drops.Select(d => d.grade).Distinct().Order(), shown.Select(p => p.grade).Order());
        }
    }

    [Fact]
    public void Drop_counts_are_ordered_chains_end_and_the_factory_rows_yield_robots_of_existing_grades()
    {
        foreach (var row in DropTable.dropDatas.Values)
        {
            Assert.True(row.dropCount_Min <= row.dropCount_Max, $"drop {row.id}");
            // A row whose ratios are all zero could not yield anything, so at least one must be
            // positive.
            Assert.Contains(row.dropRatioInfos, e => e.ratio > 0);
            Assert.False(ReachesItself(row.id, row.id, []), $"drop {row.id} chains back to itself");
        }
        foreach (var id in new[] { RobotFactory.GOLD_DROP_ID, RobotFactory.CASH_DROP_ID, RobotFactory.CASH_10_DROP_ID })
        {
            var row = DropTable.GetData(id)!;
            Assert.Equal(RewardType.unit, row.dropType);
            // The target of a factory entry is passed to FindUnits as a grade, not looked up as a
            // row id, and must match at least one robot.
            Assert.All(row.dropRatioInfos, e => Assert.NotEmpty(BODataTable.FindUnits(ClassType.Robot, e.target, 0, ItemTable.WeaponType.all)));
        }

        // Follows rows of type drop depth first and reports whether a path leads back to start.
        // The seen set ends the walk on loops that bypass start: with 1 to 2, 2 to 3 and 3 to 2,
        // starting at 1 gives false, and the loop is reported when the caller starts at 2.
        static bool ReachesItself(int start, int id, HashSet<int> seen)
        {
            if (DropTable.GetData(id) is not { dropType: RewardType.drop } row || !seen.Add(id))
                return false;
            return row.dropRatioInfos.Any(e => e.target == start || ReachesItself(start, e.target, seen));
        }
    }

    [Fact]
    public void Account_levels_run_from_level_one_at_no_exp_without_a_gap()
    {
        Assert.Equal(0, LevelUpRewardTable.GetRewardData(1)!.exp);
        // The sorted keys must be exactly 1 to the row count. Keys 1, 2, 4 would fail, since three
        // rows call for 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, LevelUpRewardTable.rewardDatas.Count), LevelUpRewardTable.rewardDatas.Keys.Order());
    }

    [Fact]
    public void Every_part_grade_has_reinforcement_steps_and_both_re_rolls_for_every_tier()
    {
        foreach (var part in ItemTable.datas[ItemTable.ItemType.Parts].Values)
        {
            Assert.True(PartsReinforceTable.datas.ContainsKey(part.grade), $"grade {part.grade}");
            // The last entry of each reinforcement step must have a ratio of 100, compared to
            // three decimals.
            Assert.All(PartsReinforceTable.GetReinforceList(part.grade), s => Assert.Equal(100f, s.dropRatioInfos[^1].ratio, 3));
            // Types 0 and 1 are the two re-rolls, and each must have a cost for this part.
            Assert.All(new[] { 0, 1 }, type => Assert.NotEmpty(QualityResetTable.FindData(type, part)!.needWealths));
        }
        // Compares neighbouring needs from levels 0 and 1 upwards. With five rows the pairs are 1
        // over 0, 2 over 1, 3 over 2 and 4 over 3, so the need at the highest level is not
        // compared.
        for (var level = 2; level <= LevelUpRewardTable.rewardDatas.Count; level++)
            Assert.True(LevelUpRewardTable.GetNeedExp(level - 1) > LevelUpRewardTable.GetNeedExp(level - 2));
        Assert.All(DailyRewardTable.datas.Values, d => Assert.NotEmpty(d.dailyRewardItems));
        Assert.All(AttendanceTable.datas.Values, b => Assert.NotEmpty(b.rewardItems));
    }
}
