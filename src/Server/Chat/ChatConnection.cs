using System.Threading.Channels;

namespace Server.Chat;

/// <summary>
/// One signed-in client's socket as the hub sees it: who it is (from its access token, never from
/// what it sends) and a bounded queue of frames to send, so a slow reader costs the service a fixed
/// amount of memory and holds up nobody else.
/// </summary>
internal sealed class ChatConnection(long accountId, string nickname, string accessToken)
{
    public const int MaxQueuedFrames = 1024;

    private readonly Channel<string> outbox = Channel.CreateBounded<string>(new BoundedChannelOptions(MaxQueuedFrames)
    {
        FullMode = BoundedChannelFullMode.DropOldest,
        SingleReader = true,
    });

    public long AccountId { get; } = accountId;
    public string Nickname { get; } = nickname;
    public string AccessToken { get; } = accessToken;

    /// <summary>The channel joined of each kind (public, guild), or none.</summary>
    public ChatRoom?[] Rooms { get; } = new ChatRoom?[2];

    public void Send(string frame) => outbox.Writer.TryWrite(frame);

    public ChannelReader<string> Outgoing => outbox.Reader;

    public void Close() => outbox.Writer.TryComplete();
}
