using Game.Tests.Support;
using ServiceKits.Backend;

namespace Game.Tests.Screens.Community;

/// <summary>
/// The game signed in as "Rivet" on a real local service with its chat started, and a second player
/// "Bolt" on a kit of his own in the same public channel. Frames run with a little wall-clock time
/// between them, as chat frames cross a socket; a check that something did not arrive waits for a
/// later line that did.
/// </summary>
public abstract class ChatFixture : IAsyncLifetime
{
    public const string Me = "Rivet";
    public const string Other = "Bolt";

    protected GameHarness Game { get; private set; } = null!;
    protected BackendKit OtherKit { get; private set; } = null!;
    protected ChatManager Chat => ChatManager.Instance!;

    /// <summary>What the other player received: (event, sender, text).</summary>
    protected List<(string Event, string Sender, string Text)> OtherSaw { get; } = [];

    public async Task InitializeAsync()
    {
        Game = await GameHarness.StartAsync();
        Assert.True(await Game.AnswerAsync(done => Game.Gateway.UpdateNickname(Me, (ok, _) => done(ok))));
        OtherKit = new BackendKit(new BackendKitOptions { ServiceAddress = new Uri(Game.Service.Address) });
        bool? started = null;
        OtherKit.Initialize(ok => started = ok);
        await WaitAsync(() => started is not null);
        OtherKit.StartQueue();
        Assert.True((await OtherCallAsync(OtherKit.GuestLogin)).IsSuccess());
        Assert.True((await OtherCallAsync(c => OtherKit.UpdateNickname(Other, c))).IsSuccess());
        OtherKit.Chat.OnChat += (_, error, sender, text) => OtherSaw.Add(("chat", sender.Nickname, error?.Code ?? text));
        OtherKit.Chat.OnWhisper += (error, sender, _, text) => OtherSaw.Add(("whisper", sender.Nickname, error?.Code ?? text));
        OtherKit.Chat.OnGlobal += (error, sender, text) => OtherSaw.Add(("global", sender.Nickname, error?.Code ?? text));
        await BeforeChatStartsAsync();
        Chat.Init();
        await WaitAsync(() => Chat.ChatJoind);
        if (!OtherKit.Chat.IsConnected(0))
            await OtherJoinsAsync();
    }

    /// <summary>Runs before the game starts its chat; the other player may join and talk first.</summary>
    protected virtual Task BeforeChatStartsAsync() => Task.CompletedTask;

    protected async Task OtherJoinsAsync()
    {
        var joined = false;
        var channel = Game.Service.Address.Replace("http://", "").Split(':');
        OtherKit.Chat.JoinChannel(0, channel[0], ushort.Parse(channel[1], System.Globalization.CultureInfo.InvariantCulture), "NormalGroup", "public-1", (ok, _) => joined = ok);
        await WaitAsync(() => joined);
    }

    protected async Task<BackendReply> OtherCallAsync(Action<Action<BackendReply>> call)
    {
        BackendReply? reply = null;
        call(r => reply = r);
        await OtherKit.WhenSettledAsync();
        await WaitAsync(() => reply is not null);
        return reply!;
    }

    /// <summary>Steps frames, with a moment between them for the socket's frames, until the condition holds.</summary>
    protected Task WaitAsync(Func<bool> done) =>
        FrameWait.UntilAsync(Game.Host, done, () => Task.Delay(2), () => "the public history ending "
            + string.Join(" | ", Chat.GetChatList(ChatChannel.Public).TakeLast(5).Select(l => l.Nickname + ": " + l.Contents)));

    /// <summary>
    /// Whispers to the other player and waits for it to reach him: what the game sent before went
    /// through the service first, so a line it should not have passed on would have arrived by then.
    /// The whisper is taken out of what he saw.
    /// </summary>
    protected async Task OtherHasHeardEverythingSentAsync()
    {
        var marker = "marker " + Guid.NewGuid().ToString("N");
        Assert.True(Chat.Chat_Whisper(Other, marker));
        await WaitAsync(() => OtherSaw.Contains(("whisper", Me, marker)));
        OtherSaw.RemoveAll(s => s.Text == marker);
    }

    /// <summary>
    /// Says a line in the public channel and waits for the service to send it back: whatever the
    /// service handled before it, the game's own requests and any line it passed on to the game,
    /// has arrived by then.
    /// </summary>
    protected async Task ServiceHasAnsweredEverythingSentAsync()
    {
        var marker = "marker " + Guid.NewGuid().ToString("N");
        Assert.True(Chat.Chat_Public(marker));
        await WaitAsync(() => Public.Any(l => l.Contents == marker));
    }

    protected List<ChatItem> Public => Chat.GetChatList(ChatChannel.Public);

    public async Task DisposeAsync()
    {
        OtherKit?.Dispose();
        await Game.DisposeAsync();
    }
}
