/*
 * Checks how the service accepts, repeats and refuses store receipts, using receipts that the
 * tests sign themselves. Receipt builds the payload, Sign appends the signature, Body wraps the
 * token in a request, and the receipt count in the service's context shows what was kept. The
 * signing key must match the one the service holds, and the tests cover three sources for it: the
 * StoreReceiptKey option, the store-receipt.key file in the data folder, and service.json for a
 * service started through ServiceProgram.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Server.Tests.Support;

namespace Server.Tests;

/// <summary>
/// Receipt validation: a signed receipt belongs to the first account that shows it, which is answered
/// the same receipt again; another account's replay, a forgery or another product's receipt is refused.
/// </summary>
public sealed class ReceiptTests
{
    private const string Key = "receipt-key-of-the-tests";

    /// <summary>
    /// Makes a token of two parts joined by a dot: the encoded payload, then an HMAC-SHA256 over
    /// it. The hash covers the Base64Url text of the payload, not the JSON bytes, so signing the
    /// raw JSON instead would give a signature the service refuses. The key is used as the UTF-8
    /// bytes of its text, even when that text is itself Base64.
    /// </summary>
    private static string Sign(string payload, string key = Key)
    {
        var part = Base64Url(Encoding.UTF8.GetBytes(payload));
        return part + "." + Base64Url(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.ASCII.GetBytes(part)));
    }

    /// <summary>
    /// The product and transaction go into the JSON unescaped, so they must not contain quotes or
    /// backslashes. Payloads that need odd content call Sign directly.
    /// </summary>
    private static string Receipt(string product, string transaction, string key = Key) =>
        Sign($"{{\"productId\":\"{product}\",\"transactionId\":\"{transaction}\",\"purchaseTime\":1772366400000}}", key);

    /// <summary>
    /// Drops the padding and swaps the two characters that differ in the URL-safe alphabet. A
    /// 32-byte hash, for example, becomes 44 Base64 characters with one '=' and so 43 here.
    /// </summary>
    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// The product is claimed here apart from the one inside the signed token, which lets a test
    /// make the two disagree.
    /// </summary>
    private static JsonObject Body(string product, string token) => new() { ["productId"] = product, ["token"] = token, ["receipt"] = "{}" };

    [Fact]
    public async Task A_receipt_is_kept_once_repeated_to_its_buyer_and_refused_to_another_account()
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
        Assert.False((bool)first.Body["repeat"]!);
        Assert.Equal(200, replay.Status);
        // The replay is answered with the id of the first reply and differs in the repeat flag, so
        // no second receipt was made.
        Assert.Equal(((long)first.Body["receiptId"]!, true), ((long)replay.Body["receiptId"]!, (bool)replay.Body["repeat"]!));
        Assert.Equal((409, "DuplicatedParameterException"), (elsewhere.Status, elsewhere.ErrorCode));
        // Sent once more after the other account's attempt: the 409 must not have changed who owns
        // the receipt.
        Assert.Equal(200, (await buyer.PostAsync("/backend/receipts", Body("cash_60", receipt))).Status);
        // Authenticate turns the access token into the account whose id the receipts are counted
        // by. Three accepted posts still leave one receipt.
        Assert.Equal(1, service.Running.Context.Receipts.Count(service.Running.Context.Tokens.Authenticate(buyer.AccessToken).Id));
    }

    /// <summary>
    /// Each row pairs the product claimed in the body with a token that must fail. The first three
    /// carry a wrong signature: another key, made-up bytes of the right length, and the signature
    /// of a different payload. The fourth is properly signed but names another product. The next
    /// five are properly signed over unacceptable payloads: an array, a missing purchaseTime, a
    /// repeated productId, text after the object, and half a surrogate pair. The last two have one
    /// part and three parts instead of two.
    /// </summary>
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

        // Posts through the plain HTTP client instead of an account. The receipt is properly
        // signed for this service, so the 401 comes from the missing sign-in and not from the
        // receipt.
        var reply = await Reply.ReadAsync(await service.Http.PostAsync("/backend/receipts",
            new StringContent(Body("cash_60", Receipt("cash_60", "t-3")).ToJsonString(), Encoding.UTF8, "application/json")));

        Assert.Equal(401, reply.Status);
    }

    [Fact]
    public async Task Without_a_key_setting_the_service_checks_receipts_by_a_secret_of_its_data_folder_and_nothing_shipped()
    {
        await using var service = await TestService.StartAsync();
        var buyer = await service.GuestAsync();
        var file = Path.Combine(service.Folder, "store-receipt.key");
        // The file is already there once StartAsync has returned. Its trimmed text is used as the
        // key as it stands, without decoding the Base64.
        var folderKey = (await File.ReadAllTextAsync(file)).Trim();

        // The key the game's packaged settings once carried.
        var shipped = await buyer.PostAsync("/backend/receipts", Body("cash_60", Receipt("cash_60", "t-4", "kT3vR8qLw2ZmX6pN9cYb4HsJd7FgAe5U")));
        var own = await buyer.PostAsync("/backend/receipts", Body("cash_60", Receipt("cash_60", "t-5", folderKey)));

        Assert.Equal(400, shipped.Status);
        Assert.Equal(200, own.Status);
        Assert.Equal(32, Convert.FromBase64String(folderKey).Length);
        // File.GetUnixFileMode is not supported on Windows, so the check that only the owner may
        // read and write the key file runs elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        // A second service with a folder of its own must hold a different key, which shows that
        // the key is not a constant shared between installations.
        await using var again = await TestService.StartAsync(folder: Path.Combine(Path.GetTempPath(), "vortane-receipts-" + Guid.NewGuid().ToString("N")));
        Assert.NotEqual(folderKey, (await File.ReadAllTextAsync(Path.Combine(again.Folder, "store-receipt.key"))).Trim());
    }

    [Fact]
    public async Task A_standalone_service_takes_the_receipt_key_of_its_settings_and_refuses_any_other()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vortane-receipts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(folder + "-tables");
        const string operatorKey = "the-operators-receipt-key-0123456789";
        // Written before the program starts, so the setting is in place when the service comes up.
        await File.WriteAllTextAsync(Path.Combine(folder, "service.json"), $"{{\"storeReceiptKey\": \"{operatorKey}\"}}");
        try
        {
            using var program = await ServiceProgram.StartAsync(folder, folder + "-tables");
            using var http = new HttpClient { BaseAddress = program.Address };
            var buyer = await Account.SignUpAsync(http);

            var given = await buyer.PostAsync("/backend/receipts", Body("cash_60", Receipt("cash_60", "t-6", operatorKey)));
            var other = await buyer.PostAsync("/backend/receipts", Body("cash_60", Receipt("cash_60", "t-7", Convert.ToBase64String(new byte[32]))));

            Assert.Equal(200, given.Status);
            Assert.Equal(400, other.Status);
            // With the key given in the settings, no key file is created in the data folder.
            Assert.False(File.Exists(Path.Combine(folder, "store-receipt.key")));
        }
        finally
        {
            // The client and the program are declared inside the try block, so both are disposed
            // before the folders are deleted, also when an assertion fails.
            Directory.Delete(folder, recursive: true);
            Directory.Delete(folder + "-tables", recursive: true);
        }
    }
}
