using Microsoft.Data.Sqlite;
using Server.Data;

namespace Server.Backend.Receipts;

/// <summary>Accepted store transactions; a transaction is accepted once, by whoever shows it first.</summary>
internal sealed class ReceiptStore(Database database, ServiceClock clock)
{
    /// <summary>The new receipt's id; a 409 when the transaction was accepted before.</summary>
    public Task<long> AcceptAsync(long accountId, StoreReceipt receipt) => database.WriteAsync(s =>
    {
        try
        {
            return (long)s.Command(
                    "INSERT INTO store_receipts (transaction_id, account_id, product_id, purchased_at, accepted_at) " +
                    "VALUES ($transaction, $account, $product, $purchased, $now) RETURNING id;")
                .With("$transaction", receipt.TransactionId).With("$account", accountId).With("$product", receipt.ProductId)
                .With("$purchased", receipt.PurchaseTime).With("$now", clock.Text)
                .ExecuteScalar()!;
        }
        catch (SqliteException e) when (SqliteErrors.IsConstraintViolation(e))
        {
            throw ApiErrors.Conflict("this receipt was already used");
        }
    });

    /// <summary>How many receipts of the account were accepted; for operators and tests.</summary>
    public int Count(long accountId) => database.Read(s =>
        Convert.ToInt32(s.Command("SELECT COUNT(*) FROM store_receipts WHERE account_id = $account;").With("$account", accountId).ExecuteScalar(),
            System.Globalization.CultureInfo.InvariantCulture));
}
