using Vortane.QX;

namespace Engine.Tests;

// The battle HUD over a full team with the energy boost running: the team stands right of the report, the boost's time inside its button.
public sealed partial class WindowTests
{
    // The report's rows right of their icons, left of the formation's last places; the gap between Boost and Switch; the Boost button's lower half.
    private static readonly (int X, int Y, int W, int H) ReportRows = (140, 393, 140, 130), BoostToSwitch = (1022, 511, 72, 7), BoostLowerHalf = (1026, 482, 64, 20);

    private static bool IsAllyBar(int r, int g, int b) => g > 150 && g - r > 60 && g - b > 60;

    private static bool IsWhiteText(int r, int g, int b) => r > 225 && g > 225 && b > 225;

    [WindowFact]
    public async Task A_full_team_stands_clear_of_the_damage_report_and_the_boost_time_keeps_inside_its_button()
    {
        var data = Path.Combine(folder, "data");
        SaveFullTeamWithBoost(data);
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        // Five robots fight, the first three have hit: no robot's bar shows through the report's rows.
        var image = await game.CaptureUntilAsync(Path.Combine(Shots, "battle-full-team.png"),
            shot => ReportTextRows(shot, ReportShares, 3) == 3 && Share(shot, BoostLowerHalf, IsWhiteText) > 0.02, "the report's shares and the boost's time");
        var bars = Share(image, ReportRows, IsAllyBar);
        var underBoost = Share(image, BoostToSwitch, IsWhiteText);
        Assert.True(bars == 0, $"a robot's bar over the report's rows: {bars:P2}\n{game.Log}");
        Assert.True(underBoost == 0, $"the boost's time reaches Switch: {underBoost:P2}\n{game.Log}");
    }

    /// <summary>A new player's team filled to five robots and the energy boost switched on, saved by the records.</summary>
    private void SaveFullTeamWithBoost(string data)
    {
        var (robots, account) = WithTables(() =>
        {
            var robots = new RobotRecord();
            robots.AddDefaultData();
            for (var slot = 3; slot < RobotEquipSlot.MAX_EQUIP_SLOT; slot++)
                robots.mainEquipSlot.Equip(slot, robots.robotInv.AddRobot(BODataTable.GetUnitData(1041 + slot)!, null));
            var account = new UserInfo();
            Assert.True(account.ImportData(new System.Text.Json.Nodes.JsonObject { [UserInfo.LevelColumn] = 1 }));
            account.boostInfo.BoostOn();
            return (robots, account);
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(RobotRecord.RecordKey, robots.ExportDeviceCopy());
        store.SetString(account.key, WithTables(account.ExportDeviceCopy, all: true));
        store.SetString(OptionRecord.RecordKey, WithTables(new OptionRecord { isOnSleep = false }.ExportDeviceCopy));
        store.Save();
    }
}
