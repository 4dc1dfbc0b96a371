/*
 * Sets out what Quorrel calls on a partner library: Setup from its Start, and the tracking
 * operations as the game reports them. Stage ends have no method here and go to the service layer
 * alone.
 */
namespace Vortane.QX;

/// <summary>A partner analytics library behind the attribution kit; it receives each operation first.</summary>
public interface IQuorrelWrapper
{
    void Setup(string objectName, string accessKey, string appVersion);

    void Login(string appUserId);

    /// <summary>
    /// Advert revenue arrives here too, with the code "in_app_ads", a JSON object as eventData and
    /// a null customEventCode.
    /// </summary>
    void LogEvent(string eventCode, string eventData, string? customEventCode);

    void StartPlaySession(string playSessionInfo, string customParams);

    void EndPlaySession(string result, string customParams);

    void FinishTutorial(string tutorialId, string tutorialName, string customParams);

    void PurchaseIAP(string store, string isoCurrency, double price, string productId, string transactionId, string itemId, string itemName, bool isTest, string customParams);

    void ChangeAssetAmount(string assetId, string assetName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams);

    void ChangeItemAmount(string itemId, string itemName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams);
}
