using System.Text.RegularExpressions;
using Vortane.QX;

namespace Engine.Tests;

// The gold of a kill in the idle battle, with and without the shop's gold boost running, and the boost's icon.
public sealed partial class WindowTests
{
    private const int GoldBoostBuff = 501;

    private static bool IsGoldBuffIcon(int r, int g, int b) => r > 200 && g > 150 && b < 110;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_kill_pays_half_as_much_gold_again_while_the_gold_boost_runs(bool boosted)
    {
        var data = Path.Combine(folder, "data");
        SaveAccountBuffs(data, boosted ? GoldBoostBuff : null);
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        for (var kill = 1; kill <= 3; kill++)
        {
            await game.WaitForCountAsync(@"\[Loot\] Enemy gold: \d+ dropped", kill);
            var paid = Regex.Matches(game.Log, @"\[Loot\] Enemy gold: (\d+) dropped, (\d+) paid")[kill - 1];
            var dropped = Number(paid.Groups[1]);
            Assert.True(Number(paid.Groups[2]) == (boosted ? dropped * 3 / 2 : dropped), $"kill {kill}: {paid.Value}, boosted {boosted}:\n{game.Log}");
        }
        // The running boost shows its icon beside the beginner quest, not under it; without it the place is empty.
        var shot = await game.CaptureUntilAsync(Path.Combine(Shots, boosted ? "gold-boost-on.png" : "gold-boost-off.png"),
            image => Share(image, FirstBuffIcon, IsGoldBuffIcon) > 0.1 == boosted, boosted ? "the gold boost's icon" : "the battle");
        Assert.Equal(boosted, Share(shot, FirstBuffIcon, IsGoldBuffIcon) > 0.1);
    }

    /// <summary>The account buffs with one buff charged for half an hour from now (or none), and the sleep screen off, saved by the records.</summary>
    private void SaveAccountBuffs(string data, int? charged)
    {
        var buffs = WithTables(() =>
        {
            var record = new UserBuffRecord(UserBuffRecord.RecordKey);
            if (charged is { } id)
                Assert.True(record.ChargeBuff(id, 30));
            return record;
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(buffs.key, WithTables(() => buffs.ExportDeviceCopy(), all: true));
        store.SetString(OptionRecord.RecordKey, WithTables(new OptionRecord { isOnSleep = false }.ExportDeviceCopy));
        store.Save();
    }
}
