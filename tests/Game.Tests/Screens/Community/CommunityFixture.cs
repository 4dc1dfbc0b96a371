/*
 * Starts a harness, loads the record table, signs in as a guest and registers the windows, in that
 * order, before a test body runs. The translations are then reset and filled with a few short
 * terms, so that expected texts don't depend on the game's own language data. Derived tests open
 * windows with Open and read list contents with Rows.
 */
using Engine.Localization;
using Game.Tests.Support;

namespace Game.Tests.Screens.Community;

/// <summary>A signed-in game on the real local service with the window catalogue and the time unit terms.</summary>
public abstract class CommunityFixture : IAsyncLifetime
{
    protected GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        Assert.True(VNRecord.LoadTable().Success);
        VNRecord.Init();
        Assert.Equal((true, "", ""), await game.GatewayGuestLoginAsync());
        WindowCatalogue.Register();
        _ = UIManager.Instance;
        LocalizationManager.Reset();
        LocalizationManager.Source.AddLanguage("English", "en");
        LocalizationManager.Source.ImportCsv("Key,English (en)\nDay,{0}d\nHour,{0}h\nMinute,{0}m\nSecond,{0}s\nNoticeDate,Posted {0}\n");
    }

    public async Task DisposeAsync()
    {
        await game.DisposeAsync();
    }

    protected T Open<T>(UIManager.UIWindowType type) where T : UIPopup
    {
        var popup = UIManager.Instance!.SpawnUIScreen(type, true, [])!.GetComponent<T>()!;
        // Lets a second of game time pass, so that the popup has been through its opening frames
        // before a test reads it.
        game.Host.RunFor(1f);
        return popup;
    }

    /// <summary>
    /// Inactive rows and rows without data are left out, and sorting by index gives list order
    /// whatever the order of the child objects.
    /// </summary>
    protected static List<T> Rows<T>(Component list) where T : ListObjectBase =>
        [.. list.SceneObject.GetComponentsInChildren<T>(false).Where(r => r.data is not null).OrderBy(r => r.index)];
}
