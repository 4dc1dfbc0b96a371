/*
 * Exercises the battle screen's controls: inventory warnings, result popups, the sleep timer,
 * robot slots, skill buttons, condition panels, the energy boost and the followers that keep UI
 * over units. Tests act through the screen, the stage or a part's click handler and then read
 * labels, active flags, open windows or the shown toast. Those that need units on the field call
 * StartBattle first, and several set Battle.selectMode afterwards to choose the stage kind a
 * control sees. Time passes only through the Host calls.
 */
using System.Numerics;

namespace Game.Tests.Screens;

public sealed class BattleHudTests : BattleScreenFixture
{
    /// <summary>
    /// 900 held parts bring the first warning and 999 the second; at 899 there is no toast.
    /// </summary>
    [Theory]
    [InlineData(899, null)]
    [InlineData(900, "WarningPartsInventory_1")]
    [InlineData(999, "WarningPartsInventory_2")]
    public void Showing_the_screen_warns_of_a_nearly_full_parts_inventory(int held, string? warning)
    {
        var parts = VNRecord.itemRecord!.partsInv;
        var row = ItemTable.GetItem(10101)!;
        // The same row is added again and again, which works because a part takes an entry of its
        // own in hasItems and does not stack.
        while (parts.hasItems.Count < held)
            parts.AddParts(row, false);

        Screen.ShowUI([]);

        Assert.Equal(Term(warning), ShownToast());
    }

    [Fact]
    public void The_boss_result_opens_once_per_boss_wave_and_never_for_a_normal_wave()
    {
        Assert.False(Screen.ShowGameOverPopup(WaveType.Normal, true));
        Assert.False(Screen.ShowGameOverPopup(WaveType.Search, false));
        Assert.True(Screen.ShowGameOverPopup(WaveType.Boss, true));
        Assert.StartsWith(nameof(UIManager.UIWindowType.BossClear), Screen.mGameOverPopup!.Name);
        // The earlier popup is still open, so a further boss result is refused.
        Assert.False(Screen.ShowGameOverPopup(WaveType.HiddenBoss, false));

        Screen.mGameOverPopup!.GetComponent<UIPopup>()!.HideUI();
        // Hiding takes effect over time. After 0.6 s the screen has let go of the popup, and the
        // next boss wave can open one, here the defeat window.
        Host.Step(2, 0.3f);

        Assert.Null(Screen.mGameOverPopup);
        Assert.True(Screen.ShowGameOverPopup(WaveType.SemiBoss, false));
        Assert.StartsWith(nameof(UIManager.UIWindowType.GameOver_Boss), Screen.mGameOverPopup!.Name);
    }

    [Fact]
    public void The_sleep_timer_counts_unscaled_time_while_paused_and_fires_once_at_180_seconds()
    {
        VNRecord.optionRecord!.isOnSleep = true;
        // A time scale of 0 stops scaled time, so the timer can reach its limit only by counting
        // unscaled time.
        Time.TimeScale = 0;
        Host.RunFor(179, 0.25f);
        Assert.False(Screen.mOnSleepMode);

        // 179 s plus 1.5 s passes the 180 s limit.
        Host.RunFor(1.5f, 0.25f);

        Assert.True(Screen.mOnSleepMode);
        // TimeScale is static, so it is put back for the tests that follow.
        Time.TimeScale = 1;
    }

    [Fact]
    public void The_sleep_timer_never_runs_in_a_tower_stage()
    {
        VNRecord.optionRecord!.isOnSleep = true;
        Assert.True(Battle.StartCurrentTower());
        // 200 s is well past the limit, and the timer must still read 0, so it was held and not
        // merely ignored.
        Host.RunFor(200, 0.25f);

        Assert.False(Screen.mOnSleepMode);
        Assert.Equal(0, Screen.mSleepTimer);
    }

    [Fact]
    public void Slots_show_their_robots_and_a_skill_press_queues_and_unqueues_the_skill()
    {
        StartBattle();
        var slot = Slot(0);
        var unit = Stage.GetUnit(BattleCamp.Player, 0)!;
        Assert.Same(unit, slot.currentUnit);
        Assert.Contains(unit.robot!.level.ToString(System.Globalization.CultureInfo.InvariantCulture), slot.levelLabel!.Text);
        // The toggle switches between active skills, so it is shown only for a robot with more
        // than one.
        Assert.Equal(unit.activeSkillList.Count > 1, slot.toggleBtn!.ActiveSelf);
        var button = slot.selectSkillBtn!;
        var skill = button.currentSkill!;
        Assert.Same(unit.GetActiveSkill(0), skill);

        // The first press queues the skill and covers the button with the SetText label; the
        // second takes it out of the queue and empties the label.
        button.OnClickBtn();
        Assert.True(unit.IsReadyBattleAction(skill));
        Assert.True(button.coolTimeObj!.ActiveSelf);
        Assert.Equal(UIText.Term("SetText"), button.coolTimeLabel!.Text);

        button.OnClickBtn();
        Assert.False(unit.IsReadyBattleAction(skill));
        Assert.Equal("", button.coolTimeLabel.Text);
    }

    [Fact]
    public void A_robot_with_one_active_skill_has_no_toggle_and_a_toggle_falls_back_to_its_skill()
    {
        StartBattle();
        // Finds the first free player position; First throws if the team fills all of them, so the
        // test needs a gap.
        var empty = Enumerable.Range(0, BattleStage.SlotCount).First(i => Stage.GetUnit(BattleCamp.Player, i) is null);
        var slot = Slot(empty);
        var robot = Stage.RespawnUnit(new Vortane.QX.Robot(BODataTable.GetUnitData(1001)!, 1, BattleCamp.Player), empty, BattleCamp.Player, Stage.GetFormation(BattleCamp.Player, empty));

        // The slot picks up the robot from the respawn itself, with no refresh called here.
        Assert.Same(robot, slot.currentUnit);
        Assert.Single(robot.activeSkillList);
        Assert.False(slot.toggleBtn!.ActiveSelf);

        slot.OnClickToggleBtn();

        // The second button has no skill for this robot, so the refresh shows the first again.
        Assert.Equal(0, slot.selectBtnIndex);
        Assert.True(slot.skillBtns[0].SceneObject.ActiveSelf);
        Assert.False(slot.skillBtns[1].SceneObject.ActiveSelf);
        Assert.Same(robot.GetActiveSkill(0), slot.selectSkillBtn!.currentSkill);
    }

    /// <summary>
    /// The three units differ in grade, and the grade names both the skin and the animation of the
    /// burst.
    /// </summary>
    [Theory]
    [InlineData(1001, "common")]
    [InlineData(1011, "legendary")]
    [InlineData(1041, "mythic")]
    public void A_focused_robot_plays_its_grade_burst_once_in_its_own_slot_and_a_disabled_slot_clears_it(int unitId, string grade)
    {
        StartBattle();
        var empty = Enumerable.Range(0, BattleStage.SlotCount).First(i => Stage.GetUnit(BattleCamp.Player, i) is null);
        var slot = Slot(empty);
        var effect = slot.effect!;
        var robot = Stage.RespawnUnit(new Vortane.QX.Robot(BODataTable.GetUnitData(unitId)!, 1, BattleCamp.Player), empty, BattleCamp.Player, Stage.GetFormation(BattleCamp.Player, empty));

        // Another robot's focus plays nothing here.
        Stage.AddFocusUnit(Stage.GetUnit(BattleCamp.Player, 0)!);
        // The track is still empty, so a slot reacts only to the focus of the robot it holds.
        Assert.Null(effect.AnimationState.GetCurrent(0));

        Stage.AddFocusUnit(robot);
        var entry = effect.AnimationState.GetCurrent(0)!;
        Assert.Equal(grade, effect.Skeleton.Skin?.Name);
        Assert.Equal(grade, entry.Animation.Name);
        Assert.False(entry.Loop);
        var completed = 0;
        entry.Complete += _ => completed++;
        Assert.True(RunUntil(() => entry.IsComplete));
        // One more second with the focus still held; a looping or restarted burst would raise the
        // completed count above 1.
        Host.Step(10, 0.1f);
        Assert.Equal(1, completed);
        // The burst leaves nothing drawn behind it.
        Assert.All(effect.Skeleton.Slots, s => Assert.True(s.Attachment is null || s.Color.A == 0, s.Data.Name));

        // Taking the focus away and giving it back starts the burst anew, which leaves a running
        // track for the slot's deactivation to clear.
        Stage.RemoveFocusUnit(robot);
        Stage.AddFocusUnit(robot);
        Assert.NotNull(effect.AnimationState.GetCurrent(0));
        slot.SceneObject.SetActive(false);
        Assert.Null(effect.AnimationState.GetCurrent(0));
        Stage.RemoveFocusUnit(robot);
        Stage.AddFocusUnit(robot);
        // A disabled slot must not react to a new focus either, or the burst would appear when the
        // slot comes back.
        Assert.Null(effect.AnimationState.GetCurrent(0));
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 3.9 reads 3s, and 0.4 reads 0s although some cooldown
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(3.9f, "3s")]
    [InlineData(0.4f, "0s")]
    public void The_slot_badge_shows_whole_seconds_of_cooldown(float coolTimer, string text) =>
        Assert.Equal(text, SkillBtnSlot.CoolTimeText(coolTimer));

    [Fact]
    public void The_slot_badge_follows_the_skill_cooldown_and_hides_at_zero()
    {
        StartBattle();
        var slot = Slot(0);
        var skill = slot.selectSkillBtn!.currentSkill!;

        // Setting the timer is enough to update the badge; no host step or refresh comes between.
        skill.coolTimer = 3.9f;
        Assert.True(slot.coolTimeObj!.ActiveSelf);
        Assert.Equal("3s", slot.coolTimeLabel!.Text);

        skill.coolTimer = 0;
        Assert.False(slot.coolTimeObj.ActiveSelf);
    }

    /// <summary>
    /// In the laboratory and the tower a touch gives only the RevivalWarning_1 toast. The other two
    /// modes open the popup and show no toast.
    /// </summary>
    [Theory]
    [InlineData(StageType.Labo, false, "RevivalWarning_1")]
    [InlineData(StageType.Tower, false, "RevivalWarning_1")]
    [InlineData(StageType.Dungeon, true, null)]
    [InlineData(StageType.Normal, true, null)]
    public void Touching_a_downed_robot_opens_the_repair_popup_except_in_tower_and_laboratory(StageType mode, bool opens, string? toast)
    {
        StartBattle();
        Kill(Stage.GetUnit(BattleCamp.Player, 0)!);
        // The mode is changed after the battle has started and the robot is down, so only the
        // slot's reaction depends on it.
        Battle.selectMode = mode;

        Slot(0).OnClickEffect();

        Assert.Equal(opens, UI.ContainsWindow(UIManager.UIWindowType.RepairPopup));
        Assert.Equal(Term(toast), ShownToast());
    }

    [Theory]
    [InlineData(StageType.Normal, UIManager.UIWindowType.BattleEquipPopup)]
    [InlineData(StageType.Wormhole, UIManager.UIWindowType.WormholeEquipPopup)]
    public void Touching_an_empty_position_opens_the_formation_of_the_stage_kind(StageType mode, UIManager.UIWindowType window)
    {
        Battle.selectMode = mode;
        var empty = Enumerable.Range(0, BattleStage.SlotCount).First(i => Stage.GetUnit(BattleCamp.Player, i) is null);

        Slot(empty).OnClickEffect();
        // The second touch must not stack another copy of the window, hence the count of exactly 1
        // below.
        Slot(empty).OnClickEffect();

        Assert.Equal(1, UI.WindowStack.Count(w => w.Name == window.ToString()));
    }

    /// <summary>
    /// Whole seconds are split by 60 with the fraction dropped: 125.7 becomes 125, which is 2
    /// minutes and 5 seconds. Zero and negative times give an empty text.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(59.9f, "00:59")]
    [InlineData(0f, "")]
    [InlineData(-3f, "")]
    public void The_boost_time_reads_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, EnergyBoostUI.TimeText(seconds));

    /// <summary>
    /// Three of the failures have a message of their own; AlreadyShowing stays silent.
    /// </summary>
    [Theory]
    [InlineData(ADManager.LoadFailed, "AD_Load_Fail")]
    [InlineData(ADManager.NotRewarded, "AD_Fail")]
    [InlineData(ADManager.NoInternet, "AD_Network_Disconnect")]
    [InlineData(ADManager.AlreadyShowing, null)]
    public void A_failed_advert_leaves_the_boost_off_and_names_its_cause(int code, string? toast)
    {
        EnergyBoostUI.OnAdvertResult(false, code);

        Assert.False(User.boostInfo.isBoostOn);
        Assert.Equal(Term(toast), ShownToast());
    }

    [Fact]
    public void A_watched_advert_switches_the_boost_on_and_the_button_shows_its_time()
    {
        var boost = Screen.parts.OfType<EnergyBoostUI>().Single();

        EnergyBoostUI.OnAdvertResult(true, ADManager.Rewarded);
        // One step lets the button pick up the new boost state before its light and label are
        // read.
        Host.Step(0.1f);

        Assert.True(User.boostInfo.isBoostOn);
        Assert.True(boost.lightObj!.SceneObject.ActiveSelf);
        Assert.Equal(EnergyBoostUI.TimeText(User.boostInfo.remainTime), boost.timeLabel!.Text);
        // The pattern accepts 02:00 to 03:59, so the test does not depend on the exact second at
        // which the label was written.
        Assert.Matches("^0[23]:[0-5][0-9]$", boost.timeLabel.Text);
        // While it runs the button opens no dialog.
        boost.OnClickBtn();
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.EnergyBoostPopup));
    }

    [Fact]
    public void Conditions_sharing_an_icon_show_one_icon_kept_until_the_last_is_gone()
    {
        StartBattle();
        var unit = Stage.GetUnit(BattleCamp.Player, 0)!;
        var panel = Condition(BattleCamp.Player, 0);
        var warcry = new Skill(SkillTable.GetData_ID(31211)!, null);
        var fury = new Skill(SkillTable.GetData_ID(36131)!, null);

        // Two different skills apply conditions that share icon_buff_atk, so the panel keeps a
        // single key for both.
        unit.ApplyStatusCondition(unit, warcry, warcry.skillActions[0]);
        unit.ApplyStatusCondition(unit, fury, fury.skillActions[0]);
        Assert.Equal(["icon_buff_atk"], panel.activeIconList.Keys);

        unit.statusCondition!.Out(warcry, warcry.skillActions[0], false);
        // Fury still needs the icon, so removing the war cry must not take it away; only the
        // second removal empties the list.
        Assert.Equal(["icon_buff_atk"], panel.activeIconList.Keys);

        unit.statusCondition.Out(fury, fury.skillActions[0], false);
        Assert.Empty(panel.activeIconList);
    }

    [Fact]
    public void Condition_panels_follow_their_units_and_the_enemy_gauge_is_hidden_in_a_damage_score_stage()
    {
        StartBattle();
        var enemy = LiveEnemies()[0];
        var panel = Condition(BattleCamp.Enemy, enemy.formationIndex);
        Host.Step(0.1f);

        Assert.Same(enemy, panel.currentUnit);
        Assert.True(panel.hpGauge!.isShow);
        // The target is seen by the game camera but the gauge is drawn by the UI camera, so the
        // position goes from world to viewport in one and back to world in the other.
        var expected = UI.uiCamera.ViewportToWorldPoint(Stage.ingameCamera!.WorldToViewportPoint(panel.followUI!.target!.Position));
        Assert.Equal(expected.X, panel.followUI.Transform.Position.X, 2);

        Battle.selectMode = StageType.DPS;
        // The panel reads the stage kind when refreshed, so the gauge disappears only after this
        // call.
        panel.Refresh();
        Assert.False(panel.hpGauge.isShow);
    }

    /// <summary>
    /// The edges themselves count as outside: viewport x of 0 and of 1 both hide the contents,
    /// while 0.5 shows them.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void A_follower_hides_its_contents_at_the_edges_of_the_view(float viewportX, bool visible)
    {
        var camera = Stage.ingameCamera!;
        var target = new SceneObject("Target");
        var follower = new SceneObject("Follower").AddComponent<UIFollowUnit>();
        follower.contents = new SceneObject("Contents", follower.Transform);
        follower.gameCamera = camera;
        follower.uiCamera = UI.uiCamera;
        // The target is placed from viewport coordinates, 10 units in front of the camera, so the
        // test holds whatever the camera's position and size.
        target.Transform.Position = camera.ViewportToWorldPoint(new Vector3(viewportX, 0.5f, 10));
        follower.target = target.Transform;
        Host.Step(0.01f);

        follower.Reposition();

        Assert.Equal(visible, follower.IsVisible);
        Assert.Equal(visible, follower.contents.ActiveSelf);
    }

    /// <summary>
    /// A unit at 0.5 keeps its place. One at 0.95 has its panel held at 0.843 of the view's width,
    /// and the panel stays visible there.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.843f)]
    public void An_enemy_panel_goes_no_further_right_than_beside_the_right_column_of_buttons(float standsAt, float shownAt)
    {
        StartBattle();
        var camera = Stage.ingameCamera!;
        var panel = Condition(BattleCamp.Enemy, 0);
        var target = new SceneObject("Target");
        target.Transform.Position = camera.ViewportToWorldPoint(new Vector3(standsAt, 0.5f, 10));
        panel.followUI!.target = target.Transform;

        panel.followUI.Reposition();

        var shown = UI.uiCamera.WorldToViewportPoint(panel.followUI.Transform.Position);
        Assert.Equal(shownAt, shown.X, 3);
        Assert.True(panel.followUI.IsVisible);
    }

    /// <summary>
    /// The values follow 1 - remain / repairTime, held between 0 and 1: 5 of 10 gives 0.5, -1 of 10
    /// would give 1.1 and becomes 1, and 20 of 10 would give -1 and becomes 0. A repair time of 0
    /// counts as complete.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f)]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(-1f, 10f, 1f)]
    [InlineData(20f, 10f, 0f)]
    public void Repair_progress_is_held_within_0_and_1_and_full_without_a_repair_time(float remain, float repairTime, float progress)
    {
        var value = SkillBtnSlot.RepairProgress(remain, repairTime);
        Assert.Equal(progress, value, 3);
        // A total of 0 must not leak a 0 / 0 result into a fill amount, and the energy gauge reads
        // full in that case.
        Assert.False(float.IsNaN(SkillBtn.CoolTimeFill(remain, 0)));
        Assert.Equal(1, EnergyGauge.Fill(remain, 0));
    }
}
