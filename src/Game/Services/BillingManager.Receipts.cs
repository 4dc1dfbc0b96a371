using System.Collections;
using System.Globalization;
using Engine;
using ServiceKits.Store;

namespace Vortane.QX;

public sealed partial class BillingManager
{
    public const string NoPurchaseInfo = "None PurchaseInfo";

    /// <summary>
    /// Has the service check one transaction's receipt, at most <see cref="ReceiptAttempts"/> times
    /// <see cref="ReceiptRetrySeconds"/> apart. Accepted, or refused as forged or used, the store
    /// transaction is finished; still failing after the last attempt, it is left for the next check
    /// and the answer carries the last status.
    /// </summary>
    private void CheckReceipt(StoreKit kit, StoreTransaction? transaction, Action<bool, string> done)
    {
        if (transaction is null)
        {
            done(false, NoPurchaseInfo);
            return;
        }
        StartRoutine(SendReceipt(kit, transaction, done));
    }

    private static IEnumerator SendReceipt(StoreKit kit, StoreTransaction transaction, Action<bool, string> done)
    {
        // This platform's purchase token is the transaction's receipt; the raw data travels as the receipt.
        var token = transaction.Receipt;
        for (var attempt = 1; ; attempt++)
        {
            (bool Success, int Code)? answer = null;
            if (BackendManager.HasInstance && BackendManager.Instance!.IsConnected)
                BackendManager.Instance.SendReceipt(transaction.ProductId, token, transaction.TransactionId, transaction.RawData, (ok, code) => answer = (ok, code));
            else
                answer = (false, 0);
            yield return new WaitUntil(() => answer is not null);
            var (success, code) = answer!.Value;
            if (success || refusals.Contains(code))
            {
                kit.FinishTransaction(transaction);
                done(success, "");
                yield break;
            }
            if (attempt == ReceiptAttempts)
            {
                Log.i("[BillingManager] The receipt of " + transaction.ProductId + " could not be checked; it waits for the next purchase check");
                done(false, code.ToString(CultureInfo.InvariantCulture));
                yield break;
            }
            yield return new WaitForUnscaledSeconds(ReceiptRetrySeconds);
        }
    }
}
