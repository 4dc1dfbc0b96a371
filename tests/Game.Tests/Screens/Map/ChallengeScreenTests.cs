/*
 * Checks the list of challenge modes: its scroll position, the locks on its entries and the popups
 * they open. Each entry's lock comes from the battle records, so the tests clear campaign stages
 * and compare the entry before and after. One test calls Refresh after the clear, while another
 * wins the stage in battle and expects the shown list to follow without it.
 */
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Map;

public sealed class ChallengeScreenTests : MapFixture
{
    /// <summary>
    /// Single throws when a mode has no entry or more than one, so each lookup also checks that the
    /// list holds the mode once.
    /// </summary>
    private ChallengeItem Entry(ChallengeScreen screen, StageType type) => screen.parts.OfType<ChallengeItem>().Single(i => i.stageType == type);

    [Fact]
    public void Every_show_puts_the_list_back_at_its_start()
    {
        var screen = Show<ChallengeScreen>(ScreenType.Challenge);
        var panel = screen.scrollView!.SceneObject;
        var start = panel.Transform.LocalPosition;
        screen.scrollView.MoveRelative(new System.Numerics.Vector3(0, 200, 0));
        // Makes sure the scroll really moved; otherwise the last check would hold without any
        // reset.
        Assert.NotEqual(start, panel.Transform.LocalPosition);

        // Changing to the screen already on view counts as a new show.
        Main.ChangeType(ScreenType.Challenge);
        Host.RunFor(0.2f);

        Assert.Equal(start, panel.Transform.LocalPosition);
    }

    [Fact]
    public void The_placeholder_is_always_locked_and_says_so_without_a_sound()
    {
        var screen = Show<ChallengeScreen>(ScreenType.Challenge);
        var placeholder = Entry(screen, StageType.OutOfIndex);

        placeholder.OnClickEnter();

        Assert.True(placeholder.lockObj!.ActiveSelf);
        Assert.False(placeholder.enterObj!.ActiveSelf);
        Assert.Equal(Term("OutOfIndexTitle"), placeholder.nameLabel!.Text);
        Assert.Equal(Term("ComingSoonToastMessage"), ShownToast());
        Assert.False(Played("btn_fail"));
    }

    [Fact]
    public void A_mode_without_a_record_counts_as_locked()
    {
        // A bare object without child widgets is enough, since isLocked is read here without
        // drawing the entry.
        var holder = new Engine.SceneObject("Entry");
        var entry = holder.AddComponent<ChallengeItem>();
        entry.stageType = StageType.PVP;
        Assert.False(entry.isLocked);

        Battle.stageRecords.Remove(StageType.PVP);

        Assert.True(entry.isLocked);
    }

    [Theory]
    [InlineData(StageType.Tower, W.TowerPopup)]
    [InlineData(StageType.Labo, W.LaboStagePopup)]
    [InlineData(StageType.Dungeon, W.DungeonPopup)]
    [InlineData(StageType.MecanicGrave, W.GravePopup)]
    [InlineData(StageType.CorestoneMine, W.MinePopup)]
    public void Each_mode_is_locked_until_its_challenge_row_s_stage_is_cleared_then_opens_its_popup_once(StageType mode, W window)
    {
        var opener = ChallengeTable.GetData(mode)!.condition_precedent_stage;
        // Clears the campaign up to the stage before the opener. An opener of 60010 gives a count
        // of 9, so ids 60001 to 60009; an opener of 60001 would give an empty range.
        ClearEarth(Enumerable.Range(60001, opener - 60001).ToArray());
        var screen = Show<ChallengeScreen>(ScreenType.Challenge);
        var entry = Entry(screen, mode);
        Assert.True(entry.lockObj!.ActiveSelf);
        entry.OnClickEnter();
        Assert.False(UI.ContainsWindow(window));

        ClearEarth(opener);
        screen.Refresh();
        Assert.False(entry.lockObj.ActiveSelf);
        entry.OnClickEnter();
        // The second press comes before any time has passed and must not stack another popup.
        entry.OnClickEnter();
        Host.RunFor(0.2f);

        Assert.Equal(1, UI.GetContainsCount(window));
    }

    // The dungeons open with a campaign stage's clear; the list on view follows that clear at once.
    [Fact]
    public void A_mode_opened_by_a_stage_cleared_while_the_list_is_shown_unlocks_at_once()
    {
        var opener = ChallengeTable.GetData(StageType.Dungeon)!.condition_precedent_stage;
        ClearEarth(Enumerable.Range(60001, opener - 60001).ToArray());
        // SelectStage may return false when the opener is selected already, which is just as good
        // here.
        Assert.True(Earth.SelectStage(opener) || Earth.selectStageID == opener);
        Assert.True(Battle.StartStage(StageType.Normal, -1, -1, true));
        var screen = Show<ChallengeScreen>(ScreenType.Challenge);
        var entry = Entry(screen, StageType.Dungeon);
        Assert.True(entry.lockObj!.ActiveSelf);

        // A full boss search and a won wave lead to the boss wave; only winning that one clears
        // the stage.
        Battle.IncreaseSearchBoss(100);
        Battle.EndWave(true);
        Battle.NextWave();
        Assert.Equal(WaveType.Boss, Battle.selectStageInfo!.currentWaveType);
        Battle.EndWave(true);

        Assert.True(Battle.IsClearStage(StageTable.GetStage(opener)));
        // No Refresh is called in between, so the entry must have reacted to the clear itself.
        Assert.False(entry.lockObj.ActiveSelf);
        Assert.True(entry.enterObj!.ActiveSelf);
    }
}
