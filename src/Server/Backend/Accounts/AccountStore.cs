using Microsoft.Data.Sqlite;
using Server.Data;
using Vortane.Shared;

namespace Server.Backend.Accounts;

/// <summary>Accounts and the credentials (guest secrets, federated subjects) bound to them.</summary>
internal sealed class AccountStore(Database database, RowIds rowIds, ServiceClock clock)
{
    public const string GuestKind = "Guest";

    public Database Database => database;

    /// <summary>The account bound to a credential, or null.</summary>
    public (long Id, string InDate, string? SecretHash)? FindCredential(SqliteConnection connection, SqliteTransaction? transaction, string kind, string subject)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            SELECT a.id, a.in_date, c.secret_hash FROM credentials c JOIN accounts a ON a.id = c.account_id
            WHERE c.kind = $kind AND c.subject = $subject;
            """;
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$subject", subject);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2)) : null;
    }

    public (long Id, string InDate) Create(SqliteConnection connection, SqliteTransaction transaction, string kind, string subject, string? secretHash)
    {
        var inDate = rowIds.Next();
        using var account = connection.CreateCommand();
        account.Transaction = transaction;
        account.CommandText = """
            INSERT INTO accounts (in_date, sign_up_kind, created_at) VALUES ($inDate, $kind, $now);
            SELECT last_insert_rowid();
            """;
        account.Parameters.AddWithValue("$inDate", inDate);
        account.Parameters.AddWithValue("$kind", kind);
        account.Parameters.AddWithValue("$now", clock.Text);
        var id = (long)account.ExecuteScalar()!;
        AddCredential(connection, transaction, id, kind, subject, secretHash);
        return (id, inDate);
    }

    public void AddCredential(SqliteConnection connection, SqliteTransaction transaction, long accountId, string kind, string subject, string? secretHash)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO credentials (kind, subject, secret_hash, account_id) VALUES ($kind, $subject, $secret, $account);";
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$subject", subject);
        command.Parameters.AddWithValue("$secret", (object?)secretHash ?? DBNull.Value);
        command.Parameters.AddWithValue("$account", accountId);
        command.ExecuteNonQuery();
    }

    public bool HasCredentialKind(SqliteConnection connection, SqliteTransaction transaction, long accountId, string kind)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT 1 FROM credentials WHERE account_id = $account AND kind = $kind;";
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$kind", kind);
        return command.ExecuteScalar() is not null;
    }

    public AccountInfo Get(long accountId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, in_date, nickname, country_code, sign_up_kind, blocked FROM accounts WHERE id = $id;";
        command.Parameters.AddWithValue("$id", accountId);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            throw ApiErrors.BadAccessToken();
        return new AccountInfo(reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2),
            reader.GetInt32(3), reader.GetString(4), reader.GetInt64(5) != 0);
    }

    /// <summary>
    /// Sets the nickname, answering 400 for one the shared rule refuses (blank, too long, a control
    /// character or a markup bracket) and 409 for one in use.
    /// </summary>
    public void SetNickname(long accountId, string? nickname)
    {
        if (NicknameRule.Refusal(nickname) is { } refusal)
            throw ApiErrors.Bad(refusal);
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET nickname = $nickname WHERE id = $id;";
        command.Parameters.AddWithValue("$nickname", nickname);
        command.Parameters.AddWithValue("$id", accountId);
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e) when (Database.IsConstraintViolation(e))
        {
            throw ApiErrors.Conflict("nickname is already in use");
        }
    }

    public void SetCountry(long accountId, int countryCode)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET country_code = $code WHERE id = $id;";
        command.Parameters.AddWithValue("$code", countryCode);
        command.Parameters.AddWithValue("$id", accountId);
        command.ExecuteNonQuery();
    }

    /// <summary>Withdrawal: the account goes with its credentials, sessions and rows.</summary>
    public void Delete(long accountId)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM accounts WHERE id = $id;";
        command.Parameters.AddWithValue("$id", accountId);
        command.ExecuteNonQuery();
    }

    /// <summary>An operator's block; the account's next call answers 403 "blocked".</summary>
    public void SetBlocked(string inDate, bool blocked)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET blocked = $blocked WHERE in_date = $inDate;";
        command.Parameters.AddWithValue("$blocked", blocked ? 1 : 0);
        command.Parameters.AddWithValue("$inDate", inDate);
        command.ExecuteNonQuery();
    }
}
