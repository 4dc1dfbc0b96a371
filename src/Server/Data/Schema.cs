using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>
/// Ordered schema steps; the file's <c>user_version</c> counts those applied. New features append a
/// step (rankings, mail, notices, coupons, receipts, chat), never edit an applied one.
/// </summary>
internal static partial class Schema
{
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY,
            in_date TEXT NOT NULL UNIQUE,
            nickname TEXT UNIQUE COLLATE NOCASE,
            country_code INTEGER NOT NULL DEFAULT 0,
            sign_up_kind TEXT NOT NULL,
            blocked INTEGER NOT NULL DEFAULT 0,
            created_at TEXT NOT NULL
        );
        CREATE TABLE credentials (
            kind TEXT NOT NULL,
            subject TEXT NOT NULL,
            secret_hash TEXT,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            PRIMARY KEY (kind, subject)
        );
        CREATE INDEX credentials_account ON credentials(account_id);
        CREATE TABLE tokens (
            access_hash TEXT PRIMARY KEY,
            refresh_hash TEXT NOT NULL UNIQUE,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            access_expires INTEGER NOT NULL,
            refresh_expires INTEGER NOT NULL
        );
        CREATE INDEX tokens_account ON tokens(account_id);
        CREATE TABLE player_rows (
            id INTEGER PRIMARY KEY,
            in_date TEXT NOT NULL UNIQUE,
            table_name TEXT NOT NULL,
            account_id INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            data TEXT NOT NULL,
            updated_at TEXT NOT NULL
        );
        CREATE INDEX player_rows_owner ON player_rows(account_id, table_name, id);
        CREATE TABLE action_logs (
            id INTEGER PRIMARY KEY,
            account_id INTEGER REFERENCES accounts(id) ON DELETE SET NULL,
            log_type TEXT NOT NULL,
            parameters TEXT NOT NULL,
            logged_at TEXT NOT NULL
        );
        CREATE TABLE identities (
            kind TEXT NOT NULL,
            subject TEXT NOT NULL,
            name TEXT NOT NULL,
            is_default INTEGER NOT NULL DEFAULT 0,
            created_at TEXT NOT NULL,
            PRIMARY KEY (kind, subject)
        );
        """,
        // One default identity per kind, even when two first requests race.
        """
        CREATE UNIQUE INDEX identities_default ON identities(kind) WHERE is_default = 1;
        """,
        Backend.Receipts.ReceiptSchema.Step,
        IdentitySecrets,
        NoticesStep,
        MailStep,
        CouponsStep,
        BoardsStep,
        Push.PushSchema.Step,
        Analytics.AnalyticsSchema.Step,
        AccountIdsStep,
        Analytics.AnalyticsSchema.RetentionStep,
        GameServer.AccountDataStore.Step,
    ];

    /// <summary>An identity belongs to whoever holds its secret; identities made before secrets have none and are claimed by nobody.</summary>
    private const string IdentitySecrets = """
        ALTER TABLE identities ADD COLUMN secret_hash TEXT;
        CREATE UNIQUE INDEX identities_secret ON identities(secret_hash) WHERE secret_hash IS NOT NULL;
        DROP INDEX identities_default;
        """;

    public static int Version => Steps.Length;

    /// <summary>
    /// Applies the missing steps in one transaction that holds the write lock from its start, so a second
    /// copy starting on the same new folder waits and then finds the schema in place.
    /// </summary>
    public static void Migrate(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "PRAGMA user_version;";
        var current = Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        if (current > Steps.Length)
            throw new InvalidOperationException($"The database was written by a newer service (schema {current}, this one knows {Steps.Length}).");
        if (current == Steps.Length)
            return;
        for (var step = current; step < Steps.Length; step++)
        {
            command.CommandText = Steps[step];
            command.ExecuteNonQuery();
        }
        // The version is a constant of ours, not outside input.
        command.CommandText = $"PRAGMA user_version = {Steps.Length};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }
}
