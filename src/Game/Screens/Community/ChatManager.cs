namespace Vortane.QX;

/// <summary>
/// The chat service as the running game reaches it: whether the service has chat open. The service
/// has no chat channels to join, so leaving them has nothing to do.
/// </summary>
public sealed class ChatManager : UI_Singleton<ChatManager>
{
    /// <summary>True once the service reported chat as available.</summary>
    public bool chatStatus { get; private set; }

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

    /// <summary>Leaves the joined channels; none can be joined on this service.</summary>
    public void LeaveChannel()
    {
    }
}
