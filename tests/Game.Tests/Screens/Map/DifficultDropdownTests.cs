/*
 * Checks the drop-down lists that pick a difficulty on the world map and a stage in the dungeon
 * popup. Both share DifficultSelecterBase, which moves frame height, panel alpha and a spring
 * target together, so most tests press the arrow, let time run and compare these three. The closed
 * frame is 22 high and the open one at most 356. The two lists differ in their scroll offset and
 * in how the open height is found, which is why several tests run on both.
 */
using System.Numerics;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Map;

public sealed class DifficultDropdownTests : MapFixture
{
    private WorldMapDifficultSelecter WorldList() => Show<WorldMapScreen>(ScreenType.WorldMap).selector!;

    private StageDifficultSelecter DungeonList() => Open<DungeonPopup>(W.DungeonPopup).dungeonInfoUI!.difficultSelecter!;

    /// <summary>
    /// Reads where the spring is heading, not where the panel is now, so the value can be checked
    /// before the scroll has settled.
    /// </summary>
    private static float SpringY(DifficultSelecterBase list) => list.scrollView!.SceneObject.GetComponent<SpringPanel>()!.Target.Y;

    private void Open(DifficultSelecterBase list)
    {
        // Half a second outlasts the full motion, which takes 0.3 seconds.
        list.OnClickArrowBtn();
        Host.RunFor(0.5f);
    }

    [Fact]
    public void The_world_map_list_opens_to_its_full_height_and_springs_to_the_shown_difficulty()
    {
        var list = WorldList();
        Show<WorldMapScreen>(ScreenType.WorldMap).SelectDifficult(2);

        Open(list);

        Assert.True(list.isOpen);
        Assert.Equal(356, list.frame!.Height);
        Assert.Equal(1, list.btnPanel!.Alpha);
        Assert.Equal(24, list.btnList.Count);
        var cell = list.btnGrid!.CellHeight;
        // Difficulty 2 lies two cells down. The scroll stops at what the contents exceed 348 by,
        // and never goes below zero; the resting offset is -379. With cells of 50 and contents of
        // 1200 that is min(100, 852) - 379 = -279.
        Assert.Equal(Math.Min(cell * 2, Math.Max(list.mContentsHeight - 348, 0)) - 379, SpringY(list), 3);
    }

    [Theory]
    [InlineData(true, -379f)]
    [InlineData(false, -375f)]
    public void An_immediate_hide_closes_in_the_same_frame_with_the_list_s_own_offset(bool worldMap, float offset)
    {
        DifficultSelecterBase list = worldMap ? WorldList() : DungeonList();
        Open(list);

        // No time runs after this call, so the checks below see only what it did at once.
        list.HideMenu(false);

        Assert.False(list.isOpen);
        Assert.False(list.contents!.ActiveSelf);
        Assert.Equal(22, list.frame!.Height);
        Assert.Equal(0, list.btnPanel!.Alpha);
        Assert.Equal(offset, SpringY(list));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_motion_springs_every_list_back_to_the_same_rest(bool worldMap)
    {
        DifficultSelecterBase list = worldMap ? WorldList() : DungeonList();
        Open(list);

        list.ToggleMenu();
        Host.RunFor(0.5f);

        Assert.False(list.contents!.ActiveSelf);
        // The animated close ends at -379 for the dungeon list too, although its immediate hide
        // rests at -375.
        Assert.Equal(-379, SpringY(list));
    }

    [Fact]
    public void A_stage_list_opens_on_its_own_offset_to_the_height_its_stages_need()
    {
        var list = DungeonList();

        Open(list);

        Assert.Equal(-375, SpringY(list));
        // Five stages need five cells plus 10, capped at 356. The frame takes the whole-number
        // part of that height.
        Assert.Equal(Math.Min((list.btnGrid!.CellHeight * 5) + 10, 356), list.mOpenHeight);
        Assert.Equal((int)list.mOpenHeight, list.frame!.Height);
    }

    [Fact]
    public void A_reversal_midway_takes_only_the_share_of_the_time_it_had_reached()
    {
        var list = WorldList();
        list.OnClickArrowBtn();
        Host.RunFor(0.15f);
        var reached = list.frame!.Height;
        Assert.InRange(reached, 150, 230);

        list.OnClickArrowBtn();
        // The way back takes the part of 0.3 seconds that matches the height reached. At 189 that
        // is 167 of 334, so 0.15 seconds. The checks stand 0.05 seconds before and after that
        // moment.
        var share = 0.3f * (reached - 22) / (356 - 22);
        Host.RunFor(share - 0.05f);
        Assert.True(list.contents!.ActiveSelf, "closed before its share of the time");
        Assert.True(list.frame.Height < reached);
        Host.RunFor(0.1f);

        Assert.False(list.contents.ActiveSelf);
        Assert.Equal(22, list.frame.Height);
    }

    [Fact]
    public void Opening_a_fully_open_list_ends_at_once_and_hiding_a_closed_one_does_nothing()
    {
        var list = WorldList();
        list.HideMenu(true);
        Assert.False(list.isAnimating);
        Open(list);

        // At full height the routine has nothing left to move, so it must finish within its start,
        // without waiting for a frame.
        var again = list.StartRoutine(list._OpenAnimate());

        Assert.True(again.IsDone);
        Assert.Equal(356, list.frame!.Height);
        Assert.Equal(1, list.btnPanel!.Alpha);
    }

    [Fact]
    public void A_motion_cut_off_by_hiding_restarts_in_its_direction_on_the_next_show()
    {
        var list = WorldList();
        list.OnClickArrowBtn();
        Host.RunFor(0.1f);
        // Deactivating the object stops its running motion and leaves the frame at a height in
        // between. The next ShowUI has to carry on opening from there rather than show a half-open
        // list.
        list.SceneObject.SetActive(false);
        var cut = list.frame!.Height;

        list.ShowUI([]);
        Host.RunFor(0.5f);

        Assert.True(cut < 356);
        Assert.True(list.isOpen);
        Assert.Equal(356, list.frame.Height);
    }

    [Fact]
    public void A_locked_difficulty_shows_its_lock_and_a_press_says_the_stage_that_opens_it()
    {
        var screen = Show<WorldMapScreen>(ScreenType.WorldMap);
        var locked = screen.selector!.btnList[3];

        locked.OnClickBtn();

        // Its first stage follows the last of difficulty 2.
        Assert.Equal(UIText.Format(Term("UnlockAfterStage"), "Core Fortress 3"), ShownToast());
        Assert.True(Played("btn_fail"));
        // A locked press leaves the selection at 0, and the check mark stays on the first button.
        Assert.Equal(0, screen.selectDifficult);
        Assert.True(locked.lockObj!.ActiveSelf);
        Assert.False(locked.checkBox!.SceneObject.ActiveSelf);
        Assert.Equal(ShellArt.CheckOn, screen.selector.btnList[0].checkBox!.SpriteName);
    }

    [Fact]
    public void A_locked_dungeon_difficulty_says_the_one_before_opens_it_and_keeps_the_selection()
    {
        var list = DungeonList();
        var before = list.selectUI!.selectStageData;

        list.btnList[1].OnClickBtn();

        Assert.Equal(UIText.Format(Term("UnlockAfterStage"), "Scrap Vault 1"), ShownToast());
        // The same data object must remain selected, not merely an equal one.
        Assert.Same(before, list.selectUI.selectStageData);
        Assert.True(Played("btn_fail"));
    }

    [Fact]
    public void A_stage_list_reuses_its_buttons_for_a_shorter_chapter_and_caps_its_height()
    {
        var list = DungeonList();
        Assert.Equal(5, list.btnList.Count);

        // Chapter 80 has one stage, so four of the five buttons are switched off but kept. The
        // tower then needs 30, and its height would pass the cap of 356.
        list.ShowUI([80]);
        Assert.Equal(5, list.btnList.Count);
        Assert.Equal(1, list.btnList.Count(b => b.SceneObject.ActiveSelf));
        Assert.Equal(list.btnGrid!.CellHeight + 10, list.mOpenHeight);

        list.ShowUI([BattleRecord.TOWER_CHAPTER]);
        Assert.Equal(30, list.btnList.Count(b => b.SceneObject.ActiveSelf));
        Assert.Equal(356, list.mOpenHeight);
        // Covers the reused buttons as well as the new ones: none may keep the number of an
        // earlier chapter.
        Assert.All(list.btnList, b => Assert.Equal(BattleRecord.TOWER_CHAPTER, b.chapterNumber));
    }
}
