using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vortane.QX;

namespace Engine.Tests;

public sealed partial class WindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-window-" + Guid.NewGuid().ToString("N"));
    private readonly Preparation preparation = Preparation.Begin();

    // Where captures worth keeping are written: VORTANE_SHOTS if set, else the test's own folder.
    private string Shots => Environment.GetEnvironmentVariable("VORTANE_SHOTS") ?? folder;

    public void Dispose()
    {
        preparation.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    // At least 1/shareDivisor of the pixels must differ from the background: the widget gallery
    // covers most of the window, the models a smaller share; the kit scene its buttons and panel under
    // the advert consent of a first start.
    [WindowTheory]
    [InlineData("gallery", 4)]
    [InlineData("gallery-windows", 4)]
    [InlineData("gallery-lists", 4)]
    [InlineData("gallery-items", 4)]
    [InlineData("gallery-robot-popups", 5)]
    [InlineData("gallery-parts-popups", 5)]
    [InlineData("models", 20)]
    [InlineData("kits", 4)]
    public async Task The_desktop_program_draws_a_scene_into_its_window_and_quits_cleanly(string scene, int shareDivisor)
    {
        using var display = await DisplayServer.StartAsync();
        var screenshot = Path.Combine(folder, scene + ".png");
        await using var game = RunningGame.Start(display.Display, "--scene", scene, "--frames", "60", "--screenshot", screenshot, "--data", Path.Combine(folder, "data"));
        var (exitCode, output) = await game.EndAsync();

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains("Application quitting", output);
        var (width, height, rgba) = PngPixels.Read(screenshot);
        Assert.Equal((1136, 640), (width, height));
        var (differing, colours) = Variety(new WindowImage(width, height, rgba));
        // Text adds many shades of anti-aliasing.
        Assert.True(differing > width * height / shareDivisor, $"only {differing} pixels differ from the background:\n{output}");
        Assert.True(colours > 20, $"only {colours} colours:\n{output}");
    }

    [WindowFact]
    public async Task The_game_opens_on_its_title_whatever_comes_before_it()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[UIManager\] Window Title is open");

        // The title's banner covers a fifth of the window once it is drawn.
        await game.CaptureUntilAsync(Path.Combine(folder, "title.png"), image => Variety(image) is { Differing: > 1136 * 640 / 10, Colours: > 20 }, "the title drawn");
    }

    [WindowFact]
    public async Task The_battle_sandbox_draws_both_teams_fighting()
    {
        using var display = await DisplayServer.StartAsync();
        var screenshot = Path.Combine(folder, "battle-sandbox.png");
        await using var game = RunningGame.Start(display.Display, "--scene", "battle-sandbox", "--frames", "300", "--screenshot", screenshot, "--data", Path.Combine(folder, "data"));
        var (exitCode, output) = await game.EndAsync();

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
        Assert.True(Colours(0, width / 2) > 25, $"left: {Colours(0, width / 2)} colours:\n{output}");
        Assert.True(Colours(width / 2, width) > 25, $"right: {Colours(width / 2, width)} colours:\n{output}");
    }

    [WindowFact]
    public async Task The_idle_battle_clears_waves_on_the_painted_field()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        // However slow the frames, the battle must stay in view: the idle sleep is turned off.
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);

        await game.WaitForAsync(@"\[Battle\] Stage 60001 started");
        await game.WaitForAsync(@"\[Battle\] Stage \d+ \w+ wave cleared; waves cleared: [1-9]");
        var image = await game.CaptureAsync(Path.Combine(folder, "battle.png"));

        var log = game.Log;
        Assert.DoesNotContain("Load Fail : " + OptionRecord.RecordKey, log);
        Assert.DoesNotContain("Screen SleepScreen is shown", log);
        // The sky is a gradient of bands, the hills and the land other colours: the field covers the whole view.
        var colours = Variety(image).Colours;
        Assert.True(colours > 30, $"only {colours} colours:\n{log}");
        var top = BitConverter.ToInt32(image.Rgba, 0);
        var ground = BitConverter.ToInt32(image.Rgba, (((image.Height - 10) * image.Width) + 10) * 4);
        Assert.True(top != ground, $"the top left and the ground are one colour, {top:x8}:\n{log}");
    }

    [WindowFact]
    public async Task A_touch_on_an_enemy_spends_battery_energy_on_a_rocket_that_hurts_it()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", Path.Combine(folder, "data"));

        // The areas follow the enemies: each try touches where the program last saw one.
        await game.RepeatUntilAsync(async () =>
        {
            var area = await game.LatestAsync(@"\[Spell\] Enemy touch area at (\d+) (\d+)");
            await game.ClickAsync((Number(area.Groups[1]), Number(area.Groups[2])));
        }, @"\[Spell\] Energy spent");
        var landed = await game.WaitForAsync(@"\[Spell\] Rocket landed: target hit points (\d+) -> (\d+)");

        var log = game.Log;
        var spent = Regex.Match(log, @"\[Spell\] Energy spent: ([\d.]+) -> ([\d.]+)");
        Assert.True(double.Parse(spent.Groups[2].Value, CultureInfo.InvariantCulture) < double.Parse(spent.Groups[1].Value, CultureInfo.InvariantCulture), log);
        Assert.True(Number(landed.Groups[2]) < Number(landed.Groups[1]), log);
    }

    [WindowFact]
    public async Task A_quick_tap_of_Escape_opens_the_exit_dialog_and_its_yes_quits_the_game()
    {
        using var display = await DisplayServer.StartAsync();
        // No frame limit: only the dialog's yes ends the program.
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));

        // xdotool's key sends press and release at once; a fade still playing ignores it (and says so).
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window ExitPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[Host\] Application quitting");
        var (exitCode, log) = await game.EndAsync();

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    [WindowFact]
    public async Task An_unknown_option_is_refused_with_the_usage()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--frams", "3");
        var (exitCode, output) = await game.EndAsync();
        Assert.Equal(2, exitCode);
        Assert.Contains("Unknown option '--frams'", output);
        Assert.Contains("--screenshot FILE", output);
        Assert.Contains("--dev", output);
    }

    // The service starts while the window opens: a service that cannot start still ends the run with its reason.
    [WindowFact]
    public async Task A_service_address_that_is_not_http_ends_the_start_with_its_reason()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--service", "ftp://example", "--frames", "3", "--data", Path.Combine(folder, "data"));
        var (exitCode, output) = await game.EndAsync();
        Assert.Equal(1, exitCode);
        Assert.Contains("The service could not start: The service address 'ftp://example' is not an http or https address.", output);
    }

    [Fact]
    public async Task Without_a_display_the_program_names_the_cause_and_exits_with_an_error()
    {
        if (!OperatingSystem.IsLinux())
            return;
        await using var game = RunningGame.Start("", "--frames", "3", "--data", Path.Combine(folder, "data"));
        var (exitCode, output) = await game.EndAsync();
        Assert.Equal(1, exitCode);
        Assert.Contains("No display to open a window on", output);
    }

    /// <summary>Pixels that differ from the top-left one, and the number of colours.</summary>
    private static (int Differing, int Colours) Variety(WindowImage image)
    {
        var background = image.Rgba.AsSpan(0, 4).ToArray();
        var colours = new HashSet<int>();
        var differing = 0;
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            colours.Add(BitConverter.ToInt32(image.Rgba, i));
            if (!image.Rgba.AsSpan(i, 4).SequenceEqual(background))
                differing++;
        }
        return (differing, colours.Count);
    }

    /// <summary>Writes the options into the data folder's preference file as the game saves them.</summary>
    private void SaveOptions(string data, OptionRecord options)
    {
        var copy = WithTables(options.ExportDeviceCopy, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(OptionRecord.RecordKey, copy);
        store.Save();
    }

    private static int Number(Group group) => int.Parse(group.Value, CultureInfo.InvariantCulture);
}
