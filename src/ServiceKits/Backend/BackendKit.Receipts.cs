using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

public sealed partial class BackendKit
{
    /// <summary>
    /// Has the service validate a store receipt (signed call, through the queue): 200 with "receiptId"
    /// once; 400 for a forged or mismatched receipt; 409 for one already used.
    /// </summary>
    public void ValidateStoreReceipt(string productId, string token, string receipt, bool isSubscription, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/receipts", new JsonObject
        {
            ["productId"] = productId,
            ["token"] = token,
            ["receipt"] = receipt,
            ["isSubscription"] = isSubscription,
        }, callback);
}
