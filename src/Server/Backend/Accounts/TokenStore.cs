using System.Collections.Concurrent;
using Server.Data;

namespace Server.Backend.Accounts;

/// <summary>
/// Sessions. Tokens are random, kept only as hashes, expire, and are checked on every call; a refresh
/// replaces the whole pair so a stolen old refresh token is worth nothing. A token found live is kept in
/// memory with its account, so a call reads no database; every change told through
/// <see cref="SessionEvents"/> drops what it touches before the change is answered, and a kept entry is
/// read again after <see cref="KeptFor"/>, which bounds how long a change made by another program on the
/// same folder goes unseen.
/// </summary>
internal sealed class TokenStore
{
    public static readonly TimeSpan KeptFor = TimeSpan.FromMinutes(1);

    private const int PruneEvery = 1024;

    private readonly Database database;
    private readonly ServiceClock clock;
    private readonly TimeSpan accessLifetime;
    private readonly TimeSpan refreshLifetime;
    private readonly SessionEvents events;
    private readonly ConcurrentDictionary<string, Kept> kept = new(StringComparer.Ordinal);
    // Filling takes this lock only to see that nothing was dropped while it read the database.
    private readonly Lock dropping = new();
    private long drops;
    private int fills;

    public TokenStore(Database database, ServiceClock clock, TimeSpan accessLifetime, TimeSpan refreshLifetime, SessionEvents events)
    {
        this.database = database;
        this.clock = clock;
        this.accessLifetime = accessLifetime;
        this.refreshLifetime = refreshLifetime;
        this.events = events;
        events.Listen(Drop);
    }

    private sealed record Kept(AccountInfo Account, long AccessExpires, long ReadAt);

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
    public AccountInfo Authenticate(string? accessToken) =>
        string.IsNullOrEmpty(accessToken) ? throw ApiErrors.BadAccessToken() : AuthenticateHash(Secrets.Hash(accessToken));

    /// <summary>As <see cref="Authenticate"/>, for a token known by its hash.</summary>
    public AccountInfo AuthenticateHash(string accessHash)
    {
        var now = clock.UnixMilliseconds;
        if (kept.TryGetValue(accessHash, out var entry) && entry.AccessExpires > now && now - entry.ReadAt < (long)KeptFor.TotalMilliseconds)
            return entry.Account;
        var dropsBefore = Interlocked.Read(ref drops);
        var read = database.Read(s =>
        {
            using var reader = s.Command("""
                SELECT a.id, a.in_date, a.nickname, a.country_code, a.sign_up_kind, a.blocked, t.access_expires
                FROM tokens t JOIN accounts a ON a.id = t.account_id WHERE t.access_hash = $hash AND t.access_expires > $now;
                """).With("$hash", accessHash).With("$now", now).ExecuteReader();
            return reader.Read()
                ? new Kept(new AccountInfo(reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2),
                    reader.GetInt32(3), reader.GetString(4), reader.GetInt64(5) != 0), reader.GetInt64(6), now)
                : null;
        });
        if (read is null)
        {
            kept.TryRemove(accessHash, out _);
            throw ApiErrors.BadAccessToken();
        }
        lock (dropping)
        {
            // A change told while the database was read may not be in what was read: use it this once, keep nothing.
            if (drops == dropsBefore)
                kept[accessHash] = read;
        }
        if (Interlocked.Increment(ref fills) % PruneEvery == 0)
            Prune(now);
        return read.Account;
    }

    /// <summary>Trades a live refresh token for a new pair; the old pair stops working.</summary>
    public async Task<IssuedTokens> RefreshAsync(string refreshToken)
    {
        var (issued, oldAccessHash) = await database.WriteAsync(s =>
        {
            var hash = Secrets.Hash(refreshToken);
            long accountId;
            string inDate;
            string accessHash;
            using (var reader = s.Command("""
                SELECT t.account_id, a.in_date, t.access_hash FROM tokens t JOIN accounts a ON a.id = t.account_id
                WHERE t.refresh_hash = $hash AND t.refresh_expires > $now;
                """).With("$hash", hash).With("$now", clock.UnixMilliseconds).ExecuteReader())
            {
                if (!reader.Read())
                    throw new ApiException(401, ApiErrors.Unauthorized, "bad refreshToken: unknown or expired");
                accountId = reader.GetInt64(0);
                inDate = reader.GetString(1);
                accessHash = reader.GetString(2);
            }
            s.Command("DELETE FROM tokens WHERE refresh_hash = $hash;").With("$hash", hash).ExecuteNonQuery();
            return (Issue(s, accountId, inDate), accessHash);
        });
        events.Tell(new SessionChange.Replaced(oldAccessHash, Secrets.Hash(issued.AccessToken)));
        return issued;
    }

    public async Task RevokeAsync(string accessToken)
    {
        var hash = Secrets.Hash(accessToken);
        await database.WriteAsync(s => s.Command("DELETE FROM tokens WHERE access_hash = $hash;").With("$hash", hash).ExecuteNonQuery());
        events.Tell(new SessionChange.Revoked(hash));
    }

    private void Drop(SessionChange change)
    {
        lock (dropping)
        {
            drops++;
            switch (change)
            {
                case SessionChange.Revoked revoked:
                    kept.TryRemove(revoked.AccessHash, out _);
                    break;
                case SessionChange.Replaced replaced:
                    kept.TryRemove(replaced.OldAccessHash, out _);
                    break;
                case SessionChange.AccountEnded { AccountId: var id }:
                    DropAccount(id);
                    break;
                case SessionChange.AccountChanged { AccountId: var id }:
                    DropAccount(id);
                    break;
            }
        }
    }

    private void DropAccount(long accountId)
    {
        foreach (var (hash, entry) in kept)
            if (entry.Account.Id == accountId)
                kept.TryRemove(hash, out _);
    }

    /// <summary>Forgets entries past their age or their token's life, so the cache holds only sessions in use.</summary>
    private void Prune(long now)
    {
        foreach (var (hash, entry) in kept)
            if (entry.AccessExpires <= now || now - entry.ReadAt >= (long)KeptFor.TotalMilliseconds)
                kept.TryRemove(new KeyValuePair<string, Kept>(hash, entry));
    }
}
