/*
 * Routes chat lines, joins, blocks and session changes between connections, replying with JSON
 * frames. TryConnect registers a socket under its account and must succeed before Join, which
 * reads the account's block list without checking that it exists. A seat is recorded twice, in the
 * room's Members and in the connection's Rooms slot for that kind, and joining, leaving and
 * disconnecting keep the two in step. Say, Whisper and Global pass their text through Refused,
 * then send one shared frame to the chosen receivers. Session events and the periodic
 * EndDeadSessions both finish in EndLocked. Methods named Locked expect the caller to hold the
 * gate.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Server.Backend;
using Server.Backend.Accounts;

namespace Server.Chat;

/// <summary>
/// The chat server: channels by group, the connected clients, and every line between them. Senders
/// and receivers are accounts (a socket's account, from its access token), nicknames only what is
/// shown; the bounds (length, rate, repeats, kept lines, blocks, sockets and seats per account) hold
/// whatever a client sends. A session that ends closes its sockets at once. One lock guards the whole
/// state; sending only queues frames.
/// </summary>
internal sealed class ChatHub
{
    public const int PublicKind = 0;
    public const int GuildKind = 1;
    public const string SessionEnded = "session ended";

    private readonly Lock gate = new();
    private readonly ChatOptions options;
    private readonly ChatStore store;
    private readonly TimeProvider clock;
    private readonly List<ChatRoom> rooms = [];
    /// <summary>
    /// Online accounts with their sockets in connecting order; the entry goes with the last socket.
    /// </summary>
    private readonly Dictionary<long, List<ChatConnection>> accounts = [];
    /// <summary>
    /// Kept when an account's last socket goes, so reconnecting does not bring a fresh burst.
    /// </summary>
    private readonly Dictionary<long, ChatAllowance> allowances = [];
    /// <summary>
    /// For each online account, the ids it blocks and the nicknames to show for them. Loaded on its
    /// first socket, dropped with its last.
    /// </summary>
    private readonly Dictionary<long, Dictionary<long, string>> blocks = [];

    public ChatHub(ChatOptions options, ChatStore store, TimeProvider clock, SessionEvents sessions)
    {
        this.options = options;
        this.store = store;
        this.clock = clock;
        // Counts from 1: three public channels become public-1 to public-3, the ids that Join
        // matches. The list does not change after construction, and its order is the one Channels
        // returns.
        for (var i = 1; i <= options.PublicChannels; i++)
            rooms.Add(new ChatRoom(PublicKind, ChatRoom.PublicGroup, "public-" + i.ToString(CultureInfo.InvariantCulture),
                "Channel " + i.ToString(CultureInfo.InvariantCulture), options.Capacity, options.HistoryLines));
        rooms.Add(new ChatRoom(GuildKind, ChatRoom.GuildGroup, "guild-1", "Guild", options.Capacity, options.HistoryLines));
        sessions.Listen(OnSession);
    }

    public ChatOptions Options => options;

    /// <summary>
    /// Evaluated lazily over the live lists, so enumerate it under the gate, and copy it first when
    /// the loop removes connections.
    /// </summary>
    private IEnumerable<ChatConnection> Connections => accounts.Values.SelectMany(c => c);

    /// <summary>The channels of a group in their listed order, with their seats taken now.</summary>
    public List<(ChatRoom Room, int Joined)> Channels(string group)
    {
        // ToList runs the query inside the lock; a lazy result would read the members after the
        // gate was released.
        lock (gate)
            return rooms.Where(r => r.Group == group).Select(r => (r, r.SeatsTaken)).ToList();
    }

    /// <summary>Adds the connection and greets it; false (nothing added) when its account holds all the sockets it may.</summary>
    public bool TryConnect(ChatConnection connection)
    {
        // Read before taking the gate, so the store call does not hold up the chat. The result is
        // used only for the account's first socket; later ones share the list in memory, which
        // already has the blocks changed since.
        var blocked = store.Blocked(connection.AccountId);
        lock (gate)
        {
            if (!accounts.TryGetValue(connection.AccountId, out var mine))
                accounts[connection.AccountId] = mine = [];
            if (mine.Count >= options.SocketsPerAccount)
                return false;
            mine.Add(connection);
            if (!blocks.ContainsKey(connection.AccountId))
                blocks[connection.AccountId] = blocked;
            // Sent in the same hold of the gate that registers the socket, so no broadcast can
            // reach the client ahead of its greeting.
            connection.Send(Frame("hello", new JsonObject
            {
                ["nickname"] = connection.Nickname,
                ["blocked"] = new JsonArray([.. blocks[connection.AccountId].Values.Select(n => (JsonNode?)n)]),
            }));
            return true;
        }
    }

    /// <summary>A client gone: shown offline where it sat, and its seats freed. Twice is once.</summary>
    public void Disconnect(ChatConnection connection)
    {
        lock (gate)
            DisconnectLocked(connection);
        connection.Close();
    }

    /// <summary>Ends every connection whose session <paramref name="refusal"/> no longer accepts (expired, or changed where this service did not hear it).</summary>
    public void EndDeadSessions(Func<string, ApiException?> refusal)
    {
        List<ChatConnection> all;
        // Works on a copy because the refusal check runs outside the gate. A connection that goes
        // in the meantime is harmless: EndLocked finds it already removed and does nothing.
        lock (gate)
            all = Connections.ToList();
        foreach (var connection in all)
            if (refusal(connection.AccessHash) is { } refused)
                lock (gate)
                    EndLocked(connection, refused);
    }

    public void Join(ChatConnection connection, int kind, string group, string inDate)
    {
        lock (gate)
        {
            // All three values must match, so a known id with the wrong kind or group is answered
            // NotFound.
            var room = rooms.FirstOrDefault(r => r.InDate == inDate && r.Kind == kind && r.Group == group);
            if (room is null)
            {
                connection.Send(JoinResult(kind, false, "NotFound", "channel not found"));
                return;
            }
            // Rejoining the current channel succeeds without using the allowance and without
            // sending members or logs again.
            if (connection.Rooms[kind] == room)
            {
                connection.Send(JoinResult(kind, true, null, null));
                return;
            }
            if (!Allowance(connection).TryTakeAct())
            {
                connection.Send(JoinResult(kind, false, "RateLimited", "too many joins: wait a moment"));
                return;
            }
            // Another socket of the account already holds its seat here.
            var seated = room.Seats(connection.AccountId);
            // Capacity counts accounts, not sockets: with 50 of 50 seats taken, a second socket of
            // a seated account still gets in. Seating is read before the connection is added,
            // since afterwards it would be true for everyone.
            if (!seated && room.IsFull)
            {
                connection.Send(JoinResult(kind, false, "Full", "the channel is full"));
                return;
            }
            // Comes after every refusal, so a failed join leaves the client in its old channel of
            // this kind. The other kind's channel is untouched.
            LeaveLocked(connection, kind);
            room.Members.Add(connection);
            connection.Rooms[kind] = room;
            connection.Send(JoinResult(kind, true, null, null));
            // Lists one entry per account and leaves out the joiner's own, which the join frame
            // below announces.
            connection.Send(Frame("members", new JsonObject
            {
                ["kind"] = kind,
                ["members"] = new JsonArray([.. room.Members.Where(m => m.AccountId != connection.AccountId).DistinctBy(m => m.AccountId)
                    .Select(m => (JsonNode?)new JsonObject { ["nickname"] = m.Nickname })]),
            }));
            var joined = Frame("join", MemberFrame(kind, connection.Nickname));
            // Others already see a seated account, so only the new socket is told. Otherwise the
            // broadcast includes the joiner, who is in Members by now.
            if (seated)
                connection.Send(joined);
            else
                Broadcast(room.Members, joined);
            // Old lines are filtered by account id, so a blocked player's lines stay hidden even
            // if they were said under another nickname.
            var mine = blocks[connection.AccountId];
            connection.Send(Frame("logs", new JsonObject
            {
                ["kind"] = kind,
                ["entries"] = new JsonArray([.. room.Recent.Where(l => !mine.ContainsKey(l.AccountId))
                    .Select(l => (JsonNode?)new JsonObject { ["nickname"] = l.Nickname, ["text"] = l.Text })]),
            }));
        }
    }

    public void Leave(ChatConnection connection, int kind)
    {
        lock (gate)
        {
            // Leaving when in no channel is silent and costs nothing.
            if (connection.Rooms[kind] is null)
                return;
            if (!Allowance(connection).TryTakeAct())
            {
                connection.Send(Error("leave", "RateLimited", "too many leaves: wait a moment", kind));
                return;
            }
            LeaveLocked(connection, kind);
        }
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
            // Keeps the filtered text with the nickname of that moment; a later rename does not
            // alter the history.
            room.Remember(connection.AccountId, connection.Nickname, filtered);
            var frame = Frame("chat", new JsonObject { ["kind"] = kind, ["nickname"] = connection.Nickname, ["text"] = filtered });
            // The sender gets its own line back as a member. Those who block the sender are
            // skipped, and the sender is not told.
            Broadcast(room.Members.Where(m => !Blocks(m.AccountId, connection.AccountId)), frame);
        }
    }

    public void Whisper(ChatConnection connection, string nickname, string text)
    {
        lock (gate)
        {
            // Looked up before Refused, so a whisper to nobody, or to oneself, uses no line from
            // the allowance.
            var target = Connections.FirstOrDefault(c => string.Equals(c.Nickname, nickname, StringComparison.OrdinalIgnoreCase));
            if (target is null || target.AccountId == connection.AccountId)
            {
                connection.Send(Error("whisper", "NotFound", "no such player is online", null));
                return;
            }
            if (Refused(connection, "whisper", text, null) is not { } filtered)
                return;
            var frame = Frame("whisper", new JsonObject { ["from"] = connection.Nickname, ["to"] = target.Nickname, ["text"] = filtered });
            // Goes to all the sender's sockets whether or not the target blocks them, so a block
            // looks the same to the sender as a delivery.
            Broadcast(accounts[connection.AccountId], frame);
            if (!Blocks(target.AccountId, connection.AccountId))
                Broadcast(accounts[target.AccountId], frame);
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
            // The line enters no room's history, and the sender sees it only when its own socket
            // sits in a public channel.
            Broadcast(Connections.Where(c => c.Rooms[PublicKind] is not null && !Blocks(c.AccountId, connection.AccountId)), frame);
        }
    }

    /// <summary>An operator's notice to every client.</summary>
    public void Notice(string subject, string text)
    {
        lock (gate)
            Broadcast(Connections, Frame("notice", new JsonObject { ["subject"] = subject, ["text"] = text }));
    }

    /// <summary>
    /// Blocking oneself fails before the store is asked and is answered with ok false.
    /// </summary>
    public Task BlockAsync(ChatConnection connection, string nickname) =>
        ChangeBlockAsync(connection, "block", nickname, async player => player.Id != connection.AccountId && await store.BlockAsync(connection.AccountId, player.Id),
            (mine, player) => mine[player.Id] = player.Nickname);

    public Task UnblockAsync(ChatConnection connection, string nickname) =>
        ChangeBlockAsync(connection, "unblock", nickname, player => store.UnblockAsync(connection.AccountId, player.Id),
            (mine, player) => mine.Remove(player.Id));

    /// <summary>A refusal sent back to the connection, with what the connection did wrong.</summary>
    public static string Error(string op, string code, string message, int? kind)
    {
        var body = new JsonObject { ["op"] = op, ["code"] = code, ["message"] = message };
        // The key is left out entirely when the refusal concerns no channel kind.
        if (kind is { } k)
            body["kind"] = k;
        return Frame("error", body);
    }

    /// <summary>
    /// Takes the allowance under the gate, does the store work outside it, since a lock cannot span
    /// an await, then takes the gate again to update memory. The store parameter hides the field of
    /// that name, hence this.store below.
    /// </summary>
    private async Task ChangeBlockAsync(ChatConnection connection, string op, string nickname,
        Func<ChatStore.Player, Task<bool>> store, Action<Dictionary<long, string>, ChatStore.Player> remember)
    {
        bool allowed;
        lock (gate)
            allowed = Allowance(connection).TryTakeAct();
        if (!allowed)
        {
            connection.Send(Frame(op, new JsonObject { ["nickname"] = nickname, ["ok"] = false, ["code"] = "RateLimited" }));
            return;
        }
        var player = this.store.FindPlayer(nickname);
        var ok = player is not null && await store(player);
        lock (gate)
        {
            // The account may have gone offline during the await. Its list is then gone too, and
            // the next connect loads it from the store.
            if (ok && blocks.TryGetValue(connection.AccountId, out var mine))
                remember(mine, player!);
            connection.Send(Frame(op, new JsonObject { ["nickname"] = nickname, ["ok"] = ok }));
        }
    }

    private void OnSession(SessionChange change)
    {
        lock (gate)
        {
            switch (change)
            {
                case SessionChange.Revoked revoked:
                    // Copied because EndLocked removes from the lists being walked.
                    foreach (var connection in Connections.Where(c => c.AccessHash == revoked.AccessHash).ToList())
                        EndLocked(connection, ApiErrors.BadAccessToken());
                    break;
                case SessionChange.Replaced replaced:
                    // Moves the socket to the new token, so the periodic check does not go on
                    // testing the replaced one.
                    foreach (var connection in Connections.Where(c => c.AccessHash == replaced.OldAccessHash))
                        connection.AccessHash = replaced.NewAccessHash;
                    break;
                // An account with no sockets matches no case, and nothing happens.
                case SessionChange.AccountEnded ended when accounts.TryGetValue(ended.AccountId, out var mine):
                    foreach (var connection in mine.ToList())
                        EndLocked(connection, ended.Blocked ? ApiErrors.Blocked() : ApiErrors.BadAccessToken());
                    break;
                case SessionChange.AccountChanged { Nickname: { } nickname } changed:
                    RenameLocked(changed.AccountId, nickname);
                    break;
            }
        }
    }

    // Others see the old name leave and the new one join the channels where the account sits.
    private void RenameLocked(long accountId, string nickname)
    {
        // Updates the name in the others' block lists even when the renamed account is offline.
        foreach (var theirs in blocks.Values)
            if (theirs.ContainsKey(accountId))
                theirs[accountId] = nickname;
        if (!accounts.TryGetValue(accountId, out var mine) || mine.All(c => c.Nickname == nickname))
            return;
        var old = mine[0].Nickname;
        foreach (var connection in mine)
            connection.Nickname = nickname;
        // Distinct makes two sockets in one channel announce the rename once.
        foreach (var room in mine.SelectMany(c => c.Rooms).OfType<ChatRoom>().Distinct())
        {
            Broadcast(room.Members, Frame("leave", MemberFrame(room.Kind, old)));
            Broadcast(room.Members, Frame("join", MemberFrame(room.Kind, nickname)));
        }
    }

    private void EndLocked(ChatConnection connection, ApiException refusal)
    {
        // Removal comes first, so the ending socket misses its own offline and leave frames, and a
        // second end sends nothing.
        if (DisconnectLocked(connection))
            connection.End(Error("session", refusal.ErrorCode, refusal.Message, null), SessionEnded);
    }

    private bool DisconnectLocked(ChatConnection connection)
    {
        // False means already removed, which lets Disconnect follow an earlier end without
        // announcing it twice.
        if (!accounts.TryGetValue(connection.AccountId, out var mine) || !mine.Remove(connection))
            return false;
        foreach (var room in connection.Rooms.OfType<ChatRoom>())
        {
            room.Members.Remove(connection);
            // Another socket of the account still sits here, so to the others nobody has left.
            if (room.Seats(connection.AccountId))
                continue;
            Broadcast(room.Members, Frame("offline", MemberFrame(room.Kind, connection.Nickname)));
            Broadcast(room.Members, Frame("leave", MemberFrame(room.Kind, connection.Nickname)));
        }
        // Empties the slots, so a late Say or Leave on this connection finds no channel.
        Array.Clear(connection.Rooms);
        if (mine.Count == 0)
        {
            accounts.Remove(connection.AccountId);
            blocks.Remove(connection.AccountId);
        }
        return true;
    }

    private void LeaveLocked(ChatConnection connection, int kind)
    {
        if (connection.Rooms[kind] is not { } room)
            return;
        var left = Frame("leave", MemberFrame(kind, connection.Nickname));
        // The connection is out of Members before the frame goes, so the broadcast appends it to
        // tell the leaver as well.
        room.Members.Remove(connection);
        connection.Rooms[kind] = null;
        // The account keeps its seat while another of its sockets sits here.
        if (room.Seats(connection.AccountId))
            connection.Send(left);
        else
            Broadcast(room.Members.Append(connection), left);
    }

    /// <summary>
    /// Shared by all sockets of the account and created with full buckets on first use.
    /// </summary>
    private ChatAllowance Allowance(ChatConnection connection)
    {
        if (!allowances.TryGetValue(connection.AccountId, out var allowance))
            allowances[connection.AccountId] = allowance = new ChatAllowance(options, clock);
        return allowance;
    }

    // The text as others will see it, or null when refused (the refusal already sent).
    private string? Refused(ChatConnection connection, string op, string text, int? kind)
    {
        // Cleaning comes first so that only what remains is measured: a text of just a newline and
        // a tab becomes empty and is refused. Length refusals use no allowance.
        text = ChatRules.Clean(text);
        if (text.Length == 0 || ChatRules.TooLong(text))
        {
            connection.Send(Error(op, "TooLong", $"a line holds 1 to {ChatOptions.MaxLineLength} visible characters", kind));
            return null;
        }
        var allowance = Allowance(connection);
        if (!allowance.TryTakeLine())
        {
            connection.Send(Error(op, "RateLimited", "too many lines: wait a moment", kind));
            return null;
        }
        // Compares the text before word filtering, across chat, whisper and global together. With
        // a limit of 3, the third equal line is refused, and so are further ones until the text
        // changes or a pause outlasts the window. Each has already used up a line.
        if (allowance.IsRepeated(text))
        {
            connection.Send(Error(op, "Repeated", "the same line too often", kind));
            return null;
        }
        return ChatRules.Filter(text, options.FilteredWords);
    }

    /// <summary>
    /// The first id is the reader who may block, the second the sender; an offline reader counts as
    /// not blocking.
    /// </summary>
    private bool Blocks(long accountId, long senderId) => blocks.TryGetValue(accountId, out var mine) && mine.ContainsKey(senderId);

    private static void Broadcast(IEnumerable<ChatConnection> to, string frame)
    {
        foreach (var connection in to)
            connection.Send(frame);
    }

    private static JsonObject MemberFrame(int kind, string nickname) => new() { ["kind"] = kind, ["nickname"] = nickname };

    /// <summary>
    /// Unlike Error, a success still carries code and message, as JSON nulls.
    /// </summary>
    private static string JoinResult(int kind, bool ok, string? code, string? message) =>
        Frame("joinResult", new JsonObject { ["kind"] = kind, ["ok"] = ok, ["code"] = code, ["message"] = message });

    private static string Frame(string ev, JsonObject body)
    {
        body["ev"] = ev;
        return body.ToJsonString();
    }
}
