using System.Globalization;
using System.Diagnostics;

namespace Engine.Tests;

public sealed partial class WindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    // At least 1/shareDivisor of the pixels must differ from the background: the title's banner
    // covers a fifth of the window, the widget gallery most of it, the models a smaller share; the kit
    // scene its buttons and panel under the advert consent of a first start.
    [WindowTheory]
    [InlineData("game", 10)]
    [InlineData("gallery", 4)]
    [InlineData("gallery-windows", 4)]
    [InlineData("gallery-lists", 4)]
    [InlineData("models", 20)]
    [InlineData("kits", 4)]
    public async Task The_desktop_program_draws_a_scene_into_its_window_and_quits_cleanly(string scene, int shareDivisor)
    {
        using var display = await DisplayServer.StartAsync();
        var screenshot = Path.Combine(folder, scene + ".png");
        var (exitCode, output) = await RunProgramAsync(display.Display, "--scene", scene, "--frames", "60", "--screenshot", screenshot, "--data", Path.Combine(folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("Application quitting", output);
        var (width, height, rgba) = PngPixels.Read(screenshot);
        Assert.Equal((1136, 640), (width, height));
        var background = rgba.AsSpan(0, 4).ToArray();
        var colours = new HashSet<int>();
        var differing = 0;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            colours.Add(BitConverter.ToInt32(rgba, i));
            if (!rgba.AsSpan(i, 4).SequenceEqual(background))
                differing++;
        }
        // Text adds many shades of anti-aliasing.
        Assert.True(differing > width * height / shareDivisor, $"only {differing} pixels differ from the background");
        Assert.True(colours.Count > 20, $"only {colours.Count} colours");
    }

    [WindowFact]
    public async Task The_battle_sandbox_draws_both_teams_fighting()
    {
        using var display = await DisplayServer.StartAsync();
        var screenshot = Path.Combine(folder, "battle-sandbox.png");
        var (exitCode, output) = await RunProgramAsync(display.Display, "--scene", "battle-sandbox", "--frames", "300", "--screenshot", screenshot, "--data", Path.Combine(folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var (width, height, rgba) = PngPixels.Read(screenshot);
        // The field is drawn in a few flat colours; units add many (outlines, shading, tints).
        int Colours(int fromX, int toX)
        {
            var colours = new HashSet<int>();
            for (var y = height * 2 / 5; y < height * 17 / 20; y++)
            {
                for (var x = fromX; x < toX; x++)
                    colours.Add(BitConverter.ToInt32(rgba, ((y * width) + x) * 4));
            }
            return colours.Count;
        }
        // Robots on the left half, enemies on the right; slow frames bring them nearer the middle.
        Assert.True(Colours(0, width / 2) > 25, $"left: {Colours(0, width / 2)} colours");
        Assert.True(Colours(width / 2, width) > 25, $"right: {Colours(width / 2, width)} colours");
    }

    [WindowFact]
    public async Task The_idle_battle_clears_waves_on_the_painted_field()
    {
        using var display = await DisplayServer.StartAsync();
        var screenshot = Path.Combine(folder, "battle.png");
        var (exitCode, output) = await RunProgramAsync(display.Display, TimeSpan.FromMinutes(5), "--scene", "battle", "--frames", "2400", "--screenshot", screenshot, "--data", Path.Combine(folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("[Battle] Stage 60001 started", output);
        Assert.Matches(@"\[Battle\] Stage \d+ \w+ wave cleared; waves cleared: [1-9]", output);
        var (width, height, rgba) = PngPixels.Read(screenshot);
        // The sky is a gradient of bands, the hills and the land other colours: the field covers the whole view.
        var colours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
            colours.Add(BitConverter.ToInt32(rgba, i));
        Assert.True(colours.Count > 30, $"only {colours.Count} colours");
        var top = BitConverter.ToInt32(rgba, 0);
        var ground = BitConverter.ToInt32(rgba, ((height - 10) * width + 10) * 4);
        Assert.NotEqual(top, ground);
    }

    [WindowFact]
    public async Task A_touch_on_an_enemy_spends_battery_energy_on_a_rocket_that_hurts_it()
    {
        using var display = await DisplayServer.StartAsync();
        using var program = LoggingProgram.Start(ProgramStart(display.Display, "--scene", "battle", "--frames", "900", "--data", Path.Combine(folder, "data")));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        var match = await program.WaitForLineAsync(@"\[Spell\] Enemy touch area at (\d+) (\d+)", timeout.Token);
        Assert.True(match is not null, $"no enemy to touch:\n{program.Log}");
        var (x, y) = (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));

        // A press held over a few frames, as a finger would.
        var window = (await XdoAsync(display.Display, "search", "--name", "Vortane")).Split('\n')[0].Trim();
        await XdoAsync(display.Display, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        await XdoAsync(display.Display, "mousedown", "1");
        await Task.Delay(300);
        await XdoAsync(display.Display, "mouseup", "1");
        await program.Process.WaitForExitAsync(timeout.Token);

        var log = program.Log;
        Assert.True(program.Process.ExitCode == 0, $"exit code {program.Process.ExitCode}:\n{log}");
        var spent = System.Text.RegularExpressions.Regex.Match(log, @"\[Spell\] Energy spent: ([\d.]+) -> ([\d.]+)");
        Assert.True(spent.Success, log);
        Assert.True(double.Parse(spent.Groups[2].Value, CultureInfo.InvariantCulture) < double.Parse(spent.Groups[1].Value, CultureInfo.InvariantCulture));
        var landed = System.Text.RegularExpressions.Regex.Match(log, @"\[Spell\] Rocket landed: target hit points (\d+) -> (\d+)");
        Assert.True(landed.Success, log);
        Assert.True(int.Parse(landed.Groups[2].Value, CultureInfo.InvariantCulture) < int.Parse(landed.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    [WindowFact]
    public async Task A_quick_tap_of_Escape_opens_the_exit_dialog_and_its_yes_quits_the_game()
    {
        using var display = await DisplayServer.StartAsync();
        // Far more frames than the test waits for: only the dialog's yes ends the program in time.
        using var program = LoggingProgram.Start(ProgramStart(display.Display, "--scene", "battle", "--frames", "60000", "--data", Path.Combine(folder, "data")));
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        Assert.True(await program.WaitForLineAsync(@"\[Battle\] Stage \d+ started", timeout.Token) is not null, program.Log);
        await Task.Delay(2000);

        // Without a window manager keys go to the focused window; xdotool's key sends press and release at once.
        var window = (await XdoAsync(display.Display, "search", "--name", "Vortane")).Split('\n')[0].Trim();
        await XdoAsync(display.Display, "mousemove", "--window", window, "568", "200");
        await XdoAsync(display.Display, "windowfocus", "--sync", window);
        await XdoAsync(display.Display, "key", "Escape");
        await Task.Delay(1500);
        // The exit dialog's yes button.
        await XdoAsync(display.Display, "mousemove", "--window", window, "448", "415");
        await XdoAsync(display.Display, "mousedown", "1");
        await Task.Delay(300);
        await XdoAsync(display.Display, "mouseup", "1");
        var quit = program.Process.WaitForExitAsync(timeout.Token);
        await Task.WhenAny(quit, Task.Delay(TimeSpan.FromSeconds(60), timeout.Token));

        Assert.True(program.Process.HasExited, $"the program still runs:\n{program.Log}");
        Assert.True(program.Process.ExitCode == 0, $"exit code {program.Process.ExitCode}:\n{program.Log}");
        Assert.Contains("Application quitting", program.Log);
    }

    private static Task<string> XdoAsync(string display, params string[] arguments) => DesktopProgram.XdoAsync(display, arguments);

    [WindowFact]
    public async Task An_unknown_option_is_refused_with_the_usage()
    {
        using var display = await DisplayServer.StartAsync();
        var (exitCode, output) = await RunProgramAsync(display.Display, "--frams", "3");
        Assert.Equal(2, exitCode);
        Assert.Contains("Unknown option '--frams'", output);
        Assert.Contains("--screenshot FILE", output);
        Assert.Contains("--dev", output);
    }

    [Fact]
    public async Task Without_a_display_the_program_names_the_cause_and_exits_with_an_error()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var (exitCode, output) = await RunProgramAsync("", "--frames", "3", "--data", Path.Combine(folder, "data"));
        Assert.Equal(1, exitCode);
        Assert.Contains("No display to open a window on", output);
    }

    private static Task<(int ExitCode, string Output)> RunProgramAsync(string display, params string[] arguments) =>
        RunProgramAsync(display, TimeSpan.FromMinutes(2), arguments);

    private static async Task<(int ExitCode, string Output)> RunProgramAsync(string display, TimeSpan limit, params string[] arguments)
    {
        using var process = Process.Start(ProgramStart(display, arguments))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit);
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, await stdout + await stderr);
    }

    // The tests wait on log lines, which the console shows in full only with --verbose.
    private static ProcessStartInfo ProgramStart(string display, params string[] arguments) =>
        DesktopProgram.StartInfo(display, ["--verbose", .. arguments]);
}
