using Engine;
using ServiceKits.Push;

namespace Vortane.QX;

/// <summary>
/// Push messaging: checks once that the push kit is usable, registers the token and message handlers
/// and keeps the device subscribed to the broadcast topic while the player wants push messages. The
/// check answers on a worker thread and only sets <see cref="isReadyFirebase"/> and
/// <see cref="initComplete"/>, which the title sequence polls.
/// </summary>
public sealed class FirebaseMessageManager : Singleton<FirebaseMessageManager>
{
    public const string CommonTopic = "common";

    private volatile bool ready;
    private volatile bool complete;

    /// <summary>The push kit; none until the program connects one (a check without one reports unavailable).</summary>
    public PushKit? Kit { get; set; }

    public bool isReadyFirebase => ready;

    public bool inited { get; private set; }

    public bool initComplete => complete;

    public bool initfirebaseMessage { get; private set; }

    /// <summary>Completes once the dependency check's answer has set the flags; for tests.</summary>
    internal Task Checked { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        if (KeepOnce() && Kit is not null)
            Init();
    }

    /// <summary>Starts the kit's dependency check once; its answer sets the readiness flags. Without a kit it is unavailable.</summary>
    public void Init()
    {
        if (inited)
            return;
        inited = true;
        var check = Kit?.CheckAndFixDependenciesAsync() ?? Task.FromResult(DependencyStatus.UnavailableMissing);
        Checked = AnswerAsync(check);
    }

    // Runs on the kit's worker: it only writes the two flags.
    private async Task AnswerAsync(Task<DependencyStatus> check)
    {
        DependencyStatus status;
        try
        {
            status = await check.ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            status = DependencyStatus.UnavailableOther;
        }
        ready = status == DependencyStatus.Available;
        if (ready)
            Engine.Log.Info("[FirebaseMessageManager] Push messaging is ready");
        else
            Engine.Log.Error("[FirebaseMessageManager] Push messaging is unavailable: " + status);
        complete = true;
    }

    /// <summary>Registers the handlers and subscribes to the broadcast topic, once; skipped for good when the kit is not ready.</summary>
    public void InitFirebaseMessage()
    {
        if (initfirebaseMessage)
            return;
        initfirebaseMessage = true;
        Engine.Log.Info("[FirebaseMessageManager] Ready: " + isReadyFirebase);
        if (!isReadyFirebase || Kit is not { } kit)
            return;
        kit.TokenReceived += OnTokenReceived;
        kit.MessageReceived += OnMessageReceived;
        Subscribe(CommonTopic);
    }

    public void Subscribe(string topicName)
    {
        if (!isReadyFirebase || Kit is not { } kit)
            return;
        _ = kit.SubscribeAsync(topicName);
        Engine.Log.Info("[FirebaseMessageManager] Subscribe " + topicName);
    }

    public void Unsubscribe(string topicName)
    {
        if (!isReadyFirebase || Kit is not { } kit)
            return;
        _ = kit.UnsubscribeAsync(topicName);
        Engine.Log.Info("[FirebaseMessageManager] Unsubscribe " + topicName);
    }

    /// <summary>The device token is not used by the game, and never logged.</summary>
    public void OnTokenReceived(string token)
    {
    }

    public void OnMessageReceived(PushMessage? message)
    {
        if (message is null)
            return;
        Engine.Log.Info($"[FirebaseMessageManager] Message (opened: {message.NotificationOpened}): {message.Title} / {message.Body}");
    }
}
