using System.Globalization;
using System.Text.Json.Nodes;

namespace Server.Chat;

/// <summary>
/// The chat server: channels by group, the connected clients, and every line between them. Senders
/// are the connections' own accounts; the bounds (length, rate, repeats, kept lines, blocks) hold
/// whatever a client sends. One lock guards the whole state; sending only queues frames.
/// </summary>
internal sealed class ChatHub
{
    public const int PublicKind = 0;
    public const int GuildKind = 1;

    private readonly object gate = new();
    private readonly ChatOptions options;
    private readonly ChatStore store;
    private readonly TimeProvider clock;
    private readonly List<ChatRoom> rooms = [];
    private readonly List<ChatConnection> connections = [];
    private readonly Dictionary<long, ChatAllowance> allowances = [];
    private readonly Dictionary<long, Dictionary<long, string>> blocks = [];

    public ChatHub(ChatOptions options, ChatStore store, TimeProvider clock)
    {
        this.options = options;
        this.store = store;
        this.clock = clock;
        for (var i = 1; i <= options.PublicChannels; i++)
            rooms.Add(new ChatRoom(PublicKind, ChatRoom.PublicGroup, "public-" + i.ToString(CultureInfo.InvariantCulture),
                "Channel " + i.ToString(CultureInfo.InvariantCulture), options.Capacity, options.HistoryLines));
        rooms.Add(new ChatRoom(GuildKind, ChatRoom.GuildGroup, "guild-1", "Guild", options.Capacity, options.HistoryLines));
    }

    public ChatOptions Options => options;

    /// <summary>The channels of a group in their listed order, with their seats taken now.</summary>
    public List<(ChatRoom Room, int Joined)> Channels(string group)
    {
        lock (gate)
            return rooms.Where(r => r.Group == group).Select(r => (r, r.Members.Count)).ToList();
    }

    public void Connect(ChatConnection connection)
    {
        var blocked = store.Blocked(connection.AccountId);
        lock (gate)
        {
            connections.Add(connection);
            if (!blocks.ContainsKey(connection.AccountId))
                blocks[connection.AccountId] = blocked;
            connection.Send(Frame("hello", new JsonObject
            {
                ["nickname"] = connection.Nickname,
                ["blocked"] = new JsonArray([.. blocks[connection.AccountId].Values.Select(n => (JsonNode?)n)]),
            }));
        }
    }

    /// <summary>A client gone: shown offline where it sat, and its seats freed.</summary>
    public void Disconnect(ChatConnection connection)
    {
        lock (gate)
        {
            connections.Remove(connection);
            foreach (var room in connection.Rooms.OfType<ChatRoom>())
            {
                room.Members.Remove(connection);
                var member = MemberFrame(room.Kind, connection.Nickname);
                Broadcast(room.Members, Frame("offline", member()));
                Broadcast(room.Members, Frame("leave", member()));
            }
            Array.Clear(connection.Rooms);
            if (!connections.Any(c => c.AccountId == connection.AccountId))
                blocks.Remove(connection.AccountId);
        }
        connection.Close();
    }

    public void Join(ChatConnection connection, int kind, string group, string inDate)
    {
        lock (gate)
        {
            var room = rooms.FirstOrDefault(r => r.InDate == inDate && r.Kind == kind && r.Group == group);
            if (room is null)
            {
                connection.Send(JoinResult(kind, false, "NotFound", "channel not found"));
                return;
            }
            if (connection.Rooms[kind] == room)
            {
                connection.Send(JoinResult(kind, true, null, null));
                return;
            }
            if (room.IsFull)
            {
                connection.Send(JoinResult(kind, false, "Full", "the channel is full"));
                return;
            }
            LeaveLocked(connection, kind);
            room.Members.Add(connection);
            connection.Rooms[kind] = room;
            connection.Send(JoinResult(kind, true, null, null));
            connection.Send(Frame("members", new JsonObject
            {
                ["kind"] = kind,
                ["members"] = new JsonArray([.. room.Members.Where(m => m != connection).Select(m => (JsonNode?)new JsonObject { ["nickname"] = m.Nickname })]),
            }));
            Broadcast(room.Members, Frame("join", MemberFrame(kind, connection.Nickname)()));
            var mine = blocks[connection.AccountId];
            connection.Send(Frame("logs", new JsonObject
            {
                ["kind"] = kind,
                ["entries"] = new JsonArray([.. room.Recent.Where(l => !mine.ContainsValue(l.Nickname))
                    .Select(l => (JsonNode?)new JsonObject { ["nickname"] = l.Nickname, ["text"] = l.Text })]),
            }));
        }
    }

    public void Leave(ChatConnection connection, int kind)
    {
        lock (gate)
            LeaveLocked(connection, kind);
    }

    public void Say(ChatConnection connection, int kind, string text)
    {
        lock (gate)
        {
            if (connection.Rooms[kind] is not { } room)
            {
                connection.Send(Error("chat", "NotJoined", "join a channel first", kind));
                return;
            }
            if (Refused(connection, "chat", text, kind) is not { } filtered)
                return;
            room.Remember(connection.Nickname, filtered);
            var frame = Frame("chat", new JsonObject { ["kind"] = kind, ["nickname"] = connection.Nickname, ["text"] = filtered });
            Broadcast(room.Members.Where(m => !Blocks(m.AccountId, connection.AccountId)), frame);
        }
    }

    public void Whisper(ChatConnection connection, string nickname, string text)
    {
        lock (gate)
        {
            var targets = connections.Where(c => string.Equals(c.Nickname, nickname, StringComparison.OrdinalIgnoreCase)).ToList();
            if (targets.Count == 0 || targets[0].AccountId == connection.AccountId)
            {
                connection.Send(Error("whisper", "NotFound", "no such player is online", null));
                return;
            }
            if (Refused(connection, "whisper", text, null) is not { } filtered)
                return;
            var frame = Frame("whisper", new JsonObject { ["from"] = connection.Nickname, ["to"] = targets[0].Nickname, ["text"] = filtered });
            Broadcast(connections.Where(c => c.AccountId == connection.AccountId), frame);
            if (!Blocks(targets[0].AccountId, connection.AccountId))
                Broadcast(targets, frame);
        }
    }

    /// <summary>A player's line to every public channel.</summary>
    public void Global(ChatConnection connection, string text)
    {
        lock (gate)
        {
            if (Refused(connection, "global", text, null) is not { } filtered)
                return;
            var frame = Frame("global", new JsonObject { ["nickname"] = connection.Nickname, ["text"] = filtered });
            Broadcast(connections.Where(c => c.Rooms[PublicKind] is not null && !Blocks(c.AccountId, connection.AccountId)), frame);
        }
    }

    /// <summary>An operator's notice to every client.</summary>
    public void Notice(string subject, string text)
    {
        lock (gate)
            Broadcast(connections, Frame("notice", new JsonObject { ["subject"] = subject, ["text"] = text }));
    }

    public async Task BlockAsync(ChatConnection connection, string nickname)
    {
        var player = store.FindPlayer(nickname);
        var ok = player is not null && player.Id != connection.AccountId && await store.BlockAsync(connection.AccountId, player.Id);
        lock (gate)
        {
            if (ok && blocks.TryGetValue(connection.AccountId, out var mine))
                mine[player!.Id] = player.Nickname;
            connection.Send(Frame("block", new JsonObject { ["nickname"] = nickname, ["ok"] = ok }));
        }
    }

    public async Task UnblockAsync(ChatConnection connection, string nickname)
    {
        var player = store.FindPlayer(nickname);
        var ok = player is not null && await store.UnblockAsync(connection.AccountId, player.Id);
        lock (gate)
        {
            if (ok && blocks.TryGetValue(connection.AccountId, out var mine))
                mine.Remove(player!.Id);
            connection.Send(Frame("unblock", new JsonObject { ["nickname"] = nickname, ["ok"] = ok }));
        }
    }

    /// <summary>A refusal sent back to the connection, with what the connection did wrong.</summary>
    public static string Error(string op, string code, string message, int? kind)
    {
        var body = new JsonObject { ["op"] = op, ["code"] = code, ["message"] = message };
        if (kind is { } k)
            body["kind"] = k;
        return Frame("error", body);
    }

    private void LeaveLocked(ChatConnection connection, int kind)
    {
        if (connection.Rooms[kind] is not { } room)
            return;
        Broadcast(room.Members, Frame("leave", MemberFrame(kind, connection.Nickname)()));
        room.Members.Remove(connection);
        connection.Rooms[kind] = null;
    }

    // The text as others will see it, or null when refused (the refusal already sent).
    private string? Refused(ChatConnection connection, string op, string text, int? kind)
    {
        if (text.Length == 0 || ChatRules.TooLong(text))
        {
            connection.Send(Error(op, "TooLong", $"a line holds 1 to {ChatOptions.MaxLineLength} characters", kind));
            return null;
        }
        if (!allowances.TryGetValue(connection.AccountId, out var allowance))
            allowances[connection.AccountId] = allowance = new ChatAllowance(options, clock);
        if (!allowance.TryTake())
        {
            connection.Send(Error(op, "RateLimited", "too many lines: wait a moment", kind));
            return null;
        }
        if (allowance.IsRepeated(text))
        {
            connection.Send(Error(op, "Repeated", "the same line too often", kind));
            return null;
        }
        return ChatRules.Filter(text, options.FilteredWords);
    }

    private bool Blocks(long accountId, long senderId) => blocks.TryGetValue(accountId, out var mine) && mine.ContainsKey(senderId);

    private static void Broadcast(IEnumerable<ChatConnection> to, string frame)
    {
        foreach (var connection in to)
            connection.Send(frame);
    }

    private static Func<JsonObject> MemberFrame(int kind, string nickname) => () => new JsonObject { ["kind"] = kind, ["nickname"] = nickname };

    private static string JoinResult(int kind, bool ok, string? code, string? message) =>
        Frame("joinResult", new JsonObject { ["kind"] = kind, ["ok"] = ok, ["code"] = code, ["message"] = message });

    private static string Frame(string ev, JsonObject body)
    {
        body["ev"] = ev;
        return body.ToJsonString();
    }
}
