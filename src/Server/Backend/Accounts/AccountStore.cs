using Microsoft.Data.Sqlite;
using Server.Data;
using Vortane.Shared;

namespace Server.Backend.Accounts;

/// <summary>Accounts and the credentials (guest secrets, federated subjects) bound to them.</summary>
internal sealed class AccountStore(Database database, RowIds rowIds, ServiceClock clock, SessionEvents events)
{
    public const string GuestKind = "Guest";

    /// <summary>The account bound to a credential, or null.</summary>
    public static (long Id, string InDate, string? SecretHash)? FindCredential(Session session, string kind, string subject)
    {
        using var reader = session.Command("""
            SELECT a.id, a.in_date, c.secret_hash FROM credentials c JOIN accounts a ON a.id = c.account_id
            WHERE c.kind = $kind AND c.subject = $subject;
            """).With("$kind", kind).With("$subject", subject).ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2)) : null;
    }

    /// <summary>A new account under an id never given before (see the account id mark of the schema).</summary>
    public (long Id, string InDate) Create(Session session, string kind, string subject, string? secretHash)
    {
        var inDate = rowIds.Next(session);
        var id = (long)session.Command("""
            INSERT INTO accounts (id, in_date, sign_up_kind, created_at) VALUES ((SELECT last + 1 FROM account_id_mark), $inDate, $kind, $now);
            SELECT last_insert_rowid();
            """).With("$inDate", inDate).With("$kind", kind).With("$now", clock.Text).ExecuteScalar()!;
        AddCredential(session, id, kind, subject, secretHash);
        return (id, inDate);
    }

    public static void AddCredential(Session session, long accountId, string kind, string subject, string? secretHash) =>
        session.Command("INSERT INTO credentials (kind, subject, secret_hash, account_id) VALUES ($kind, $subject, $secret, $account);")
            .With("$kind", kind).With("$subject", subject).With("$secret", secretHash).With("$account", accountId).ExecuteNonQuery();

    public static bool HasCredentialKind(Session session, long accountId, string kind) =>
        session.Command("SELECT 1 FROM credentials WHERE account_id = $account AND kind = $kind;")
            .With("$account", accountId).With("$kind", kind).ExecuteScalar() is not null;

    public static bool IsBlocked(Session session, long accountId) =>
        session.Command("SELECT blocked FROM accounts WHERE id = $id;").With("$id", accountId).ExecuteScalar() is long blocked && blocked != 0;

    /// <summary>
    /// Sets the nickname, answering 400 for one the shared rule refuses (blank, too long, markup or
    /// control characters: other players see it in labels) and 409 for one in use.
    /// </summary>
    public async Task SetNicknameAsync(long accountId, string? nickname)
    {
        if (NicknameRule.Refusal(nickname) is { } refusal)
            throw ApiErrors.Bad(refusal);
        await database.WriteAsync(s =>
        {
            try
            {
                return s.Command("UPDATE accounts SET nickname = $nickname WHERE id = $id;").With("$nickname", nickname).With("$id", accountId).ExecuteNonQuery();
            }
            catch (SqliteException e) when (SqliteErrors.IsConstraintViolation(e))
            {
                throw ApiErrors.Conflict("nickname is already in use");
            }
        });
        events.Tell(new SessionChange.AccountChanged(accountId, nickname));
    }

    public async Task SetCountryAsync(long accountId, int countryCode)
    {
        await database.WriteAsync(s => s.Command("UPDATE accounts SET country_code = $code WHERE id = $id;").With("$code", countryCode).With("$id", accountId).ExecuteNonQuery());
        events.Tell(new SessionChange.AccountChanged(accountId, null));
    }

    /// <summary>Withdrawal: the account goes with its credentials, sessions and rows.</summary>
    public async Task DeleteAsync(long accountId)
    {
        await database.WriteAsync(s => s.Command("DELETE FROM accounts WHERE id = $id;").With("$id", accountId).ExecuteNonQuery());
        events.Tell(new SessionChange.AccountEnded(accountId, Blocked: false));
    }

    /// <summary>An operator's block; the account's sessions end at once and its next call answers 403 "blocked".</summary>
    public async Task SetBlockedAsync(string inDate, bool blocked)
    {
        var id = await database.WriteAsync(s => s.Command("UPDATE accounts SET blocked = $blocked WHERE in_date = $inDate RETURNING id;")
            .With("$blocked", blocked ? 1 : 0).With("$inDate", inDate).ExecuteScalar() as long?);
        if (id is { } accountId)
            events.Tell(blocked ? new SessionChange.AccountEnded(accountId, Blocked: true) : new SessionChange.AccountChanged(accountId, null));
    }
}
