/*
 * Checks the quest popup against the quest record that ProgressFixture builds. A typical test
 * first moves the record with Kill or IncreaseRecord, opens the popup, optionally on a tab index,
 * then presses cells or step buttons and compares the wallet, the record and the labels. Progress
 * is made before opening so that the first draw already shows it. The beginner and attendance
 * windows use the same QuestPopup component with another default quest type.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Community;

/// <summary>The quest popup over the quest record: its tabs, order, cells, step row and claims.</summary>
public sealed class QuestPopupTests : ProgressFixture
{
    /// <summary>
    /// Each list row holds several cells, so the rows are flattened into one sequence in reading
    /// order. Cells that are hidden or have no quest, such as the unused end of the last row, are
    /// dropped.
    /// </summary>
    private static List<QuestGridScrollItem> Cells(QuestGrid grid) =>
        [.. Rows<QuestGridScrollItems>(grid).SelectMany(r => r.items).Where(c => c.SceneObject.ActiveSelf && c.item is not null)];

    [Fact]
    public void The_daily_list_puts_claimable_quests_first_and_claimed_ones_last_whatever_their_group()
    {
        // One kill completes DailyQuick and DailyDone, which need 1, and leaves DailySlow at 1 of
        // 10. DailyDone is then claimed, which gives one claimable, two unfinished and one claimed
        // quest.
        Kill(1);
        Quests.AcceptReward(Quests.GetQuestInfo(DailyDone));
        var popup = Open<QuestPopup>(W.QuestPopup);

        Assert.Equal(QuestType.Daily, popup.selectFilter!.questType);
        // The groups in this order are 2, 0, 3, 1: the claim state decides first, so DailyQuick
        // leads despite its higher group and DailyDone comes last despite its lower one.
        Assert.Equal([DailyQuick, DailySlow, DailyPair, DailyDone], popup.GetList().Select(q => q.dataID));
        var cells = Cells(popup.listView!);
        Assert.Equal(["Quick", "Slow", "Pair", "Done"], cells.Select(c => c.nameLabel!.Text));
        Assert.Equal(("RewardAccept", true), (cells[0].acceptLabel!.Text, cells[0].acceptBtn!.IsEnabled));
        Assert.Equal(("Progress", false, "1/10"), (cells[1].acceptLabel!.Text, cells[1].acceptBtn!.IsEnabled, cells[1].progressLabel!.Text));
        Assert.Equal(("AcceptComplete", true, false), (cells[3].acceptLabel!.Text, cells[3].completeObj!.ActiveSelf, cells[3].progressObj!.ActiveSelf));
        Assert.False(cells[0].lockObj!.ActiveSelf);
    }

    /// <summary>
    /// With four tabs the valid indexes are 0 to 3, so 7 becomes 3 (Beginner) and -3 becomes 0
    /// (Daily).
    /// </summary>
    [Theory]
    [InlineData(7, QuestType.Beginner)]
    [InlineData(-3, QuestType.Daily)]
    [InlineData(1, QuestType.Weekly)]
    public void The_tab_index_is_clamped_to_the_tabs(int index, QuestType shown)
    {
        var popup = Open<QuestPopup>(W.QuestPopup, index);

        Assert.Equal(4, popup.filterList.Count);
        Assert.Equal(shown, popup.selectFilter!.questType);
        // Single also proves that no second tab is left selected.
        var selected = popup.filterList.Cast<QuestGridFilterTap>().Single(t => t.isSelected);
        Assert.Equal(QuestGridFilterTap.TAP_ON, selected.frame!.SpriteName);
    }

    [Fact]
    public void The_daily_tab_counts_down_to_the_daily_reset_and_the_beginner_tab_shows_no_time()
    {
        var popup = Open<QuestPopup>(W.QuestPopup);
        Assert.StartsWith(UIManager.TextColorString_Beige + "Resets in", popup.remainTimelabel!.label!.Text, StringComparison.Ordinal);

        popup.filterList.Cast<QuestGridFilterTap>().Single(t => t.questType == QuestType.Beginner).OnClickTap();
        Host.RunFor(1f);
        Assert.Equal("", popup.remainTimelabel.label.Text);
        Assert.Equal([FirstBeginner, SecondBeginner], popup.GetList().Select(q => q.dataID));
        // The beginner quests may be drawn in either of the two grids, so their cells are counted
        // together.
        Assert.True(Cells(popup.noneStepListView!).Count + Cells(popup.listView!).Count >= 2);
    }

    [Fact]
    public void Claiming_a_quest_of_two_rewards_pays_both_once_and_lists_them_on_two_lines()
    {
        // One stage clear is all DailyPair needs, so it is claimable when the popup opens.
        Quests.IncreaseRecord(RecordType.stageClearCount, 0, 1);
        var popup = Open<QuestPopup>(W.QuestPopup);
        var pair = Cells(popup.listView!).Single(c => c.item!.dataID == DailyPair);
        var (gold, cash) = (Gold, Cash);

        pair.OnClickAccept();
        Host.RunFor(0.2f);
        // A second press on the same cell after the claim must add nothing to the 70 gold and 3
        // cash.
        pair.OnClickAccept();

        Assert.Equal((gold + 70, cash + 3), (Gold, Cash));
        var text = ObtainedText!.Split('\n');
        Assert.Equal(2, text.Length);
        Assert.True(Quests.GetQuestInfo(DailyPair)!.acceptedReward);
        // The claim redraws the list: the quest now sorts last and reads as collected.
        Host.RunFor(1f);
        Assert.Equal(DailyPair, Cells(popup.listView!).Last().item!.dataID);
    }

    /// <summary>
    /// From two steps on, the width is divided by the gaps between them: 416 / (5 - 1) = 104, and
    /// 416 / 1 for two. With one or none that divisor would be zero or negative, so the full width
    /// is used.
    /// </summary>
    [Theory]
    [InlineData(0, 416f)]
    [InlineData(1, 416f)]
    [InlineData(2, 416f)]
    [InlineData(5, 104f)]
    public void The_step_row_spreads_its_steps_over_its_width_and_centres_a_lone_one(int steps, float cell) =>
        Assert.Equal(cell, QuestStepUI.CellWidth(416, steps));

    [Fact]
    public void A_lone_daily_step_stands_in_the_middle_of_the_row()
    {
        var popup = Open<QuestPopup>(W.QuestPopup);
        var shown = popup.stepUI!.btns.Where(b => b.SceneObject.ActiveSelf).ToList();

        var step = Assert.Single(shown);
        Assert.Equal(0f, step.Transform.LocalPosition.X);
        Assert.Equal("Step", step.text!.Text);
        // A float division by zero gives infinity instead of throwing, so a bad width would
        // otherwise pass unnoticed.
        Assert.True(float.IsFinite(popup.stepUI.grid!.CellWidth));
    }

    [Fact]
    public void A_step_shows_its_reward_beside_its_mark_until_it_is_claimed()
    {
        Kill(1);
        // Index 3 is the beginner tab, and the kill above already meets the count of its first
        // step.
        var popup = Open<QuestPopup>(W.QuestPopup, 3);
        var first = popup.stepUI!.btns[0];

        var shown = Assert.Single(first.rewardUIList, r => r.SceneObject.ActiveSelf);
        Assert.Same(first.questInfo!.rewards[0], shown.reward);
        Assert.NotEqual("", shown.countLabel!.Text);

        first.OnClickBtn();
        Host.RunFor(0.2f);
        Assert.All(first.rewardUIList, r => Assert.False(r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_step_whose_predecessor_is_not_claimed_cannot_be_claimed_from_its_button()
    {
        // The kill meets the count of both steps, so both icons look ready. Only the unclaimed
        // predecessor holds the second one back, and its press must pay nothing.
        Kill(1);
        var popup = Open<QuestPopup>(W.QuestPopup, 3);
        var buttons = popup.stepUI!.btns.Where(b => b.SceneObject.ActiveSelf).ToList();
        Assert.Equal([FirstStep, SecondStep], buttons.Select(b => b.questInfo!.dataID));
        Assert.All(buttons, b => Assert.Equal(CommunityArt.StepOn, b.icon!.SpriteName));
        var cash = Cash;

        buttons[1].OnClickBtn();
        Assert.Equal(cash, Cash);
        Assert.False(Quests.GetQuestInfo(SecondStep)!.acceptedReward);

        // Claiming the first step frees the second at once, with no host step in between, so the
        // two pay 1 + 2 cash.
        buttons[0].OnClickBtn();
        buttons[1].OnClickBtn();
        Assert.Equal(cash + 1 + 2, Cash);
        Host.RunFor(0.2f);
        Assert.Equal((CommunityArt.StepComplete, "Complete"), (buttons[0].icon!.SpriteName, buttons[0].text!.Text));
    }

    [Fact]
    public void The_beginner_list_button_opens_the_list_on_the_beginner_quests()
    {
        var tracker = new SceneObject("Tracker").AddComponent<BeginnerQuestUI>();
        tracker.OnClickListBtn();
        Host.RunFor(1.5f);

        var popup = UI.GetWindow<QuestPopup>(W.BeginnerQuestPopup)!;
        Assert.Equal(QuestType.Beginner, popup.defaultQuestType);
        // This window is fixed to one quest type and so has no tabs.
        Assert.Empty(popup.filterList);
        // The {0} in a quest's name is filled with its checkCount: "Beat {0}" with 3 reads "Beat
        // 3".
        Assert.Equal(["Beat 3", "Clear 2"], Cells(popup.listView!).Select(c => c.nameLabel!.Text));
        // The second quest is locked because its predecessor, FirstBeginner, has not been claimed.
        Assert.True(Cells(popup.listView!)[1].lockObj!.ActiveSelf);
        Assert.Equal("", popup.remainTimelabel?.label?.Text ?? "");
    }

    [Fact]
    public void The_attendance_quest_window_lists_the_attendance_quests_in_the_record_order()
    {
        var popup = Open<QuestPopup>(W.AttendanceEventPopup);

        Assert.Equal(QuestType.Attendance, popup.defaultQuestType);
        Assert.Equal([OneVisit, TwoVisits], popup.GetList().Select(q => q.dataID));
        Assert.Equal(2, Cells(popup.listView!).Count);
    }
}
