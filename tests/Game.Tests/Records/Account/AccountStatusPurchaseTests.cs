/*
 * Buys two shop products through the running game and measures each by the gold a kill pays before
 * and after. InitializeAsync starts the harness, fixes the clock and writes the tables before the
 * records start on them. BuyAsync then carries each purchase through to its callback, and
 * AccountStatusTests.Loot does the measuring.
 */
using Game.Tests.Support;
using Game.Tests.Tables;
using ServiceKits.Adverts;

namespace Game.Tests.Records.Account;

/// <summary>
/// The shop's boost and relic bought as a player buys them, over the authored tables and the real local
/// service: what they add arrives in the loot of a kill.
/// </summary>
public sealed class AccountStatusPurchaseTests : IAsyncLifetime
{
    private const int SponsorBoost = 32;
    private const int ScrapMagnet = 64;

    private GameHarness game = null!;
    private GameClock clock = null!;
    private readonly List<string> events = [];

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        clock = new GameClock(new DateTime(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        clock.Sync();
        TableFixture.UnloadFullLoad();
        TableFixture.WriteContentTables();
        await game.StartRecordsAsync(tokenLogin: false);
        _ = UIManager.Instance;
        // The tracked names serve only the failure message in BuyAsync.
        SendLog.OnTrack += (name, _) => events.Add(name);
    }

    public async Task DisposeAsync()
    {
        AdvertKit.Reset();
        clock.Dispose();
        await game.DisposeAsync();
    }

    private async Task BuyAsync(int id)
    {
        // Null means no answer yet. A refusal also ends the wait, and the assertion then fails
        // with the toasts and events.
        bool? bought = null;
        Assert.True(ProductTable.GetProductData(id)!.Buy((ok, _) => bought = ok, 1, 0));
        await game.RunUntilAsync(() => bought is not null);
        Assert.True(bought == true, string.Join(",", OpenWindows.Toasts) + " | " + string.Join(",", events));
    }

    [Fact]
    public async Task The_sponsor_boost_watched_for_pays_half_as_much_gold_again_for_a_kill_and_the_scrap_magnet_bought_for_time_stones_its_share_more()
    {
        var plain = AccountStatusTests.Loot(RewardType.gold, VNWealth.WealthType.gold);

        await game.ReadyAdvertsAsync(AdvertSimulation.None);
        await BuyAsync(SponsorBoost);
        Assert.Equal(plain * 3 / 2, AccountStatusTests.Loot(RewardType.gold, VNWealth.WealthType.gold));

        // The magnet is paid in time stones, so they are credited first.
        Assert.NotEmpty(VNRecord.itemRecord!.AddItem(ItemTable.GetItem((int)VNWealth.WealthType.timeStone)!, 1000, false));
        await BuyAsync(ScrapMagnet);
        var magnet = VNRecord.itemRecord.relicInv.FindItem(10400005)!.GetStatus(StatusItem.buff_metal);
        Assert.True(magnet > 0);
        // Percentages add up before multiplying: plain 1000 with a relic of 10 gives 1600, where
        // compounding would give 1650.
        Assert.Equal((long)Math.Floor(plain * (1 + (50 + magnet) / 100.0)), AccountStatusTests.Loot(RewardType.gold, VNWealth.WealthType.gold));
    }
}
