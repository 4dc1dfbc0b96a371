using Game.Tests.Support;
using ServiceKits.Backend;

namespace Game.Tests.Screens.Community;

/// <summary>
/// The game signed in as "Rivet" on a real local service with its chat started, and a second player
/// "Bolt" on a kit of his own in the same public channel. Frames run with a little wall-clock time
/// between them, as chat frames cross a socket.
/// </summary>
public abstract class ChatFixture : IAsyncLifetime
{
    public const string Me = "Rivet";
    public const string Other = "Bolt";
    private const int MaxFrames = 1500;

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

    /// <summary>Steps frames, polling the other kit too, until the condition holds.</summary>
    protected async Task WaitAsync(Func<bool> done)
    {
        for (var frame = 0; frame < MaxFrames && !done(); frame++)
        {
            await Task.Delay(2);
            Game.Host.Step();
        }
        Assert.True(done(), "the condition did not hold in time; the public history ends: "
            + string.Join(" | ", Chat.GetChatList(ChannelType.Public).TakeLast(5).Select(l => l.Nickname + ": " + l.Contents)));
    }

    /// <summary>Lets pending frames arrive for a moment, for checks that something did not happen.</summary>
    protected async Task SettleAsync()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            await Task.Delay(5);
            Game.Host.Step();
        }
    }

    protected List<ChatItem> Public => Chat.GetChatList(ChannelType.Public);

    public async Task DisposeAsync()
    {
        OtherKit?.Dispose();
        await Game.DisposeAsync();
    }
}
