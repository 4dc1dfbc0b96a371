namespace Server.Backend.Accounts;

/// <summary>What changed about a session or its account, told after the change is committed.</summary>
internal abstract record SessionChange
{
    /// <summary>One session's access token stopped working (logout).</summary>
    public sealed record Revoked(string AccessHash) : SessionChange;

    /// <summary>A refresh gave the session a new access token; the old one stopped working.</summary>
    public sealed record Replaced(string OldAccessHash, string NewAccessHash) : SessionChange;

    /// <summary>Every session of the account ended (withdrawn, or blocked by an operator).</summary>
    public sealed record AccountEnded(long AccountId, bool Blocked) : SessionChange;

    /// <summary>The account's information changed (nickname, country, unblocked); its sessions go on.</summary>
    public sealed record AccountChanged(long AccountId, string? Nickname) : SessionChange;
}

/// <summary>
/// The one place sessions are heard to end or change, so every holder of a signed-in state (the token
/// cache, chat's sockets) drops it at once. Listeners run in the order they were added, on the thread
/// that made the change; they must be quick and must not throw.
/// </summary>
internal sealed class SessionEvents
{
    private volatile Action<SessionChange>[] listeners = [];
    private readonly object adding = new();

    public void Listen(Action<SessionChange> listener)
    {
        lock (adding)
            listeners = [.. listeners, listener];
    }

    public void Tell(SessionChange change)
    {
        foreach (var listener in listeners)
            listener(change);
    }
}
