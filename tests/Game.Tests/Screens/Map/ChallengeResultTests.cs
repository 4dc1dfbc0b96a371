/*
 * Checks the popups that close a tower, laboratory or wormhole run, against a live battle. A test
 * starts a run (the tower ones through RunFloor), bends its record or data, and only then opens
 * the popup, since the popup is expected to show the state it finds at that moment. Presses go
 * through the popup's own handlers, and Host.RunFor lets the motions and screen changes that
 * follow play out before the next check. Running is read again after a press, because a retry puts
 * a new run in its place while a refusal must leave the same object.
 */
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Map;

public sealed class ChallengeResultTests : MapFixture
{
    private TowerRecord Tower => Battle.towerRecord!;

    /// <summary>A tower run of the floor, with the tower open, the formation filled and the floors below it cleared.</summary>
    private StageInfo RunFloor(int floor, int clearedBefore)
    {
        // The tower's first floor may follow a stage of another mode; clearing that one opens the
        // tower. Without a previous stage the pattern does not match and nothing is cleared.
        if (StageTable.GetStage(TowerRecord.Chapter, 0, -1)!.prevStageData is { } opener)
            Battle.GetStageRecord(opener.stageType, opener.planet)!.ClearStage(opener.id);
        // Floors count from 1 but GetStage is given an index from 0: clearedBefore 5 clears
        // indexes 0 to 4, and 0 skips the loop.
        for (var f = 1; f <= clearedBefore; f++)
            Tower.ClearStage(StageTable.GetStage(TowerRecord.Chapter, f - 1, -1)!.id);
        // Comes after the clears, so that currentFloorStageData is read with them in place.
        ChallengeStart.AutoEquip(ChallengeStart.Formation(RobotEquipSlotType.Tower), Tower.currentFloorStageData);
        // The floor has to be picked first, because StartStage gets -1 for both planet and id and
        // so names no stage itself.
        Assert.True(Battle.SelectTowerFloor(floor));
        Assert.True(Battle.StartStage(StageType.Tower, -1, -1, true));
        Stage.LoadStage(true);
        Host.RunFor(1f);
        return Running;
    }

    /// <summary>
    /// A floor of 0 or less means the top one, and a negative clearedBefore means every floor below
    /// it. Attributes take constants only, while maxFloor is known once the tables are loaded.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true, "Btn_Retry")] // lost on the top floor
    [InlineData(-1, -1, true, false, "")] // cleared the top floor
    [InlineData(3, 3, true, true, "NextFloorText")] // cleared below the top
    [InlineData(3, 5, true, true, "NextFloorText")] // lost a replay of a floor cleared before
    public void The_retry_button_follows_the_floor_and_its_clear(int floor, int clearedBefore, bool clearedAfter, bool shown, string label)
    {
        var top = Tower.maxFloor;
        var run = RunFloor(floor <= 0 ? top : floor, clearedBefore < 0 ? top - 1 : clearedBefore);
        // Both floor 3 rows had that floor cleared in RunFloor already, so only the -1 row gains
        // its clear here.
        if (clearedAfter)
            Tower.ClearStage(run.dataID);

        // The defeat window serves the cleared rows too, which shows that the button follows the
        // tower record and not the kind of window. The title below reads DEFEAT for the same
        // reason.
        var popup = Open<TowerResultPopup>(W.TowerResultPopup_Fail);

        Assert.Equal(shown, popup.retryBtn!.ActiveSelf);
        if (shown)
            Assert.Equal(Term(label), popup.retryBtnText!.Text);
        Assert.Equal("[ff011f]DEFEAT[-][cdc199] B" + run.floor + "[-]", popup.nameText!.Text);
    }

    [Fact]
    public void Retry_after_a_clear_starts_the_next_floor_and_closes_the_result()
    {
        var run = RunFloor(2, 1);
        // The clear must precede the press: it is what turns the retry of floor 2 into a start of
        // floor 3.
        Tower.ClearStage(run.dataID);
        run.EndStage();
        var popup = Open<TowerResultPopup>(W.TowerResultPopup_Success);

        popup.OnClickRetry();
        Host.RunFor(0.5f);

        Assert.Equal(3, Running.floor);
        // A new object proves that a fresh run was started and the old one was not just
        // renumbered.
        Assert.NotSame(run, Running);
        Assert.False(UI.ContainsWindow(W.TowerResultPopup_Success));
        Assert.False(Stage.isPause);
    }

    [Fact]
    public void Retry_with_an_empty_formation_is_refused_and_nothing_starts()
    {
        var run = RunFloor(1, 0);
        var formation = ChallengeStart.Formation(RobotEquipSlotType.Tower)!;
        // Emptied only now, because RunFloor fills the formation before it starts its run. The
        // retry therefore has to look at the slots again when pressed.
        for (var i = 0; i < RobotEquipSlot.MAX_EQUIP_SLOT; i++)
            formation.Equip(i, null);
        var popup = Open<TowerResultPopup>(W.TowerResultPopup_Fail);

        popup.OnClickRetry();

        Assert.Equal(Term("WarningRobotEquip"), ShownToast());
        // A refusal leaves both the run object and the popup as they were, so the player can still
        // choose another way out.
        Assert.Same(run, Running);
        Assert.True(UI.ContainsWindow(W.TowerResultPopup_Fail));
    }

    [Fact]
    public void The_result_holds_the_battle_paused_ignores_the_back_key_and_closes_to_the_entry_popup_once()
    {
        RunFloor(1, 0);
        var popup = Open<TowerResultPopup>(W.TowerResultPopup_Fail);
        Assert.True(Stage.isPause);

        UI.OnBackButtonPressed();
        Host.RunFor(0.5f);
        Assert.True(UI.ContainsWindow(W.TowerResultPopup_Fail));
        Assert.True(Stage.isPause);

        popup.OnClickCloseBtn();
        // The press alone does not lift the pause; it is gone only after the way back to the
        // challenge screen has run.
        Assert.True(Stage.isPause);
        Host.RunFor(1.5f);

        Assert.Equal(ScreenType.Challenge, Main.currentScreenType);
        Assert.Equal(StageType.Normal, Battle.selectMode);
        Assert.False(Stage.isPause);
        // Counted rather than looked up, since a second tower popup stacked on the first would
        // pass a plain check for its presence.
        Assert.Equal(1, UI.GetContainsCount(W.TowerPopup));
    }

    [Fact]
    public void A_laboratory_floor_without_drops_shows_only_its_empty_mark()
    {
        // The laboratory has a formation of its own, so the tower's helper cannot prepare this
        // run.
        ChallengeStart.AutoEquip(ChallengeStart.Formation(RobotEquipSlotType.Labo), Battle.laboStageRecord!.currentFloorStageData);
        Assert.True(Battle.StartCurrentLabo());
        // Null instead of an empty list: the popup has to read a missing list as no rewards.
        Running.dropRewards = null;

        var popup = Open<LaboStageResultPopup>(W.LaboStageResultPopup_Fail);

        Assert.True(popup.emptyReward!.ActiveSelf);
        Assert.All(popup.rewardList, r => Assert.False(r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_tower_run_that_dropped_only_gold_shows_it_in_the_first_row()
    {
        var run = RunFloor(1, 0);
        // Added before the popup opens, since the rows are checked without any further refresh.
        run.IncreaseDropGold(120);

        var popup = Open<TowerResultPopup>(W.TowerResultPopup_Fail);

        Assert.True(popup.rewardList[0].SceneObject.ActiveSelf);
        Assert.Contains("120", popup.rewardList[0].priceLabel!.Text);
        Assert.All(popup.rewardList.Skip(1), r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.False(popup.emptyReward!.ActiveSelf);
    }

    [Fact]
    public void A_tower_run_that_won_nothing_shows_the_empty_reward_mark()
    {
        RunFloor(1, 0);

        var popup = Open<TowerResultPopup>(W.TowerResultPopup_Fail);

        Assert.All(popup.rewardList, r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.True(popup.emptyReward!.ActiveSelf);
        Assert.Equal(UIText.Term(EmptyReward.Term), popup.emptyReward.GetComponent<Engine.Widgets.UILabel>()!.Text);
    }

    /// <summary>
    /// Minutes are not folded into hours: 3675 seconds are 61 * 60 + 15, hence 61:15.00. Fractions
    /// show as two digits, so 75.5 gives 01:15.50, and -0.4 is raised to zero.
    /// </summary>
    [Theory]
    [InlineData(75.5, "01:15.50")]
    [InlineData(3675, "61:15.00")]
    [InlineData(0, "00:00.00")]
    [InlineData(-0.4, "00:00.00")]
    public void The_wormhole_time_left_reads_as_total_minutes_and_never_below_zero(double seconds, string text) =>
        Assert.Equal(text, WormholeResultPopup.TimeLeftText(seconds));

    /// <summary>
    /// The message depends on two facts: whether the wave was lost and whether the play time
    /// reached the limit. A run whose wave never ended counts as given up; a lost wave is then
    /// split by the clock.
    /// </summary>
    [Theory]
    [InlineData(false, false, "WormResultText_4", WormholeResultPopup.NoTimeText)] // given up mid-wave
    [InlineData(true, false, "WormResultText_3", WormholeResultPopup.NoTimeText)] // the team was destroyed
    [InlineData(true, true, "WormResultText_2", WormholeResultPopup.LostText)] // the clock ran out
    public void A_lost_wormhole_run_says_how_it_ended_shows_its_time_stones_even_at_zero_and_closes_to_the_space_map(bool waveLost, bool timeUp, string message, string time)
    {
        var row = StageTable.GetStageList_StageType(StageType.Wormhole).First();
        Assert.True(Battle.StartStage(StageType.Wormhole, row.planet, row.id, false));
        // With a limit of zero, half the limit and the whole limit would be the same play time,
        // and the last two rows could not differ.
        Assert.True(Running.limitTime > 0);
        if (waveLost)
            Battle.EndWave(false);
        // The play time is changed by a round trip through the run's exported data. The export
        // follows EndWave, so the lost wave is already part of what is imported again.
        var played = Running.ExportDataDic(true);
        played["playTime"] = timeUp ? Running.limitTime : Running.limitTime / 2.0;
        Running.ImportData(played);

        var popup = Open<WormholeResultPopup>(W.WormholeResultPopup);

        Assert.Equal(Term(message), popup.clearText!.Text);
        Assert.Equal(time, popup.timeText!.Text);
        Assert.Equal(Util.hexToColor("c71839"), popup.timeText.Color);
        Assert.True(popup.failObj!.ActiveSelf);
        Assert.False(popup.successObj!.ActiveSelf);
        // The time stone reward stays visible with an amount of 0, whereas the gold reward is
        // hidden.
        Assert.True(popup.timeStoneUI!.SceneObject.ActiveSelf);
        Assert.Equal(0, popup.timeStoneUI.reward!.amount);
        Assert.False(popup.goldUI!.SceneObject.ActiveSelf);

        popup.OnClickCloseBtn();
        Host.RunFor(1.5f);
        Assert.Equal(ScreenType.SpaceMap, Main.currentScreenType);
        Assert.True(UI.ContainsWindow(W.WormholePopup));
    }

    [Fact]
    public void Playing_a_wormhole_again_without_tickets_is_told_without_the_fail_sound()
    {
        var row = StageTable.GetStageList_StageType(StageType.Wormhole).First();
        Assert.True(Battle.StartStage(StageType.Wormhole, row.planet, row.id, false));
        // Filled so that the empty formation cannot be the reason for the refusal; only the
        // tickets are left to cause it.
        ChallengeStart.AutoEquip(ChallengeStart.Formation(Running.equipSlotType), row);
        // The tickets go once the run has started, so that the first StartStage is not the one
        // refused.
        VNRecord.wealth!.SetWealth(Battle.selectStageRecord!.ticketType, 0);
        var run = Running;
        run.EndStage();
        var popup = Open<WormholeResultPopup>(W.WormholeResultPopup);

        popup.OnClickStartBtn();

        Assert.Equal(Term("short_challengeTicket_5"), ShownToast());
        Assert.False(Played("btn_fail"));
        Assert.Same(run, Running);
    }

    [Fact]
    public void The_exit_battle_button_asks_no_keeps_the_run_and_yes_opens_the_kind_s_result()
    {
        var run = RunFloor(1, 0);
        // The true also finds the button while it is inactive, and Single fails the test if the
        // name is missing or used twice.
        var exit = Main.SceneObject.GetComponentsInChildren<UIButton>(true).Single(b => b.SceneObject.Name == "ExitBattleBtn");

        exit.Click();
        Host.RunFor(0.5f);
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnNoButtonPressed();
        Host.RunFor(0.5f);
        // Answering no must also release the pause, or the run would be kept but stand still.
        Assert.False(run.IsEndStage);
        Assert.False(Stage.isPause);

        exit.Click();
        Host.RunFor(0.5f);
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnOkButtonPressed();
        Host.RunFor(0.5f);
        Assert.True(run.IsEndStage);
        Assert.True(Stage.isPause);
        Assert.NotNull(UI.GetWindow<TowerResultPopup>(W.TowerResultPopup_Fail));
    }
}
