using Game.Tests.Support;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

/// <summary>A guest signed in on the real local service, so the robot popups' token checks pass, with the robot popups' windows.</summary>
public abstract class SignedInRobotFixture : IAsyncLifetime
{
    protected GameHarness game = null!;

    protected UIManager UI => UIManager.Instance!;

    protected RobotInventory Inventory => VNRecord.robotRecord!.robotInv;

    protected VNWealth Wallet => VNRecord.wealth!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        Game.Tests.Tables.TableFixture.WriteContentTables();
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
        Assert.True((await game.GatewayGuestLoginAsync()).Ok);
        WindowCatalogue.Register();
        _ = UIManager.Instance;
        VTime.timeScale = VTime.DefaultTimeScale;
    }

    public virtual async Task DisposeAsync() => await game.DisposeAsync();

    protected T Open<T>(UIManager.UIWindowType type, params object[] datas) where T : UIPopup
    {
        var popup = UI.SpawnUIScreen(type, true, datas)!.GetComponent<T>()!;
        game.Host.RunFor(1f);
        return popup;
    }

    protected Robot Add(int grade, int level = 1)
    {
        var robot = new Robot(BODataTable.FindUnits(ClassType.Robot, grade, 0, ItemTable.WeaponType.all)[0], level, BattleCamp.Player);
        Inventory.AddRobot(robot, null);
        return robot;
    }

    protected void SetCash(long amount)
    {
        Wallet.SpendWealth(VNWealth.WealthType.cash, Wallet.GetWealth(VNWealth.WealthType.cash));
        Wallet.IncreaseWealth(VNWealth.WealthType.cash, amount, false, false);
    }

    /// <summary>Runs frames until the token answer has come back and what followed it ran, the service's further answers included.</summary>
    protected async Task SettleAsync()
    {
        await game.SettleAsync();
        await game.StepForAsync(0.2f);
        await game.SettleAsync();
    }

    /// <summary>The text of the message window, none while no message is shown.</summary>
    protected static string? MessageText() => Engine.SceneObject.FindFirstObjectOfType<TextMessagePopup>()?.nameLabel?.Text;
}
