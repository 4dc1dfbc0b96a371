/*
 * Satisfies IQuorrelWrapper with empty methods, so code that holds the interface can call it
 * without asking whether a partner library exists. No argument is checked, stored or passed on.
 */
namespace Vortane.QX;

/// <summary>The game has no partner library: every operation does nothing.</summary>
public sealed class QuorrelWrapperDummy : IQuorrelWrapper
{
    /// <summary>
    /// Keeps no state, so the other operations behave the same whether or not this was called
    /// first.
    /// </summary>
    public void Setup(string objectName, string accessKey, string appVersion)
    {
    }

    public void Login(string appUserId)
    {
    }

    public void LogEvent(string eventCode, string eventData, string? customEventCode)
    {
    }

    public void StartPlaySession(string playSessionInfo, string customParams)
    {
    }

    public void EndPlaySession(string result, string customParams)
    {
    }

    public void FinishTutorial(string tutorialId, string tutorialName, string customParams)
    {
    }

    /// <summary>
    /// Returns nothing and raises no error, so a caller cannot tell from this call that the
    /// purchase went unreported.
    /// </summary>
    public void PurchaseIAP(string store, string isoCurrency, double price, string productId, string transactionId, string itemId, string itemName, bool isTest, string customParams)
    {
    }

    public void ChangeAssetAmount(string assetId, string assetName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams)
    {
    }

    public void ChangeItemAmount(string itemId, string itemName, long amountDiff, long resultAmount, string actionId, string actionName, string objectId, string objectName, string customParams)
    {
    }
}
