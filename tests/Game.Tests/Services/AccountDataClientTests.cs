/*
 * Calls the game server client, the gateway and the kit against a running service and checks the
 * values their callbacks receive. InitializeAsync starts the service, sets up the cipher, points
 * the client at the service and signs a guest in, and the tests work on that account through
 * BackendManager.Indate. Answer turns a callback call into an awaited tuple. Within a test the
 * calls run one after another, because each result depends on what the earlier ones left on the
 * service.
 */
using Game.Tests.Support;
using static Vortane.VNWWW;

namespace Game.Tests.Services;

/// <summary>The game server's calls on the player's own data and the notice and mail extras, against the real local service.</summary>
public sealed class AccountDataClientTests : IAsyncLifetime
{
    private GameHarness game = null!;

    public async Task InitializeAsync()
    {
        game = await GameHarness.StartAsync();
        Aes.Configure("TestPassword0123", "TestSalt-0123456789");
        Config.BASE_URL = game.Service.Address.TrimEnd('/');
        // Checked during set-up, so a failed login shows up here and not as a puzzling answer in a
        // test.
        Assert.Equal((true, "", ""), await game.GatewayGuestLoginAsync());
    }

    public async Task DisposeAsync() => await game.DisposeAsync();

    /// <summary>
    /// T is limited to structs so that T? can hold null for "not answered yet". A failure such as
    /// (false, 0) is then still a real answer and ends the wait.
    /// </summary>
    private async Task<T> Answer<T>(Action<Action<T>> call) where T : struct
    {
        T? answer = null;
        call(value => answer = value);
        // Each frame runs after the requests on the wire have handed their results over.
        await FrameWait.UntilAsync(game.Host, () => answer is not null, async () =>
        {
            await Task.WhenAll(VNWWW.instance.Requests.Select(r => r.Finished));
            await game.Kit.WhenSettledAsync();
        }, () => $"{VNWWW.instance.Requests.Count} requests on the wire");
        return answer!.Value;
    }

    [Fact]
    public async Task A_backup_comes_back_as_written_only_to_its_own_account_and_is_gone_after_deletion()
    {
        var www = VNWWW.instance;
        var saved = await Answer<(bool, HttpStatus, int)>(done => www.ExportUserData("{\"gold\":7}", "", (ok, status, info) => done((ok, status, info))));
        var restored = await Answer<(bool, int, string, string, int)>(done => www.ImportUserData(BackendManager.Indate, (ok, info, data, pvp, score) => done((ok, info, data, pvp, score))));
        // A creation time that is not this account's own stands for a foreign account. The answer
        // is a plain failure with empty values, and none of the stored backup comes through.
        var foreign = await Answer<(bool, int, string, string, int)>(done => www.ImportUserData("2020-01-01T00:00:00.000Z", (ok, info, data, pvp, score) => done((ok, info, data, pvp, score))));
        var deleted = await Answer<(bool, int)>(done => www.DataDelete((ok, info) => done((ok, info))));
        // Repeats the restore that worked before the deletion, so a failure now can only come from
        // the backup being gone.
        var empty = await Answer<(bool, int, string, string, int)>(done => www.ImportUserData(BackendManager.Indate, (ok, info, data, pvp, score) => done((ok, info, data, pvp, score))));

        Assert.Equal((true, HttpStatus.Ok, 1), saved);
        Assert.Equal((true, 1, "{\"gold\":7}", "", 0), restored);
        Assert.Equal((false, 0, "", "", 0), foreign);
        Assert.Equal((true, 1), deleted);
        Assert.False(empty.Item1);
    }

    [Fact]
    public async Task An_account_move_to_its_own_id_overwrites_only_when_asked_and_another_id_is_refused()
    {
        var www = VNWWW.instance;
        await Answer<(bool, HttpStatus, int)>(done => www.ExportUserData("old", "", (ok, status, info) => done((ok, status, info))));

        // A backup already exists, so without the overwrite flag the move answers (false, 1). The
        // same call with the flag answers (true, 2).
        var kept = await Answer<(bool, int)>(done => www.IDChange(BackendManager.Indate, "new", "pvp", false, (ok, info) => done((ok, info))));
        var moved = await Answer<(bool, int)>(done => www.IDChange(BackendManager.Indate, "new", "pvp", true, (ok, info) => done((ok, info))));
        var foreign = await Answer<(bool, int)>(done => www.IDChange("2020-01-01T00:00:00.000Z", "x", "", true, (ok, info) => done((ok, info))));
        // Read after the refused foreign move, so finding "new" and "pvp" also shows that the "x"
        // of that move was not written here.
        var restored = await Answer<(bool, int, string, string, int)>(done => www.ImportUserData(BackendManager.Indate, (ok, info, data, pvp, score) => done((ok, info, data, pvp, score))));

        Assert.Equal((false, 1), kept);
        Assert.Equal((true, 2), moved);
        Assert.False(foreign.Item1);
        Assert.Equal(("new", "pvp"), (restored.Item3, restored.Item4));
    }

    [Fact]
    public async Task A_coupon_at_the_game_server_answers_its_item_once()
    {
        // The coupon has to exist on the service before it is redeemed. Its item "3:7" comes back
        // with "3" as the item type, and the count as 25.
        await game.OperateAsync("coupon", "add", "--code", "WWW-1", "--item", "3:7", "--count", "25");
        var www = VNWWW.instance;

        JSONObject? item = null;
        // The reward is kept outside the tuple and stored before done runs, so it is set by the
        // time the wait ends. The second attempt on the same code answers 409.
        var first = await Answer<(bool, int)>(done => www.ConfirmCoupon("WWW-1", (ok, code, reward) => { item = reward; done((ok, code)); }));
        var second = await Answer<(bool, int)>(done => www.ConfirmCoupon("WWW-1", (ok, code, reward) => done((ok, code))));

        Assert.Equal((true, 200), first);
        Assert.Equal(("3", 25), (item!.GetString("itemType"), item.GetInt("itemCount")));
        Assert.Equal((false, 409), second);
    }

    [Fact]
    public async Task The_temporary_notice_reads_the_operators_text_and_empty_while_off()
    {
        // A notice that is switched off is still a successful answer, so only the empty text tells
        // it from one that is on.
        var off = await Answer<(bool, string)>(done => game.Gateway.GetTempNotice((ok, text) => done((ok, text))));
        // Changed while the service runs, so the second read has to fetch the text again and not
        // reuse the first answer.
        game.Service.Operator.TempNotice = "Back soon";
        var on = await Answer<(bool, string)>(done => game.Gateway.GetTempNotice((ok, text) => done((ok, text))));

        Assert.Equal((true, ""), off);
        Assert.Equal((true, "Back soon"), on);
    }

    [Fact]
    public async Task The_kits_user_post_receipt_is_refused_for_a_post_the_service_does_not_hold()
    {
        // Goes straight to the kit, past the gateway, so the raw reply and its status code, held
        // as text, can be read.
        var reply = await game.CallAsync(done => game.Kit.ReceiveUserPost("2026-01-01T00:00:00.000Z", done));
        Assert.Equal("404", reply.StatusCode);
    }
}
