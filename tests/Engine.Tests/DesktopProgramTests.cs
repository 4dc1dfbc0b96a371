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
        using var program = LoggingProgram.Start(DesktopProgram.StartInfo(display.Display, "--verbose", "--frames", "100000", "--data", Data));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        Assert.True(await program.WaitForLineAsync("asked for a nickname", timeout.Token) is not null, program.Log);

        await DesktopProgram.SignalAsync(program.Process, signal);
        var stopwatch = Stopwatch.StartNew();
        await program.Process.WaitForExitAsync(timeout.Token);

        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), $"the program took {stopwatch.Elapsed} to quit:\n{program.Log}");
        Assert.True(program.Process.ExitCode == 0, $"exit code {program.Process.ExitCode}:\n{program.Log}");
        Assert.Contains("Application quitting", program.Log);
        Assert.Contains("[Desktop] Service stopped", program.Log);
        var saved = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(Data, "preferences.json")))!.AsObject();
        Assert.True(saved.ContainsKey("UserInfo"), "the device save holds no player");
        AssertDatabaseClosedCleanly();
    }

    [WindowFact]
    public async Task A_second_signal_while_quitting_ends_the_program_at_once()
    {
        using var display = await DisplayServer.StartAsync();
        using var program = LoggingProgram.Start(DesktopProgram.StartInfo(display.Display, "--verbose", "--frames", "100000", "--data", Data));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        Assert.True(await program.WaitForLineAsync("asked for a nickname", timeout.Token) is not null, program.Log);

        await DesktopProgram.SignalAsync(program.Process, "TERM");
        await DesktopProgram.SignalAsync(program.Process, "INT");
        await program.Process.WaitForExitAsync(timeout.Token);

        // Ended by the interrupt itself (128 + 2), not by the quit that had begun.
        Assert.True(program.Process.ExitCode == 130, $"exit code {program.Process.ExitCode}:\n{program.Log}");
        Assert.Contains("SIGINT while quitting", program.Log);
    }

    [Fact]
    public async Task A_display_that_does_not_answer_is_named_in_one_line_and_the_program_exits_with_an_error()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A display number no server holds: neither its socket nor its lock file exists.
        var number = Enumerable.Range(700, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        using var program = LoggingProgram.Start(DesktopProgram.StartInfo($":{number}", "--frames", "3", "--data", Data));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await program.Process.WaitForExitAsync(timeout.Token);

        Assert.True(program.Process.ExitCode == 1, $"exit code {program.Process.ExitCode}:\n{program.Log}");
        var line = Assert.Single(program.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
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
        using var program = LoggingProgram.Start(DesktopProgram.StartInfo(display.Display, "--frames", "400", "--data", Data));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        await program.Process.WaitForExitAsync(timeout.Token);
        var console = program.Log;

        Assert.True(program.Process.ExitCode == 0, $"exit code {program.Process.ExitCode}:\n{console}");
        var named = Assert.Single(console.Split('\n'), l => l.StartsWith("Log: ", StringComparison.Ordinal));
        var file = named["Log: ".Length..].Trim();
        Assert.Equal(Path.Combine(Data, "logs"), Path.GetDirectoryName(file));
        foreach (var noise in new[] { "INFO ", "WARN ", "SaveTime", "[Service]", "ALSA lib", "WARNING: AUDIO" })
            Assert.DoesNotContain(noise, console);

        var log = await File.ReadAllTextAsync(file);
        Assert.Contains("INFO  [Service] Listening on", log);
        Assert.Contains("\"SaveTime\"", log);
        Assert.Contains("WARN  [Title] The new player is asked for a nickname", log);
        Assert.Contains("INFO  [Host] Application quitting", log);
        // The newest five are kept: this run's and the four latest before it.
        Assert.Equal([.. earlier[2..], file], Directory.GetFiles(Path.Combine(Data, "logs")).Order(StringComparer.Ordinal));
    }

    [WindowFact]
    public async Task The_kits_dialogs_take_Escape_as_their_cancel_and_Enter_as_their_default_button()
    {
        using var display = await DisplayServer.StartAsync();
        using var program = LoggingProgram.Start(DesktopProgram.StartInfo(display.Display, "--verbose", "--scene", "kits", "--frames", "100000", "--data", Data));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        Assert.True(await program.WaitForLineAsync(@"\[ADManager\] Advert kit", timeout.Token) is not null, program.Log);
        var window = (await DesktopProgram.XdoAsync(display.Display, "search", "--sync", "--name", "Vortane")).Split('\n')[0].Trim();
        await DesktopProgram.XdoAsync(display.Display, "windowfocus", "--sync", window);
        Task Key(string key) => DesktopProgram.XdoAsync(display.Display, "key", key);
        async Task ClickBuy()
        {
            // A press held over a few frames, as a finger would.
            await DesktopProgram.XdoAsync(display.Display, "mousemove", "--window", window, "168", "260", "mousedown", "1");
            await Task.Delay(150);
            await DesktopProgram.XdoAsync(display.Display, "mouseup", "1");
        }

        // A first start asks for advert consent: dismissing it gives none.
        await RepeatUntilAsync(program, () => Key("Escape"), @"\[AdvertKit\] Initialised, consent limited", 1);
        Assert.True(await program.WaitForLineAsync(@"\[Kits\] Store: \d+ products", timeout.Token) is not null, program.Log);

        await RepeatUntilAsync(program, ClickBuy, @"\[BillingManager\] BuyItem", 1);
        await RepeatUntilAsync(program, () => Key("Escape"), @"\[Kits\] Store: not delivered", 1);
        Assert.Contains("Error: UserCancelled", program.Log);

        // The cancelled purchase no longer waits: a second one starts, and Enter buys it.
        await RepeatUntilAsync(program, ClickBuy, @"\[BillingManager\] BuyItem", 2);
        await RepeatUntilAsync(program, () => Key("Return"), "receipt accepted by the service", 1);
        Assert.DoesNotContain("a purchase is waiting", program.Log);

        await DesktopProgram.SignalAsync(program.Process, "TERM");
        await program.Process.WaitForExitAsync(timeout.Token);
        Assert.True(program.Process.ExitCode == 0, $"exit code {program.Process.ExitCode}:\n{program.Log}");
    }

    [Fact]
    public async Task The_help_names_the_log_folder_and_the_verbose_switch()
    {
        using var program = LoggingProgram.Start(DesktopProgram.StartInfo("", "--help"));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await program.Process.WaitForExitAsync(timeout.Token);

        Assert.Equal(0, program.Process.ExitCode);
        Assert.Contains("--verbose", program.Log);
        Assert.Contains("logs/", program.Log);
        Assert.Contains("Ctrl+C", program.Log);
    }

    /// <summary>Gives the input until the log holds <paramref name="count"/> lines matching the pattern, a few seconds each time.</summary>
    private static async Task RepeatUntilAsync(LoggingProgram program, Func<Task> input, string pattern, int count)
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            await input();
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(4))
            {
                if (System.Text.RegularExpressions.Regex.Matches(program.Log, pattern).Count >= count)
                    return;
                Assert.False(program.Process.HasExited, $"the program ended before '{pattern}':\n{program.Log}");
                await Task.Delay(100);
            }
        }
        Assert.Fail($"no '{pattern}' after five tries:\n{program.Log}");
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
