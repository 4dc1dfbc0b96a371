/*
 * Runs one mythic creation to its end, with asynchronous stepping so that the token check can
 * complete. MakeScreen builds the screen, the test fills its slots and the wallet, and the Yes
 * press starts the chain from check to payment to animation. The state is checked twice: once
 * while makeAction is still set, when the exchange is done but input is off, and once after it
 * clears.
 */
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot.Myth;

using Robot = Vortane.QX.Robot;

/// <summary>A mythic creation as a signed-in player runs it: the token passes, the materials are spent and the machines reveal the result.</summary>
public sealed class MythCreateSuccessTests : SignedInRobotFixture
{
    /// <summary>
    /// The screen is instantiated from its template rather than through MainUI, so ShowUI has to be
    /// called here to select a blueprint and draw the slots.
    /// </summary>
    private MythCreateScreen MakeScreen()
    {
        var root = Engine.Resources.Instantiate(MainScreen.TemplatePath(ScreenType.MythCreateScreen), UI.Transform)!;
        var screen = root.GetComponent<MythCreateScreen>()!;
        screen.ShowUI([]);
        game.Host.RunFor(1f);
        return screen;
    }

    [Fact]
    public async Task Yes_on_the_warning_spends_the_materials_and_the_price_and_reveals_the_mythic_robot()
    {
        var screen = MakeScreen();
        UI.CloseAllPopup();
        screen.SelectIndex(2);
        var blueprint = screen.selectBluePrint!;
        var price = blueprint.GetSpendInfo();
        // Three above the price leaves a remainder to check: exactly 3 must be left after the
        // payment.
        Wallet.IncreaseWealth(price.wealthType, price.wealth + 3, false, false);
        // Each robot is fully extended and added to the inventory before it goes into its slot,
        // which meets the conditions of the make button checked below.
        var materials = Enumerable.Range(0, 3).Select(i =>
        {
            var robot = new Robot(blueprint.GetMaterial(i)!, 1, BattleCamp.Player);
            robot.setExtend(Unit.MAX_EXTEND_COUNT);
            Inventory.AddRobot(robot, null);
            screen.SelectMaterial(i, robot);
            return robot;
        }).ToArray();
        var held = Inventory.hasRobotCount;
        Assert.True(screen.makeBtn!.IsEnabled);

        screen.OnClickMakeBtn();
        await game.StepForAsync(1f);
        UI.GetWindow<YesNoPopup>(W.YesNoPopup)!.OnOkButtonPressed();
        await SettleAsync();

        Assert.NotNull(screen.makeAction);
        Assert.True(UICamera.All.All(c => !c.UseTouch && !c.UseMouse));
        // Three materials leave and one mythic robot arrives: -3 + 1 = -2. This is already true
        // while the animation runs, so the exchange does not wait for the reveal.
        Assert.Equal(held - 2, Inventory.hasRobotCount);
        Assert.All(materials, m => Assert.False(Inventory.hasRobot.ContainsKey(m.key)));
        Assert.Equal(3, Wallet.GetWealth(price.wealthType));
        // Single also asserts that exactly one robot of the result kind is held, so a make granted
        // twice would fail here.
        var made = Inventory.hasRobot.Values.Single(r => r.dataID == blueprint.result);
        Assert.Equal(1, made.level);

        await game.RunUntilAsync(() => screen.makeAction is null);
        Assert.True(UICamera.All.All(c => c.UseTouch && c.UseMouse));
        Assert.Equal([made], UI.GetWindow<RobotStatusPopup>(W.MakeResultPopup)!.units);
        Assert.All(screen.selectMaterialList, Assert.Null);
        // The slots are empty and the price is spent, so the button must be disabled again.
        Assert.False(screen.makeBtn.IsEnabled);
    }
}
