/*
 * Builds the real game scene on a headless host and counts the manager components found in its
 * object tree. Static state is reset before the host is made and again after it is disposed, since
 * the managers are reached through static instances that would outlive a test. Each test has a
 * storage folder of its own, deleted at the end.
 */
using Game.Tests.Support;

namespace Game.Tests.Shell;

public sealed class GameManagersTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-managers-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public GameManagersTests()
    {
        GameHarness.ResetStatics(folder);
        host = new HeadlessHost(GameApplication.Description, 1136, 640, folder);
        SoundBank.RegisterAll();
    }

    public void Dispose()
    {
        host.Dispose();
        GameHarness.ResetStatics(null);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Compares the exact type, so a subclass is not counted, and skips destroyed components that
    /// are still attached.
    /// </summary>
    private static int Count(Type type) =>
        SceneObject.RootObjects.Sum(root => root.GetComponentsInChildren<Component>(true).Count(c => c.GetType() == type && !c.IsDestroyed));

    /// <summary>
    /// Each type becomes a test case with its own fresh scene, so a failure names the manager
    /// concerned.
    /// </summary>
    public static TheoryData<Type> Managers() =>
    [
        typeof(UIManager), typeof(SoundManager), typeof(BackendManager), typeof(LoginManager), typeof(BillingManager),
        typeof(FirebaseMessageManager), typeof(QuorrelManager), typeof(SendLog), typeof(ChatManager),
        typeof(BattleStage), typeof(GameSystem),
    ];

    [Theory]
    [MemberData(nameof(Managers))]
    public void Starting_the_game_scene_makes_each_manager_once_and_the_title_opens(Type manager)
    {
        new GameScene().Build();
        for (var i = 0; i < 5; i++)
            host.Step();

        Assert.Equal(1, Count(manager));
        Assert.NotNull(UIManager.Instance!.GetWindow(UIManager.UIWindowType.Title));
    }

    [Fact]
    public void A_second_start_after_the_managers_exist_makes_none_again()
    {
        new GameScene().Build();
        host.Step();
        // Held to show that the second Create keeps the same object; the counts below would catch
        // an extra one made beside it.
        var gateway = BackendManager.Instance;

        GameManagers.Create();
        host.Step();

        Assert.Same(gateway, BackendManager.Instance);
        Assert.Equal(1, Count(typeof(BackendManager)));
        Assert.Equal(1, Count(typeof(GameSystem)));
        Assert.Equal(1, Count(typeof(UIManager)));
    }

    [Fact]
    public void The_advert_manager_waits_for_the_first_advert_so_no_consent_dialog_covers_the_title()
    {
        new GameScene().Build();
        host.Step(5);

        Assert.Equal(0, Count(typeof(ADManager)));
        Assert.Null(ServiceKits.Adverts.AdvertKit.OpenConsent);
    }
}
