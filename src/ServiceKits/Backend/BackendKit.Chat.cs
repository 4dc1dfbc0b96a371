using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>Chat besides the lines themselves (those go through <see cref="Chat"/>): channel listings, player look-up, reports.</summary>
public sealed partial class BackendKit
{
    /// <summary>The service's chat client: lines, whispers and channel events, delivered on the main thread like every reply.</summary>
    public ChatClient Chat { get; }

    /// <summary>
    /// The channels of a group. For "NormalGroup" the reply's JSON holds "rows", one per channel, with
    /// "inDate", "joinedUserCount", "maxUserCount", "serverAddress", "serverPort" (text), "alias"; for
    /// "GuildGroup" those keys stand at the top level. 503 while chat is closed.
    /// </summary>
    public void GetGroupChannelList(string groupName, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Get, "/backend/chat/channels?group=" + Escape(groupName), null, callback);

    /// <summary>The player of that nickname: the reply's JSON holds "rows", one row ("nickname", "inDate") or none.</summary>
    public void GetGamerByNickname(string nickname, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Get, "/backend/chat/players?nickname=" + Escape(nickname), null, callback);

    /// <summary>Reports the player of that nickname to the operators; 404 when no player has it.</summary>
    public void ReportChatUser(string nickname, Action<BackendReply>? callback) =>
        Queue(HttpMethod.Post, "/backend/chat/reports", new JsonObject { ["nickname"] = nickname }, callback);
}
