/*
 * Runs one rewarded advert at a time through the states None, Request, Loaded, Play, End and back
 * to None. StartNetwork initialises the kit, and the consent answer starts the first load;
 * ShowRewardAD plays a loaded advert or waits for a load, and Report answers the caller and
 * requests the next one. Kit events are posted to the main thread, and their handlers act only in
 * the state they belong to, which drops late or repeated events. Load answers and show results go
 * out from routines one frame later.
 */
using System.Collections;
using Engine;
using ServiceKits.Adverts;

namespace Vortane.QX;

/// <summary>
/// Rewarded video advertisements: one advert is kept loaded ahead of time, one is loaded on demand
/// with a 10-second time-out, and <see cref="ShowRewardAD"/> answers (rewarded, code) once per call:
/// (true, 0) watched to its reward; (false, 1) no advert could be loaded; (false, 2) closed before
/// its reward; (false, 3) no network; (false, -1) another advert is showing or none is available now.
/// </summary>
public sealed class ADManager : Singleton<ADManager>
{
    public const string LoadingKey = "AD";
    public const string DefaultAppId = "5f0c3a9e1b2d4c6e8a7b9d01";
    public const float LoadTimeoutSeconds = 10f;

    public const int Rewarded = 0;
    public const int LoadFailed = 1;
    public const int NotRewarded = 2;
    public const int NoInternet = 3;
    public const int AlreadyShowing = -1;

    public enum RewardADStatus
    {
        None = 0,
        Request = 1,
        Loaded = 2,
        Play = 3,
        End = 4,
    }

    /// <summary>
    /// Callers waiting for the load under way; AnswerLoads hands them its result together.
    /// </summary>
    private readonly List<Action<bool>> loadCallbacks = [];
    private RewardedAd? rewardedAd;
    /// <summary>
    /// Separate from the advert object, which stays referenced after it has played; Play clears
    /// this flag so the same advert cannot be shown twice.
    /// </summary>
    private bool rewardedLoaded;
    private Action<bool, int>? showCallback;
    private Routine? timeout;
    private bool isShowing;
    /// <summary>
    /// Set once and not reset, so a start that failed is not tried again and later loads fail at
    /// once.
    /// </summary>
    private bool initStarted;
    /// <summary>
    /// True only from the call to Initialize until the consent answer or an ArgumentException;
    /// LoadNewAd uses it to choose between waiting and failing.
    /// </summary>
    private bool initRunning;
    private string? unitAwaitingInit;

    public event Action<bool>? OnRewardVideoEnd;

    public bool enableLog { get; set; } = true;

    /// <summary>The network's app id; an empty one stops the initialisation.</summary>
    public string appId { get; set; } = DefaultAppId;

    public string rewardedUnitId_Android { get; set; } = "rewarded-main";

    public RewardADStatus rewardADStatus { get; private set; }

    public bool isInitialized { get; private set; }

    public bool IsLoadRewardBasedVideoAd => rewardedAd is not null && rewardedLoaded;

    /// <summary>A show is in progress; while it is, the busy indicator is held under "AD".</summary>
    public bool isShowRewardAD
    {
        get => isShowing;
        private set
        {
            // Ignoring an unchanged value keeps Enable and Disable of the indicator strictly
            // paired.
            if (isShowing == value)
                return;
            isShowing = value;
            if (value)
                Loading.Enable(LoadingKey);
            else
                Loading.Disable(LoadingKey);
        }
    }

    protected override void Awake()
    {
        _instance ??= this;
        SceneObject.DontDestroyOnLoad();
    }

    protected override void Start() => StartNetwork();

    /// <summary>Starts the network once: on the first frame, or earlier when an advert is asked for first.</summary>
    private void StartNetwork()
    {
        if (initStarted)
            return;
        initStarted = true;
        if (string.IsNullOrEmpty(appId))
        {
            Log.e("[ADManager] No advert app id is set: the advert network is not started");
            return;
        }
        AdvertKit.LoggingEnabled = enableLog;
        Engine.Log.Info("[ADManager] Advert kit " + AdvertKit.PluginVersion);
        try
        {
            initRunning = true;
            AdvertKit.Initialize(appId, consent => MainThread.Post(() =>
            {
                Engine.Log.Info("[ADManager] Consent: " + consent);
                initRunning = false;
                isInitialized = true;
                // The waiting request has already set the status to Request, so
                // RequestRewardBasedVideo would return without loading anything; the parked unit
                // therefore goes straight to LoadNewAd. With none parked, an advert is loaded
                // ahead.
                if (unitAwaitingInit is { } unit)
                {
                    unitAwaitingInit = null;
                    LoadNewAd(unit);
                }
                else
                {
                    RequestRewardBasedVideo("", null);
                }
            }));
        }
        catch (ArgumentException e)
        {
            initRunning = false;
            Log.e("[ADManager] The advert network is not started: " + e.Message);
        }
    }

    public void ShowRewardAD(Action<bool, int> callback)
    {
        var reachability = Application.InternetReachability;
        Engine.Log.Info("[ADManager] Network: " + reachability);
        if (reachability == NetworkReachability.NotReachable)
        {
            callback(false, NoInternet);
            return;
        }
        if (isShowRewardAD)
        {
            callback(false, AlreadyShowing);
            return;
        }
        switch (rewardADStatus)
        {
            // In Request the show joins the load already under way. The busy state is raised
            // before asking, so it covers the wait for the advert as well as its playing.
            case RewardADStatus.None or RewardADStatus.Request:
                isShowRewardAD = true;
                RequestRewardBasedVideo("", loaded =>
                {
                    // The answer arrives a frame after the load ended, so the advert is checked
                    // again before it is played.
                    if (loaded && IsLoadRewardBasedVideoAd)
                    {
                        Play(callback);
                        return;
                    }
                    isShowRewardAD = false;
                    callback(false, LoadFailed);
                });
                break;
            case RewardADStatus.Loaded when IsLoadRewardBasedVideoAd:
                isShowRewardAD = true;
                Play(callback);
                break;
            // Reached in Play or End, or in Loaded when no ready advert is held.
            default:
                callback(false, AlreadyShowing);
                break;
        }
    }

    public void RequestRewardBasedVideo(string adUnitId, Action<bool>? loadCallback)
    {
        switch (rewardADStatus)
        {
            case RewardADStatus.Loaded:
                loadCallback?.Invoke(true);
                return;
            case RewardADStatus.Request:
                // The caller shares the load under way, and its adUnitId is not used.
                if (loadCallback is not null)
                    loadCallbacks.Add(loadCallback);
                return;
        }
        if (loadCallback is not null)
            loadCallbacks.Add(loadCallback);
        // Has to be set before LoadNewAd, which can fail synchronously: OnLoadFailed ignores any
        // state but Request, and the waiting callbacks would then stay unanswered.
        rewardADStatus = RewardADStatus.Request;
        LoadNewAd(string.IsNullOrEmpty(adUnitId) ? rewardedUnitId_Android : adUnitId);
    }

    private void LoadNewAd(string adUnitId)
    {
        if (!isInitialized)
        {
            // A manager made by the advert asked for has not had its first frame yet.
            StartNetwork();
            // While the network asks for consent the load waits for the answer; a network that was
            // never started would never answer, so the load fails at once and a waiting show lets go of "AD".
            if (initRunning)
            {
                unitAwaitingInit = adUnitId;
                Log.Info("[ADManager] The advert waits for the consent answer");
                return;
            }
            Log.i("[ADManager] The advert network is not started; the load fails");
            OnLoadFailed(null);
            return;
        }
        rewardedAd?.Destroy();
        rewardedLoaded = false;
        var ad = new RewardedAd(adUnitId);
        ad.Loaded += () => MainThread.Post(OnLoaded);
        ad.FailedToLoad += code => MainThread.Post(() => OnLoadFailed(code));
        ad.Closed += () => MainThread.Post(() => OnShowEnded(false));
        ad.FailedToShow += () => MainThread.Post(() => OnShowEnded(false));
        ad.RewardEarned += () => MainThread.Post(() => OnShowEnded(true));
        rewardedAd = ad;
        ad.Load();
        // The previous countdown is stopped so that the 10 seconds count from this load alone.
        if (timeout is not null)
            StopRoutine(timeout);
        timeout = StartRoutine(LoadTimeout());
    }

    private IEnumerator LoadTimeout()
    {
        yield return new WaitForSeconds(LoadTimeoutSeconds);
        // Cleared before the failure is handled, so StopTimeout does not try to stop the routine
        // that is running this very code.
        timeout = null;
        OnLoadFailed(null);
    }

    private void OnLoaded()
    {
        // A load that finishes after the time-out has set None is dropped here.
        if (rewardADStatus != RewardADStatus.Request)
            return;
        rewardedLoaded = true;
        StopTimeout();
        rewardADStatus = RewardADStatus.Loaded;
        StartRoutine(AnswerLoads(true));
    }

    private void OnLoadFailed(int? code)
    {
        if (rewardADStatus != RewardADStatus.Request)
            return;
        if (code is { } error)
            Log.i("[ADManager] Advert load failed: " + error);
        rewardedLoaded = false;
        StopTimeout();
        rewardADStatus = RewardADStatus.None;
        StartRoutine(AnswerLoads(false));
    }

    private IEnumerator AnswerLoads(bool loaded)
    {
        // The wait keeps a load that fails at once from answering while RequestRewardBasedVideo is
        // still running.
        yield return null;
        // The list is copied and emptied before the calls, so a callback may ask for another load
        // without changing the list being walked or receiving this result.
        var waiting = loadCallbacks.ToList();
        loadCallbacks.Clear();
        foreach (var callback in waiting)
            callback(loaded);
    }

    private void Play(Action<bool, int> callback)
    {
        rewardADStatus = RewardADStatus.Play;
        showCallback = callback;
        rewardedLoaded = false;
        rewardedAd!.Show();
    }

    private void OnShowEnded(bool rewarded)
    {
        // The first ending event wins. RewardEarned moves the state to End, so the Closed that
        // follows is ignored and the caller gets (true, 0); Closed arriving first gives (false,
        // 2).
        if (rewardADStatus != RewardADStatus.Play)
            return;
        rewardADStatus = RewardADStatus.End;
        StartRoutine(Report(rewarded));
    }

    private IEnumerator Report(bool rewarded)
    {
        yield return null;
        OnRewardVideoEnd?.Invoke(rewarded);
        var callback = showCallback;
        showCallback = null;
        // The show still counts as in progress here, so a ShowRewardAD made from inside the
        // callback, with the network reachable, is answered with AlreadyShowing.
        callback?.Invoke(rewarded, rewarded ? Rewarded : NotRewarded);
        isShowRewardAD = false;
        rewardADStatus = RewardADStatus.None;
        RequestRewardBasedVideo("", null);
    }

    private void StopTimeout()
    {
        if (timeout is not null)
            StopRoutine(timeout);
        timeout = null;
    }
}
