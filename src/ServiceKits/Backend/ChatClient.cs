/*
 * Keeps up to two chat channels, one per kind, over a single WebSocket. Public methods turn
 * requests into JSON frames and put them in the outgoing channel; RunAsync connects, then sends
 * from that channel while it receives. Each received frame is posted to the main thread, where
 * Handle updates the state and raises the events. That state has no lock, so the public methods
 * belong on the main thread too. When the connection ends by itself, Dropped answers waiting
 * callbacks with failure and clears the socket, and the next JoinChannel opens another.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Engine;

namespace ServiceKits.Backend;

/// <summary>A user in a channel as the service reports him; <see cref="IsRemote"/> is false for the player himself.</summary>
public sealed record ChatMember(string Nickname, bool IsRemote)
{
    /// <summary>No one: the sender of system lines.</summary>
    public static readonly ChatMember Empty = new("", false);
}

/// <summary>A refusal of the service. <see cref="IsChatBan"/>: the player is held from chatting for now (rate, repeats, length).</summary>
public sealed record ChatError(string Code, string Message)
{
    /// <summary>
    /// Refused may replace the message with the game's own text but keeps the code, so this test
    /// does not depend on the wording shown.
    /// </summary>
    public bool IsChatBan => Code is "RateLimited" or "Repeated" or "TooLong" or "Banned";
}

/// <summary>
/// The service's chat client: one WebSocket to the service, opened on the first join with the
/// signed-in access token. Frames arrive on a thread of their own; their events are handed to the
/// engine's main-thread dispatcher and run in a later frame, never on the socket's thread. Kinds: 0 public, 1 guild.
/// </summary>
public sealed class ChatClient : IDisposable
{
    private readonly Func<string> accessToken;
    private readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    /// <summary>
    /// Callbacks of joins not yet answered, one queue per kind; a "joinResult" carries no request
    /// id here, so answers are matched to callers by order.
    /// </summary>
    private readonly Queue<Action<bool, string>>[] joins = [new(), new()];
    /// <summary>
    /// Indexed by kind; only null or not null matters, and the text stored is a mere marker.
    /// </summary>
    private readonly string?[] joined = new string?[2];
    private readonly HashSet<string> blocked = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Callbacks waiting for a "block" answer, by nickname; an entry is removed when its queue runs
    /// empty.
    /// </summary>
    private readonly Dictionary<string, Queue<Action<bool>>> blocking = new(StringComparer.OrdinalIgnoreCase);
    private CancellationTokenSource? session;
    private ClientWebSocket? socket;

    /// <summary>
    /// A function and not a text, so each new connection uses the access token of that moment.
    /// </summary>
    internal ChatClient(Func<string> accessToken) => this.accessToken = accessToken;

    public event Action<int, IReadOnlyList<ChatMember>>? OnMembers;
    public event Action<int, ChatError?, ChatMember>? OnJoin;
    public event Action<int, ChatMember>? OnLeave;
    public event Action<int, ChatMember>? OnOffline;
    public event Action<int, ChatError?, ChatMember, string>? OnChat;
    public event Action<string, string>? OnNotification;
    public event Action<ChatError?, ChatMember, string>? OnGlobal;
    public event Action<ChatError?, ChatMember, ChatMember, string>? OnWhisper;
    /// <summary>The channel's kept lines on joining, newest first.</summary>
    public event Action<ChatError?, string, int, IReadOnlyList<(string Nickname, string Text)>>? OnRecentLogs;
    public event Action<Exception>? OnException;

    /// <summary>The player's nickname, once the service greeted the socket.</summary>
    public string Nickname { get; private set; } = "";

    /// <summary>Text shown in place of the service's refusal of a repeated line.</summary>
    public string RepeatedChatBlockMessage { get; set; } = "";

    /// <summary>Text shown in place of the service's refusal of a player over his rate.</summary>
    public string TimeOutMessage { get; set; } = "";

    /// <summary>Removes every handler: the game installs its own again on a new start.</summary>
    public void ClearHandlers()
    {
        // Posted actions read the events only when they run, so one still pending after this call
        // no longer reaches the old handlers. The connection and the joined channels stay as they
        // are.
        OnMembers = null;
        OnJoin = null;
        OnLeave = null;
        OnOffline = null;
        OnChat = null;
        OnNotification = null;
        OnGlobal = null;
        OnWhisper = null;
        OnRecentLogs = null;
        OnException = null;
    }

    /// <summary>
    /// The kind must be 0 or 1, as it indexes the array directly. The answer turns true with a
    /// successful "joinResult", not with the call to JoinChannel.
    /// </summary>
    public bool IsConnected(int kind) => joined[kind] is not null;

    /// <summary>Joins a channel of the service at that address; <paramref name="done"/> gets success or the refusal's text.</summary>
    public void JoinChannel(int kind, string serverAddress, ushort port, string groupName, string inDate, Action<bool, string>? done)
    {
        // A join without a callback still takes a place in the queue; otherwise its answer would
        // go to the next caller's callback.
        joins[kind].Enqueue(done ?? ((_, _) => { }));
        // The address counts only when no socket exists; a further join, also of the other kind,
        // shares the open connection.
        if (socket is null)
            Open(new Uri($"ws://{serverAddress}:{port}/backend/chat/ws"));
        // This comes after Open because Send refuses frames while there is no socket. The frame
        // waits in the channel until the connection is made.
        Send(new JsonObject { ["op"] = "join", ["kind"] = kind, ["group"] = groupName, ["channel"] = inDate });
    }

    /// <summary>Leaves; the leave event of the player himself follows.</summary>
    public void LeaveChannel(int kind)
    {
        // The channel still counts as joined until the service's "leave" frame for the player
        // arrives in Handle.
        if (joined[kind] is not null)
            Send(new JsonObject { ["op"] = "leave", ["kind"] = kind });
    }

    public void ChatToChannel(int kind, string text) => Send(new JsonObject { ["op"] = "chat", ["kind"] = kind, ["text"] = text });

    public void Whisper(string nickname, string text) => Send(new JsonObject { ["op"] = "whisper", ["to"] = nickname, ["text"] = text });

    public void ChatToGlobal(string text) => Send(new JsonObject { ["op"] = "global", ["text"] = text });

    public void BlockUser(string nickname, Action<bool>? done)
    {
        if (!blocking.TryGetValue(nickname, out var waiting))
            blocking[nickname] = waiting = new Queue<Action<bool>>();
        waiting.Enqueue(done ?? (_ => { }));
        // Without a socket no answer can come, so the failure is posted and reaches the callback
        // in a later frame, not inside this call.
        if (!Send(new JsonObject { ["op"] = "block", ["nickname"] = nickname }))
            Deliver(() => Answer(nickname, false));
    }

    /// <summary>Unblocks at once: false when that player was not blocked.</summary>
    public bool UnblockUser(string nickname)
    {
        // The local set decides the result and changes at once; the service is only told, and its
        // answer is not awaited.
        if (!blocked.Remove(nickname))
            return false;
        Send(new JsonObject { ["op"] = "unblock", ["nickname"] = nickname });
        return true;
    }

    public bool IsBlocked(string nickname) => blocked.Contains(nickname);

    public void Dispose() => Close();

    /// <summary>
    /// True means the frame was queued, not that it was sent.
    /// </summary>
    private bool Send(JsonObject frame) => socket is not null && outgoing.Writer.TryWrite(frame.ToJsonString());

    private void Open(Uri address)
    {
        session = new CancellationTokenSource();
        socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer " + accessToken());
        // The task gets its own references to the socket and the token, because Close sets the
        // fields to null and a later Open replaces them.
        var current = socket;
        var stop = session.Token;
        _ = Task.Run(() => RunAsync(current, address, stop), stop);
    }

    private void Close()
    {
        // Cancelled before anything is disposed, so RunAsync sees a wanted stop and posts neither
        // an exception nor Dropped.
        session?.Cancel();
        session?.Dispose();
        session = null;
        socket?.Dispose();
        socket = null;
    }

    private async Task RunAsync(ClientWebSocket ws, Uri address, CancellationToken stop)
    {
        try
        {
            await ws.ConnectAsync(address, stop);
            // Sending starts only once connected and runs beside receiving; a WebSocket allows one
            // send and one receive at the same time.
            var sending = SendLoopAsync(ws, stop);
            await ReceiveLoopAsync(ws, stop);
            // Gives the send loop at most a second to end, and ignores a timeout or failure. A
            // loop still waiting for frames ends when Dropped calls Close, which cancels its
            // token.
            await sending.WaitAsync(TimeSpan.FromSeconds(1), CancellationToken.None).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            if (!stop.IsCancellationRequested)
                Deliver(() => OnException?.Invoke(e));
        }
        // Reached after a failure as well as after a normal close by the service, so both clean up
        // the same way.
        if (!stop.IsCancellationRequested)
            Deliver(() => Dropped(ws));
    }

    private async Task SendLoopAsync(ClientWebSocket ws, CancellationToken stop)
    {
        // A failed send ends only this loop; reporting and cleaning up are left to RunAsync.
        try
        {
            while (await outgoing.Reader.WaitToReadAsync(stop))
                while (ws.State == WebSocketState.Open && outgoing.Reader.TryRead(out var frame))
                    await ws.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, stop);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    private async Task ReceiveLoopAsync(ClientWebSocket ws, CancellationToken stop)
    {
        // The size of one read, not a limit on messages: a message of 40,000 bytes needs at least
        // three reads, gathered in the stream until EndOfMessage.
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        while (ws.State == WebSocketState.Open)
        {
            var result = await ws.ReceiveAsync(buffer.AsMemory(), stop);
            if (result.MessageType == WebSocketMessageType.Close)
                return;
            message.Write(buffer, 0, result.Count);
            if (!result.EndOfMessage)
                continue;
            // Decoded only when complete, since a read may end in the middle of a multi-byte
            // character. GetBuffer returns the whole capacity, so the length must be given.
            var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
            message.SetLength(0);
            JsonObject? frame;
            try
            {
                frame = JsonNode.Parse(text) as JsonObject;
            }
            catch (JsonException e)
            {
                // A malformed frame is reported and skipped while the connection goes on; valid
                // JSON that is not an object is dropped without a report.
                Deliver(() => OnException?.Invoke(e));
                continue;
            }
            if (frame is not null)
                Deliver(() => Handle(frame));
        }
    }

    private static void Deliver(Action action) => MainThread.Post(action);

    // The socket is gone: the player is shown offline and out of his channels, and the next join opens a new one.
    private void Dropped(ClientWebSocket ws)
    {
        // This runs in a later frame, when a newer socket may already be in place; that one must
        // not be closed for the end of an older one.
        if (ws != socket)
            return;
        // Closed before any callback runs, so a join made from the events below finds no socket
        // and opens a new one.
        Close();
        var me = new ChatMember(Nickname, false);
        for (var kind = 0; kind < joined.Length; kind++)
        {
            while (joins[kind].TryDequeue(out var waiting))
                waiting(false, "the chat connection was lost");
            if (joined[kind] is null)
                continue;
            // Cleared before the events, so IsConnected is already false inside their handlers.
            joined[kind] = null;
            OnOffline?.Invoke(kind, me);
            OnLeave?.Invoke(kind, me);
        }
        // The loop runs over a copy of the names, because Answer removes entries and a callback
        // may add some.
        foreach (var nickname in blocking.Keys.ToList())
            Answer(nickname, false);
    }

    /// <summary>
    /// Names are compared by exact case: with Nickname "Ann", "Ann" is the player himself and "ann"
    /// is remote. Before the greeting Nickname is empty, so any name given counts as remote.
    /// </summary>
    private ChatMember Member(string? nickname) =>
        string.IsNullOrEmpty(nickname) ? ChatMember.Empty : new ChatMember(nickname, nickname != Nickname);

    private void Handle(JsonObject frame)
    {
        // A kind that is missing, not a number or outside 0 and 1 is read as 0, which keeps the
        // array indexes below in range.
        var kind = frame["kind"] is JsonValue k && k.TryGetValue<int>(out var value) && value is 0 or 1 ? value : 0;
        // A member that is missing or not a text reads as empty instead of throwing.
        string Text(string name) => frame[name] is JsonValue v && v.TryGetValue<string>(out var t) ? t : "";
        switch (Text("ev"))
        {
            case "hello":
                Nickname = Text("nickname");
                // The greeting brings the service's full list, so names kept from an earlier
                // connection are dropped first.
                blocked.Clear();
                foreach (var name in frame["blocked"]?.AsArray() ?? [])
                    blocked.Add(name?.GetValue<string>() ?? "");
                break;
            case "joinResult":
                var ok = frame["ok"]?.GetValue<bool>() ?? false;
                // Set before the callback runs, so IsConnected is already true inside it.
                if (ok)
                    joined[kind] = "joined";
                if (joins[kind].TryDequeue(out var done))
                    done(ok, Text("message"));
                break;
            case "members":
                OnMembers?.Invoke(kind, [.. (frame["members"]?.AsArray() ?? []).Select(m => Member(m?["nickname"]?.GetValue<string>()))]);
                break;
            case "join":
                OnJoin?.Invoke(kind, null, Member(Text("nickname")));
                break;
            case "leave":
                var member = Member(Text("nickname"));
                // Only the player's own leaving ends the membership; for others the event alone is
                // raised.
                if (!member.IsRemote)
                    joined[kind] = null;
                OnLeave?.Invoke(kind, member);
                break;
            case "offline":
                OnOffline?.Invoke(kind, Member(Text("nickname")));
                break;
            case "chat":
                OnChat?.Invoke(kind, null, Member(Text("nickname")), Text("text"));
                break;
            case "whisper":
                OnWhisper?.Invoke(null, Member(Text("from")), Member(Text("to")), Text("text"));
                break;
            case "global":
                OnGlobal?.Invoke(null, Member(Text("nickname")), Text("text"));
                break;
            case "notice":
                OnNotification?.Invoke(Text("subject"), Text("text"));
                break;
            case "logs":
                OnRecentLogs?.Invoke(null, "", kind, [.. (frame["entries"]?.AsArray() ?? [])
                    .Select(e => (e?["nickname"]?.GetValue<string>() ?? "", e?["text"]?.GetValue<string>() ?? ""))]);
                break;
            case "block":
                // Added before Answer, so IsBlocked is already true when the callback runs.
                if (frame["ok"]?.GetValue<bool>() == true)
                    blocked.Add(Text("nickname"));
                Answer(Text("nickname"), frame["ok"]?.GetValue<bool>() == true);
                break;
            // Nothing to do: UnblockUser has already changed the set.
            case "unblock":
                break;
            case "error":
                Refused(Text("op"), kind, Text("code"), Text("message"));
                break;
        }
    }

    private void Answer(string nickname, bool ok)
    {
        if (!blocking.TryGetValue(nickname, out var waiting) || !waiting.TryDequeue(out var done))
            return;
        // Removed before the callback runs, so a callback that blocks the same name again starts a
        // new queue that is not thrown away afterwards.
        if (waiting.Count == 0)
            blocking.Remove(nickname);
        done(ok);
    }

    private void Refused(string op, int kind, string code, string message)
    {
        // The game's own text is used only when set: "Repeated" with an empty
        // RepeatedChatBlockMessage shows the service's message.
        var text = code switch
        {
            "Repeated" when RepeatedChatBlockMessage.Length > 0 => RepeatedChatBlockMessage,
            "RateLimited" when TimeOutMessage.Length > 0 => TimeOutMessage,
            _ => message,
        };
        var error = new ChatError(code, text);
        switch (op)
        {
            case "chat": OnChat?.Invoke(kind, error, ChatMember.Empty, ""); break;
            case "whisper": OnWhisper?.Invoke(error, ChatMember.Empty, ChatMember.Empty, ""); break;
            case "global": OnGlobal?.Invoke(error, ChatMember.Empty, ""); break;
            // A refusal of any other operation, such as "join", has no event with an error to
            // carry it, so it is raised as an exception with the service's own code and message.
            default: OnException?.Invoke(new InvalidOperationException(code + ": " + message)); break;
        }
    }
}
