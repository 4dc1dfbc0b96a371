using Game.Tests.Support;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Shell;

/// <summary>The running game's periodic device save, on a signed-in player against the local service.</summary>
public sealed class PeriodicSaveTests : IAsyncLifetime
{
    private const float Term = 5;

    // A frame's step, the slack of a wait that ends on a frame.
    private const double Frame = 1.0 / 60;

    private GameHarness game = null!;
    private GameSystem system = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        var config = TableStorage.GetTablePath(GameConfig.TableName);
        Directory.CreateDirectory(Path.GetDirectoryName(config)!);
        File.WriteAllText(config, Encrypt(string.Join("\n",
            Row("robotMaxLevel", "laboGroupOpen", "recreateRobotPrice", "autoSaveTerm"),
            Row("30/40/50", "0/20", "100/200", Term))));
        await game.StartRecordsAsync(tokenLogin: false);
        // The game's clock runs on the host's, as it does once the title has the service's time.
        Timef.timestamp = Timef.ToTimestamp(DeviceClock.UtcNow);
        system = new SceneObject(nameof(GameSystem)).AddComponent<GameSystem>();
        game.Host.Step();
    }

    public async Task DisposeAsync()
    {
        await game.DisposeAsync();
        // The start loaded every table, some of which load once per run.
        UnloadFullLoad();
    }

    [Fact]
    public void Nothing_is_saved_before_the_game_starts_and_then_each_term_saves_the_progress_on_the_device()
    {
        var signedIn = VNRecord.lastExportTime;
        game.Host.RunFor(Term * 3);
        Assert.Equal(signedIn, VNRecord.lastExportTime);

        StartGame();
        var started = VNRecord.lastExportTime;
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 777, false, false);
        var gold = VNRecord.wealth.GetWealth(VNWealth.WealthType.gold);
        var saved = NextSave(started);

        Assert.InRange((saved - started).TotalSeconds, Term, Term + 2 * Frame);
        // What the file holds, read as a fresh start reads it.
        var copy = new PreferenceStore(Preferences.Store.Path).GetString(VNRecord.wealth.key);
        var fresh = new VNWealth { LoadStatus = 1 };
        Assert.True(fresh.ImportDeviceCopy(copy));
        Assert.Equal(gold, fresh.GetWealth(VNWealth.WealthType.gold));

        // The next term counts from this save.
        Assert.InRange((NextSave(saved) - saved).TotalSeconds, Term, Term + 2 * Frame);
    }

    [Fact]
    public void A_save_after_an_action_pushes_the_next_periodic_save_back()
    {
        StartGame();
        game.Host.RunFor(Term / 2);
        VNRecord.ExportDataToServer();
        var action = VNRecord.lastExportTime;

        Assert.InRange((NextSave(action) - action).TotalSeconds, Term, Term + 2 * Frame);
    }

    [Fact]
    public void A_stopped_game_saves_no_more()
    {
        StartGame();
        var started = VNRecord.lastExportTime;
        system.GameStop();

        game.Host.RunFor(Term * 3);

        Assert.Equal(started, VNRecord.lastExportTime);
    }

    /// <summary>The game start of a signed-in player, through its fades to the main UI; its offline check saves once.</summary>
    private void StartGame()
    {
        system.GameStart();
        for (var frame = 0; frame < 600 && !(system.gameStart && VNRecord.checkedOfflineReward); frame++)
            game.Host.Step();
        Assert.True(system.gameStart && VNRecord.checkedOfflineReward, "the game did not start");
    }

    /// <summary>Runs the game until a save after <paramref name="after"/>; its time.</summary>
    private DateTime NextSave(DateTime after)
    {
        var bound = (int)(Term * 3 / Frame);
        for (var frame = 0; frame < bound && VNRecord.lastExportTime == after; frame++)
            game.Host.Step();
        Assert.True(VNRecord.lastExportTime != after, $"no save within {Term * 3} s of the last");
        return VNRecord.lastExportTime;
    }
}
