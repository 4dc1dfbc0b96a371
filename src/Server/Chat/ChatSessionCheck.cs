using Server.Backend;
using Server.Backend.Accounts;

namespace Server.Chat;

/// <summary>
/// Closes the sockets of sessions that ended without a word to the hub: a token that expired, or a
/// change another program made to the database (seen once the token cache reads it again). Ends told
/// through <see cref="SessionEvents"/> close their sockets at once, without waiting for this.
/// </summary>
internal sealed class ChatSessionCheck : IAsyncDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(500);

    private readonly ChatTicker ticker;

    public ChatSessionCheck(ChatHub hub, TokenStore tokens) =>
        ticker = new ChatTicker(Interval, () => hub.EndDeadSessions(hash =>
        {
            try
            {
                return tokens.AuthenticateHash(hash).Blocked ? ApiErrors.Blocked() : null;
            }
            catch (ApiException refused)
            {
                return refused;
            }
        }));

    public ValueTask DisposeAsync() => ticker.DisposeAsync();
}
