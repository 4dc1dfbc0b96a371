/*
 * Checks that a level reset whose token is refused changes neither the robot's level nor the
 * balances, and leaves RobotResetPopup open with the failure message.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

public sealed class RobotResetTests : RobotPopupFixture
{
    [Fact]
    public void A_refused_token_resets_nothing_and_leaves_the_popup_open()
    {
        var robot = AddGrade(1, 3);
        var wallet = VNRecord.wealth!;
        // Adds the price to the cash held, so a shortage cannot be what stops the reset.
        wallet.IncreaseWealth(VNWealth.WealthType.cash, GameConfig.resetRobotPrice, false, false);
        // Taken after the top-up, since these are the balances that must survive the refusal.
        var (cash, gold) = (wallet.GetWealth(VNWealth.WealthType.cash), wallet.GetWealth(VNWealth.WealthType.gold));
        var popup = Open<RobotResetPopup>(W.RobotResetPopup, robot);

        popup.OnClickReset();
        Host.RunFor(1f);

        Assert.Equal(Term(VNRecord.NetworkFailTerm), OKText());
        Assert.Equal(3, robot.level);
        Assert.Equal((cash, gold), (wallet.GetWealth(VNWealth.WealthType.cash), wallet.GetWealth(VNWealth.WealthType.gold)));
        Assert.True(UI.ContainsWindow(W.RobotResetPopup));
    }
}
