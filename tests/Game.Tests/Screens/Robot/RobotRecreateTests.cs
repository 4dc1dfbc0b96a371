/*
 * Exercises RobotRecreatePopup: when its button works, when it asks a question before the token
 * check, and what its candidate list does under a filter tab. The tests add robots by grade, set
 * the cash held against the price robotRecord quotes, then open the popup and read its widgets and
 * the message windows. Cash is set before the popup opens, so the first state shown already
 * reflects it.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RobotRecreateTests : RobotPopupFixture
{
    private VNWealth Wallet => VNRecord.wealth!;

    private void SetCash(long amount)
    {
        // IncreaseWealth only adds, so the balance is spent down to 0 first and ends at exactly
        // the amount asked for.
        Wallet.SpendWealth(WealthType.cash, Wallet.GetWealth(WealthType.cash));
        Wallet.IncreaseWealth(WealthType.cash, amount, false, false);
    }

    private static long Price(Robot robot) => VNRecord.robotRecord!.GetRecreatePrice(robot).wealth;

    [Fact]
    public void Without_a_choice_the_price_is_cash_zero_and_a_robot_beyond_the_cash_held_keeps_the_button_off()
    {
        var robot = AddGrade(2);
        // One below the price, the largest balance that must still keep the button off.
        SetCash(Price(robot) - 1);
        var popup = Open<RobotRecreatePopup>(W.RobotRecreatePopup);

        Assert.False(popup.makeBtn!.IsEnabled);
        Assert.Equal(popup.needPrice!.PriceText(0, Price(robot) - 1), popup.needPrice.priceLabel!.Text);

        popup.SelectRobot(robot);
        Assert.Same(robot, popup.selectItem);
        Assert.False(popup.makeBtn.IsEnabled);
        // The handler is called directly although the button is disabled, so the refusal has to
        // come from the handler too.
        popup.OnClickUseBtn();
        Host.RunFor(1f);
        Assert.Null(OKText());
        Assert.Null(YesNoText());
        Assert.True(Inventory.hasRobot.ContainsKey(robot.key));
    }

    /// <summary>
    /// A level-1 robot without extends goes straight to the token check; either a second level or
    /// one extend is enough to bring the question.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(1, 1, true)]
    public void Only_a_robot_with_levels_or_extends_asks_before_the_token_check(int level, int extend, bool asks)
    {
        var robot = AddGrade(2, level);
        robot.setExtend(extend);
        SetCash(Price(robot));
        var popup = Open<RobotRecreatePopup>(W.RobotRecreatePopup, robot);
        Assert.True(popup.makeBtn!.IsEnabled);

        popup.OnClickUseBtn();
        Host.RunFor(1f);

        Assert.Equal(asks ? Term(RobotRecreatePopup.QuestionTerm) : null, YesNoText());
        if (asks)
        {
            // Answering no ends the attempt before the token check, which is why no failure
            // message is expected in the asking cases.
            UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnNoButtonPressed();
            Host.RunFor(1f);
        }
        // Without the service the token check refuses: nothing is spent and the popup stays.
        Assert.Equal(asks ? null : Term(VNRecord.NetworkFailTerm), OKText());
        Assert.Equal(Price(robot), Wallet.GetWealth(WealthType.cash));
        Assert.True(Inventory.hasRobot.ContainsKey(robot.key));
        Assert.True(UI.ContainsWindow(W.RobotRecreatePopup));
    }

    [Fact]
    public void The_candidates_are_listed_once_and_a_filter_tab_leaves_the_kept_list_whole()
    {
        var two = AddGrade(2);
        var three = AddGrade(3);
        var popup = Open<RobotRecreatePopup>(W.RobotRecreatePopup);
        var kept = popup.cachedList;
        Assert.Contains(two, kept);
        Assert.Contains(three, kept);
        var count = kept.Count;

        popup.listView!.SelectFilter(new GradeTab(3), true);
        // Added after the list was built: the unchanged count below shows that Refresh reuses the
        // kept list.
        AddGrade(4);
        popup.Refresh();

        Assert.Same(kept, popup.GetList(null));
        Assert.Equal(count, kept.Count);
        Assert.Contains(two, kept);
    }

    /// <summary>
    /// A filter whose only varying part is the grade; the popup's own list must stay whole while
    /// the tab narrows what is shown.
    /// </summary>
    private sealed class GradeTab(int grade) : IRobotFilter
    {
        public int grade { get; } = grade;

        public ItemTable.WeaponType weaponType => ItemTable.WeaponType.all;

        public int id => -1;

        public void Refresh()
        {
        }

        public void SetRobotGrid(IRobotGrid grid)
        {
        }
    }
}
