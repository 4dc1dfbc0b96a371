using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Engine.Tests;

/// <summary>The desktop program as a terminal and the system meet it: stop signals, a display that is not there, its console and log file.</summary>
public sealed class DesktopProgramTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-program-" + Guid.NewGuid().ToString("N"));

    private string Data => Path.Combine(folder, "data");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_stop_signal_quits_after_saving_and_stops_the_service_cleanly(string signal)
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--data", Data);
        await game.WaitForAsync("asked for a nickname");

        await game.SignalAsync(signal);
        var stopwatch = Stopwatch.StartNew();
        var (exitCode, log) = await game.EndAsync();

        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), $"the program took {stopwatch.Elapsed} to quit:\n{log}");
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.Contains("Application quitting", log);
        Assert.Contains("[Desktop] Service stopped", log);
        var saved = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(Data, "preferences.json")))!.AsObject();
        Assert.True(saved.ContainsKey("UserInfo"), "the device save holds no player");
        AssertDatabaseClosedCleanly();
    }

    [WindowFact]
    public async Task A_second_signal_while_quitting_ends_the_program_at_once()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--data", Data);
        await game.WaitForAsync("asked for a nickname");

        await game.SignalAsync("TERM");
        await game.SignalAsync("INT");
        var (exitCode, log) = await game.EndAsync();

        // Ended by the interrupt itself (128 + 2), not by the quit that had begun.
        Assert.True(exitCode == 130, $"exit code {exitCode}:\n{log}");
        Assert.Contains("SIGINT while quitting", log);
    }

    [Fact]
    public async Task A_display_that_does_not_answer_is_named_in_one_line_and_the_program_exits_with_an_error()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A display number no server holds: neither its socket nor its lock file exists.
        var number = Enumerable.Range(700, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        await using var game = RunningGame.StartQuiet($":{number}", "--frames", "3", "--data", Data);
        var (exitCode, log) = await game.EndAsync();

        Assert.True(exitCode == 1, $"exit code {exitCode}:\n{log}");
        var line = Assert.Single(log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains($"Cannot open the display ':{number}'", line);
        Assert.Contains("set DISPLAY", line);
        // Refused before the service starts: it leaves no database behind.
        Assert.False(File.Exists(Path.Combine(Data, "service.db")));
    }

    [WindowFact]
    public async Task A_normal_start_shows_only_errors_on_the_console_and_writes_the_whole_log_to_the_data_folder()
    {
        using var display = await DisplayServer.StartAsync();
        Directory.CreateDirectory(Path.Combine(Data, "logs"));
        var earlier = Enumerable.Range(1, 6).Select(run => Path.Combine(Data, "logs", $"vortane-2026010{run}-120000-1.log")).ToList();
        foreach (var path in earlier)
            await File.WriteAllTextAsync(path, "an earlier run");
        await using var game = RunningGame.StartQuiet(display.Display, "--frames", "400", "--data", Data);
        var (exitCode, console) = await game.EndAsync();

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{console}");
        var named = Assert.Single(console.Split('\n'), l => l.StartsWith("Log: ", StringComparison.Ordinal));
        var file = named["Log: ".Length..].Trim();
        Assert.Equal(Path.Combine(Data, "logs"), Path.GetDirectoryName(file));
        foreach (var noise in new[] { "INFO ", "WARN ", "SaveTime", "[Service]", "ALSA lib", "WARNING: AUDIO" })
            Assert.DoesNotContain(noise, console);

        var log = await File.ReadAllTextAsync(file);
        Assert.Contains("INFO  [Service] Listening on", log);
        // The records' whole exports are developers' lines, written only with --verbose.
        Assert.DoesNotContain("\"SaveTime\"", log);
        // Routine flow is written at info level, and the file takes it without --verbose.
        Assert.Contains("INFO  [Title] The new player is asked for a nickname", log);
        Assert.DoesNotContain("WARN  [UIManager] Window", log);
        Assert.Contains("INFO  [Host] Application quitting", log);
        // The folder made open to others by an older run is the user's only now, as the data folder is.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(Data, "logs")));
        // The newest five are kept: this run's and the four latest before it.
        Assert.Equal([.. earlier[2..], file], Directory.GetFiles(Path.Combine(Data, "logs")).Order(StringComparer.Ordinal));
    }

    [WindowFact]
    public async Task The_kits_dialogs_take_Escape_as_their_cancel_and_Enter_as_their_default_button()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "kits", "--data", Data);
        await game.WaitForAsync(@"\[ADManager\] Advert kit");
        Task ClickBuy() => game.ClickAsync((168, 260));

        // A first start asks for advert consent: dismissing it gives none.
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[AdvertKit\] Initialised, consent limited");
        await game.WaitForAsync(@"\[Kits\] Store: \d+ products");

        await game.RepeatUntilAsync(ClickBuy, @"\[BillingManager\] BuyItem");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[Kits\] Store: not delivered");
        Assert.Contains("Error: UserCancelled", game.Log);

        // The cancelled purchase no longer waits: a second one starts, and Enter buys it.
        await game.RepeatUntilAsync(ClickBuy, @"\[BillingManager\] BuyItem");
        await game.RepeatUntilAsync(() => game.PressAsync("Return"), "receipt accepted by the service");
        Assert.DoesNotContain("a purchase is waiting", game.Log);

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    [Fact]
    public async Task The_help_names_the_log_folder_and_the_verbose_switch()
    {
        await using var game = RunningGame.StartQuiet("", "--help");
        var (exitCode, log) = await game.EndAsync();

        Assert.Equal(0, exitCode);
        Assert.Contains("--verbose", log);
        Assert.Contains("logs/", log);
        Assert.Contains("Ctrl+C", log);
    }

    private void AssertDatabaseClosedCleanly()
    {
        var database = Path.Combine(Data, "service.db");
        // A service stopped cleanly has folded its write-ahead log back into the database.
        Assert.False(File.Exists(database + "-wal") && new FileInfo(database + "-wal").Length > 0, "the database was left with an open write-ahead log");
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", check.ExecuteScalar());
        check.CommandText = "SELECT COUNT(*) FROM accounts";
        Assert.True((long)check.ExecuteScalar()! >= 1, "the guest's account is not in the database");
    }
}
