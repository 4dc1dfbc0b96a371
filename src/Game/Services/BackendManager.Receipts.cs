using System.Globalization;
using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    public const string ReceiptFailLog = "ReceiptFail";
    public const string ReceiptCompleteLog = "ReceiptComplete";

    /// <summary>
    /// Has the service validate a store purchase's receipt; answers (accepted, status), the status
    /// being the reply's HTTP status (200 when it is not a number). The billing flow decides on retries.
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
            callback(true, status);
            SendLog(ReceiptCompleteLog, new BackendParams().Add("productId", productId).Add("token", token));
        });
    }
}
