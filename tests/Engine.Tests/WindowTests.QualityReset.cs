using System.Globalization;
using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// A grade-6 engine's quality rerolled from the robot room: its place, the list, its information and the quality button.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) DetailCard = (802, 214), InfoQualityButton = (710, 472), HighRerollButton = (808, 500);

    // The reroll popup's frame left of its stats, the gold fine-reroll button, and the current stats' values.
    private static readonly (int X, int Y, int W, int H) QualityFrameBand = (140, 400, 260, 120), HighRerollArea = (720, 488, 180, 24), NowStatValues = (452, 180, 100, 62);

    [WindowFact]
    public async Task A_part_of_the_robot_room_has_its_quality_rerolled_for_gems_and_its_new_levels_are_shown_and_saved()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        var engine = SaveParts(data, 10602);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(EngineSlot), @"\[PartsListPopup\] Shown for Engine with 1 parts");
        await game.CaptureUntilAsync(Path.Combine(folder, "quality-list.png"), image => Share(image, PartsListBand, IsPopupBlue) > 0.8, "the parts list");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(folder, "quality-chosen.png"),
            image => Share(image, EquipButtonArea, IsGold) > 0.3, "the part chosen");
        await game.RepeatUntilAsync(() => game.ClickAsync(DetailCard), @"\[UIManager\] Window ItemInfoPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(InfoQualityButton), @"\[UIManager\] Window PartsResetQualityPopup is open");

        // A new player's 300 gems and the welcome check-in's 100 pay the fine reroll (50); the 1,000 gold fall short of the normal one.
        var before = await game.CaptureUntilAsync(Path.Combine(folder, "quality-popup.png"),
            image => Share(image, QualityFrameBand, IsPopupBlue) > 0.8 && Share(image, HighRerollArea, IsGold) > 0.3, "the reroll popup with its fine reroll lit");
        var rerolled = await game.PressOnceAsync(() => game.ClickAsync(HighRerollButton), @"\[QualityResetPopup\] Engine Mk\.6 quality reset \(high\): level ([\d.]+)");
        await game.CaptureUntilAsync(Path.Combine(folder, "quality-rerolled.png"),
            image => Changed(before, image, NowStatValues) > 0.02 && Share(image, QualityFrameBand, IsPopupBlue) > 0.8, "the new stats shown");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        var saved = new PartsInventory();
        Assert.True(saved.ImportDeviceCopy(store.GetString(PartsInventory.RecordKey, "")), log);
        var part = saved.hasItems.Single(p => p.key == engine);
        // The saved level is truncated to three decimals (a single float): up to 0.001 under the logged one.
        var logged = double.Parse(rerolled.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(logged - part.itemLevel, -0.0001, 0.0011);
        // The fine reroll draws from 0.3 to 1 of the row's 30 to 60.
        Assert.InRange(part.itemLevel, 39f, 60f);
        var wealth = new VNWealth();
        Assert.True(wealth.ImportDeviceCopy(store.GetString(wealth.key, "")), log);
        var gems = wealth.GetWealth(VNWealth.WealthType.cash);
        Assert.True(gems == 350, $"{gems} gems saved:\n{log}");
    }

    // The share of the area's pixels that differ between two captures.
    private static double Changed(WindowImage before, WindowImage after, (int X, int Y, int W, int H) area)
    {
        var changed = 0;
        for (var y = area.Y; y < area.Y + area.H; y++)
        {
            for (var x = area.X; x < area.X + area.W; x++)
            {
                var i = ((y * before.Width) + x) * 4;
                if (!before.Rgba.AsSpan(i, 3).SequenceEqual(after.Rgba.AsSpan(i, 3)))
                    changed++;
            }
        }
        return changed / (double)(area.W * area.H);
    }
}
