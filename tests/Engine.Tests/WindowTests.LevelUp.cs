using System.Text.Json.Nodes;
using Vortane.QX;

namespace Engine.Tests;

// The account's level-up message only shows: a press on the menu bar under it reaches its tab.
public sealed partial class WindowTests
{
    // The message's yellow heading; an empty part of the robot pick popup's frame left of the message.
    private static readonly (int X, int Y, int W, int H) LevelUpHeading = (500, 238, 136, 20), PickFrameBesideMessage = (180, 300, 140, 200);

    [WindowFact]
    public async Task A_tab_pressed_while_the_level_up_message_shows_opens_its_screen()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        SaveLevel1Account(data, LevelUpRewardTable.GetNeedExp(1) - 1);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        // The first won wave brings the level and its message, over the whole window for a moment.
        // Stopped while the tap is sent, the game reads it in its first frame after the message opened,
        // however slow the machine: the message lasts longer than that frame (frame times are capped).
        await game.WaitForAsync(@"\[UIManager\] Window UserLevelUPPopup is open", TimeSpan.FromMinutes(2));
        await game.SignalAsync("STOP");
        try
        {
            await game.ClickAsync(RobotTab);
        }
        finally
        {
            await game.SignalAsync("CONT");
        }
        await game.WaitForAsync(@"\[MainUI\] Screen Robot is shown");
        var log = game.Log;
        var closed = log.IndexOf("Window UserLevelUPPopup is closed", StringComparison.Ordinal);
        Assert.True(closed < 0 || log.IndexOf("Screen Robot is shown", StringComparison.Ordinal) < closed, $"the tab took effect only once the message had closed:\n{log}");
        // The robot room's pick popup stands under the message, dimmed by its backdrop.
        await game.CaptureUntilAsync(Path.Combine(Shots, "level-up-robot.png"),
            image => Share(image, LevelUpHeading, (r, g, b) => r > 200 && g > 180 && b < 90) > 0.05 && Share(image, PickFrameBesideMessage, (r, g, b) => r < 36 && b is > 36 and < 64 && b - r >= 14) > 0.8,
            "the robot room under the level-up message");

        await game.SignalAsync("TERM");
        var (exitCode, end) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{end}");
    }

    [WindowFact]
    public async Task The_level_up_of_a_boss_clear_stands_above_the_chapter_story_it_opens_with()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        SaveStrongTeamBefore(data, 60001);
        // Seven won waves call the boss, 6 points each; the boss's 60 reach level 2, its clear starts
        // stage 60002 and that stage's story.
        SaveLevel1Account(data, 5, "intro_opening");
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);
        await game.WaitForAsync(@"\[UIManager\] Window Intro is open", TimeSpan.FromMinutes(3));
        Assert.Contains("Window UserLevelUPPopup is open", game.Log);
        await game.CaptureUntilAsync(Path.Combine(Shots, "level-up-over-story.png"),
            image => Share(image, LevelUpHeading, (r, g, b) => r > 200 && g > 180 && b < 90) > 0.05,
            "the level-up message over the chapter story");

        await game.SignalAsync("TERM");
        var (exitCode, end) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{end}");
    }

    /// <summary>A level-1 account with the experience, having seen the stories named, saved by its records.</summary>
    private void SaveLevel1Account(string data, int exp, params string[] seenStories) => SaveAccount(data, 1, exp, seenStories);

    /// <summary>An account of the level and experience, having seen the stories named, saved by its records.</summary>
    private void SaveAccount(string data, int level, int exp, params string[] seenStories)
    {
        var (account, stories) = WithTables(() =>
        {
            var account = new UserInfo();
            Assert.True(account.ImportData(new JsonObject { [UserInfo.LevelColumn] = level, [UserInfo.ExpColumn] = exp }));
            var stories = new IntroRecord();
            foreach (var story in seenStories)
                stories.ShowIntro(story);
            return (account, stories);
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(account.key, account.ExportDeviceCopy());
        store.SetString(stories.key, stories.ExportDeviceCopy());
        store.Save();
    }
}
