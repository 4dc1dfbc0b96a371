using Microsoft.Data.Sqlite;
using Server.Data;

namespace Server.Backend.Receipts;

/// <summary>
/// Accepted store transactions; a transaction belongs to whoever shows it first. The same account
/// showing it again is answered as before, so a game whose answer was lost can still deliver it.
/// </summary>
internal sealed class ReceiptStore(Database database, ServiceClock clock)
{
    /// <summary>The receipt's id and whether this account had it accepted before; a 409 when another account did.</summary>
    public Task<Acceptance> AcceptAsync(long accountId, StoreReceipt receipt) => database.WriteAsync(s =>
    {
        try
        {
            return new Acceptance((long)s.Command(
                    "INSERT INTO store_receipts (transaction_id, account_id, product_id, purchased_at, accepted_at) " +
                    "VALUES ($transaction, $account, $product, $purchased, $now) RETURNING id;")
                .With("$transaction", receipt.TransactionId).With("$account", accountId).With("$product", receipt.ProductId)
                .With("$purchased", receipt.PurchaseTime).With("$now", clock.Text)
                .ExecuteScalar()!, Repeat: false);
        }
        catch (SqliteException e) when (SqliteErrors.IsConstraintViolation(e))
        {
            using var reader = s.Command("SELECT id FROM store_receipts WHERE transaction_id = $transaction AND account_id = $account;")
                .With("$transaction", receipt.TransactionId).With("$account", accountId).ExecuteReader();
            if (reader.Read())
                return new Acceptance(reader.GetInt64(0), Repeat: true);
            throw ApiErrors.Conflict("this receipt was already used");
        }
    });

    /// <summary>How many receipts of the account were accepted; for operators and tests.</summary>
    public int Count(long accountId) => database.Read(s =>
        Convert.ToInt32(s.Command("SELECT COUNT(*) FROM store_receipts WHERE account_id = $account;").With("$account", accountId).ExecuteScalar(),
            System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>An accepted receipt: its id, and whether the account had shown it before.</summary>
    public readonly record struct Acceptance(long Id, bool Repeat);
}
