/*
 * Checks the robot room's level-up button, by tap and by hold. RoomButton opens the room and hands
 * back the button with the selected robot; the tests then set the wallet, press, and compare the
 * robot's level, the balance, the button's look and the toasts. A hold makes repeated attempts
 * over scaled host time, at gaps given by HoldInterval, so these tests have to step the host
 * between press and release.
 */
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

public sealed class LevelUpButtonTests : RobotRoomFixture
{
    private VNWealth Wealth => VNRecord.wealth!;

    /// <summary>
    /// Closing the pick list leaves the room with its selected robot, which is the one the button
    /// levels up; both are returned so that a test can watch the robot while pressing.
    /// </summary>
    private RobotLevelUPBtn RoomButton(out Vortane.QX.Robot robot)
    {
        var room = OpenRoom(0);
        PickList!.OnClickCloseBtn();
        robot = room.selectRobot!;
        return room.levelUPBtn!;
    }

    /// <summary>
    /// The gap starts at 0.1 and loses 0.02 for every three attempts made, with a floor of 0.01.
    /// Three attempts give 0.08 and twelve give 0.02; at fifteen the subtraction would reach 0, so
    /// the floor applies.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.08f)]
    [InlineData(5, 0.08f)]
    [InlineData(6, 0.06f)]
    [InlineData(9, 0.04f)]
    [InlineData(12, 0.02f)]
    [InlineData(15, 0.01f)]
    [InlineData(40, 0.01f)]
    public void Held_attempts_come_closer_every_three_down_to_a_hundredth(int made, float gap) =>
        Assert.Equal(gap, RobotLevelUPBtn.HoldInterval(made), 4);

    [Fact]
    public void Holding_for_one_and_a_half_seconds_levels_up_at_the_times_of_the_hold()
    {
        var button = RoomButton(out var robot);
        Wealth.IncreaseWealth(VNWealth.WealthType.gold, 100_000_000, false, false);
        Wealth.IncreaseWealth(VNWealth.WealthType.lightStone, 100_000_000, false, false);
        // Times are taken from the robot's own level event, so attempts that change nothing would
        // not be recorded.
        var times = new List<double>();
        var start = Engine.Time.ScaledTime;
        robot.OnChangeLevel += () => times.Add(Engine.Time.ScaledTime - start);

        button.OnPress(true);
        // Steps of a hundredth match the finest gap and the rounding below; coarser steps would
        // shift the recorded times.
        while (Engine.Time.ScaledTime - start < 1.5)
            Host.Step(0.01f);
        button.OnPress(false);
        Host.RunFor(1f);

        // The first level comes after a full second, then three gaps of 0.1 reach 1.3 and two of
        // 0.08 reach 1.46. The next would fall at 1.54, after the release, and the extra second
        // run above shows that nothing follows it.
        Assert.Equal([1.0, 1.1, 1.2, 1.3, 1.38, 1.46], times.Select(t => Math.Round(t, 2)));
    }

    [Fact]
    public void A_hold_from_one_level_below_the_maximum_levels_once_switches_to_the_maxed_look_and_refuses_quietly()
    {
        var button = RoomButton(out var robot);
        Wealth.IncreaseWealth(VNWealth.WealthType.gold, 100_000_000, false, false);
        Wealth.IncreaseWealth(VNWealth.WealthType.lightStone, 100_000_000, false, false);
        // SetLevel bypasses the button, so Refresh is called to draw it for the new level before
        // its frame is read.
        robot.SetLevel(robot.maxLevel - 1);
        button.Refresh();
        Assert.Equal(RobotUpgradeFrames.GreenLarge, button.btnFrame!.SpriteName);
        var gold = Wealth.GetWealth(VNWealth.WealthType.gold);

        button.OnPress(true);
        // The first attempt at one second reaches the maximum, and the remaining 0.6 seconds leave
        // room for further attempts, which must not raise the short-of-wealth toast.
        Host.RunFor(1.6f);
        button.OnPress(false);

        Assert.True(robot.IsMaxLevel);
        Assert.Equal(RobotUpgradeFrames.OrangeLarge, button.btnFrame.SpriteName);
        Assert.False(button.enableObj!.ActiveSelf);
        Assert.True(button.disableObj!.ActiveSelf);
        Assert.True(Wealth.GetWealth(VNWealth.WealthType.gold) < gold);
        Assert.DoesNotContain(Term(RobotLevelUPBtn.ShortWealthTerm), OpenWindowsToasts());
    }

    [Fact]
    public void A_tap_without_the_gold_changes_nothing_and_says_so()
    {
        var button = RoomButton(out var robot);
        Wealth.SetWealth(VNWealth.WealthType.gold, 0);
        var level = robot.level;
        button.OnClick();
        Assert.Equal(level, robot.level);
        Assert.Equal(Term(RobotLevelUPBtn.ShortWealthTerm), ShownToast());
    }

    [Fact]
    public void A_tap_with_the_gold_spends_it_and_redraws_the_status_panel()
    {
        var button = RoomButton(out var robot);
        var room = (RobotScreen)MainUI.Instance!.currentScreen!;
        var level = robot.level;
        var gold = Wealth.GetWealth(VNWealth.WealthType.gold);
        // The price is read before the click, because it belongs to the level being left.
        var price = robot.GetLevelUPWealths().Single(w => w.wealthType == VNWealth.WealthType.gold).wealth;

        button.OnClick();

        Assert.Equal(level + 1, robot.level);
        Assert.Equal(gold - price, Wealth.GetWealth(VNWealth.WealthType.gold));
        Assert.Contains($"[48ed83]{level + 1}[-]", room.statusUI!.label_lv!.Text);
    }

    [Fact]
    public void A_gold_change_redraws_the_prices_and_a_light_stone_change_alone_does_not()
    {
        var button = RoomButton(out var robot);
        robot.SetLevel(35);
        Wealth.SetWealth(VNWealth.WealthType.lightStone, 0);
        button.Refresh();
        var stones = button.priceUI[0].priceLabel!;
        Assert.Contains("c71839", stones.Text);

        // The stones now cover the price, yet the label keeps its red: a light stone change does
        // not redraw it.
        Wealth.IncreaseWealth(VNWealth.WealthType.lightStone, 1_000_000, true, false);
        Assert.Contains("c71839", stones.Text);

        // A single gold is enough to trigger the redraw, which then picks up the stones gained
        // earlier and drops the red.
        Wealth.IncreaseWealth(VNWealth.WealthType.gold, 1, true, false);
        Assert.DoesNotContain("c71839", stones.Text);
    }

    private static IEnumerable<string> OpenWindowsToasts() => Support.OpenWindows.Toasts;
}
