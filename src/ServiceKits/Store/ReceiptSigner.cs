using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace ServiceKits.Store;

/// <summary>Signs receipts: Base64Url of the JSON payload, ".", Base64Url of its HMAC-SHA256 under the receipt key.</summary>
internal sealed class ReceiptSigner(string key)
{
    private readonly byte[] keyBytes = Encoding.UTF8.GetBytes(key);

    public string Sign(string productId, string transactionId, long purchaseTime)
    {
        var payload = new JsonObject { ["productId"] = productId, ["transactionId"] = transactionId, ["purchaseTime"] = purchaseTime };
        var part = Base64Url(Encoding.UTF8.GetBytes(payload.ToJsonString()));
        return part + "." + Base64Url(HMACSHA256.HashData(keyBytes, Encoding.ASCII.GetBytes(part)));
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
