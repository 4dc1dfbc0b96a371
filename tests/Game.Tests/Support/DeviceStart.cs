using Game.Tests.Tables;

namespace Game.Tests.Support;

/// <summary>
/// A start of the program on the device of a data folder: a new run of the game (the clock a minute on
/// and synchronised), the tables, the records and their device copies, the sign-in of the account and
/// the download of its rows.
/// </summary>
public static class DeviceStart
{
    public static async Task RunAsync(GameHarness game, GameClock clock, string folder, bool firstTime)
    {
        Storage.Configure(folder);
        Preferences.Reset();
        VNRecord.Reset();
        Timef.Reset();
        clock.Advance(TimeSpan.FromMinutes(1));
        clock.Sync();
        TableFixture.UnloadFullLoad();
        TableFixture.WriteContentTables();
        await game.StartRecordsAsync(tokenLogin: !firstTime);
        Assert.True(VNRecord.IsGetData);
    }
}
