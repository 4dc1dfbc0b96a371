using Engine;
using Engine.Widgets;
using ServiceKits.Widgets;

namespace ServiceKits.Store;

/// <summary>
/// The store's confirmation: the product and its price, Buy (Enter), Cancel (Escape) or Ask to buy (the
/// payment waits for approval). While payments wait, Approve stands in for the approver and lets them all through.
/// </summary>
public sealed class PurchaseDialog
{
    private readonly KitOverlay overlay;

    internal PurchaseDialog(StoreProduct product, int waiting, Action approve, Action<TransactionState> answered)
    {
        overlay = KitOverlay.Open("Store", new Color(0, 0, 0, 150));
        var card = overlay.Card("Confirm purchase", 560, 410);
        overlay.Label(card, "Product", product.Title, 0, 60, 24, 3, new Color(40, 48, 70));
        overlay.Label(card, "Price", product.LocalizedPrice, 0, 10, 36, 3, new Color(29, 95, 208));
        overlay.Label(card, "Note", "Local store: nothing is charged", 0, -40, 18, 3, new Color(120, 128, 150));
        Confirm = overlay.Button(card, "Buy", "Buy", 120, -105, 200, false, () => Answer(TransactionState.Purchased, answered));
        Cancel = overlay.Button(card, "Cancel", "Cancel", -120, -105, 200, true, () => Answer(TransactionState.Failed, answered));
        Ask = overlay.Button(card, "Ask", "Ask to buy", -120, -165, 200, true, () => Answer(TransactionState.Deferred, answered));
        Approve = overlay.Button(card, "Approve", $"Approve {waiting} waiting", 120, -165, 200, true, () =>
        {
            Approve!.SceneObject.SetActive(false);
            approve();
        });
        Approve.SceneObject.SetActive(waiting > 0);
        overlay.AnswerKeys(Cancel, Confirm);
    }

    public UIButton Confirm { get; }

    public UIButton Cancel { get; }

    /// <summary>Asks for the payment's approval instead of paying: the transaction is deferred.</summary>
    public UIButton Ask { get; }

    /// <summary>Shown while payments wait for approval; approves them, the dialog staying open.</summary>
    public UIButton Approve { get; }

    public bool IsOpen => overlay.IsOpen;

    internal void Close() => overlay.Close();

    private void Answer(TransactionState answer, Action<TransactionState> answered)
    {
        if (!overlay.IsOpen)
            return;
        overlay.Close();
        answered(answer);
    }
}
