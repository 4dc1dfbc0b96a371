namespace Vortane.QX;

/// <summary>
/// The chat service as the running game reaches it: whether the service has chat open, and the
/// messages held for each channel, oldest first.
/// </summary>
public sealed class ChatManager : UI_Singleton<ChatManager>
{
    private readonly Dictionary<ChannelType, List<ChatItem>> messages = [];

    /// <summary>Raised with the channel whose message list changed.</summary>
    public event Action<ChannelType>? OnChangeChat;

    /// <summary>True once the service reported chat as available.</summary>
    public bool chatStatus { get; private set; }

    /// <summary>A copy of the messages held for the channel, oldest first.</summary>
    public List<ChatItem> GetChatList(ChannelType ctype) => messages.TryGetValue(ctype, out var list) ? [.. list] : [];

    /// <summary>Holds a message that arrived on the channel.</summary>
    public void ReceiveChat(ChannelType ctype, ChatItem item)
    {
        if (!messages.TryGetValue(ctype, out var list))
            messages[ctype] = list = [];
        list.Add(item);
        OnChangeChat?.Invoke(ctype);
    }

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

    /// <summary>Asks whether chat is available.</summary>
    public void Init() => GetChatStatus(null);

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
            callback?.Invoke(ok, chatStatus);
        });
    }

    /// <summary>Leaves the channels and clears the held messages.</summary>
    public void LeaveChannel()
    {
        messages.Clear();
        OnChangeChat?.Invoke(ChannelType.Public);
    }
}
