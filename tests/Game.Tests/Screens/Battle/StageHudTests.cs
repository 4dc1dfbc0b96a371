/*
 * Checks the battle screen's stage panels: name and time, the wormhole and damage score panels,
 * enemy count, boss gauge, automatic switches, dropped parts and the stage modifier popup. Tests
 * that need units or waves call StartBattle first, while Select puts another mode and stage in
 * place without starting a battle. Panels are then read after a Refresh, after some frames, or
 * directly after a change they must follow themselves. Expected texts are often built from the
 * running stage, so they hold when table data changes.
 */
namespace Game.Tests.Screens;

public sealed class StageHudTests : BattleScreenFixture
{
    /// <summary>
    /// Normal stages show the time played, capped at the limit and in red: 130 of 120 gives 120.00.
    /// The others show what is left and never go below zero. In a time attack 90 - 80 = 10.00 is
    /// still green and 9.99 is red. Wormholes add minutes, so 90 - 14.5 = 75.5 s reads 01:15.50.
    /// Damage score stages show whole seconds: 60 - 20.4 = 39.6 reads 40.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, VictoryCondition.Normal, 120, 30.5, "[c71839]30.50[-]")]
    [InlineData(StageType.Normal, VictoryCondition.Normal, 120, 130, "[c71839]120.00[-]")]
    [InlineData(StageType.Tower, VictoryCondition.TimeAttack, 90, 80, "[48ed83]10.00[-]")]
    [InlineData(StageType.Tower, VictoryCondition.TimeAttack, 90, 80.01, "[c71839]9.99[-]")]
    [InlineData(StageType.Labo, VictoryCondition.Defense, 40, 50, "[c71839]0.00[-]")]
    [InlineData(StageType.Wormhole, VictoryCondition.Normal, 90, 14.5, "[19FEFF]01:15.50[-]")]
    [InlineData(StageType.Wormhole, VictoryCondition.Normal, 90, 80.5, "[c71839]00:09.50[-]")]
    [InlineData(StageType.Wormhole, VictoryCondition.Normal, 90, 95, "[c71839]00:00.00[-]")]
    [InlineData(StageType.Wormhole, VictoryCondition.Normal, 3700, 0, "[19FEFF]01:40.00[-]")]
    [InlineData(StageType.DPS, VictoryCondition.Normal, 60, 20.4, "40")]
    [InlineData(StageType.DPS, VictoryCondition.Normal, 60, 51, "[c71839]9[-]")]
    public void The_time_label_counts_by_stage_kind_and_turns_red_below_ten_seconds(StageType type, VictoryCondition condition, int limit, double played, string text) =>
        Assert.Equal(text, LimitTimeUI.TimeText(type, condition, limit, played));

    [Fact]
    public void A_normal_stage_names_itself_with_its_difficulty_and_hides_a_time_holder_without_a_limit()
    {
        StartBattle();
        var panel = Part<StageUI>();

        Assert.True(panel.obj!.ActiveSelf);
        Assert.Equal(Running.name + " / " + Running.difficultText, panel.nameLabel!.Text);
        Assert.Equal("", panel.difficultLabel!.Text);
        // The stage started here has no limit, so the time holder has to stay off.
        Assert.False(panel.LimitTimeUI!.ActiveSelf);
    }

    [Fact]
    public void A_timed_tower_floor_shows_its_floor_its_victory_condition_and_its_running_time()
    {
        // Takes the first tower floor with a limit from the table, so the test doesn't depend on a
        // fixed id.
        Select(StageTable.stageDatas.Values.First(s => s.stageType == StageType.Tower && s.limitTime > 0));
        var panel = Part<StageUI>();
        panel.Refresh();

        Assert.Equal(Running.floorText, panel.nameLabel!.Text);
        Assert.Equal(Running.victoryConditionText, panel.difficultLabel!.Text);
        Assert.True(panel.LimitTimeUI!.ActiveSelf);
        // The time label is written as frames run, so it needs some before it can be read.
        Host.Step(2, 0.1f);
        var time = panel.LimitTimeUI.GetComponent<LimitTimeUI>()!.timeLabel!.Text;
        // Compares with the tested formatter on the stage's present values; the table above covers
        // the formats themselves.
        Assert.Equal(LimitTimeUI.TimeText(Running.stageType, Running.victoryCondition, Running.limitTime, Running.playTime), time);
    }

    [Theory]
    [InlineData(StageType.DPS)]
    [InlineData(StageType.Wormhole)]
    public void Damage_score_and_wormhole_stages_hide_the_stage_panel_and_show_their_own(StageType type)
    {
        Select(type);
        // Refreshes the whole screen, so the panels must agree among themselves on which one is
        // shown.
        Screen.Refresh();

        Assert.False(Part<StageUI>().obj!.ActiveSelf);
        Assert.Equal(type == StageType.DPS, Part<DPSStageUI>().obj!.ActiveSelf);
        Assert.Equal(type == StageType.Wormhole, Part<WormholeStageUI>().obj!.ActiveSelf);
        Assert.False(Part<BossGauge>().activeObj!.ActiveSelf);
    }

    [Fact]
    public void The_wormhole_gauge_starts_empty_and_moves_towards_the_search_progress()
    {
        Select(StageType.Wormhole);
        // Set before the panel is shown, so the slider gets its target at once: 40 of 100 is 0.4,
        // while the drawn value starts at 0.
        Running.searchProgress = 40;
        var panel = Part<WormholeStageUI>();

        panel.ShowUI([]);
        Assert.Equal(0, panel.slider!.CurrentValue);
        Assert.Equal(0.4f, panel.slider.NextValue, 3);

        // Progress becomes 40 + 20 = 60. The target moves immediately, and the drawn value reaches
        // it during the second that follows.
        Battle.IncreaseSearchBoss(20);
        Assert.Equal(0.6f, panel.slider.NextValue, 3);
        Host.RunFor(1, 0.1f);
        Assert.Equal(0.6f, panel.slider.Slider!.Value, 3);
        Assert.Equal(Running.name + " / " + Running.difficultText, panel.nameLabel!.Text);
    }

    [Fact]
    public void The_enemy_count_adds_the_enemies_still_to_enter_and_follows_deaths()
    {
        StartBattle();
        var panel = Part<EnemyCountUI>();
        var wave = Running.currentWave!;
        Assert.Equal((LiveEnemies().Count + wave.remainEnemy).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.countLabel!.Text);

        // The count covers enemies on the field and those of the wave still to enter, so an enemy
        // walking in leaves it unchanged and a death lowers it.
        var before = LiveEnemies().Count + wave.remainEnemy;
        Kill(LiveEnemies()[0]);
        // The label follows the death some frames later, so the test polls for a change instead of
        // reading at once.
        Assert.True(RunUntil(() => panel.countLabel.Text != before.ToString(System.Globalization.CultureInfo.InvariantCulture), 100));
        // Recounts from the stage, since the field may have changed while polling.
        Assert.Equal(Stage.GetLiveEnemyCount() + wave.remainEnemy, int.Parse(panel.countLabel.Text, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_enemy_count_is_hidden_in_the_grave_the_mine_and_damage_score_stages()
    {
        StartBattle();
        // The battle keeps its enemies here; the mode alone must hide the count.
        foreach (var mode in new[] { StageType.MecanicGrave, StageType.CorestoneMine, StageType.DPS })
        {
            Battle.selectMode = mode;
            Part<EnemyCountUI>().Refresh();
            Assert.False(Part<EnemyCountUI>().obj!.ActiveSelf);
        }
    }

    [Fact]
    public void The_boss_gauge_turns_the_call_button_on_at_100_and_calling_ends_the_wave_for_the_boss()
    {
        StartBattle();
        var gauge = Part<BossGauge>();
        // Without boss data there would be no boss to call, so this guards the rest of the test.
        Assert.NotNull(Running.bossData);
        // Starts from a known value, because the battle may have filled the gauge already.
        Running.searchProgress = 0;

        // Just below full the button stays disabled, and the label keeps its decimal, so 99.5
        // isn't shown as 100.
        Battle.IncreaseSearchBoss(99.5f);
        Assert.Equal("99.5%", gauge.progressLabel!.Text);
        Assert.True(gauge.disableObj!.ActiveSelf);
        Assert.False(gauge.enableObj!.ActiveSelf);
        Assert.Equal(0.995f, gauge.slider!.Value, 3);

        Battle.IncreaseSearchBoss(0.5f);
        Assert.Equal("100%", gauge.progressLabel.Text);
        Assert.False(gauge.disableObj.ActiveSelf);
        Assert.True(gauge.enableObj.ActiveSelf);

        gauge.OnClickCallBossBtn();
        // The call ends the running wave and prepares the boss wave in one step.
        Assert.True(Running.IsEndWave);
        Assert.NotNull(Running.bossWave);
    }

    [Fact]
    public void While_the_boss_quest_waits_the_guide_arrow_shows_over_the_call_button_once_the_gauge_is_full()
    {
        StartBattle();
        var quests = VNRecord.questRecord!;
        // The beginner chain up to its boss quest, each earlier quest done and rewarded.
        while (quests.beginnerQuest is { recordType: not RecordType.bossKill } done)
        {
            quests.IncreaseBeginnerRecord(done.recordType, 0, done.data!.checkCount);
            Assert.NotNull(done.AcceptReward());
            quests.RefreshBeginnerQuest();
        }
        quests.beginnerQuest!.IsNew = false;
        // Searches inactive objects too, because the guide may be hidden at this point.
        var arrow = Part<BossGauge>().SceneObject.GetComponentsInChildren<GuideUI>(true).Single(g => g.targetRecord == RecordType.bossKill);
        Running.searchProgress = 0;

        Battle.IncreaseSearchBoss(50);
        // At half gauge the guide has reached step 1, waiting for the gauge, and must not point at
        // the button yet.
        Assert.True(RunUntil(() => arrow.mCurrrentStep == 1, 20));
        Assert.False(arrow.obj!.ActiveSelf);

        Battle.IncreaseSearchBoss(50);
        // The step is put into the failure text, as it tells where the guide got stuck.
        Assert.True(RunUntil(() => arrow.obj.ActiveSelf, 20), $"step {arrow.mCurrrentStep}");
    }

    [Fact]
    public void Calling_the_boss_before_the_gauge_is_full_leaves_the_wave_running()
    {
        StartBattle();
        // Half full: the handler is called directly, so it has to check the gauge itself and not
        // rely on the button being disabled.
        Running.searchProgress = 50;

        Part<BossGauge>().OnClickCallBossBtn();

        Assert.False(Running.IsEndWave);
        Assert.Null(Running.bossWave);
    }

    [Fact]
    public void Calling_the_boss_during_a_pause_warns_once_while_the_warning_shows()
    {
        StartBattle();
        // A full gauge leaves the pause as the reason for refusal.
        Running.searchProgress = StageInfo.FullGauge;
        Stage.ChangeState(BattleStage.StageState.BattlePause);
        var gauge = Part<BossGauge>();

        gauge.OnClickCallBossBtn();
        var first = gauge.mToastMessage;
        gauge.OnClickCallBossBtn();

        Assert.Equal(Term(BossGauge.PauseWarning), ShownToast());
        Assert.NotNull(first);
        // The second press finds the first toast still showing and keeps it, so one toast is
        // listed and no boss wave is made.
        Assert.Same(first, gauge.mToastMessage);
        Assert.Single(ToastMessageUI.Instance!.activeList);
        Assert.Null(Running.bossWave);
    }

    [Fact]
    public void The_damage_score_panel_follows_the_boss_at_the_first_enemy_place_and_its_hits()
    {
        StartBattle();
        Select(StageType.DPS);
        var panel = Part<DPSStageUI>();
        panel.Refresh();
        // The panel takes its target from the first enemy place, so this unit must be the one it
        // follows.
        var boss = Stage.enemyUnits[0]!;
        Assert.Same(boss, panel.targetObj);
        Assert.Equal(DPSStageUI.HPText(boss.GetStatus(StatusItem.current_hp)), panel.hpLabel!.Text);
        Assert.Equal(Running.totalDamageText, panel.damage_Label!.Text);

        var before = panel.hpLabel.Text;
        // No Refresh follows: the panel has to pick up the hit from the boss itself.
        boss.Damage(1, false);

        Assert.NotEqual(before, panel.hpLabel.Text);
        Assert.Equal(DPSStageUI.HPText(boss.GetStatus(StatusItem.current_hp)), panel.hpLabel.Text);
        Assert.Contains(Running.damageLv.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.levelLabel!.Text);
    }

    [Fact]
    public void The_auto_switches_show_their_state_and_toggle_the_record()
    {
        var boss = Part<ToggleAutoBossBtn>();
        var skill = Part<ToggleAutoSkillBtn>();
        // The starting states are remembered, so the test holds whichever way the switches stood.
        var autoBoss = Battle.isAutoBoss;
        var autoSkill = Battle.isAutoSkill;

        boss.OnClickToggleBtn();
        skill.OnClickToggleBtn();

        Assert.Equal(!autoBoss, Battle.isAutoBoss);
        Assert.Equal(!autoSkill, Battle.isAutoSkill);
        Assert.Equal(Battle.isAutoBoss ? ToggleAutoBossBtn.OnFrame : ToggleAutoBossBtn.OffFrame, boss.btnFrame!.SpriteName);
        // The skill switch uses the frame names declared on the boss switch.
        Assert.Equal(Battle.isAutoSkill ? ToggleAutoBossBtn.OnFrame : ToggleAutoBossBtn.OffFrame, skill.btnFrame!.SpriteName);
        Assert.False(skill.lockObj!.ActiveSelf);
    }

    [Fact]
    public void In_a_duel_the_auto_skill_switch_is_locked_on_and_does_nothing()
    {
        var skill = Part<ToggleAutoSkillBtn>();
        var autoSkill = Battle.isAutoSkill;
        // The mode alone locks the switch: the click leaves the record as it was, while the frame
        // shows on whatever the record says.
        Battle.selectMode = StageType.PVP;

        skill.OnClickToggleBtn();
        skill.Refresh();

        Assert.Equal(autoSkill, Battle.isAutoSkill);
        Assert.Equal(ToggleAutoBossBtn.OnFrame, skill.btnFrame!.SpriteName);
        Assert.True(skill.lockObj!.ActiveSelf);
    }

    /// <summary>
    /// The value is floored before the form is chosen: 99,999,999,999.5 becomes 99,999,999,999, one
    /// below the border, and keeps its grouped digits.
    /// </summary>
    [Theory]
    [InlineData(123_456_789_012.0, true)]
    [InlineData(99_999_999_999.5, false)]
    [InlineData(0.0, false)]
    public void Boss_hit_points_use_the_short_symbol_form_from_100_billion(double hp, bool symbol)
    {
        var whole = Math.Floor((decimal)hp);
        var expected = symbol ? Util.ConvertNumberToSymbolNumber2(whole) : whole.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, DPSStageUI.HPText(hp));
    }

    [Fact]
    public void A_dungeon_run_counts_its_dropped_parts_by_tier_and_other_modes_hide_them()
    {
        StartBattle();
        var panel = Part<BattleDropPartsUI>();
        Assert.False(panel.activeObj!.ActiveSelf);

        Battle.selectMode = StageType.Dungeon;
        panel.Refresh();

        // Changing the mode and refreshing is enough to show the panel; its counts come from the
        // running stage.
        Assert.True(panel.activeObj.ActiveSelf);
        Assert.Equal(Running.dropPartsCount_Low.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.lowLabel!.Text);
        Assert.Equal(Running.dropPartsCount_High.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.highLabel!.Text);
    }

    [Fact]
    public void The_modifier_popup_lists_the_stage_modifiers_and_keeps_a_label_empty_without_any()
    {
        // Picks rows by their modifier text, so the test needs no fixed stage ids.
        var plain = StageTable.stageDatas.Values.First(s => s.GetAddStatusTextList(-1).Length == 0);
        var window = UI.SpawnUIScreen(UIManager.UIWindowType.StageStatusInfoPopup, true, plain)!;
        var popup = window.GetComponent<StageStatusInfoPopup>()!;
        Assert.Same(plain, popup.mStageData);
        Assert.Equal("", popup.statusLabel!.Text);

        var modified = StageTable.stageDatas.Values.FirstOrDefault(s => s.GetAddStatusTextList(-1).Length > 0);
        // With no modified stage in the table the second half has nothing to show, and the test
        // ends here.
        if (modified is null)
            return;
        // Opening the popup again returns the same window, which must be refilled with the new
        // stage's text.
        Assert.Same(window, UI.SpawnUIScreen(UIManager.UIWindowType.StageStatusInfoPopup, true, modified));
        Assert.Equal(modified.GetAddStatusTextList(-1), popup.statusLabel.Text);
    }

    /// <summary>
    /// Takes the first stage listed for the type.
    /// </summary>
    private void Select(StageType type) => Select(StageTable.GetStageList_StageType(type).First());

    /// <summary>
    /// Sets mode and stage info together, since panels may read either of them; it starts no battle
    /// and makes no units.
    /// </summary>
    private void Select(StageData row)
    {
        Battle.selectMode = row.stageType;
        Battle.selectStageInfo = new StageInfo(row);
    }
}
