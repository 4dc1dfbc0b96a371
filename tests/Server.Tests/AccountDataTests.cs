/*
 * Runs an account's data calls against a test service: backup, restore, deletion, account move,
 * coupon and delivery confirmation. Those calls go through SendAsync, which encrypts the
 * parameters, adds the account's bearer token and opens the encrypted reply, while receipts,
 * notices and posts use the account's plain calls. A refusal takes one of two forms, and each test
 * checks the one it expects: an HTTP status such as 401 or 403, or an opened reply whose success
 * is false and whose code gives the reason. Guests are created per test, and later assertions rely
 * on the order of the calls before them.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Server.Backend;
using Server.Backend.Coupons;
using Server.Envelope;
using Server.Hosting;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>The game server's calls on an account's own data, signed with the account's access token.</summary>
public sealed class AccountDataTests : ServiceTests
{
    /// <summary>
    /// Shared by both sides: Configure hands it to the service, and the delivery test signs its
    /// receipt token with it. The two must stay equal or the token's signature would not match.
    /// </summary>
    private const string ReceiptKey = "receipt-key-of-the-tests";

    protected override void Configure(ServiceOptions options) => options.StoreReceiptKey = ReceiptKey;

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// A missing member arrives as null and makes the decoding throw, so an absent value fails the
    /// test instead of passing for empty text.
    /// </summary>
    private static string FromBase64(JsonNode? text) => Encoding.UTF8.GetString(Convert.FromBase64String((string)text!));

    /// <summary>Posts the parameters in the envelope, signed by the account when one is given; the status and the opened reply.</summary>
    private async Task<(int Status, JsonObject? Reply)> SendAsync(Account? account, string path, JsonObject parameters)
    {
        // The JSON is encrypted as UTF-8 bytes and then written as Base64, so the body holds only
        // ASCII characters whatever text the parameters carry.
        var body = Convert.ToBase64String(codec.EncryptDefault(Encoding.UTF8.GetBytes(parameters.ToJsonString()), 1_700_000_000_000));
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.ASCII, "application/json") };
        // A null account leaves the header out altogether, which is how the unsigned calls are
        // made.
        if (account is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", account.AccessToken);
        return await OpenReplyAsync(await service.Http.SendAsync(request));
    }

    [Fact]
    public async Task A_backup_is_restored_as_sent_counted_up_at_each_backup_and_gone_after_deletion()
    {
        var player = await service.GuestAsync();

        // Five calls in a fixed order: two backups, a restore, the deletion and a restore that
        // must find nothing.
        var first = await SendAsync(player, "/user/dataBackup", new JsonObject { ["data"] = Base64("{\"gold\":1}") });
        var second = await SendAsync(player, "/user/dataBackup", new JsonObject { ["data"] = Base64("{\"gold\":2,\"name\":\"로봇\"}"), ["pvpInfo"] = Base64("pvp") });
        var restored = await SendAsync(player, "/user/dataRestore", new JsonObject { ["uid"] = player.InDate });
        var deleted = await SendAsync(player, "/user/dataDelete", new JsonObject());
        var again = await SendAsync(player, "/user/dataRestore", new JsonObject { ["uid"] = player.InDate });

        // The info of a backup reply is the running count, 1 and then 2.
        Assert.Equal((1, 2), ((int)first.Reply!["result"]!["info"]!, (int)second.Reply!["result"]!["info"]!));
        var result = restored.Reply!["result"]!;
        // The restore gives back the second backup whole, with the count still at 2 because
        // restoring adds nothing to it. The Korean name shows that text outside ASCII survives the
        // round trip.
        Assert.Equal(("{\"gold\":2,\"name\":\"로봇\"}", "pvp", 2), (FromBase64(result["data"]), FromBase64(result["pvpInfo"]), (int)result["info"]!));
        Assert.Equal(1, (int)deleted.Reply!["result"]!["info"]!);
        // With the backup gone, the refusal is read from the opened reply as success false with
        // code 404, not from the HTTP status.
        Assert.Equal((false, 404), ((bool)again.Reply!["success"]!, (int)again.Reply["code"]!));
    }

    [Theory]
    [InlineData("/user/dataRestore", "uid")]
    [InlineData("/user/uidChange", "targetId")]
    public async Task Naming_another_accounts_id_is_refused_and_its_data_stays_untouched(string path, string member)
    {
        var owner = await service.GuestAsync();
        var stranger = await service.GuestAsync();
        await SendAsync(owner, "/user/dataBackup", new JsonObject { ["data"] = Base64("mine") });

        // One body serves both paths, with only the name of the id member changing. Overwrite is
        // true so that an existing backup cannot be the reason for the refusal, leaving the
        // foreign id as the cause.
        var refused = await SendAsync(stranger, path, new JsonObject { [member] = owner.InDate, ["data"] = Base64("theirs"), ["overwrite"] = true });

        Assert.Equal(403, refused.Status);
        // The owner reads the backup back, since a 403 alone would not prove that nothing was
        // written.
        var kept = await SendAsync(owner, "/user/dataRestore", new JsonObject { ["uid"] = owner.InDate });
        Assert.Equal("mine", FromBase64(kept.Reply!["result"]!["data"]));
    }

    [Theory]
    [InlineData("/user/dataBackup")]
    [InlineData("/user/dataDelete")]
    [InlineData("/user/coupon")]
    [InlineData("/verifyReceipt/receive")]
    public async Task An_unsigned_call_is_refused(string path) =>
        Assert.Equal(401, (await SendAsync(null, path, new JsonObject())).Status);

    /// <summary>
    /// The target is the player's own id, so ownership is no obstacle and only the overwrite flag
    /// decides.
    /// </summary>
    [Fact]
    public async Task An_account_move_keeps_an_existing_backup_unless_told_to_overwrite()
    {
        var player = await service.GuestAsync();
        await SendAsync(player, "/user/dataBackup", new JsonObject { ["data"] = Base64("old") });

        var kept = await SendAsync(player, "/user/uidChange", new JsonObject { ["targetId"] = player.InDate, ["data"] = Base64("new"), ["pvpInfo"] = "", ["overwrite"] = false });
        var overwritten = await SendAsync(player, "/user/uidChange", new JsonObject { ["targetId"] = player.InDate, ["data"] = Base64("new"), ["pvpInfo"] = "", ["overwrite"] = true });

        // The refused move answers 409 and carries info 1, the count of the one backup that was
        // kept.
        Assert.Equal((false, 409, 1), ((bool)kept.Reply!["success"]!, (int)kept.Reply["code"]!, (int)kept.Reply["result"]!["info"]!));
        Assert.True((bool)overwritten.Reply!["success"]!);
        var restored = await SendAsync(player, "/user/dataRestore", new JsonObject { ["uid"] = player.InDate });
        Assert.Equal("new", FromBase64(restored.Reply!["result"]!["data"]));
    }

    [Fact]
    public async Task A_coupon_pays_its_item_once_and_a_second_use_is_a_refusal_in_the_envelope()
    {
        // The reward's three numbers, 3, 7 and 50, come back below as item type, item id and
        // count.
        await service.Running.Context.Coupons.AddAsync(new CouponStore.Coupon("GS-1", new Reward(3, 7, 50), null, null));
        var player = await service.GuestAsync();

        var used = await SendAsync(player, "/user/coupon", new JsonObject { ["code"] = "GS-1" });
        var twice = await SendAsync(player, "/user/coupon", new JsonObject { ["code"] = "GS-1" });
        var unknown = await SendAsync(player, "/user/coupon", new JsonObject { ["code"] = "NOPE" });

        // The item is JSON text inside the JSON reply, so it needs a second parse. Type and id are
        // strings in it, while the count is a number.
        var item = JsonNode.Parse((string)used.Reply!["result"]!["item"]!)!;
        Assert.Equal(("3", "7", 50), ((string?)item["itemType"], (string?)item["itemId"], (int)item["itemCount"]!));
        // A used coupon and an unknown one are told apart by code: 409 for the second use, 404 for
        // a code that was never added.
        Assert.Equal((false, 409), ((bool)twice.Reply!["success"]!, (int)twice.Reply["code"]!));
        Assert.Equal((false, 404), ((bool)unknown.Reply!["success"]!, (int)unknown.Reply["code"]!));
    }

    [Fact]
    public async Task A_delivery_is_confirmed_only_for_the_callers_own_receipt()
    {
        var buyer = await service.GuestAsync();
        var other = await service.GuestAsync();
        var payload = Base64Url(Encoding.UTF8.GetBytes("{\"productId\":\"cash_60\",\"transactionId\":\"t-9\",\"purchaseTime\":1772366400000}"));
        // The signature covers the ASCII bytes of the encoded payload text, not the JSON beneath
        // it. The token is that text, a dot and the encoded signature.
        var token = payload + "." + Base64Url(HMACSHA256.HashData(Encoding.UTF8.GetBytes(ReceiptKey), Encoding.ASCII.GetBytes(payload)));
        var accepted = await buyer.PostAsync("/backend/receipts", new JsonObject { ["productId"] = "cash_60", ["token"] = token, ["receipt"] = "{}" });
        var receiptId = (long)accepted.Body["receiptId"]!;

        var stolen = await SendAsync(other, "/verifyReceipt/receive", new JsonObject { ["receiptId"] = receiptId });
        // This check has to stand between the two calls: once the buyer confirms, the receipt
        // counts as delivered and a wrongly accepted call by the other account could no longer be
        // seen.
        Assert.False(service.Running.Context.AccountData.IsDelivered(receiptId));
        var delivered = await SendAsync(buyer, "/verifyReceipt/receive", new JsonObject { ["receiptId"] = receiptId });
        // The test creates a single receipt, so an id 100 higher names none and must give 404
        // rather than 403.
        var unknown = await SendAsync(buyer, "/verifyReceipt/receive", new JsonObject { ["receiptId"] = receiptId + 100 });

        Assert.Equal((403, 200, 404), (stolen.Status, delivered.Status, unknown.Status));
        Assert.True(service.Running.Context.AccountData.IsDelivered(receiptId));
    }

    [Fact]
    public async Task The_temporary_notice_shows_the_operators_text_and_nothing_when_it_is_empty()
    {
        var player = await service.GuestAsync();
        var off = await player.GetAsync("/backend/notices/temp");
        // The text is set while the service runs, and the same player's next call must already
        // show it.
        service.Running.Operator.TempNotice = "Back at 03:00";
        var on = await player.GetAsync("/backend/notices/temp");

        Assert.Equal((false, ""), ((bool)off.Body["isUse"]!, (string?)off.Body["contents"]));
        Assert.Equal((true, "Back at 03:00"), ((bool)on.Body["isUse"]!, (string?)on.Body["contents"]));
    }

    [Fact]
    public async Task A_user_post_that_does_not_exist_is_not_found()
    {
        // The player is signed in, so the 404 speaks of the post and not of a missing token.
        var player = await service.GuestAsync();
        var reply = await player.PostAsync("/backend/posts/user/2026-01-01T00:00:00.000Z/receive", new JsonObject());
        Assert.Equal(404, reply.Status);
    }

    /// <summary>
    /// Base64 with '-' and '_' in place of '+' and '/', and without padding: the bytes FB FF give
    /// "+/8=" and so "-_8". The result never contains a dot, which keeps the token's separator
    /// unambiguous.
    /// </summary>
    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
