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
            await game.WaitForAsync("asked for a nickname");
            await game.CaptureUntilAsync(Path.Combine(folder, "nickname.png"), image => FrameShare(image, NicknameFrame) > 0.9, "the nickname dialog in place");
            await game.ClickAsync(NicknameField);
            await game.TypeAsync("Rivet");
            await game.ClickAsync(NicknameOK);
            await SkipStoryAsync(game);
            await game.RepeatUntilAsync(() => game.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));

            // The idle battle past one term, then a robot levelled in the robot room.
            await game.WaitForAsync(PeriodicSave);
            await game.RepeatUntilAsync(() => game.ClickAsync(RobotTab), @"\[RobotScreen\] Shown with [1-9]\d* robots");
            await game.RepeatUntilAsync(() => game.ClickAsync(FirstPick), @"\[RobotScreen\] .+ picked, level \d+");
            await game.HoldAsync(LevelUpButton);
            await game.WaitForCountAsync(@"\[RobotLevelUPBtn\] .+ level", 2);
            await game.ReleaseAsync();
            var levelled = await game.LatestAsync(@"\[RobotLevelUPBtn\] (.+) level \d+ -> (\d+), gold");
            (robot, level) = (levelled.Groups[1].Value, int.Parse(levelled.Groups[2].Value, CultureInfo.InvariantCulture));

            // One term later the periodic save has it; the kill comes right after that save.
            await game.WaitForCountAsync(PeriodicSave, game.Count(PeriodicSave) + 1);
            saved = (await game.LatestAsync(PeriodicSave)).Groups[1].Value;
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
}
