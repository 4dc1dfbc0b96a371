using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.Tests;

// The game killed hard (as a crash or a power cut ends it) and started again on the same data folder.
public sealed partial class WindowTests
{
    private const string PeriodicSave = @"\[GameSystem\] Periodic save in [\d.]+ ms: (.+)$";

    // Anywhere on the title below its logo.
    private static readonly (int X, int Y) TitleTouch = (568, 500);

    [WindowFact]
    public async Task A_killed_game_starts_again_with_the_robot_level_gold_and_stages_of_its_last_periodic_save()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        string saved, robot;
        int level;
        await using (var game = RunningGame.Start(display.Display, "--data", data))
        {
            await SignUpAsync(game);
            await game.RepeatUntilAsync(() => game.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));

            // The idle battle past one term, then a robot levelled in the robot room.
            await game.WaitForAsync(PeriodicSave);
            await WalkToRobotRoomAsync(game);
            await game.HoldAsync(LevelUpButton);
            await game.WaitForCountAsync(@"\[RobotLevelUPBtn\] .+ level", 2);
            await game.ReleaseAsync();

            // One term later the periodic save has it; the kill comes right after that save.
            await game.WaitForCountAsync(PeriodicSave, game.Count(PeriodicSave) + 1);
            saved = (await game.LatestAsync(PeriodicSave)).Groups[1].Value;
            var levelled = await game.LatestAsync(@"\[RobotLevelUPBtn\] (.+) level \d+ -> (\d+), gold");
            (robot, level) = (levelled.Groups[1].Value, int.Parse(levelled.Groups[2].Value, CultureInfo.InvariantCulture));
            await game.SignalAsync("KILL");
            await game.EndAsync();
        }

        await using var again = RunningGame.Start(display.Display, "--data", data);
        await again.WaitForAsync(@"\[Title\] Title shown");
        await again.RepeatUntilAsync(() => again.ClickAsync(TitleTouch), @"\[Startup\] title touched");
        var loaded = await again.WaitForAsync(@"\[GameSystem\] Game start: (.+)$");
        Assert.Equal(saved, loaded.Groups[1].Value);
        // A returning player's start shows the event list first.
        await again.WaitForAsync(@"\[UIManager\] Window EventListPopup is open");
        await again.RepeatUntilAsync(() => again.PressAsync("Escape"), @"\[UIManager\] Window EventListPopup is closed");
        await again.RepeatUntilAsync(() => again.ClickAsync(RobotTab), @"\[RobotScreen\] Shown with [1-9]\d* robots", TimeSpan.FromSeconds(2));
        var picked = await again.RepeatUntilAsync(() => again.ClickAsync(FirstPick), @"\[RobotScreen\] (.+) picked, level (\d+)");
        Assert.Equal((robot, level), (picked.Groups[1].Value, int.Parse(picked.Groups[2].Value, CultureInfo.InvariantCulture)));
        Assert.DoesNotContain("damaged", again.Log);
    }

    [WindowFact]
    public async Task A_game_killed_during_a_burst_of_saves_starts_again_from_a_whole_copy()
    {
        const string Attempt = @"\[CoreReinforceUI\] Attempt \d+: result -?\d+, core level \d+ -> (\d+), broken \w+; saved on the device: True";
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        var part = SaveCorePlayer(data, 60);
        int logged;
        await using (var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data, "--seed", "50"))
        {
            // The automatic core mode saves after every attempt: killed in the middle of its run.
            await OpenCoreScreenAsync(game);
            await StartAutomaticCoreAsync(game);
            await game.WaitForCountAsync(Attempt, 3);
            await game.SignalAsync("KILL");
            await game.EndAsync();
            logged = int.Parse((await game.LatestAsync(Attempt)).Groups[1].Value, CultureInfo.InvariantCulture);
        }

        // The file holds the last logged attempt, or the one after it whose line the kill cut off.
        Assert.InRange(LoadPart(data, part).coreReinforce, logged - 1, logged + 1);
        await using var again = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "120", "--data", data);
        var (exitCode, log) = await again.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.DoesNotContain("damaged", log);
        Assert.DoesNotContain("unreadable", log);
        Assert.Empty(Directory.GetFiles(data, Preferences.FileName + PreferenceStore.DamagedSuffix + "*"));
    }
}
