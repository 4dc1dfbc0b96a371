using Server.Backend;
using Server.Data;

namespace Server.GameServer;

/// <summary>
/// The game server's account data: one backup of the game data per account (with its number, counted
/// up at every backup) and the store receipts whose delivery the game confirmed.
/// </summary>
internal sealed class AccountDataStore(Database database, ServiceClock clock)
{
    public const string Step =
        """
        CREATE TABLE user_backups (
            account_id INTEGER PRIMARY KEY REFERENCES accounts(id) ON DELETE CASCADE,
            data TEXT NOT NULL,
            pvp TEXT NOT NULL,
            version INTEGER NOT NULL,
            saved_at TEXT NOT NULL
        );
        CREATE TABLE receipt_deliveries (
            receipt_id INTEGER PRIMARY KEY REFERENCES store_receipts(id) ON DELETE CASCADE,
            delivered_at TEXT NOT NULL
        );
        """;

    public sealed record Backup(long Version, string Data, string Pvp);

    /// <summary>Stores the account's backup, replacing the one before; its number.</summary>
    public Task<long> SaveAsync(long accountId, string data, string pvp) => database.WriteAsync(s =>
        (long)s.Command(
                "INSERT INTO user_backups (account_id, data, pvp, version, saved_at) VALUES ($account, $data, $pvp, 1, $now) " +
                "ON CONFLICT (account_id) DO UPDATE SET data = excluded.data, pvp = excluded.pvp, version = version + 1, saved_at = excluded.saved_at " +
                "RETURNING version;")
            .With("$account", accountId).With("$data", data).With("$pvp", pvp).With("$now", clock.Text)
            .ExecuteScalar()!);

    public Backup? Load(long accountId) => database.Read(s =>
    {
        using var reader = s.Command("SELECT version, data, pvp FROM user_backups WHERE account_id = $account;").With("$account", accountId).ExecuteReader();
        return reader.Read() ? new Backup(reader.GetInt64(0), reader.GetString(1), reader.GetString(2)) : null;
    });

    /// <summary>Deletes the account's backup; how many there were (0 or 1).</summary>
    public Task<int> DeleteAsync(long accountId) => database.WriteAsync(s =>
        s.Command("DELETE FROM user_backups WHERE account_id = $account;").With("$account", accountId).ExecuteNonQuery());

    /// <summary>Marks the account's receipt delivered (again is fine); another account's receipt is refused with 403, an unknown one 404.</summary>
    public Task DeliverAsync(long accountId, long receiptId) => database.WriteAsync(s =>
    {
        var owner = s.Command("SELECT account_id FROM store_receipts WHERE id = $receipt;").With("$receipt", receiptId).ExecuteScalar();
        if (owner is null)
            throw ApiErrors.Missing("receipt");
        if (owner is DBNull || (long)owner != accountId)
            throw ApiErrors.NotYours("receipt");
        s.Command("INSERT INTO receipt_deliveries (receipt_id, delivered_at) VALUES ($receipt, $now) ON CONFLICT (receipt_id) DO NOTHING;")
            .With("$receipt", receiptId).With("$now", clock.Text).ExecuteNonQuery();
        return 0;
    });

    public bool IsDelivered(long receiptId) => database.Read(s =>
        s.Command("SELECT 1 FROM receipt_deliveries WHERE receipt_id = $receipt;").With("$receipt", receiptId).ExecuteScalar() is not null);
}
