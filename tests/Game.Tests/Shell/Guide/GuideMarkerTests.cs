/*
 * Checks when guide markers show their arrow, given the beginner quest, the open windows and the
 * sync group they share. Begin installs a quest, Marker creates an enabled marker, and the host
 * then runs so that markers can work out their step again. A marker shows when its record matches
 * the quest and its step is the current one, or is -1 for any step, unless the quest is clear or
 * another marker holds its group.
 */
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell.Guide;

public sealed class GuideMarkerTests : GuideFixture
{
    public GuideMarkerTests()
    {
        // Bare popups are enough here, as the markers look at which windows are open and not at
        // their content.
        foreach (var type in new[] { W.GuideMessagePopup, W.RobotScreenPopup })
            Resources.RegisterTemplate(UIManager.WindowPath(type), () => WindowLayout.Popup<UIPopup>(type.ToString(), 100, 100, out _, out _).Root);
        Resources.RegisterTemplate(UIManager.WindowPath(W.RobotMergePopup), () => WindowLayout.Popup<MergePopup>("RobotMergePopup", 100, 100, out _, out _).Root);
    }

    [Fact]
    public void Without_a_beginner_quest_only_reward_markers_of_step_3_or_any_step_show()
    {
        // RefreshQuest is not called on this record, unlike in Begin, so it has no beginner quest.
        VNRecord.questRecord = new QuestRecord { LoadStatus = 1 };
        var rewardAny = Marker(RecordType.none, -1);
        var rewardThree = Marker(RecordType.none, 3);
        var rewardZero = Marker(RecordType.none, 0);
        var combine = Marker(RecordType.unit_combine, -1);
        Host.Step();

        Assert.Equal([true, true, false, false], new[] { rewardAny, rewardThree, rewardZero, combine }.Select(Shown));
        Assert.Equal(3, rewardAny.mCurrrentStep);
    }

    [Fact]
    public void A_new_quest_with_start_messages_hides_any_step_markers_until_its_dialog_has_come_and_gone()
    {
        var quest = Begin("unit_combine", "guide_1");
        // Set before the marker is made, so that its first look at the quest already finds it new.
        quest.IsNew = true;
        var marker = Marker(RecordType.unit_combine, -1);
        Host.Step();
        Assert.Equal(GuideStep.Pending, marker.mCurrrentStep);
        Assert.False(Shown(marker));

        var dialog = UI.SpawnUIScreen(W.GuideMessagePopup, true, new List<string> { "guide_1" })!;
        // The flag is cleared while the dialog is open, so from here it is the open window alone
        // that keeps the marker hidden.
        quest.IsNew = false;
        Host.RunFor(0.2f);
        Assert.False(Shown(marker));

        UI.CloseWindow(dialog);
        Host.RunFor(0.2f);
        Assert.Equal(GuideStep.Nothing, marker.mCurrrentStep);
        Assert.True(Shown(marker));
    }

    [Fact]
    public void In_a_sync_group_of_one_only_the_first_shows_and_hiding_it_lets_the_other_show_at_once()
    {
        Begin("unit_combine");
        var first = Marker(RecordType.unit_combine, -1, "combine");
        var second = Marker(RecordType.unit_combine, -1, "combine");
        Host.Step();
        Assert.True(Shown(first));
        Assert.False(Shown(second));
        Assert.Same(first, second.syncObj);

        first.Hide();

        Assert.True(Shown(second));
        // Hide switches off the marker's whole object, not just its arrow, and gives up its place
        // in the group.
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(GuideUI.ContainSyncGroup(first));
        // Showing it again puts it back in the group but does not reclaim the arrow, which the
        // second marker now holds.
        first.Show();
        Assert.False(Shown(first));
        Assert.True(GuideUI.ContainSyncGroup(first));
    }

    [Fact]
    public void Markers_vanish_once_the_quest_is_clear_except_for_the_battle_setting_which_waits_for_the_reward()
    {
        var quest = Begin("unit_combine", checkCount: 1);
        var combine = Marker(RecordType.unit_combine, -1);
        Host.Step();
        Assert.True(Shown(combine));

        // With a checkCount of 1 this single record clears the quest, and the arrow goes within
        // the call, with no frame run in between.
        VNRecord.questRecord!.IncreaseBeginnerRecord(RecordType.unit_combine, 0, 1);
        Assert.True(quest.IsClear);
        Assert.False(Shown(combine));

        // Begin replaces the whole quest record, so the cleared quest above has no effect on this
        // half.
        Begin("unit_battle_setting", checkCount: 1);
        var setting = Marker(RecordType.unit_battle_setting, -1);
        VNRecord.questRecord!.IncreaseBeginnerRecord(RecordType.unit_battle_setting, 0, 1);
        Host.RunFor(0.2f);
        Assert.Equal(GuideStep.Nothing, setting.mCurrrentStep);
        Assert.True(Shown(setting));
    }

    [Fact]
    public void The_merge_flow_steps_follow_the_main_UI_and_the_open_robot_windows()
    {
        Begin("unit_combine");
        // One marker for each step from 0 to 3, so the array of shown flags reads as the current
        // step.
        var steps = Enumerable.Range(0, 4).Select(step => Marker(RecordType.unit_combine, step)).ToArray();
        Host.Step();
        Assert.Equal(GuideStep.Nothing, steps[0].mCurrrentStep);
        Assert.DoesNotContain(steps, Shown);

        // Provides the template for MainUI, which the constructor does not register.
        WindowCatalogue.Register();
        UI.SpawnUIScreen(W.MainUI, true);
        Host.RunFor(0.2f);
        Assert.Equal([true, false, false, false], steps.Select(Shown));

        UI.SpawnUIScreen(W.RobotScreenPopup, true);
        Host.RunFor(0.2f);
        Assert.Equal([false, true, false, false], steps.Select(Shown));

        var merge = UI.SpawnUIScreen(W.RobotMergePopup, true)!.GetComponent<MergePopup>()!;
        Host.RunFor(0.2f);
        Assert.Equal([false, false, true, false], steps.Select(Shown));
        // No window changes here: the merge popup's flag alone moves the guide from step 2 to step
        // 3.
        merge.IsCanMerge = true;
        Host.RunFor(0.2f);
        Assert.Equal([false, false, false, true], steps.Select(Shown));
    }

    /// <summary>
    /// Lets the test set the flag that markers read through IGuideMergeWindow, without any real
    /// merge.
    /// </summary>
    private sealed class MergePopup : UIPopup, IGuideMergeWindow
    {
        public bool IsCanMerge { get; set; }
    }
}
