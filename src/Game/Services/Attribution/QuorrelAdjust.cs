/*
 * Holds the setup and the common send path of the attribution layer. Initialize stores the
 * settings and the first-play time, then InitializeAdjustSdk starts the client and opens the gate,
 * _isInitialized, that Track checks. TrackEvent and TrackRevenue both end in Track, which adds the
 * fixed parameters and calls the client. With a null client the layer still counts as initialised
 * and timestamps still advance, but nothing is sent.
 */
using Engine;
using ServiceKits.Analytics;

namespace Vortane.QX;

/// <summary>
/// The attribution service layer: sets up the service's client and shapes every event (its identifier,
/// the fixed "cuid" and "stage", elapsed times kept in the device preferences, revenue). Sends nothing
/// until <see cref="Initialize"/> succeeded, which needs an app token.
/// </summary>
public sealed partial class QuorrelAdjust(AttributionKit? client)
{
    private string _adjustAppToken = "";
    private string _adjustEnvironment = "";
    /// <summary>
    /// Each default doubles as the event identifier that is sent when the setting for it is empty.
    /// </summary>
    private string _eventTokenPlayStart = "play_start";
    private string _eventTokenPlayEnd = "play_end";
    private string _eventTokenChapterEnd = "chapter_end";
    private string _eventTokenTimeSpent = "time_spent";
    private string _eventTokenTutorial = "tutorial_end";
    private string _eventTokenAsset = "asset";
    private string _eventTokenItem = "item";
    private string _eventTokenInAppPurchase = "in_app_purchase";
    private string _eventTokenInAppAds = "in_app_ads";
    private string _eventTokenMobilePurchase = "mobile_purchase";
    private bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    /// <summary>Sets the layer up; an empty app token leaves it off for the run. Empty identifiers keep their defaults.</summary>
    public void Initialize(string appToken, string environment, string playStart, string playEnd, string chapterEnd, string timeSpent,
        string tutorial, string asset, string item, string inAppPurchase, string inAppAds, string mobilePurchase)
    {
        // Leaves before any field or preference changes, so no first-play time is recorded either.
        if (string.IsNullOrEmpty(appToken))
        {
            Engine.Log.Warning("[QuorrelAdjust] The app token is empty; the attribution service is not set up.");
            return;
        }
        _adjustAppToken = appToken;
        _adjustEnvironment = environment;
        Replace(ref _eventTokenPlayStart, playStart);
        Replace(ref _eventTokenPlayEnd, playEnd);
        Replace(ref _eventTokenChapterEnd, chapterEnd);
        Replace(ref _eventTokenTimeSpent, timeSpent);
        Replace(ref _eventTokenTutorial, tutorial);
        Replace(ref _eventTokenAsset, asset);
        Replace(ref _eventTokenItem, item);
        Replace(ref _eventTokenInAppPurchase, inAppPurchase);
        Replace(ref _eventTokenInAppAds, inAppAds);
        Replace(ref _eventTokenMobilePurchase, mobilePurchase);
        // Written once per installation, because it is the base for elapsed times that have no
        // stamp of their own; rewriting it at each start would shorten them. It is stored before
        // the gate opens, so the first accepted event already finds it.
        if (!Preferences.HasKey(FirstPlayKey))
            FirstPlayTimestampSec = CurrentTimestampSec;
        InitializedTimestampSec = CurrentTimestampSec;
        InitializeAdjustSdk();
    }

    /// <summary>
    /// Needs the app token and environment that Initialize has stored. The flag is set after the
    /// client call, so an exception there leaves the layer off.
    /// </summary>
    public void InitializeAdjustSdk()
    {
        client?.Initialize(new AttributionKit.Config(_adjustAppToken, _adjustEnvironment));
        _isInitialized = true;
        Engine.Log.Info("[QuorrelAdjust] The attribution service is set up.");
    }

    /// <summary>One event with "cuid" and "stage" first, then the given parameters in their order.</summary>
    public void TrackEvent(string eventToken, IEnumerable<KeyValuePair<string, string>> parameters) =>
        Track(eventToken, null, null, parameters, null);

    public void TrackRevenue(string eventToken, double revenue, string currency, IEnumerable<KeyValuePair<string, string>> callbackParameters,
        IEnumerable<KeyValuePair<string, string>>? partnerParameters) =>
        Track(eventToken, revenue, currency, callbackParameters, partnerParameters);

    /// <summary>
    /// Plain events pass null for revenue and currency.
    /// </summary>
    private void Track(string eventToken, double? revenue, string? currency, IEnumerable<KeyValuePair<string, string>> parameters,
        IEnumerable<KeyValuePair<string, string>>? partnerParameters)
    {
        if (!_isInitialized || string.IsNullOrEmpty(eventToken))
            return;
        // A fresh list leaves the caller's parameters unchanged, and as a list it keeps order and
        // repeated names. Reading AdjustCuid here may create and store the id.
        var callback = new List<KeyValuePair<string, string>> { new("cuid", AdjustCuid), new("stage", Stage) };
        callback.AddRange(parameters);
        client?.TrackEvent(new AttributionKit.Event(eventToken, revenue, currency, callback, partnerParameters?.ToList()));
    }

    /// <summary>
    /// Takes the field by reference so that it can overwrite it. An empty setting leaves
    /// "play_start" as it is, while "abc" replaces it; on a repeated Initialize, an empty setting
    /// keeps the value from the earlier call.
    /// </summary>
    private static void Replace(ref string token, string setting)
    {
        if (!string.IsNullOrEmpty(setting))
            token = setting;
    }
}
