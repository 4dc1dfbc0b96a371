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
        SaveAccountOneWaveShortOfLevel2(data);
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

    /// <summary>A level-1 account one experience point short of level 2, saved by its record.</summary>
    private void SaveAccountOneWaveShortOfLevel2(string data)
    {
        var (key, copy) = WithTables(() =>
        {
            var account = new UserInfo();
            Assert.True(account.ImportData(new JsonObject { [UserInfo.LevelColumn] = 1, [UserInfo.ExpColumn] = LevelUpRewardTable.GetNeedExp(1) - 1 }));
            return (account.key, account.ExportDeviceCopy());
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(key, copy);
        store.Save();
    }
}
