using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Server.Tests.Support;

/// <summary>A player's chat socket to the test service: frames sent as JSON, frames received in order, waited on within a bound.</summary>
public sealed class ChatSocket : IAsyncDisposable
{
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket socket;
    private readonly Channel<JsonObject> frames = Channel.CreateUnbounded<JsonObject>();
    private readonly Task receiving;

    private ChatSocket(ClientWebSocket socket, string nickname, Account account)
    {
        this.socket = socket;
        Nickname = nickname;
        Account = account;
        receiving = Task.Run(ReceiveAsync);
    }

    public string Nickname { get; }
    public Account Account { get; }

    /// <summary>A new guest named <paramref name="nickname"/>, connected and seated in the first public channel.</summary>
    public static async Task<ChatSocket> JoinAsync(TestService service, string nickname, string channel = "public-1")
    {
        var account = await service.GuestAsync();
        Assert.Equal(200, (await account.PutAsync("/backend/user/nickname", new JsonObject { ["nickname"] = nickname })).Status);
        var chat = await ConnectAsync(service, account, nickname);
        await chat.JoinChannelAsync(channel);
        return chat;
    }

    public static async Task<ChatSocket> ConnectAsync(TestService service, Account account, string nickname)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer " + account.AccessToken);
        await socket.ConnectAsync(new Uri(service.Running.Address.Replace("http", "ws") + "/backend/chat/ws"), CancellationToken.None);
        var chat = new ChatSocket(socket, nickname, account);
        await chat.NextAsync("hello");
        return chat;
    }

    public async Task JoinChannelAsync(string channel)
    {
        await SendAsync(new JsonObject { ["op"] = "join", ["kind"] = 0, ["group"] = "NormalGroup", ["channel"] = channel });
        var result = await NextAsync("joinResult");
        Assert.True((bool)result["ok"]!, (string?)result["message"]);
        await NextAsync("logs");
    }

    public Task SendAsync(JsonObject frame) => SendTextAsync(frame.ToJsonString());

    public Task SendTextAsync(string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    public Task SayAsync(string text) => SendAsync(new JsonObject { ["op"] = "chat", ["kind"] = 0, ["text"] = text });

    /// <summary>The next frame of that event (of any, when null) that matches, skipping others; fails past the bound.</summary>
    public async Task<JsonObject> NextAsync(string? ev, Func<JsonObject, bool>? match = null)
    {
        using var timeout = new CancellationTokenSource(Bound);
        while (true)
        {
            var frame = await frames.Reader.ReadAsync(timeout.Token);
            if ((ev is null || (string?)frame["ev"] == ev) && (match?.Invoke(frame) ?? true))
                return frame;
        }
    }

    /// <summary>The chat line with that text, as this player received it.</summary>
    public Task<JsonObject> LineAsync(string text) => NextAsync("chat", f => (string?)f["text"] == text);

    /// <summary>
    /// Every frame up to and including the first that matches, within the bound. A check that something
    /// did not arrive reads up to a later line that did: frames reach one connection in order.
    /// </summary>
    public async Task<List<JsonObject>> UntilAsync(Func<JsonObject, bool> last)
    {
        using var timeout = new CancellationTokenSource(Bound);
        var seen = new List<JsonObject>();
        while (true)
        {
            var frame = await frames.Reader.ReadAsync(timeout.Token);
            seen.Add(frame);
            if (last(frame))
                return seen;
        }
    }

    /// <summary>Every frame up to the chat line with that text.</summary>
    public Task<List<JsonObject>> UntilLineAsync(string text) => UntilAsync(f => (string?)f["ev"] == "chat" && (string?)f["text"] == text);

    /// <summary>The status and reason the service closed the socket with, once it has; fails past the bound.</summary>
    public async Task<(WebSocketCloseStatus? Status, string? Reason)> ClosedAsync()
    {
        await receiving.WaitAsync(Bound);
        return (socket.CloseStatus, socket.CloseStatusDescription);
    }

    /// <summary>Drops the connection without a goodbye, as a client that crashed.</summary>
    public void Abort() => socket.Abort();

    public async ValueTask DisposeAsync()
    {
        if (socket.State == WebSocketState.Open)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        socket.Abort();
        await receiving;
        socket.Dispose();
    }

    private async Task ReceiveAsync()
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var result = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                    break;
                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                frames.Writer.TryWrite((JsonObject)JsonNode.Parse(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length))!);
                message.SetLength(0);
            }
        }
        catch (Exception e) when (e is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // Closed or aborted: no more frames.
        }
        frames.Writer.TryComplete();
    }
}
