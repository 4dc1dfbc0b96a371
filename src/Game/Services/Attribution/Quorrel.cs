/*
 * Passes the game's tracking calls to two receivers, an IQuorrelWrapper and a QuorrelAdjust built
 * on the static Client. Client and the settings have to be in place before Start, which claims the
 * single instance, sets up both receivers and starts the time-spent routine. Most operations then
 * call the wrapper first and the service layer second with the same values; Login reaches only the
 * wrapper, and stage ends only the service layer. OnDestroy stops the routine and gives up the
 * instance.
 */
using System.Collections;
using System.Globalization;
using Engine;
using ServiceKits.Analytics;

namespace Vortane.QX;

/// <summary>
/// The attribution kit in the scene: its settings, its set-up when created, a time-spent event every
/// minute of game time, and the tracking operations, each given to the partner wrapper and then to the
/// service layer. One per run; a later one destroys its own object.
/// </summary>
public sealed class Quorrel : Component
{
    public const float TimeSpentInterval = 60f;

    /// <summary>
    /// Held by the first component to start; Start and OnDestroy use it to tell that one from later
    /// ones.
    /// </summary>
    private static Quorrel? s_instance;

    /// <summary>
    /// Assigned only here, so partner calls go to the dummy and need no null check.
    /// </summary>
    private IQuorrelWrapper _quorrel = new QuorrelWrapperDummy();
    /// <summary>
    /// Built without a client so that calls made before Start have an object to go to. Start
    /// replaces it, so a reference taken from Adjust earlier points to a different object.
    /// </summary>
    private QuorrelAdjust _quorrelAdjust = new(null);
    private Routine? timeSpent;

    /// <summary>The service's client the set-up uses; the program gives it before the kit is created.</summary>
    public static AttributionKit? Client { get; set; }

    /// <summary>
    /// This and the settings below are read once, in Start; changing them afterwards does not reach
    /// the receivers.
    /// </summary>
    public string accessKey { get; set; } = "";

    public string mmpAppToken { get; set; } = "";

    /// <summary>
    /// AnalyticsStartup overrides this with "production" right after adding the component, which
    /// works because the value is not read before Start.
    /// </summary>
    public string mmpEnvironment { get; set; } = "sandbox";

    public string tokenPlayStart { get; set; } = "";
    public string tokenPlayEnd { get; set; } = "";
    public string tokenChapterEnd { get; set; } = "";
    public string tokenTimeSpent { get; set; } = "";
    public string tokenTutorial { get; set; } = "";
    public string tokenAsset { get; set; } = "";
    public string tokenItem { get; set; } = "";
    public string tokenInAppPurchase { get; set; } = "";
    public string tokenInAppAds { get; set; } = "";
    public string tokenMobilePurchase { get; set; } = "";

    public QuorrelAdjust Adjust => _quorrelAdjust;

    public void Login(string appUserId) => _quorrel.Login(appUserId);

    public void Log(string eventCode, string eventData, string? customEventCode)
    {
        _quorrel.LogEvent(eventCode, eventData, customEventCode);
        // The wrapper receives a null customEventCode as it is, while the service layer gets an
        // empty string in its place.
        _quorrelAdjust.TrackEvent(eventCode, [new("eventData", eventData), new("customEventCode", customEventCode ?? "")]);
    }

    public void StartPlaySession(string playSessionInfo, string customParams)
    {
        _quorrel.StartPlaySession(playSessionInfo, customParams);
        _quorrelAdjust.TrackStartPlaySession(playSessionInfo, customParams);
    }

    public void EndPlaySession(string result, string customParams)
    {
        _quorrel.EndPlaySession(result, customParams);
        _quorrelAdjust.TrackEndPlaySession(result, customParams);
    }

    public void FinishTutorial(string tutorialId, string tutorialName, string customParams)
    {
        _quorrel.FinishTutorial(tutorialId, tutorialName, customParams);
        _quorrelAdjust.TrackTutorialEnd(tutorialId, tutorialName, customParams);
    }

    /// <summary>A store purchase; an empty store reports "unknown".</summary>
    public void PurchaseIAP(string? store, string isoCurrency, double price, string productId, string transactionId, string itemId,
        string itemName, bool isTest, string customParams)
    {
        // Replaced before anything else, so the log line and both receivers report the same store.
        store = string.IsNullOrEmpty(store) ? "unknown" : store;
        Vortane.Log.Info(string.Format(CultureInfo.InvariantCulture, "[Quorrel] PurchaseIAP fired. store={0}, productId={1}, price={2} {3}", store, productId, price, isoCurrency));
        _quorrel.PurchaseIAP(store, isoCurrency, price, productId, transactionId, itemId, itemName, isTest, customParams);
        _quorrelAdjust.TrackPurchase(store, isoCurrency, price, productId, transactionId, itemId, itemName, isTest, customParams);
    }

    public void ChangeAssetAmount(string assetId, string assetName, long amountDiff, long resultAmount, string actionId, string actionName,
        string objectId, string objectName, string customParams)
    {
        _quorrel.ChangeAssetAmount(assetId, assetName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);
        _quorrelAdjust.TrackChangeAssetAmount(assetId, assetName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);
    }

    public void ChangeItemAmount(string itemId, string itemName, long amountDiff, long resultAmount, string actionId, string actionName,
        string objectId, string objectName, string customParams)
    {
        _quorrel.ChangeItemAmount(itemId, itemName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);
        _quorrelAdjust.TrackChangeItemAmount(itemId, itemName, amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams);
    }

    public void AdRevenue(string source, double revenue, string currency, string adRevenueUnit, string adRevenueNetwork,
        string adRevenuePlacement, string placementId, string placementName)
    {
        // The wrapper has no revenue operation, so the values are packed into one JSON object and
        // sent as a plain event; the service layer takes them as separate arguments.
        var data = new System.Text.Json.Nodes.JsonObject
        {
            ["source"] = source,
            ["revenue"] = revenue,
            ["currency"] = currency,
            ["adRevenueUnit"] = adRevenueUnit,
            ["adRevenueNetwork"] = adRevenueNetwork,
            ["adRevenuePlacement"] = adRevenuePlacement,
            ["placementId"] = placementId,
            ["placementName"] = placementName,
        };
        _quorrel.LogEvent("in_app_ads", data.ToJsonString(), null);
        _quorrelAdjust.TrackAdRevenue(source, revenue, currency, adRevenueUnit, adRevenueNetwork, adRevenuePlacement, placementId, placementName);
    }

    public void TrackStageEnd(int stageId, string stageType, string difficulty) =>
        _quorrelAdjust.TrackEndStage(stageId.ToString(CultureInfo.InvariantCulture), stageType, difficulty);

    public bool IsEditor() => false;

    /// <summary>Forgets the kit (tests and restarts).</summary>
    internal static void Reset()
    {
        // Clears only the static state: a component still in the scene is not destroyed and keeps
        // the QuorrelAdjust, with its client, that it already has.
        s_instance = null;
        Client = null;
    }

    protected override void Start()
    {
        // An instance that was destroyed does not block a new one. A duplicate destroys its own
        // object and returns before the set-up, so neither receiver is set up twice and no second
        // time-spent routine runs.
        if (s_instance is { IsDestroyed: false } && s_instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        s_instance = this;
        SceneObject.DontDestroyOnLoad();
        _quorrel.Setup(SceneObject.Name, accessKey, Application.Version);
        // Client is read at this moment; one assigned later is not picked up by this component.
        _quorrelAdjust = new QuorrelAdjust(Client);
        _quorrelAdjust.Initialize(mmpAppToken, mmpEnvironment, tokenPlayStart, tokenPlayEnd, tokenChapterEnd, tokenTimeSpent, tokenTutorial,
            tokenAsset, tokenItem, tokenInAppPurchase, tokenInAppAds, tokenMobilePurchase);
        Vortane.Log.Info("[Quorrel] Initialisation requested.");
        timeSpent = StartRoutine(TimeSpent());
    }

    protected override void OnDestroy()
    {
        StopRoutine(timeSpent);
        // The check matters when a duplicate is destroyed: it must not clear the instance that is
        // still in use.
        if (s_instance == this)
            s_instance = null;
    }

    private IEnumerator TimeSpent()
    {
        // Looks once a second until the set-up is done, and only then starts counting minutes. If
        // that happens after 2.5 seconds, it is noticed at about 3 and the first event goes out at
        // about 63.
        while (!_quorrelAdjust.IsInitialized)
            yield return new WaitForSeconds(1f);
        // Has no exit of its own; OnDestroy ends it by stopping the routine.
        while (true)
        {
            yield return new WaitForSeconds(TimeSpentInterval);
            _quorrelAdjust.TrackTimeSpent();
        }
    }
}
