using Vortane.QX;

namespace Engine.Tests;

// The stage clear that moves a player on to chapter 3 at difficulty 8 asks for a review once.
public sealed partial class WindowTests
{
    // The review dialog's store (gold) and later (blue) buttons.
    private static readonly (int X, int Y) ReviewLater = (688, 425);

    private static readonly (int X, int Y, int W, int H) ReviewOkArea = (370, 407, 150, 4), ReviewLaterArea = (610, 407, 150, 4);

    [WindowFact]
    public async Task Clearing_the_stage_before_chapter_3_at_difficulty_8_opens_the_review_request_once()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveStrongTeamBefore(data, 60066);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);
        await game.WaitForAsync(@"\[Battle\] Stage 60066 started");

        // Ten won waves call the boss; its fall clears the stage and the next one starts.
        await game.WaitForAsync(@"\[Battle\] Stage 60067 started", TimeSpan.FromMinutes(3));
        await game.WaitForAsync(@"\[UIManager\] Window ReviewPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "review.png"),
            image => StartShare(image, ReviewOkArea) > 0.6 && Share(image, ReviewLaterArea, (r, g, b) => b > 180 && r < 120) > 0.5, "the review request with its two buttons");

        await game.RepeatUntilAsync(() => game.ClickAsync(ReviewLater), @"\[UIManager\] Window ReviewPopup is closed");
        await game.CaptureUntilAsync(Path.Combine(folder, "after-review.png"), image => StartShare(image, ReviewOkArea) < 0.2, "the dialog gone");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(log, @"Window ReviewPopup is open"));
        Assert.Equal(1, new PreferenceStore(Path.Combine(data, Preferences.FileName)).GetInt(ReviewPopup.ShownPreference));
    }

    /// <summary>
    /// A player whose campaign stands at <paramref name="stage"/> with five grade-7 robots far above it, in the
    /// formations <paramref name="arrange"/> fills besides the main one and with its run, saved by the records.
    /// </summary>
    private void SaveStrongTeamBefore(string data, int stage, Action<BattleRecord, RobotRecord>? arrange = null)
    {
        Directory.CreateDirectory(data);
        var (battle, robots) = WithTables(() =>
        {
            var battle = new BattleRecord();
            for (var id = 60001; id < stage; id++)
                battle.normalStageDic[0].ClearStage(id);
            // A new record stands at the first stage already, which selecting again refuses.
            Assert.True(battle.normalStageDic[0].SelectStage(stage) || battle.normalStageDic[0].selectStageID == stage);
            var robots = new RobotRecord();
            robots.AddDefaultData();
            for (var slot = 0; slot < RobotEquipSlot.MAX_EQUIP_SLOT; slot++)
            {
                var robot = robots.robotInv.AddRobot(BODataTable.GetUnitData(1041 + slot)!, null);
                robot.SetLevel(150);
                robots.mainEquipSlot.Equip(slot, robot);
            }
            arrange?.Invoke(battle, robots);
            return (battle, robots);
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(battle.key, battle.ExportDeviceCopy());
        store.SetString(RobotRecord.RecordKey, robots.ExportDeviceCopy());
        store.Save();
    }
}
