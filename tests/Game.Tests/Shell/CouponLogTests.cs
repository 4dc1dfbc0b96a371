/*
 * Redeems a coupon through its popup in a started game and checks the one use_coupon entry that
 * reaches the service's log. InitializeAsync prepares the game before the test body: the harness
 * first, then the tables, the records and the windows. DisposeAsync ends the harness before the
 * tables are unloaded.
 */
using System.Text.Json.Nodes;
using Game.Tests.Economy;
using Game.Tests.Support;
using Game.Tests.Tables;

namespace Game.Tests.Shell;

/// <summary>A coupon redeemed in its popup, as the service's action log keeps it.</summary>
public sealed class CouponLogTests : IAsyncLifetime
{
    private const int Robot = 1001;
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        TableFixture.WriteContentTables();
        await game.StartRecordsAsync(tokenLogin: false);
        WindowCatalogue.Register();
    }

    public async Task DisposeAsync()
    {
        await game.DisposeAsync();
        TableFixture.UnloadFullLoad();
    }

    [Fact]
    public async Task A_coupon_that_changes_two_records_logs_their_full_exports_as_one_list_in_order()
    {
        await game.OperateAsync("coupon", "add", "--code", "TWIN-BOTS", "--item", $"{(int)RewardType.unit}:{Robot}", "--count", "2");
        // Keys taken before the redemption, so the two granted robots can later be picked out by
        // their absence from this set.
        var before = VNRecord.robotRecord!.robotInv.hasRobot.Values.Select(r => r.key).ToHashSet();
        var popup = UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.CouponPopup, true)!.GetComponent<CouponPopup>()!;
        popup.inputPopup!.Value = "TWIN-BOTS";

        popup.OnClickOK();
        // OnClickOK gives nothing to await, so the log itself is polled.
        await game.RunUntilAsync(() => ServiceLogs.Read(game.Folder, "use_coupon").Count > 0);

        var log = Assert.Single(ServiceLogs.Read(game.Folder, "use_coupon"));
        Assert.Equal("TWIN-BOTS", (string?)log["coupon"]);
        var reward = Assert.IsType<JsonArray>(log["reward"]);
        var added = VNRecord.robotRecord.robotInv.hasRobot.Values.Where(r => !before.Contains(r.key)).ToList();
        Assert.Equal(2, added.Count);
        // Compares JSON text in sequence: a swapped order or a missing field fails just as a wrong
        // robot does.
        Assert.Equal(added.Select(r => r.ExportData(true).ToJsonString()), reward.Select(r => r!.ToJsonString()));
    }
}
