/*
 * Tests a recreation from the button press to the result: the old robot and its price in cash are
 * taken, the window closes and the popup's callback receives the new robot. The callback has to be
 * set before the button is pressed, and SettleAsync lets the asynchronous work finish before the
 * asserts.
 */
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

/// <summary>The recreation as a signed-in player runs it: the token passes and the new robot reaches the opener.</summary>
public sealed class RobotRecreateSuccessTests : SignedInRobotFixture
{
    [Fact]
    public async Task A_level_one_robot_is_recreated_at_once_into_another_kind_of_its_grade_and_handed_on()
    {
        var robot = Add(2);
        var price = VNRecord.robotRecord!.GetRecreatePrice(robot).wealth;
        // The price plus 5 leaves exactly 5 afterwards, which shows that the price was charged
        // once.
        SetCash(price + 5);
        var popup = Open<RobotRecreatePopup>(W.RobotRecreatePopup, robot);
        List<Robot>? delivered = null;
        popup.SetMakeCallback(robots => delivered = robots);

        popup.OnClickUseBtn();
        await SettleAsync();

        var made = Assert.Single(delivered!);
        Assert.Equal(2, made.grade);
        Assert.Equal(1, made.level);
        Assert.NotEqual(robot.dataID, made.dataID);
        Assert.False(Inventory.hasRobot.ContainsKey(robot.key));
        Assert.True(Inventory.hasRobot.ContainsKey(made.key));
        Assert.Equal(5, Wallet.GetWealth(VNWealth.WealthType.cash));
        Assert.False(UI.ContainsWindow(W.RobotRecreatePopup));
    }
}
