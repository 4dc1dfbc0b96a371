using System.Collections;
using System.Globalization;
using Engine;
using ServiceKits.Store;

namespace Vortane.QX;

public sealed partial class BillingManager
{
    public const string NoPurchaseInfo = "None PurchaseInfo";

    /// <summary>The answer of an accepted receipt whose product was paid before: nothing is paid again.</summary>
    public const string AlreadyPaid = "paid";

    /// <summary>
    /// Has the service check one transaction's receipt, at most <see cref="ReceiptAttempts"/> times
    /// <see cref="ReceiptRetrySeconds"/> apart. Accepted, it is paid once (<see cref="Deliver"/>);
    /// refused as forged or used by another player, the store transaction is finished unpaid; still
    /// failing after the last attempt, it is left for the next check and the answer carries the last status.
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
            if (success)
            {
                Deliver(kit, transaction, done);
                yield break;
            }
            if (refusals.Contains(code))
            {
                kit.FinishTransaction(transaction);
                done(false, "");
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

    /// <summary>
    /// An accepted transaction: one the shop record lists as paid is finished and answered
    /// <see cref="AlreadyPaid"/>; any other is listed, answered accepted (the caller pays), saved on the
    /// device with the payment, and only then finished. A stop before the save pays it at the next
    /// check, one after it only finishes it.
    /// </summary>
    private static void Deliver(StoreKit kit, StoreTransaction transaction, Action<bool, string> done)
    {
        var shop = VNRecord.shopRecord;
        if (shop?.IsPaidTransaction(transaction.TransactionId) == true)
        {
            Log.i("[BillingManager] " + transaction.ProductId + " was paid before; its transaction is finished");
            kit.FinishTransaction(transaction);
            done(false, AlreadyPaid);
            return;
        }
        shop?.AddPaidTransaction(transaction.TransactionId);
        done(true, "");
        VNRecord.ExportDataToServer((saved, _) =>
        {
            if (saved)
                kit.FinishTransaction(transaction);
            else
                Log.e("[BillingManager] The payment of " + transaction.ProductId + " could not be saved; its transaction waits for the next check");
        });
    }
}
