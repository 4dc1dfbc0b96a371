using System.Globalization;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    public const string ReceiptFailLog = "ReceiptFail";
    public const string ReceiptCompleteLog = "ReceiptComplete";

    /// <summary>The currency a purchase reports when the store does not list its product.</summary>
    public const string DefaultCurrency = "KRW";

    /// <summary>
    /// Has the service validate a store purchase's receipt; answers (accepted, status), the status
    /// being the reply's HTTP status (200 when it is not a number). A first acceptance reports the
    /// purchase's revenue; a repeat of one this account had accepted before is answered accepted
    /// again, without a second report. The billing flow decides on retries and on paying.
    /// </summary>
    public void SendReceipt(string productId, string token, string Identifier, string receipt, Action<bool, int> callback)
    {
        IsLoading = true;
        Kit.ValidateStoreReceipt(productId, token, receipt, false, reply =>
        {
            IsLoading = false;
            var status = int.TryParse(reply.StatusCode, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : 200;
            if (!reply.IsSuccess())
            {
                SendLog(ReceiptFailLog, new BackendParams().Add("productId", productId).Add("token", token).Add("bro", reply.ToString()));
                callback(false, status);
                return;
            }
            if (reply.Json?["repeat"]?.GetValueKind() != System.Text.Json.JsonValueKind.True)
                SendPurchaseEvent(productId, token, Identifier);
            callback(true, status);
            SendLog(ReceiptCompleteLog, new BackendParams().Add("productId", productId).Add("token", token));
        });
    }

    /// <summary>The verified purchase's revenue to the attribution kit, priced as the store sells it.</summary>
    private static void SendPurchaseEvent(string productId, string token, string transactionId)
    {
        if (QuorrelManager.Instance is not { } attribution)
            return;
        var row = ProductTable.GetProductData(productId);
        var sold = BillingManager.GetProduct(row?.inappID ?? productId);
        attribution.SendLogIAP(attribution.GetStoreName(), string.IsNullOrEmpty(sold?.CurrencyCode) ? DefaultCurrency : sold.CurrencyCode,
            (double)(sold?.Price ?? 0m), productId, transactionId, string.IsNullOrEmpty(row?.inappID) ? productId : row.inappID,
            string.IsNullOrEmpty(row?.name) ? productId : row.name, false, "token=" + token);
    }
}
