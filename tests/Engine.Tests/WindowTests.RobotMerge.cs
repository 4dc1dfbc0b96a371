using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Desktop.Scenes.Battle;
using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// Three spare grade-1 robots merged from the robot room: the merge button, auto-select, merge, the reveal.
public sealed partial class WindowTests
{
    private static readonly int[] SpareGradeOne = [1001, 1013, 1014];

    private static readonly (int X, int Y) MergeRoomButton = (498, 106), AutoSelectButton = (798, 208), MergeButton = (998, 208);

    // The reveal's frame left of the model and the status panel's lines on the right; the merge popup's gold merge button.
    private static readonly (int X, int Y, int W, int H) RevealModel = (270, 220, 140, 220), RevealPanel = (620, 160, 400, 300), MergeButtonArea = (918, 196, 160, 24);

    [WindowFact]
    public async Task Three_spare_robots_merged_by_auto_select_are_revealed_and_saved_as_one_new_robot()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        var spares = SaveRobots(data, SpareGradeOne);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game, "6");
        await game.RepeatUntilAsync(() => game.ClickAsync(MergeRoomButton), @"\[UIManager\] Window RobotMergePopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(AutoSelectButton), @"\[RobotMergePopup\] Auto-select: 3 robots chosen");
        await game.CaptureUntilAsync(Path.Combine(folder, "merge-ready.png"), image => Share(image, MergeButtonArea, IsGold) > 0.3, "the merge button lit");
        await game.PressOnceAsync(() => game.ClickAsync(MergeButton), @"\[RobotMergePopup\] Merged 3 chosen into 1 robots, 4 held");
        await game.WaitForAsync(@"\[RobotStatusPopup\] Robot 1 of 1: .+, grade [12]");

        // The reveal slides in after its log line: capture until the model and the panel stand.
        var reveal = await game.CaptureUntilAsync(Path.Combine(folder, "merge-reveal.png"),
            image => RevealModelShare(image) > 0.2 && RevealTextShare(image) > 0.01, "the reveal in place");
        Assert.True(RevealModelShare(reveal) > 0.2, $"no robot revealed:\n{game.Log}");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");

        var saved = LoadRobots(data);
        Assert.Equal(4, saved.Count);
        Assert.All(spares, key => Assert.DoesNotContain(key, saved));
    }

    private static double RevealModelShare(WindowImage image) => Share(image, RevealModel, (r, g, b) => Math.Max(r, Math.Max(g, b)) > 110);

    private static double RevealTextShare(WindowImage image) => Share(image, RevealPanel, (r, g, b) => r > 180 && g > 180 && b > 150);

    /// <summary>
    /// A new player's robots and the given spares, shaped further by <paramref name="shape"/>, saved in the data
    /// folder as the game saves its robot record; the spares' keys.
    /// </summary>
    private List<string> SaveRobots(string data, int[] spareIds, Action<RobotRecord>? shape = null)
    {
        var spares = new List<string>();
        var record = WithTables(() =>
        {
            var robots = new RobotRecord();
            robots.AddDefaultData();
            foreach (var id in spareIds)
                spares.Add(robots.robotInv.AddRobot(BODataTable.GetUnitData(id)!, null).key);
            shape?.Invoke(robots);
            return robots;
        });
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(RobotRecord.RecordKey, record.ExportDeviceCopy());
        store.Save();
        return spares;
    }

    /// <summary>The keys of the robots in the robot record the game saved.</summary>
    private List<string> LoadRobots(string data)
    {
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(data, Preferences.FileName)))!.AsObject();
        var copy = saved[RobotRecord.RecordKey]!["text"]!.GetValue<string>();
        var record = WithTables(() =>
        {
            var robots = new RobotRecord();
            Assert.True(robots.ImportDeviceCopy(copy));
            return robots;
        });
        return [.. record.robotInv.hasRobot.Keys];
    }

    // The unit tables (every table with all) are read from the engine's data folder: a folder of the test's own while they load.
    // The game's statics start as a fresh process has them, so no test prepares its player over another's:
    // every record a test saves is made here.
    private T WithTables<T>(Func<T> make, bool all = false) => Preparation.Take(() =>
    {
        GameManagers.Reset();
        Storage.Configure(Path.Combine(folder, "tables"));
        try
        {
            if (all)
                Assert.True(AuthoredTables.InstallAll());
            else
                AuthoredTables.Install();
            return make();
        }
        finally
        {
            Storage.Configure(null);
        }
    });
}
