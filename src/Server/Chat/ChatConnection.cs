using System.Threading.Channels;

namespace Server.Chat;

/// <summary>
/// One signed-in client's socket as the hub sees it: who it is (from its access token, never from
/// what it sends) and a bounded queue of frames to send, so a slow reader costs the service a fixed
/// amount of memory and holds up nobody else.
/// </summary>
internal sealed class ChatConnection(long accountId, string nickname, string accessHash)
{
    public const int MaxQueuedFrames = 1024;

    private readonly Channel<string> outbox = Channel.CreateBounded<string>(new BoundedChannelOptions(MaxQueuedFrames)
    {
        FullMode = BoundedChannelFullMode.DropOldest,
        SingleReader = true,
    });

    public long AccountId { get; } = accountId;

    /// <summary>The account's nickname now; the hub changes it when the account is renamed.</summary>
    public string Nickname { get; set; } = nickname;

    /// <summary>The hash of the session's access token; the hub changes it when the session is refreshed.</summary>
    public string AccessHash { get; set; } = accessHash;

    /// <summary>The channel joined of each kind (public, guild), or none.</summary>
    public ChatRoom?[] Rooms { get; } = new ChatRoom?[2];

    /// <summary>Set once the session ended: the socket closes with it after the frames queued before.</summary>
    public string? EndReason { get; private set; }

    public void Send(string frame) => outbox.Writer.TryWrite(frame);

    public ChannelReader<string> Outgoing => outbox.Reader;

    public void Close() => outbox.Writer.TryComplete();

    /// <summary>Sends <paramref name="frame"/> last and closes with <paramref name="reason"/>.</summary>
    public void End(string frame, string reason)
    {
        if (EndReason is not null)
            return;
        Send(frame);
        EndReason = reason;
        Close();
    }
}
