/*
 * Turns game moments such as play sessions, tutorials, balance changes, purchases and ad income
 * into named parameter lists and hands them to TrackEvent or TrackRevenue. The session end,
 * tutorial and time-spent events read the seconds since an earlier stored timestamp, send them,
 * and only then write the new timestamp. Methods that write stored values or call the client
 * directly check _isInitialized themselves, so a call made too early leaves the preferences
 * untouched. The others rely on the same check in Track.
 */
using System.Globalization;
using ServiceKits.Analytics;

namespace Vortane.QX;

public sealed partial class QuorrelAdjust
{
    public void TrackStartPlaySession(string stage, string customParams)
    {
        if (!_isInitialized)
            return;
        // Stored before the send because Track reads Stage back for the "stage" parameter; set
        // afterwards, the start event would carry the previous stage.
        Stage = stage;
        TrackEvent(_eventTokenPlayStart, [new("customParams", customParams)]);
        PlayStartTimestampSec = CurrentTimestampSec;
    }

    public void TrackEndPlaySession(string result, string customParams)
    {
        if (!_isInitialized)
            return;
        // Both times are worked out before the end stamp moves. With the previous end at 1000, the
        // start at 1300 and now 1360, play_time is 360 and stage_time is 60; stamping first would
        // bring play_time down to about 0.
        TrackEvent(_eventTokenPlayEnd, [new("result", result), new("customParams", customParams),
            new("play_time", Text(SecSinceLastStageEnd)), new("stage_time", Text(SecSinceLastStageStart))]);
        PlayEndTimestampSec = CurrentTimestampSec;
    }

    public void TrackTutorialEnd(string tutorialId, string tutorialName, string customParams)
    {
        if (!_isInitialized)
            return;
        TrackEvent(_eventTokenTutorial, [new("tutorial_id", tutorialId), new("tutorial_name", tutorialName), new("customParams", customParams),
            new("play_time", Text(SecSinceLastTutorialEnd))]);
        LastTutorialEndTimestampSec = CurrentTimestampSec;
    }

    public void TrackTimeSpent()
    {
        if (!_isInitialized)
            return;
        TrackEvent(_eventTokenTimeSpent, [new("play_time", Text(SecSinceLastTimeSpent))]);
        // Moves the base forward, so the next report covers only the time after this one and
        // successive reports do not overlap.
        LastTimeSpentTimestampSec = CurrentTimestampSec;
    }

    public void TrackEndStage(string stageid, string stagetype, string difficulty) =>
        TrackEvent(_eventTokenChapterEnd, [new("stage_id", stageid), new("stage_type", stagetype), new("difficulty", difficulty)]);

    public void TrackChangeAssetAmount(string assetId, string assetName, long amountDiff, long resultAmount, string actionId, string actionName,
        string objectId, string objectName, string customParams) =>
        TrackEvent(_eventTokenAsset, [new("asset_id", assetId), new("asset_name", assetName),
            .. AmountChange(amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams)]);

    public void TrackChangeItemAmount(string itemId, string itemName, long amountDiff, long resultAmount, string actionId, string actionName,
        string objectId, string objectName, string customParams) =>
        TrackEvent(_eventTokenItem, [new("item_id", itemId), new("item_name", itemName),
            .. AmountChange(amountDiff, resultAmount, actionId, actionName, objectId, objectName, customParams)]);

    /// <summary>Two revenue events with the same price and parameters: the in-app purchase, then the mobile purchase.</summary>
    public void TrackPurchase(string store, string isoCurrency, double price, string productId, string transactionId, string itemId,
        string itemName, bool isTest, string customParams)
    {
        List<KeyValuePair<string, string>> parameters = [new("store_type", store), new("item_id", itemId), new("item_name", itemName),
            new("is_test_purchase", isTest ? "1" : "0"), new("customParams", customParams), new("transaction_id", transactionId)];
        // Both events can share one list because Track copies it into a new list for each event.
        // Before initialisation Track drops both.
        TrackRevenue(_eventTokenInAppPurchase, price, isoCurrency, parameters, null);
        TrackRevenue(_eventTokenMobilePurchase, price, isoCurrency, parameters, null);
    }

    public void TrackAdRevenue(string source, double revenue, string currency, string adRevenueUnit, string adRevenueNetwork,
        string adRevenuePlacement, string placementId, string placementName)
    {
        if (!_isInitialized)
            return;
        // This report goes straight to the client and bypasses Track, so "cuid" and "stage" are
        // added by hand; the revenue event below gets them from Track. The network is passed
        // before the unit here, the reverse of this method's parameter order, and as both are
        // strings the compiler would not notice a swap.
        client?.TrackAdRevenue(new AttributionKit.AdRevenue(source, revenue, currency, adRevenueNetwork, adRevenueUnit, adRevenuePlacement,
            [new("cuid", AdjustCuid), new("stage", Stage), new("placement_id", placementId), new("placement_name", placementName)]));
        TrackRevenue(_eventTokenInAppAds, revenue, currency, [new("ad_revenue_unit", adRevenueUnit), new("ad_revenue_network", adRevenueNetwork),
            new("ad_revenue_placement", adRevenuePlacement), new("placement_id", placementId), new("placement_name", placementName)], null);
    }

    /// <summary>
    /// The shared tail of asset and item events. The balance before the change is derived as result
    /// minus difference: a difference of -30 with a result of 70 gives "out", "-30", "100" and
    /// "70". The difference keeps its sign, and a zero difference counts as "out".
    /// </summary>
    private static List<KeyValuePair<string, string>> AmountChange(long amountDiff, long resultAmount, string actionId, string actionName,
        string objectId, string objectName, string customParams) =>
    [
        new("gubun", amountDiff > 0 ? "in" : "out"),
        new("var", Text(amountDiff)),
        new("pre_var", Text(resultAmount - amountDiff)),
        new("curr_var", Text(resultAmount)),
        new("action_id", actionId),
        new("action_name", actionName),
        new("object_id", objectId),
        new("object_name", objectName),
        new("customParams", customParams),
    ];

    /// <summary>
    /// The invariant culture keeps the minus sign and format the same whatever the device language.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
