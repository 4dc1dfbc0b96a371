using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>Receipt validation: a signed receipt is accepted once; a replay, a forgery or another product's receipt is refused.</summary>
public sealed class ReceiptTests
{
    private const string Key = "receipt-key-of-the-tests";

    private static string Sign(string payload, string key = Key)
    {
        var part = Base64Url(Encoding.UTF8.GetBytes(payload));
        return part + "." + Base64Url(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.ASCII.GetBytes(part)));
    }

    private static string Receipt(string product, string transaction) =>
        Sign($"{{\"productId\":\"{product}\",\"transactionId\":\"{transaction}\",\"purchaseTime\":1772366400000}}");

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static JsonObject Body(string product, string token) => new() { ["productId"] = product, ["token"] = token, ["receipt"] = "{}" };

    [Fact]
    public async Task A_receipt_is_accepted_once_even_from_another_account()
    {
        await using var service = await TestService.StartAsync(o => o.StoreReceiptKey = Key);
        var buyer = await service.GuestAsync();
        var other = await service.GuestAsync();
        var receipt = Receipt("cash_60", "t-1");

        var first = await buyer.PostAsync("/backend/receipts", Body("cash_60", receipt));
        var replay = await buyer.PostAsync("/backend/receipts", Body("cash_60", receipt));
        var elsewhere = await other.PostAsync("/backend/receipts", Body("cash_60", receipt));

        Assert.Equal(200, first.Status);
        Assert.Equal(("cash_60", "t-1"), ((string?)first.Body["productId"], (string?)first.Body["transactionId"]));
        Assert.True((long)first.Body["receiptId"]! > 0);
        Assert.Equal((409, "DuplicatedParameterException"), (replay.Status, replay.ErrorCode));
        Assert.Equal(409, elsewhere.Status);
        Assert.Equal(1, service.Running.Context.Receipts.Count(service.Running.Context.Tokens.Authenticate(buyer.AccessToken).Id));
    }

    public static TheoryData<string, string> Forgeries() => new()
    {
        { "cash_60", Sign("{\"productId\":\"cash_60\",\"transactionId\":\"t-2\",\"purchaseTime\":1}", "another key") },
        { "cash_60", Receipt("cash_60", "t-2").Split('.')[0] + "." + Base64Url(new byte[32]) },
        { "cash_60", Receipt("cash_1400", "t-2").Split('.')[0] + "." + Receipt("cash_60", "t-2").Split('.')[1] },
        { "cash_60", Receipt("cash_1400", "t-2") },
        { "cash_60", Sign("[1]") },
        { "cash_60", Sign("{\"productId\":\"cash_60\",\"transactionId\":\"t-2\"}") },
        { "cash_60", Sign("{\"productId\":\"cash_60\",\"productId\":\"cash_60\",\"transactionId\":\"t-2\",\"purchaseTime\":1}") },
        { "cash_60", Sign("{\"productId\":\"cash_60\",\"transactionId\":\"t-2\",\"purchaseTime\":1} {}") },
        { "cash_60", Sign("{\"productId\":\"cash_60\",\"transactionId\":\"\\ud800\",\"purchaseTime\":1}") },
        { "cash_60", "no-dot" },
        { "cash_60", "a.b.c" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_malformed_or_mismatched_receipt_is_refused_and_kept_nowhere(string product, string token)
    {
        await using var service = await TestService.StartAsync(o => o.StoreReceiptKey = Key);
        var buyer = await service.GuestAsync();

        var reply = await buyer.PostAsync("/backend/receipts", Body(product, token));

        Assert.Equal((400, "BadParameterException"), (reply.Status, reply.ErrorCode));
        Assert.Equal(0, service.Running.Context.Receipts.Count(service.Running.Context.Tokens.Authenticate(buyer.AccessToken).Id));
    }

    [Fact]
    public async Task Receipts_are_checked_only_for_a_signed_in_caller()
    {
        await using var service = await TestService.StartAsync(o => o.StoreReceiptKey = Key);

        var reply = await Reply.ReadAsync(await service.Http.PostAsync("/backend/receipts",
            new StringContent(Body("cash_60", Receipt("cash_60", "t-3")).ToJsonString(), Encoding.UTF8, "application/json")));

        Assert.Equal(401, reply.Status);
    }
}
