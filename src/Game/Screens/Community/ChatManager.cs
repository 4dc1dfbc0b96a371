using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The chat service as the running game reaches it: whether the service has chat open, its public
/// channels, the channel joined, and a bounded history of lines per channel, oldest first. Every
/// event of the service's chat client arrives on the main thread in the frame loop, so nothing here
/// is locked.
/// </summary>
public sealed partial class ChatManager : UI_Singleton<ChatManager>
{
    public const int MAX_CHAT_LIST = 200;
    public const string SYSTEM_MESSAGE = "SYSTEM";
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    private readonly Dictionary<ChatChannel, List<ChatItem>> chatDic = [];
    private readonly Dictionary<string, ChannelNodeObject> channels = [];
    private ChannelNodeObject? leftOnPause;
    // Set while the histories wait for the public channel left on a pause to be joined again.
    private bool heldOnPause;

    /// <summary>The group name of each listed kind.</summary>
    public static readonly IReadOnlyDictionary<ChatChannel, string> groupDic = new Dictionary<ChatChannel, string>
    {
        [ChatChannel.Public] = "NormalGroup",
        [ChatChannel.Guild] = "GuildGroup",
    };

    /// <summary>Adds lines when users enter, leave or drop; off unless the scene turns it on.</summary>
    public bool IS_ON_ENTER_AND_LEAVE_MESSAGE;

    /// <summary>The largest message, in bytes of UTF-16.</summary>
    public int maxLength = 225;

    public event Action? OnChangePublicParticipants;
    public event Action? OnChangeGuildParticipants;
    /// <summary>Raised with the channel whose history changed.</summary>
    public event Action<ChatChannel>? OnChangeChat;
    public event Action? OnChangeChannelList;
    public event Action<ChatChannel>? OnJoinChannel;

    /// <summary>The last line built by the notification, global, whisper or recent-log handler.</summary>
    public ChatItem? chatItem { get; private set; }
    public List<ChatMember> public_participants { get; } = [];
    public List<ChatMember> guild_participants { get; } = [];

    /// <summary>True while the player himself is in a public channel.</summary>
    public bool ChatJoind { get; private set; }

    /// <summary>True once the service reported chat as open.</summary>
    public bool chatStatus { get; private set; }

    public ChannelNodeObject? guildChannelNode { get; private set; }

    /// <summary>Public channels by id, in the order first listed.</summary>
    public IReadOnlyDictionary<string, ChannelNodeObject> channelList => channels;
    public IEnumerable<ChannelNodeObject> ListedChannels => channels.Values;

    /// <summary>The public channel joined last.</summary>
    public ChannelNodeObject? currentChannleNode { get; private set; }

    public string myNickname => VNRecord.userInfo?.nickName ?? BackendManager.myInfo.nickName;

    private static BackendKit? Kit => BackendManager.Instance is { IsConnected: true } backend ? backend.Kit : null;

    private static ChatClient? Client => Kit?.Chat;

    protected override void Awake()
    {
        if (HasInstance && _instance != this)
        {
            Engine.SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.DontDestroyOnLoad();
    }

    /// <summary>Starts chat: asks the status (listing and joining when open) and installs the client's handlers.</summary>
    public void Init()
    {
        leftOnPause = null;
        heldOnPause = false;
        GetChatStatus(null);
        if (Client is not { } client)
            return;
        UpdeteSystemMessage(client);
        InstallHandlers(client);
    }

    public static void UpdeteSystemMessage(ChatClient client)
    {
        client.RepeatedChatBlockMessage = UIText.Term("RepeatedChatBlockMessage");
        client.TimeOutMessage = UIText.Term("TimeOutMessage");
    }

    public void GetChatStatus(Action<bool, bool>? callback)
    {
        if (BackendManager.Instance is not { IsConnected: true } backend)
        {
            callback?.Invoke(false, false);
            return;
        }
        backend.GetChatStatus((ok, open) =>
        {
            chatStatus = ok && open;
            if (chatStatus)
            {
                GetChannelList(ChatChannel.Public, () =>
                {
                    if (channels.Count > 0)
                        JoinChannel(channels.Values.First());
                });
                GetChannelList(ChatChannel.Guild);
            }
            callback?.Invoke(ok, chatStatus);
        });
    }

    public void GetPublicChannelList()
    {
        if (chatStatus)
            GetChannelList(ChatChannel.Public);
        else
            GetChatStatus(null);
    }

    /// <summary>Refreshes the listing of that kind; <paramref name="listed"/> runs after a successful public listing.</summary>
    public void GetChannelList(ChatChannel kind, Action? listed = null)
    {
        if (!chatStatus || Kit is not { } kit || !groupDic.TryGetValue(kind, out var group))
            return;
        kit.GetGroupChannelList(group, reply =>
        {
            if (BackendManager._CheckDefaultError(reply) || !reply.IsSuccess())
                return;
            if (kind == ChatChannel.Guild)
            {
                guildChannelNode = Node(kind, group, reply.Json);
                return;
            }
            foreach (var row in reply.Json.GetJSONList("rows"))
            {
                var node = Node(kind, group, row);
                if (channels.TryGetValue(node.inDate, out var held))
                    held.SetData(node);
                else
                    channels[node.inDate] = node;
            }
            OnChangeChannelList?.Invoke();
            listed?.Invoke();
        });
    }

    /// <summary>Joins without switching: a full channel toasts, a failure shows nothing.</summary>
    public void JoinChannel(ChannelNodeObject node)
    {
        if (node.IsFull)
        {
            Toast("AlreadyFullChannel");
            return;
        }
        Client?.JoinChannel((int)node.type, node.host, node.port, groupDic[node.type], node.inDate, (ok, _) =>
        {
            if (!ok || node.type != ChatChannel.Public)
                return;
            currentChannleNode = node;
            Log.Info("Chat", "In channel " + node.alias);
            OnJoinChannel?.Invoke(ChatChannel.Public);
        });
    }

    /// <summary>Joins or switches to the channel; the callback gets whether the player is in it.</summary>
    public void JoinChannel(ChannelNodeObject node, Action<bool>? callback)
    {
        if (node == currentChannleNode && IsChatConnect(node.type))
        {
            callback?.Invoke(true);
            return;
        }
        if (node.IsFull)
        {
            Toast("AlreadyFullChannel");
            callback?.Invoke(false);
            return;
        }
        if (currentChannleNode is { } current && IsChatConnect(current.type))
        {
            StartRoutine(LeaveThen(node.type, () => Join(node, callback)));
            return;
        }
        Log.i("Chat", "JoinChannel");
        Join(node, callback);
    }

    public void JoinGuildChannel()
    {
        if (guildChannelNode is { } guild)
            JoinChannel(guild);
    }

    public bool IsChatConnect(ChatChannel kind) => kind != ChatChannel.Private && (Client?.IsConnected((int)kind) ?? false);

    /// <summary>
    /// Leaves the guild and public channels and empties the histories. On a pause the public channel
    /// is joined again on resume and the histories are kept: the rejoin adds only the lines said meanwhile.
    /// </summary>
    public void LeaveChannel()
    {
        leftOnPause = IsChatConnect(ChatChannel.Public) ? currentChannleNode : null;
        if (IsChatConnect(ChatChannel.Guild))
            Client!.LeaveChannel((int)ChatChannel.Guild);
        if (IsChatConnect(ChatChannel.Public))
            Client!.LeaveChannel((int)ChatChannel.Public);
        heldOnPause = leftOnPause is not null && Application.IsPaused;
        if (heldOnPause)
            return;
        chatDic.Clear();
        OnChangeChat?.Invoke(ChatChannel.Public);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Signed out meanwhile: nothing to rejoin as.
        if (paused || leftOnPause is not { } node || Kit is not { AccessToken.Length: > 0 })
            return;
        leftOnPause = null;
        StartRoutine(LeaveThen(node.type, () => Join(node, null), leave: false));
    }

    protected override void OnApplicationQuit()
    {
        if (IsChatConnect(ChatChannel.Public))
            Client!.LeaveChannel((int)ChatChannel.Public);
        if (IsChatConnect(ChatChannel.Guild))
            Client!.LeaveChannel((int)ChatChannel.Guild);
    }

    private void Join(ChannelNodeObject node, Action<bool>? callback)
    {
        if (Client is not { } client)
        {
            callback?.Invoke(false);
            return;
        }
        client.JoinChannel((int)node.type, node.host, node.port, groupDic[node.type], node.inDate, (ok, message) =>
        {
            if (!ok)
            {
                ToastMessageUI.SpawnLabel(message, ToastPosition);
                callback?.Invoke(false);
                return;
            }
            if (node.type == ChatChannel.Public)
            {
                currentChannleNode = node;
                Log.Info("Chat", "In channel " + node.alias);
                StartRoutine(RaiseJoinLater());
            }
            callback?.Invoke(true);
        });
    }

    // Leaves (unless already asked to), waits until the service reports the channel left, then goes on.
    private IEnumerator LeaveThen(ChatChannel kind, Action then, bool leave = true)
    {
        if (leave)
            Client?.LeaveChannel((int)kind);
        while (currentChannleNode is not null && IsChatConnect(kind))
            yield return null;
        then();
    }

    private IEnumerator RaiseJoinLater()
    {
        yield return new WaitForSeconds(1);
        OnJoinChannel?.Invoke(ChatChannel.Public);
    }

    private static ChannelNodeObject Node(ChatChannel kind, string group, JsonNode? row) => new(kind, group, row.GetString("inDate"),
        row.GetInt("joinedUserCount"), row.GetInt("maxUserCount"), row.GetString("serverAddress"), row.GetString("serverPort"), row.GetString("alias"));

    private static void Toast(string term) => ToastMessageUI.SpawnLabel(UIText.Term(term), ToastPosition);
}
