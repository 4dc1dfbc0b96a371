/*
 * Exercises RobotStatusPopup in its two uses: as MakeResultPopup it reveals new robots one after
 * another with slides and closes after the last, and as RobotStatusScreen it browses robots,
 * wrapping round at the end without slides. Reveal opens either window with the robots to show,
 * and the tests then tap next or press back and compare currentUnit, index and the open windows.
 * Slides take time, so the host runs frames between taps of a reveal.
 */
using Game.Tests.Screens.Map;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotRevealTests : RobotPopupFixture
{
    /// <summary>
    /// The parameter is typed object, so a whole list reaches the popup as one entry of its data.
    /// </summary>
    private RobotStatusPopup Reveal(object shown, W type = W.MakeResultPopup) => Open<RobotStatusPopup>(type, shown);

    [Fact]
    public void Three_robots_read_next_twice_then_confirm_and_the_third_tap_closes()
    {
        var robots = new List<Robot> { AddGrade(1), AddGrade(2), AddGrade(3) };
        var popup = Reveal(robots);
        var texts = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(robots[i], popup.currentUnit);
            Assert.Same(robots[i], popup.statusUI!.data);
            // The caption is read before the tap, so each entry belongs to the robot shown at that
            // moment: next, next, confirm.
            texts.Add(popup.nextBtnText!.Text ?? "");
            Assert.True(popup.skipBtnObj!.ActiveSelf);
            popup.OnClickNextBtn();
            // Long enough for the slide to end; a tap must not land while one is still running.
            Host.RunFor(1.5f);
        }
        Assert.Equal([Term("NextText")!, Term("NextText")!, Term("ConfirmBtn")!], texts);
        Assert.False(UI.ContainsWindow(W.MakeResultPopup));
    }

    [Fact]
    public void One_mythic_robot_shows_the_mythic_title_and_its_sound_and_no_skip()
    {
        var mythic = AddGrade(7);
        var popup = UI.SpawnUIScreen(W.MakeResultPopup, true, [mythic])!.GetComponent<RobotStatusPopup>()!;
        // Both sounds are checked before any frame has run, so they must start with the spawn
        // itself.
        Assert.True(MapFixture.Played(RobotStatusPopup.MakeSound));
        Assert.True(MapFixture.Played("get_mythic"));
        Host.RunFor(1f);
        Assert.True(popup.mythTitleObj!.ActiveSelf);
        Assert.False(popup.titleObj!.ActiveSelf);
        Assert.False(popup.skipBtnObj!.ActiveSelf);
        Assert.Equal(Term("ConfirmBtn"), popup.nextBtnText!.Text);

        popup.OnClickNextBtn();
        Host.RunFor(1f);
        Assert.False(UI.ContainsWindow(W.MakeResultPopup));
    }

    [Fact]
    public void The_back_key_during_a_slide_does_nothing_but_is_used_up()
    {
        var robots = new List<Robot> { AddGrade(1), AddGrade(1), AddGrade(1) };
        var popup = Reveal(robots);
        popup.OnClickNextBtn();
        Assert.True(popup.isSliding);
        // True reports the key as handled, so it does not pass on and close the window; the index
        // of 1 below comes from the tap alone.
        Assert.True(popup.BackBtnAction());
        Host.RunFor(1.5f);
        Assert.False(popup.isSliding);
        Assert.Equal(1, popup.index);
        Assert.Same(robots[1], popup.currentUnit);
    }

    [Fact]
    public void Browsing_wraps_from_the_last_robot_to_the_first_without_a_slide()
    {
        var robots = new List<Robot> { AddGrade(1), AddGrade(2) };
        var popup = Reveal(robots, W.RobotStatusScreen);
        Assert.False(popup.isResultPopup);
        popup.OnClickNextBtn();
        // The robot changes within the call, so no frames are needed between the taps here.
        Assert.False(popup.isSliding);
        Assert.Same(robots[1], popup.currentUnit);
        popup.OnClickNextBtn();
        Assert.Same(robots[0], popup.currentUnit);
        Assert.True(UI.ContainsWindow(W.RobotStatusScreen));
    }

    /// <summary>
    /// Two robots with confirm is not a case here, because next then moves to the second robot
    /// instead of closing.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_browse_closes_on_the_back_key_and_with_one_robot_on_confirm(int robots, bool backKey)
    {
        // The running number doubles as the grade: two robots get grades 1 and 2.
        var popup = Reveal(Enumerable.Range(1, robots).Select(g => AddGrade(g)).ToList(), W.RobotStatusScreen);
        if (backKey)
            UI.OnBackButtonPressed();
        else
            popup.OnClickNextBtn();
        Host.RunFor(1f);
        Assert.False(UI.ContainsWindow(W.RobotStatusScreen));
    }

    [Fact]
    public void A_shown_popup_given_nothing_usable_keeps_its_robots_and_starts_again_at_the_first()
    {
        var robots = new List<Robot> { AddGrade(1), AddGrade(2) };
        var popup = Reveal(robots, W.RobotStatusScreen);
        popup.OnClickNextBtn();
        // The popup stands at the second robot here, so the return to the first shows that the
        // index is reset while the units stay.
        popup.ShowUI(["not a robot"]);
        Assert.Equal(robots, popup.units);
        Assert.Same(robots[0], popup.currentUnit);
        // The skin number is held within 1 to 7: 4 stays, 9 becomes 7 and 0 becomes 1.
        Assert.Equal("4", RobotStatusPopup.BackSkin(4));
        Assert.Equal("7", RobotStatusPopup.BackSkin(9));
        Assert.Equal("1", RobotStatusPopup.BackSkin(0));
    }
}
