/*
 * Keeps a bounded line history per channel and turns the chat client's events into history lines,
 * participant lists and the ChatJoind flag that sending depends on. Init calls InstallHandlers,
 * and the handlers then run as events arrive in the frame loop. Lines reach a history through
 * AddChatItem, which trims it and raises OnChangeChat. A leave on a pause is special: heldOnPause
 * keeps the public history, and the replay after the rejoin appends only the lines not yet held.
 */
using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>The histories and the service's chat events that fill them.</summary>
public sealed partial class ChatManager
{
    /// <summary>A copy of the channel's history, oldest first; empty when it has none.</summary>
    public List<ChatItem> GetChatList(ChatChannel ctype) => chatDic.TryGetValue(ctype, out var list) ? [.. list] : [];

    /// <summary>Appends a line; past <see cref="MAX_CHAT_LIST"/> lines the oldest goes.</summary>
    public void AddChatItem(ChatChannel kind, ChatItem item)
    {
        if (!chatDic.TryGetValue(kind, out var list))
            chatDic[kind] = list = [];
        list.Add(item);
        // Removing one line is enough because lines come in one at a time: the 201st brings the
        // count back to 200. Listeners are told after the trim, so they see the bounded list.
        if (list.Count > MAX_CHAT_LIST)
            list.RemoveAt(0);
        OnChangeChat?.Invoke(kind);
    }

    public void AddChatItem_AllChannel(ChatItem item)
    {
        // The three histories share the same ChatItem object, and OnChangeChat is raised once for
        // each of them.
        AddChatItem(ChatChannel.Public, item);
        AddChatItem(ChatChannel.Private, item);
        AddChatItem(ChatChannel.Guild, item);
    }

    /// <summary>Empties that channel's history only.</summary>
    public void RemoveAllChatItem(ChatChannel kind)
    {
        if (chatDic.TryGetValue(kind, out var list))
            list.Clear();
        OnChangeChat?.Invoke(kind);
    }

    // Replaces whatever handlers a previous start installed.
    private void InstallHandlers(ChatClient client)
    {
        // Without this, a second Init would add each incoming line twice.
        client.ClearHandlers();
        client.OnMembers += (kind, members) =>
        {
            // The event carries the full membership, so the list is replaced rather than merged.
            // It is refilled in place because public_participants and guild_participants expose
            // this very list object.
            var list = Participants((ChatChannel)kind);
            list.Clear();
            list.AddRange(members);
            RaiseParticipants((ChatChannel)kind);
        };
        client.OnJoin += OnJoin;
        client.OnLeave += OnLeave;
        client.OnOffline += OnOffline;
        client.OnChat += (kind, error, sender, text) =>
        {
            // A chat ban is shown as a system line in the public history whatever channel was
            // addressed; other errors add no line.
            if (error is null)
                AddChatItem((ChatChannel)kind, new ChatItem(sender, sender.Nickname, text, false, sender.IsRemote));
            else if (error.IsChatBan)
                AddChatItem(ChatChannel.Public, ChatItem.System(error.Message));
        };
        client.OnNotification += (subject, text) =>
        {
            chatItem = new ChatItem(ChatMember.Empty, UIText.Format(UIText.Term("ChatNotification"), subject), text, false, false, true);
            AddChatItem_AllChannel(chatItem);
        };
        client.OnGlobal += (error, sender, text) =>
        {
            if (error is not null)
                return;
            // Though a player wrote it, the line is flagged as a notification, which keeps it out
            // of HeldChannelLines when a replay is matched against the history.
            chatItem = new ChatItem(ChatMember.Empty, sender.Nickname, text, false, false, true);
            AddChatItem(ChatChannel.Public, chatItem);
        };
        client.OnWhisper += OnWhisper;
        client.OnRecentLogs += (error, reason, kind, entries) =>
        {
            if (error is not null)
                Log.e($"[ChatManager] {error.Code}: {error.Message} {reason}");
            var channel = (ChatChannel)kind;
            // The entries are reversed because histories run oldest first and AddChatItem only
            // appends.
            var oldestFirst = entries.Reverse().ToList();
            var held = 0;
            if (channel == ChatChannel.Public && heldOnPause)
            {
                // The flag serves one replay only; later public replays are appended in full.
                heldOnPause = false;
                // Counts the leading replay lines the kept history already has, so they are not
                // shown twice. If 3 of 5 are held, Skip(3) leaves the last 2 to append.
                held = ChatReplay.HeldCount(HeldChannelLines(client), oldestFirst);
            }
            foreach (var (nickname, text) in oldestFirst.Skip(held))
            {
                // A replayed entry carries only a nickname and a text, so comparing the nickname
                // with the player's own decides whether the line is remote.
                chatItem = new ChatItem(nickname, text, nickname != myNickname);
                AddChatItem(channel, chatItem);
            }
        };
        client.OnException += e => Log.e("[ChatManager] " + e.Message);
    }

    private void OnJoin(int kind, ChatError? error, ChatMember member)
    {
        var channel = (ChatChannel)kind;
        if (channel == ChatChannel.Guild)
            Log.Info("Chat", $"OnJoinGuildChannel {error?.Message}");
        if (error is not null)
            return;
        // Only the player's own join of the public channel opens sending; Chat refuses input until
        // this is set.
        if (channel == ChatChannel.Public && !member.IsRemote)
            ChatJoind = true;
        var list = Participants(channel);
        // The nickname serves as the key, so a member already in the list is not added again. The
        // player's own join adds no entry here.
        if (member.IsRemote && !list.Exists(m => m.Nickname == member.Nickname))
        {
            list.Add(member);
            RaiseParticipants(channel);
        }
        if (IS_ON_ENTER_AND_LEAVE_MESSAGE)
            AddChatItem(channel, ChatItem.System(UIText.Format(UIText.Term("EnterChatUser"), member.Nickname)));
    }

    private void OnLeave(int kind, ChatMember member)
    {
        var channel = (ChatChannel)kind;
        if (channel == ChatChannel.Guild)
            Log.Info("Chat", "OnLeaveGuildChannel " + member.Nickname);
        Participants(channel).RemoveAll(m => m.Nickname == member.Nickname);
        RaiseParticipants(channel);
        if (!member.IsRemote)
        {
            if (channel == ChatChannel.Public)
                ChatJoind = false;
            // The player's own leave empties the history, except for a public leave on a pause.
            // This relies on the event arriving from the frame loop, after LeaveChannel has set
            // heldOnPause.
            if (channel != ChatChannel.Public || !heldOnPause)
                RemoveAllChatItem(channel);
        }
        else if (IS_ON_ENTER_AND_LEAVE_MESSAGE)
        {
            AddChatItem(channel, ChatItem.System(UIText.Format(UIText.Term("LeaveChatUser"), member.Nickname)));
        }
    }

    private void OnOffline(int kind, ChatMember member)
    {
        Log.Info("Chat", "OnSessionOfflineChannel " + member.Nickname);
        if (member.IsRemote)
        {
            if (IS_ON_ENTER_AND_LEAVE_MESSAGE)
                AddChatItem(ChatChannel.Public, ChatItem.System(UIText.Format(UIText.Term("LeaveChatUser"), member.Nickname)));
            return;
        }
        if (IS_ON_ENTER_AND_LEAVE_MESSAGE)
            AddChatItem(ChatChannel.Public, ChatItem.System(UIText.Term("DisconnectingChat")));
        // When the player's own session drops, the guild channel is left too. IsChatConnect is
        // true only with a client present, which is what permits the unchecked access below.
        if (IsChatConnect(ChatChannel.Guild))
            Client!.LeaveChannel((int)ChatChannel.Guild);
    }

    // A whisper received is marked as another player's line; the echo of one sent is the player's own.
    private void OnWhisper(ChatError? error, ChatMember sender, ChatMember receiver, string text)
    {
        if (error is not null)
        {
            if (error.IsChatBan)
                AddChatItem(ChatChannel.Public, ChatItem.System(error.Message));
            return;
        }
        chatItem = sender.IsRemote
            ? new ChatItem(sender, UIText.Format("from {0}", sender.Nickname), text, true, true)
            : new ChatItem(ChatMember.Empty, UIText.Format("to {0}", receiver.Nickname), text, true, false);
        AddChatItem_AllChannel(chatItem);
    }

    // The public history's lines said in the channel, as the service keeps them for a replay.
    private List<(string Nickname, string Text)> HeldChannelLines(ChatClient client) =>
        [.. GetChatList(ChatChannel.Public).Where(l => !l.isWhisper && !l.isNotification && !client.IsBlocked(l.Nickname)).Select(l => (l.Nickname, l.Contents))];

    /// <summary>
    /// Kinds other than Guild share the public list, and RaiseParticipants splits its events the
    /// same way.
    /// </summary>
    private List<ChatMember> Participants(ChatChannel kind) => kind == ChatChannel.Guild ? guild_participants : public_participants;

    private void RaiseParticipants(ChatChannel kind)
    {
        if (kind == ChatChannel.Guild)
            OnChangeGuildParticipants?.Invoke();
        else
            OnChangePublicParticipants?.Invoke();
    }
}
