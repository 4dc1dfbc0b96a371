using Microsoft.Data.Sqlite;
using Server.Data;

namespace Server.Backend.Accounts;

/// <summary>
/// Sessions. Tokens are random, kept only as hashes, expire, and are checked on every call; a refresh
/// replaces the whole pair so a stolen old refresh token is worth nothing.
/// </summary>
internal sealed class TokenStore(Database database, ServiceClock clock, TimeSpan accessLifetime, TimeSpan refreshLifetime)
{
    public IssuedTokens Issue(SqliteConnection connection, SqliteTransaction? transaction, long accountId, string inDate)
    {
        var access = Secrets.NewToken();
        var refresh = Secrets.NewToken();
        var now = clock.UnixMilliseconds;
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            DELETE FROM tokens WHERE account_id = $account AND refresh_expires <= $now;
            INSERT INTO tokens (access_hash, refresh_hash, account_id, access_expires, refresh_expires)
            VALUES ($access, $refresh, $account, $accessExpires, $refreshExpires);
            """;
        command.Parameters.AddWithValue("$access", Secrets.Hash(access));
        command.Parameters.AddWithValue("$refresh", Secrets.Hash(refresh));
        command.Parameters.AddWithValue("$account", accountId);
        command.Parameters.AddWithValue("$now", now);
        command.Parameters.AddWithValue("$accessExpires", now + (long)accessLifetime.TotalMilliseconds);
        command.Parameters.AddWithValue("$refreshExpires", now + (long)refreshLifetime.TotalMilliseconds);
        command.ExecuteNonQuery();
        return new IssuedTokens(access, refresh, (long)accessLifetime.TotalSeconds, inDate);
    }

    /// <summary>The account of a live access token; otherwise the 401 that signs the game out.</summary>
    public long Authenticate(string? accessToken)
    {
        if (string.IsNullOrEmpty(accessToken))
            throw ApiErrors.BadAccessToken();
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT account_id FROM tokens WHERE access_hash = $hash AND access_expires > $now;";
        command.Parameters.AddWithValue("$hash", Secrets.Hash(accessToken));
        command.Parameters.AddWithValue("$now", clock.UnixMilliseconds);
        return command.ExecuteScalar() is long account ? account : throw ApiErrors.BadAccessToken();
    }

    /// <summary>Trades a live refresh token for a new pair; the old pair stops working.</summary>
    public IssuedTokens Refresh(string refreshToken)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        using var find = connection.CreateCommand();
        find.Transaction = transaction;
        find.CommandText = """
            SELECT t.account_id, a.in_date FROM tokens t JOIN accounts a ON a.id = t.account_id
            WHERE t.refresh_hash = $hash AND t.refresh_expires > $now;
            """;
        find.Parameters.AddWithValue("$hash", Secrets.Hash(refreshToken));
        find.Parameters.AddWithValue("$now", clock.UnixMilliseconds);
        long accountId;
        string inDate;
        using (var reader = find.ExecuteReader())
        {
            if (!reader.Read())
                throw new ApiException(401, ApiErrors.Unauthorized, "bad refreshToken: unknown or expired");
            accountId = reader.GetInt64(0);
            inDate = reader.GetString(1);
        }
        using (var delete = connection.CreateCommand())
        {
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM tokens WHERE refresh_hash = $hash;";
            delete.Parameters.AddWithValue("$hash", Secrets.Hash(refreshToken));
            delete.ExecuteNonQuery();
        }
        var issued = Issue(connection, transaction, accountId, inDate);
        transaction.Commit();
        return issued;
    }

    public void Revoke(string accessToken)
    {
        using var connection = database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM tokens WHERE access_hash = $hash;";
        command.Parameters.AddWithValue("$hash", Secrets.Hash(accessToken));
        command.ExecuteNonQuery();
    }
}
