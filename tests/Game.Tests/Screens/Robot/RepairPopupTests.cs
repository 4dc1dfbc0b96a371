/*
 * Tests the popup that revives a dead robot for cash or repair kits. Each test sets the balances
 * first, then opens the popup on a robot that is either dead or unharmed, and calls the button
 * handlers directly. Success must change the robot, the wallet and the window together; a refusal
 * leaves robot and balance as they were and answers with a toast or a dialog.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

public sealed class RepairPopupTests : RobotPopupFixture
{
    private VNWealth Wallet => VNRecord.wealth!;

    /// <summary>
    /// Empties the balance before adding, so the amount held is exact and the checks can sit right
    /// on the price.
    /// </summary>
    private void Hold(VNWealth.WealthType type, long amount)
    {
        Wallet.SpendWealth(type, Wallet.GetWealth(type));
        Wallet.IncreaseWealth(type, amount, false, false);
    }

    /// <summary>
    /// The robot is killed before the popup opens, so the popup meets it in its final state. The
    /// damage is large enough to outweigh any hit points.
    /// </summary>
    private (RepairPopup Popup, Robot Robot) OpenFor(bool dead)
    {
        var robot = AddGrade(1);
        if (dead)
            robot.Damage(float.MaxValue);
        return (Open<RepairPopup>(W.RepairPopup, robot), robot);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Exactly_the_price_in_hand_revives_the_robot_and_empties_the_balance(bool withCash)
    {
        var type = withCash ? VNWealth.WealthType.cash : VNWealth.WealthType.repairKit;
        Hold(type, withCash ? GameConfig.repairPrice_Cash : GameConfig.repairPrice_RepairKit);
        var (popup, robot) = OpenFor(dead: true);
        // In the cash case no kits are granted, so the kit button must be off while the cash
        // handler still works.
        Assert.Equal(!withCash, popup.repairKitBtn!.IsEnabled);

        if (withCash)
            popup.OnClickCashBtn();
        else
            popup.OnClickRepairKitBtn();
        Host.RunFor(1f);

        Assert.Equal(Unit.UnitState.Idle, robot.unitState);
        // The robot comes back with full hit points, not with a remainder.
        Assert.Equal(robot.GetTotalStatus(StatusItem.hp), robot.currentHP);
        Assert.Equal(0, Wallet.GetWealth(type));
        Assert.False(UI.ContainsWindow(W.RepairPopup));
    }

    [Fact]
    public void A_robot_that_is_not_dead_is_refused_by_both_buttons_and_nothing_is_spent()
    {
        Hold(VNWealth.WealthType.cash, 100);
        Hold(VNWealth.WealthType.repairKit, 5);
        var (popup, _) = OpenFor(dead: false);
        // Both balances cover something to spend, so the refusal comes from the robot's state. The
        // toast is checked after each press, and the popup stays open.
        foreach (var press in new Action[] { popup.OnClickCashBtn, popup.OnClickRepairKitBtn })
        {
            press();
            Assert.Equal(Term(RepairPopup.NotDeadTerm), ShownToast());
        }
        Assert.Equal(100, Wallet.GetWealth(VNWealth.WealthType.cash));
        Assert.Equal(5, Wallet.GetWealth(VNWealth.WealthType.repairKit));
        Assert.True(UI.ContainsWindow(W.RepairPopup));
    }

    [Fact]
    public void Short_of_cash_the_go_to_shop_dialog_opens_once_and_short_of_kits_the_kit_button_is_off()
    {
        // One below the price, the closest balance that must still be refused.
        Hold(VNWealth.WealthType.cash, GameConfig.repairPrice_Cash - 1);
        Hold(VNWealth.WealthType.repairKit, 0);
        var (popup, robot) = OpenFor(dead: true);
        Assert.False(popup.repairKitBtn!.IsEnabled);

        popup.OnClickCashBtn();
        // The second press comes while the dialog is open and must not stack another.
        popup.OnClickCashBtn();
        Assert.Equal(1, UI.GetContainsCount(W.OKPopup));
        Assert.Equal(Term("ShortGoldGotoShop"), OKText());

        // Called past the disabled button, the handler still refuses by itself and says that kits
        // are short.
        popup.OnClickRepairKitBtn();
        Assert.Equal(Term(RepairPopup.ShortKitTerm), ShownToast());
        Assert.Equal(Unit.UnitState.Die, robot.unitState);
        Assert.Equal(GameConfig.repairPrice_Cash - 1, Wallet.GetWealth(VNWealth.WealthType.cash));
    }
}
