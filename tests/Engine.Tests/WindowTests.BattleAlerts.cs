using Vortane.QX;

namespace Engine.Tests;

// The battle screen announces a boss wave with its warning banner and counts a wormhole run's last seconds down.
public sealed partial class WindowTests
{
    // The warning sign's light bar in the middle of the band, and the band's top edge line.
    private static readonly (int X, int Y, int W, int H) WarningBar = (563, 248, 10, 34), WarningEdge = (150, 223, 836, 2);
    // The count-down's disc: its inside left of the digits, the tens' "1" of 10 and the digits' place.
    private static readonly (int X, int Y, int W, int H) CountDownNavy = (500, 284, 14, 14), CountDownTens = (529, 255, 4, 70), CountDownDigits = (520, 236, 96, 108);

    [WindowFact]
    public async Task A_boss_wave_is_announced_by_the_warning_banner_in_the_middle_of_the_battle()
    {
        var data = Path.Combine(folder, "data");
        // The run's boss gauge is full: the wave after the first one is the boss's.
        SaveStrongTeamBefore(data, 60010, (battle, _) => StartWithFullGauge(battle));
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.WaitForAsync(@"\[BattleScreen\] Boss warning boss_1 plays");
        await game.CaptureUntilAsync(Path.Combine(Shots, "boss-warning.png"),
            image => Share(image, WarningBar, IsWarningLight) > 0.6 && Share(image, WarningEdge, IsAmber) > 0.6, "the amber warning banner");
        await game.CaptureUntilAsync(Path.Combine(Shots, "boss-warning-gone.png"),
            image => Share(image, WarningBar, IsWarningLight) < 0.1 && Share(image, WarningEdge, IsAmber) < 0.1, "the warning gone");
    }

    [WindowFact]
    public async Task The_last_seconds_of_a_wormhole_run_count_down_in_the_middle_of_the_battle()
    {
        var data = Path.Combine(folder, "data");
        // A wormhole run resumed with 13 seconds left: the count-down begins once the screen has faded in. The
        // run's own formation is empty, so it is lost a few seconds into the count-down.
        SaveStrongTeamBefore(data, 60010, (battle, _) =>
        {
            battle.ClearStage(StageType.Normal, 0);
            var run = StartRun(battle, 67001);
            var stored = run.ExportDataDic(true);
            stored["playTime"] = run.limitTime - 13;
            Assert.True(run.ImportData(stored));
        });
        using var display = await DisplayServer.StartAsync();
        // A resumed run starts no stage.
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", data);

        await game.WaitForAsync(@"\[BattleScreen\] Count-down plays");
        await game.CaptureUntilAsync(Path.Combine(Shots, "count-down-10.png"),
            image => Share(image, CountDownNavy, IsCountDownNavy) > 0.8 && Share(image, CountDownTens, IsCountDownYellow) > 0.5, "the count-down at 10");
        // Then one digit in the middle of the disc, and no tens.
        await game.CaptureUntilAsync(Path.Combine(Shots, "count-down.png"),
            image => Share(image, CountDownNavy, IsCountDownNavy) > 0.8 && Share(image, CountDownTens, IsCountDownYellow) < 0.05
                && Share(image, CountDownDigits, IsCountDownYellow) > 0.1, "the count-down below 10");
    }

    /// <summary>Starts the selected campaign stage with its boss gauge full.</summary>
    private static void StartWithFullGauge(BattleRecord battle)
    {
        StartRun(battle, battle.normalStageDic[0].selectStageID).IncreaseSearchBoss(1000);
    }

    /// <summary>The run of the stage in its mode, begun at its first wave, that the game resumes at start.</summary>
    private static StageInfo StartRun(BattleRecord battle, int stage)
    {
        var row = StageTable.GetStage(stage)!;
        var run = new StageInfo(row);
        run.StartStage();
        battle.selectMode = row.stageType;
        battle.selectStageInfo = run;
        return run;
    }

    // The banner's amber (ffb020) and the sign's light (ffe7a8).
    private static bool IsAmber(int r, int g, int b) => r > 220 && g is > 140 and < 210 && b < 90;

    private static bool IsWarningLight(int r, int g, int b) => r > 235 && g is > 205 and < 250 && b is > 140 and < 200;

    // The disc's dark teal once the screen has faded in (0e3442) and the digits' yellow (ffe34a).
    private static bool IsCountDownNavy(int r, int g, int b) => r < 40 && g is > 36 and < 70 && b is > 50 and < 85;

    private static bool IsCountDownYellow(int r, int g, int b) => r > 230 && g > 200 && b < 120;
}
