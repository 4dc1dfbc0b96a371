using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server.Backend.Receipts;

/// <summary>
/// A receipt of the local store kit: Base64Url of its JSON payload, ".", Base64Url of the payload
/// part's HMAC-SHA256 under the shared store receipt key.
/// </summary>
internal sealed record StoreReceipt(string ProductId, string TransactionId, long PurchaseTime)
{
    public const int MaxLength = 4096;

    /// <summary>The receipt in the text, or a 400 when it is malformed or its signature does not check.</summary>
    public static StoreReceipt Verify(string text, byte[] key)
    {
        var parts = text.Length <= MaxLength ? text.Split('.') : [];
        if (parts.Length != 2)
            throw Forged();
        var expected = Secrets.Base64Url(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(parts[0])));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(parts[1])))
            throw Forged();
        try
        {
            // The same strict reader as request bodies: a member named twice is malformed, not a server error.
            var payload = StrictJson.Parse(Secrets.FromBase64Url(parts[0]) ?? throw Forged(), JsonBody.MaxDepth) as JsonObject ?? throw Forged();
            return new StoreReceipt(JsonBody.RequiredText(payload, "productId"), JsonBody.RequiredText(payload, "transactionId"),
                payload["purchaseTime"] is JsonValue time && time.TryGetValue<long>(out var at) ? at : throw Forged());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw Forged();
        }
    }

    private static ApiException Forged() => ApiErrors.Bad("the receipt is malformed or its signature does not check");
}
