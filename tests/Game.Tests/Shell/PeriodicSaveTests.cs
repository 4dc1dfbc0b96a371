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
    public async Task Nothing_is_saved_before_the_game_starts_and_then_each_term_saves_the_progress_on_the_device()
    {
        var signedIn = VNRecord.lastExportTime;
        await game.StepForAsync(Term * 3);
        Assert.Equal(signedIn, VNRecord.lastExportTime);

        await StartGameAsync();
        var started = VNRecord.lastExportTime;
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, 777, false, false);
        var gold = VNRecord.wealth.GetWealth(VNWealth.WealthType.gold);
        var saved = await NextSaveAsync(started);

        Assert.InRange((saved - started).TotalSeconds, Term, Term + 2 * Frame);
        // What the file holds, read as a fresh start reads it.
        var copy = new PreferenceStore(Preferences.Store.Path).GetString(VNRecord.wealth.key);
        var fresh = new VNWealth { LoadStatus = 1 };
        Assert.True(fresh.ImportDeviceCopy(copy));
        Assert.Equal(gold, fresh.GetWealth(VNWealth.WealthType.gold));

        // The next term counts from this save.
        Assert.InRange((await NextSaveAsync(saved) - saved).TotalSeconds, Term, Term + 2 * Frame);
    }

    [Fact]
    public async Task A_save_after_an_action_pushes_the_next_periodic_save_back()
    {
        await StartGameAsync();
        await game.StepForAsync(Term / 2);
        VNRecord.ExportDataToServer();
        var action = VNRecord.lastExportTime;

        Assert.InRange((await NextSaveAsync(action) - action).TotalSeconds, Term, Term + 2 * Frame);
    }

    [Fact]
    public async Task A_stopped_game_saves_no_more()
    {
        await StartGameAsync();
        var started = VNRecord.lastExportTime;
        system.GameStop();

        await game.StepForAsync(Term * 3);

        Assert.Equal(started, VNRecord.lastExportTime);
    }

    /// <summary>The game start of a signed-in player, through its fades to the main UI; its offline check saves once.</summary>
    private async Task StartGameAsync()
    {
        system.GameStart();
        await game.RunUntilAsync(() => system.gameStart && VNRecord.checkedOfflineReward,
            () => $"game started {system.gameStart}, offline reward checked {VNRecord.checkedOfflineReward}");
    }

    /// <summary>Runs the game, the service's replies let in before each frame, until a save after <paramref name="after"/>; its time.</summary>
    private async Task<DateTime> NextSaveAsync(DateTime after)
    {
        var bound = (int)(Term * 3 / Frame);
        for (var frame = 0; frame < bound && VNRecord.lastExportTime == after; frame++)
            await game.StepForAsync((float)Frame);
        Assert.True(VNRecord.lastExportTime != after, $"no save within {Term * 3} s of the last");
        return VNRecord.lastExportTime;
    }
}
