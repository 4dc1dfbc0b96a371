using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Tests;

// A walk through the main UI with the mouse and the Escape key, looked at in captures of the window.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) NicknameField = (568, 330), NicknameOK = (568, 424);
    private static readonly (int X, int Y) SideArrow = (48, 150), SideSettings = (48, 370);

    // The settings popup's frame and the rows of side-menu buttons it reveals.
    private static readonly (int X, int Y, int W, int H) SettingsArea = (300, 140, 540, 330), SideButtons = (14, 180, 68, 270);

    // The story's skip button, the guide dialog's frame below its text and its text, the daily-reward
    // shortcut at the right edge, a plain band across the three pass cards, the back button.
    private static readonly (int X, int Y) StorySkip = (1048, 44), GuideText = (568, 540), DailyRewardShortcut = (1084, 224), BackButton = (115, 84);
    private static readonly (int X, int Y, int W, int H) GuideArea = (400, 588, 300, 28), CardBand = (160, 251, 850, 7);

    // Between the first two cards, where the quit question's frame shows over the shop's dark cover.
    private static readonly (int X, int Y, int W, int H) CardGap = (431, 190, 10, 80);

    // The quit question's Yes button.
    private static readonly (int X, int Y) ExitYes = (448, 414);

    [WindowFact]
    public async Task The_main_UI_walks_through_the_side_menu_the_settings_and_the_daily_reward_shop_with_the_mouse_and_Escape()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartAsync(display.Display, ProgramStart(display.Display, "--frames", "20000", "--data", Path.Combine(folder, "data")));

        // The program opens on the logo splash, which hands over to the title.
        await game.WaitForAsync(@"\[Splash\] Logo shown");
        await game.WaitForAsync(@"\[Title\] Title shown");
        await game.WaitForAsync("asked for a nickname");
        await Task.Delay(1500);
        await game.ClickAsync(NicknameField);
        await Task.Delay(300);
        await game.XdoAsync("type", "--delay", "60", "Rivet");
        await game.ClickAsync(NicknameOK);
        // A new player's opening story comes first; skipping it fades to the main UI, where the guide speaks.
        await game.WaitForAsync(@"\[GameSystem\] GameStart\(\) CALLED");
        await Task.Delay(2500);
        await game.ClickAsync(StorySkip);
        await Task.Delay(3500);
        for (var tap = 0; tap < 8 && FrameShare(await game.CaptureAsync(Path.Combine(folder, "guide.png")), GuideArea) > 0.5; tap++)
        {
            await game.ClickAsync(GuideText);
            await Task.Delay(900);
        }
        var battle = await game.CaptureAsync(Path.Combine(folder, "main.png"));
        Assert.True(FrameShare(battle, GuideArea) < 0.5, "the guide stayed");
        Assert.True(FrameShare(battle, SettingsArea) < 0.05, $"a popup covers the main UI: {FrameShare(battle, SettingsArea):0.00}");

        await game.ClickAsync(SideArrow);
        await Task.Delay(1200);
        var side = await game.CaptureAsync(Path.Combine(folder, "side.png"));
        Assert.True(ButtonShare(side, SideButtons) > ButtonShare(battle, SideButtons) + 0.15,
            $"the side menu did not open: {ButtonShare(battle, SideButtons):0.00} -> {ButtonShare(side, SideButtons):0.00}");

        await game.ClickAsync(SideSettings);
        await Task.Delay(1200);
        var settings = await game.CaptureAsync(Path.Combine(folder, "settings.png"));
        Assert.True(FrameShare(settings, SettingsArea) > 0.4, $"no settings popup: {FrameShare(settings, SettingsArea):0.00}");

        await game.PressAsync("Escape");
        await Task.Delay(1200);
        var closed = await game.CaptureAsync(Path.Combine(folder, "closed.png"));
        Assert.True(FrameShare(closed, SettingsArea) < 0.05, $"Escape left the settings open: {FrameShare(closed, SettingsArea):0.00}");

        await game.ClickAsync(DailyRewardShortcut);
        await Task.Delay(1500);
        var shop = await game.CaptureAsync(Path.Combine(folder, "shop.png"));
        Assert.True(FrameShare(shop, CardBand) > 0.6, $"no daily-reward cards: {FrameShare(shop, CardBand):0.00}");

        // The back key never leaves a main screen: on the main UI alone it asks whether to quit.
        await game.PressAsync("Escape");
        await Task.Delay(1200);
        var exit = await game.CaptureAsync(Path.Combine(folder, "exit.png"));
        Assert.True(FrameShare(exit, CardGap) > 0.5, $"no exit question: {FrameShare(exit, CardGap):0.00}");
        await game.PressAsync("Escape");
        await Task.Delay(1200);
        var kept = await game.CaptureAsync(Path.Combine(folder, "kept.png"));
        Assert.True(FrameShare(kept, CardGap) < 0.05, $"the exit question stayed: {FrameShare(kept, CardGap):0.00}");
        Assert.True(FrameShare(kept, CardBand) > 0.6, "the shop was left");

        // The on-screen back button goes back to the battle, which ran on behind the shop.
        await game.ClickAsync(BackButton);
        await Task.Delay(1500);
        var back = await game.CaptureAsync(Path.Combine(folder, "back.png"));
        Assert.True(FrameShare(back, CardBand) < 0.05, $"the shop stayed: {FrameShare(back, CardBand):0.00}");
        Assert.NotEqual(Checksum(closed), Checksum(back));

        // Yes to the quit question ends the program cleanly.
        await game.PressAsync("Escape");
        await Task.Delay(1200);
        await game.ClickAsync(ExitYes);
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.Contains("Application quitting", log);
    }

    /// <summary>Share of the area in the popup frame's dark blue (2d3550 to 1f2538).</summary>
    private static double FrameShare((int Width, int Height, byte[] Rgba) image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => r is >= 28 and <= 48 && g is >= 34 and <= 56 && b is >= 52 and <= 84 && b - r >= 20);

    /// <summary>Share of the area in the blue of the side menu's buttons.</summary>
    private static double ButtonShare((int Width, int Height, byte[] Rgba) image, (int X, int Y, int W, int H) area) =>
        Share(image, area, (r, g, b) => b >= 180 && r <= 110 && g >= 90);

    private static double Share((int Width, int Height, byte[] Rgba) image, (int X, int Y, int W, int H) area, Func<int, int, int, bool> match)
    {
        var hits = 0;
        for (var y = area.Y; y < area.Y + area.H; y++)
        {
            for (var x = area.X; x < area.X + area.W; x++)
            {
                var at = ((y * image.Width) + x) * 4;
                if (match(image.Rgba[at], image.Rgba[at + 1], image.Rgba[at + 2]))
                    hits++;
            }
        }
        return hits / (double)(area.W * area.H);
    }

    private static int Checksum((int Width, int Height, byte[] Rgba) image)
    {
        var hash = new HashCode();
        hash.AddBytes(image.Rgba);
        return hash.ToHashCode();
    }

    /// <summary>The program running in its window: its log as it comes, clicks and keys into the window, captures of it.</summary>
    private sealed class RunningGame : IAsyncDisposable
    {
        private readonly Process process;
        private readonly System.Text.StringBuilder output = new();
        private readonly string display;
        private readonly CancellationTokenSource limit = new(TimeSpan.FromMinutes(4));
        private string window = "";

        private RunningGame(Process process, string display)
        {
            this.process = process;
            this.display = display;
        }

        public static async Task<RunningGame> StartAsync(string display, ProcessStartInfo start)
        {
            var game = new RunningGame(Process.Start(start)!, display);
            game.process.OutputDataReceived += (_, e) => game.Line(e.Data);
            game.process.ErrorDataReceived += (_, e) => game.Line(e.Data);
            game.process.BeginOutputReadLine();
            game.process.BeginErrorReadLine();
            await Task.Yield();
            return game;
        }

        private string Log
        {
            get
            {
                lock (output)
                    return output.ToString();
            }
        }

        private void Line(string? text)
        {
            if (text is null)
                return;
            lock (output)
                output.AppendLine(text);
        }

        /// <summary>Waits until a log line matches the pattern; fails with the log when the program ends or time runs out.</summary>
        public async Task WaitForAsync(string pattern)
        {
            while (!Regex.IsMatch(Log, pattern))
            {
                Assert.False(process.HasExited, $"the program ended before '{pattern}':\n{Log}");
                Assert.False(limit.IsCancellationRequested, $"no '{pattern}' in time:\n{Log}");
                await Task.Delay(100);
            }
        }

        /// <summary>Waits until at least <paramref name="count"/> log lines match the pattern.</summary>
        public async Task WaitForCountAsync(string pattern, int count)
        {
            while (Regex.Matches(Log, pattern).Count < count)
            {
                Assert.False(process.HasExited, $"the program ended before {count} of '{pattern}':\n{Log}");
                Assert.False(limit.IsCancellationRequested, $"not {count} of '{pattern}' in time:\n{Log}");
                await Task.Delay(100);
            }
        }

        /// <summary>Repeats the input until a log line matches the pattern, a bounded number of times.</summary>
        public async Task RepeatUntilAsync(Func<Task> input, string pattern, int tries = 6)
        {
            for (var attempt = 0; attempt < tries; attempt++)
            {
                await input();
                for (var wait = 0; wait < 30; wait++)
                {
                    if (Regex.IsMatch(Log, pattern))
                        return;
                    Assert.False(process.HasExited, $"the program ended before '{pattern}':\n{Log}");
                    await Task.Delay(100);
                }
            }
            Assert.Fail($"no '{pattern}' after {tries} tries:\n{Log}");
        }

        public async Task<string> WindowAsync()
        {
            if (window.Length == 0)
                window = (await XdoAsync("search", "--name", "Vortane")).Split('\n')[0].Trim();
            return window;
        }

        public async Task ClickAsync((int X, int Y) point)
        {
            await WindowAsync();
            await XdoAsync("mousemove", "--window", window, point.X.ToString(CultureInfo.InvariantCulture), point.Y.ToString(CultureInfo.InvariantCulture));
            await XdoAsync("mousedown", "1");
            await Task.Delay(150);
            await XdoAsync("mouseup", "1");
        }

        /// <summary>A key held over a few frames, as a player would press it.</summary>
        public async Task PressAsync(string key)
        {
            await XdoAsync("keydown", key);
            await Task.Delay(150);
            await XdoAsync("keyup", key);
        }

        public Task<string> XdoAsync(params string[] arguments) => WindowTests.XdoAsync(display, arguments);

        /// <summary>Captures the window as an 8-bit RGB PNG and reads it.</summary>
        public async Task<(int Width, int Height, byte[] Rgba)> CaptureAsync(string path)
        {
            if (window.Length == 0)
                window = (await XdoAsync("search", "--name", "Vortane")).Split('\n')[0].Trim();
            var start = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var argument in new[] { "-window", window, "-depth", "8", "PNG24:" + path })
                start.ArgumentList.Add(argument);
            start.Environment["DISPLAY"] = display;
            using var capture = Process.Start(start)!;
            var error = await capture.StandardError.ReadToEndAsync();
            await capture.WaitForExitAsync();
            Assert.True(capture.ExitCode == 0, $"the capture failed: {error}");
            var image = PngPixels.Read(path);
            Assert.Equal((1136, 640), (image.Width, image.Height));
            return image;
        }

        public async Task<(int ExitCode, string Log)> EndAsync()
        {
            await process.WaitForExitAsync(limit.Token);
            return (process.ExitCode, Log);
        }

        public async ValueTask DisposeAsync()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync();
            }
            process.Dispose();
            limit.Dispose();
        }
    }
}
