using Engine;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The single gateway to the game-backend service. Every request goes through the client kit (its
/// send queue, or a direct call where the kit has one), shows the busy indicator while it runs, and
/// answers its caller exactly once, in a later frame, on the main thread: the kit hands the replies of
/// queued and direct calls alike to the engine's dispatcher. When the default error check takes a reply over (the token
/// dialog, the maintenance dialog) the caller is still answered, with failure, and <see cref="IsFailureHandled"/>
/// tells it that the dialog is the player's answer.
/// </summary>
public sealed partial class BackendManager : UI_Singleton<BackendManager>
{
    /// <summary>The busy-indicator key of every gateway request.</summary>
    public const string BusyKey = "BackEnd";

    public const string BackendError = "statusCode : {0}\nErrorCode : {1}\nMessage : {2}";

    private static readonly DateTime NeverFetched = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private BackendKit? kit;
    private bool mLoading;

    /// <summary>Time of the last notice fetch that went to the service; every sign-in sets it back.</summary>
    public DateTime GetNoticeTIme { get; private set; } = NeverFetched;

    /// <summary>Time of the last mailbox fetch that went to the service; every sign-in sets it back.</summary>
    public DateTime GetMessageTime { get; private set; } = NeverFetched;

    /// <summary>The signed-in account as the service knows it; an empty one while signed out.</summary>
    public static UserInfo myInfo { get; private set; } = new();

    /// <summary>True from the first successful sign-in answer until logout or withdrawal.</summary>
    public static bool IsLogin { get; private set; }

    /// <summary>The account's row id at the service: the player's id everywhere.</summary>
    public static string Indate => myInfo.inDate;

    /// <summary>
    /// True from a reply the default error check handled (a rejected token, a blocked account,
    /// maintenance) until its token dialog is confirmed or an account signs in: that dialog is what the
    /// player reads. A caller answered with failure meanwhile releases what it holds and shows, plays and
    /// opens nothing more (<see cref="TokenCheck"/>).
    /// </summary>
    public static bool IsFailureHandled { get; private set; }

    /// <summary>The client kit; set once at start-up by the program, before <see cref="InitBackend"/>.</summary>
    public BackendKit Kit
    {
        get => kit ?? throw new InvalidOperationException("The backend gateway has no client kit connected.");
        set => kit = value;
    }

    public bool IsConnected => kit is not null;

    /// <summary>Whether the kit reports itself initialised.</summary>
    public bool IsInitial => kit?.IsInitialized ?? false;

    /// <summary>
    /// The one busy flag of the gateway: the indicator under "BackEnd" follows changes made while the
    /// window manager exists. Two overlapping requests share it, so the first to finish clears it.
    /// </summary>
    public bool IsLoading
    {
        get => mLoading;
        set
        {
            if (UIManager.HasInstance && value != mLoading)
            {
                if (value)
                    Loading.Enable(BusyKey);
                else
                    Loading.Disable(BusyKey);
            }
            mLoading = value;
        }
    }

    /// <summary>Initialises the kit and starts its send queue; a second call answers true at once.</summary>
    public void InitBackend(Action<bool>? callBack)
    {
        if (kit is null)
        {
            callBack?.Invoke(false);
            return;
        }
        if (kit.IsInitialized)
        {
            callBack?.Invoke(true);
            return;
        }
        try
        {
            kit.Initialize(ok =>
            {
                if (!ok)
                {
                    callBack?.Invoke(false);
                    return;
                }
                kit.StartQueue();
                callBack?.Invoke(true);
            });
        }
        catch (Exception e) when (e is InvalidOperationException or HttpRequestException)
        {
            Log.e("[BackendManager] The kit could not start: " + e.Message);
            callBack?.Invoke(false);
        }
    }

    /// <summary>
    /// The default error check: a rejected access token or a blocked account ends the session through
    /// the token dialog, maintenance opens the dialog that quits. True when it has handled the reply;
    /// callers then still answer their own caller with failure, and <see cref="IsFailureHandled"/> is set.
    /// </summary>
    public static bool _CheckDefaultError(BackendReply reply)
    {
        if (reply.IsSuccess())
            return false;
        if (IsUnauthorized(reply, "accessToken"))
        {
            VNRecord.InvalidToken();
            return true;
        }
        if (IsUnauthorized(reply, "maintenance"))
        {
            FailureHandled(true);
            if (UIManager.HasInstance)
                UIManager.Instance!.SpawnWarningOKPopup_NotCancel(ServerOffTerm, "", Application.Quit);
            return true;
        }
        if (IsBlocked(reply))
        {
            VNRecord.InvalidToken(blocked: true);
            return true;
        }
        return false;
    }

    public static bool IsUnauthorized(BackendReply reply, string messagePart) =>
        reply.Status == 401 && reply.ErrorCode == "BadUnauthorizedException" && reply.Message.Contains(messagePart, StringComparison.Ordinal);

    public static bool IsBlocked(BackendReply reply) =>
        reply.Status == 403 && reply.Message.Contains("blocked", StringComparison.Ordinal);

    /// <summary>Signed out again: the account info is emptied. For the record hub's reset and tests.</summary>
    internal static void ResetAccount()
    {
        myInfo = new UserInfo();
        IsLogin = false;
        IsFailureHandled = false;
    }

    /// <summary>A handled failure's dialog opens (true) or has been confirmed (false).</summary>
    internal static void FailureHandled(bool handled) => IsFailureHandled = handled;

    /// <summary>The first gateway becomes the instance and survives scene loads; a later one destroys its own object.</summary>
    protected override void Awake()
    {
        if (!applicationIsQuitting)
            KeepOnce();
    }


    protected override void OnApplicationPause(bool paused)
    {
        if (kit is null)
            return;
        if (paused)
            kit.PauseQueue();
        else
            kit.ResumeQueue();
    }

    protected override void OnApplicationQuit()
    {
        kit?.StopQueue();
        base.OnApplicationQuit();
    }

    private const string ServerOffTerm = "ServerOff";
}
