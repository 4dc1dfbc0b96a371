using Server.Data;

namespace Server.Backend.Accounts;

/// <summary>
/// Sessions. Tokens are random, kept only as hashes, expire, and are checked on every call; a refresh
/// replaces the whole pair so a stolen old refresh token is worth nothing.
/// </summary>
internal sealed class TokenStore(Database database, ServiceClock clock, TimeSpan accessLifetime, TimeSpan refreshLifetime)
{
    public IssuedTokens Issue(Session session, long accountId, string inDate)
    {
        var access = Secrets.NewToken();
        var refresh = Secrets.NewToken();
        var now = clock.UnixMilliseconds;
        session.Command("""
            DELETE FROM tokens WHERE account_id = $account AND refresh_expires <= $now;
            INSERT INTO tokens (access_hash, refresh_hash, account_id, access_expires, refresh_expires)
            VALUES ($access, $refresh, $account, $accessExpires, $refreshExpires);
            """)
            .With("$access", Secrets.Hash(access)).With("$refresh", Secrets.Hash(refresh)).With("$account", accountId).With("$now", now)
            .With("$accessExpires", now + (long)accessLifetime.TotalMilliseconds).With("$refreshExpires", now + (long)refreshLifetime.TotalMilliseconds)
            .ExecuteNonQuery();
        return new IssuedTokens(access, refresh, (long)accessLifetime.TotalSeconds, inDate);
    }

    /// <summary>The account of a live access token; otherwise the 401 that signs the game out.</summary>
    public AccountInfo Authenticate(string? accessToken)
    {
        if (string.IsNullOrEmpty(accessToken))
            throw ApiErrors.BadAccessToken();
        return database.Read(s =>
        {
            using var reader = s.Command("""
                SELECT a.id, a.in_date, a.nickname, a.country_code, a.sign_up_kind, a.blocked
                FROM tokens t JOIN accounts a ON a.id = t.account_id WHERE t.access_hash = $hash AND t.access_expires > $now;
                """).With("$hash", Secrets.Hash(accessToken)).With("$now", clock.UnixMilliseconds).ExecuteReader();
            if (!reader.Read())
                throw ApiErrors.BadAccessToken();
            return new AccountInfo(reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2),
                reader.GetInt32(3), reader.GetString(4), reader.GetInt64(5) != 0);
        });
    }

    /// <summary>Trades a live refresh token for a new pair; the old pair stops working.</summary>
    public Task<IssuedTokens> RefreshAsync(string refreshToken) => database.WriteAsync(s =>
    {
        var hash = Secrets.Hash(refreshToken);
        long accountId;
        string inDate;
        using (var reader = s.Command("""
            SELECT t.account_id, a.in_date FROM tokens t JOIN accounts a ON a.id = t.account_id
            WHERE t.refresh_hash = $hash AND t.refresh_expires > $now;
            """).With("$hash", hash).With("$now", clock.UnixMilliseconds).ExecuteReader())
        {
            if (!reader.Read())
                throw new ApiException(401, ApiErrors.Unauthorized, "bad refreshToken: unknown or expired");
            accountId = reader.GetInt64(0);
            inDate = reader.GetString(1);
        }
        s.Command("DELETE FROM tokens WHERE refresh_hash = $hash;").With("$hash", hash).ExecuteNonQuery();
        return Issue(s, accountId, inDate);
    });

    public Task RevokeAsync(string accessToken) =>
        database.WriteAsync(s => s.Command("DELETE FROM tokens WHERE access_hash = $hash;").With("$hash", Secrets.Hash(accessToken)).ExecuteNonQuery());
}
