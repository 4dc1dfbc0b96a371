/*
 * Sends analytics and attribution events through an AnalyticsKit to the local service and reads
 * back what the service recorded. InitializeAsync starts the harness, fixes the clock and hands a
 * kit on the service's address to the static SendLog. A test sends its events and then calls
 * ReceivedAsync for one source, which settles the kit before reading. NewAdjust gives the
 * attribution tests an initialised QuorrelAdjust on that same kit.
 */
using Game.Tests.Support;
using Game.Tests.Tables;
using ServiceKits.Analytics;

namespace Game.Tests.Services;

/// <summary>Analytics and attribution events as the local service receives them.</summary>
public sealed class AnalyticsTests : IAsyncLifetime
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    private GameHarness game = null!;
    private AnalyticsKit kit = null!;
    private GameClock clock = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        clock = new GameClock(Start);
        clock.Sync();
        // The token is passed as a function, so each use reads the harness's current token and not
        // the one from set-up.
        kit = new AnalyticsKit(new AnalyticsKitOptions { ServiceAddress = new Uri(game.Service.Address), Installation = Application.DeviceId, AccessToken = () => game.Kit.AccessToken });
        SendLog.Kit = kit;
    }

    public async Task DisposeAsync()
    {
        kit.Dispose();
        clock.Dispose();
        await game.DisposeAsync();
        TableFixture.UnloadFullLoad();
    }

    /// <summary>
    /// Events travel in the background, so reading before the kit settles could miss some.
    /// Requiring zero failures keeps a lost event from passing for one that was never sent, which
    /// matters where a test expects an empty list.
    /// </summary>
    private async Task<List<ServiceEvents.Event>> ReceivedAsync(string source)
    {
        await kit.WhenSettledAsync();
        Assert.Equal(0, kit.Failures);
        return ServiceEvents.Read(game.Folder, source);
    }

    [Fact]
    public async Task A_rich_event_reaches_the_service_with_the_four_added_fields_and_the_account()
    {
        SendLog.TrackRichEvent("lv_user_3", null);
        // The caller's own "uid" clashes with an added field, and the caller's value must win.
        SendLog.TrackRichEvent("buy_product_7", new Dictionary<string, string> { ["uid"] = "caller", ["price"] = "30" });

        var events = await ReceivedAsync(AnalyticsKit.AnalyticsSource);

        Assert.Equal(["lv_user_3", "buy_product_7"], events.Select(e => e.Name));
        // The first event brought no parameters, so its keys are exactly the added ones, in this
        // order.
        Assert.Equal(["uid", "sendTime", "platForm", "playTime"], events[0].Parameters.Keys);
        Assert.Equal(("20260301090000", "DESKTOP", "00:00:00"), (events[0].Parameters["sendTime"], events[0].Parameters["platForm"], events[0].Parameters["playTime"]));
        Assert.Equal(("caller", "30"), (events[1].Parameters["uid"], events[1].Parameters["price"]));
        Assert.All(events, e => Assert.NotNull(e.AccountId));
    }

    [Fact]
    public async Task The_account_level_milestones_reach_the_service_once_each_on_the_way_to_the_top_level()
    {
        TableFixture.WriteContentTables();
        // The tables are written first, since the records started here and the level steps below
        // work from them.
        await game.StartRecordsAsync(tokenLogin: false);
        var account = VNRecord.userInfo!;
        Assert.Equal(60, UserInfo.MAX_LEVEL);

        // Level by level to 44, then every level left in one gain.
        while (account.level < 44)
            Assert.Equal(1, account.AddExp(account.needExp));
        // Half the range of long is far more than the last levels need, and adding it to a smaller
        // total cannot overflow.
        account.AddExp(long.MaxValue / 2);

        Assert.Equal(60, account.level);
        var milestones = (await ReceivedAsync(AnalyticsKit.AnalyticsSource)).Where(e => e.Name.StartsWith("lv_user_", StringComparison.Ordinal));
        // Levels 40 and 50 report nothing: 40 is reached step by step, and 50 is passed inside the
        // single gain from 44 to 60.
        Assert.Equal(["lv_user_5", "lv_user_10", "lv_user_20", "lv_user_30", "lv_user_60"], milestones.Select(e => e.Name));
    }

    [Fact]
    public async Task The_first_play_is_stored_once_and_each_start_stamps_its_own_time()
    {
        var adjust = NewAdjust();
        var firstPlay = QuorrelAdjust.FirstPlayTimestampSec;
        clock.Advance(TimeSpan.FromDays(2));

        // Plays the part of a second start two days later. The instance is dropped because the
        // time stamps are read from static members: the first play stays, and the start time moves
        // on by 172800 seconds.
        NewAdjust();

        Assert.Equal(firstPlay, QuorrelAdjust.FirstPlayTimestampSec);
        Assert.Equal(2 * 86400, QuorrelAdjust.InitializedTimestampSec - firstPlay);
        Assert.True(adjust.IsInitialized);
    }

    [Fact]
    public async Task Events_carry_the_installation_and_stage_then_their_own_values()
    {
        var adjust = NewAdjust();
        // Falls between initialising and the events, so the play time reads 90. No stage start was
        // tracked, and the stage time reads 0.
        clock.Advance(TimeSpan.FromSeconds(90));
        // A change of -5 that leaves 20 is reported as "out" with a previous amount of 20 + 5 =
        // 25, worked out from the two numbers given.
        adjust.TrackChangeAssetAmount("gold", "Gold", -5, 20, "a1", "shop", "o1", "slot", "");
        adjust.TrackEndPlaySession("win", "");
        adjust.TrackEndStage("12", "Normal", "Hard");

        var events = await ReceivedAsync(AnalyticsKit.AttributionSource);

        Assert.Equal(["asset", "play_end", "chapter_end"], events.Select(e => e.Name));
        var asset = events[0].Parameters;
        // Only the first nine keys and their order are fixed here; later keys may change without
        // failing the test.
        Assert.Equal(["environment", "cuid", "stage", "asset_id", "asset_name", "gubun", "var", "pre_var", "curr_var"], asset.Keys.Take(9));
        Assert.Equal(("out", "-5", "25", "20", "0"), (asset["gubun"], asset["var"], asset["pre_var"], asset["curr_var"], asset["stage"]));
        Assert.Equal(QuorrelAdjust.AdjustCuid, asset["cuid"]);
        Assert.Equal(("90", "0"), (events[1].Parameters["play_time"], events[1].Parameters["stage_time"]));
        Assert.Equal(("12", "Normal", "Hard"), (events[2].Parameters["stage_id"], events[2].Parameters["stage_type"], events[2].Parameters["difficulty"]));
    }

    [Fact]
    public async Task Without_an_app_token_nothing_is_sent()
    {
        // Built by hand because NewAdjust passes a token, and the empty one is the case under
        // test.
        var adjust = new QuorrelAdjust(new AttributionKit(kit));
        adjust.Initialize("", "sandbox", "", "", "", "", "", "", "", "", "", "");

        adjust.TrackTimeSpent();

        Assert.False(adjust.IsInitialized);
        Assert.Empty(await ReceivedAsync(AnalyticsKit.AttributionSource));
        // A start without a token must not store the first play either, or a later valid start
        // would find a time already taken.
        Assert.False(Preferences.HasKey(QuorrelAdjust.FirstPlayKey));
    }

    [Fact]
    public async Task A_purchase_without_a_store_reports_unknown_twice_with_its_revenue()
    {
        // The static client is set before the component is added, and the token before the first
        // frame, so the component starts with both in place.
        Quorrel.Client = new AttributionKit(kit);
        var quorrel = new SceneObject("Quorrel").AddComponent<Quorrel>();
        quorrel.mmpAppToken = "app";
        game.Host.Step();

        // One purchase yields two events. The empty store name becomes "unknown", and the test
        // flag false is sent as "0".
        quorrel.PurchaseIAP("", "USD", 4.99, "p1", "t1", "i1", "Gems", false, "");

        var events = await ReceivedAsync(AnalyticsKit.AttributionSource);
        Assert.Equal(["in_app_purchase", "mobile_purchase"], events.Select(e => e.Name));
        Assert.All(events, e => Assert.Equal(("unknown", "4.99", "USD", "0"), (e.Parameters["store_type"], e.Parameters["revenue"], e.Parameters["currency"], e.Parameters["is_test_purchase"])));
        Quorrel.Reset();
    }

    [Fact]
    public void The_device_record_escapes_its_values()
    {
        // The quotes and the line break would make the JSON invalid if written raw, so parsing it
        // back proves the escaping.
        var info = new QuorrelDeviceInfo { DeviceName = "Pilot's \"rig\"\n", Locale = "ko-KR" };

        var json = System.Text.Json.Nodes.JsonNode.Parse(info.ToJson())!;

        Assert.Equal("Pilot's \"rig\"\n", (string)json["deviceName"]!);
        Assert.Equal("ko-KR", (string)json["locale"]!);
        // A value that was not set is written as an empty string, neither null nor left out.
        Assert.Equal("", (string)json["operatingSystem"]!);
    }

    private QuorrelAdjust NewAdjust()
    {
        var adjust = new QuorrelAdjust(new AttributionKit(kit));
        adjust.Initialize("app", "sandbox", "", "", "", "", "", "", "", "", "", "");
        return adjust;
    }
}
