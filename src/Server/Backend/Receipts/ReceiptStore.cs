using Microsoft.Data.Sqlite;
using Server.Data;

namespace Server.Backend.Receipts;

/// <summary>Accepted store transactions; a transaction is accepted once, by whoever shows it first.</summary>
internal sealed class ReceiptStore(Database database, ServiceClock clock)
{
    /// <summary>The new receipt's id; a 409 when the transaction was accepted before.</summary>
    public long Accept(long accountId, StoreReceipt receipt)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "INSERT INTO store_receipts (transaction_id, account_id, product_id, purchased_at, accepted_at) " +
            "VALUES ($transaction, $account, $product, $purchased, $now) RETURNING id;";
        command.Parameters.AddWithValue("$transaction", receipt.TransactionId);
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$product", receipt.ProductId);
        command.Parameters.AddWithValue("$purchased", receipt.PurchaseTime);
        command.Parameters.AddWithValue("$now", clock.Text);
        try
        {
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException e) when (Database.IsConstraintViolation(e))
        {
            throw ApiErrors.Conflict("this receipt was already used");
        }
    }

    /// <summary>How many receipts of the account were accepted; for operators and tests.</summary>
    public int Count(long accountId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM store_receipts WHERE account_id = $account;";
        command.Parameters.AddWithValue("$account", accountId);
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
