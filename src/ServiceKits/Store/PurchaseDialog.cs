using Engine;
using Engine.Widgets;
using ServiceKits.Widgets;

namespace ServiceKits.Store;

/// <summary>The store's confirmation: the product and its price, Buy (Enter) or Cancel (Escape).</summary>
public sealed class PurchaseDialog
{
    private readonly KitOverlay overlay;

    internal PurchaseDialog(StoreProduct product, Action<bool> answered)
    {
        overlay = KitOverlay.Open("Store", new Color(0, 0, 0, 150));
        var card = overlay.Card("Confirm purchase", 560, 320);
        overlay.Label(card, "Product", product.Title, 0, 60, 24, 3, new Color(40, 48, 70));
        overlay.Label(card, "Price", product.LocalizedPrice, 0, 10, 36, 3, new Color(29, 95, 208));
        overlay.Label(card, "Note", "Local store: nothing is charged", 0, -40, 18, 3, new Color(120, 128, 150));
        Confirm = overlay.Button(card, "Buy", "Buy", 120, -105, 200, false, () => Answer(true, answered));
        Cancel = overlay.Button(card, "Cancel", "Cancel", -120, -105, 200, true, () => Answer(false, answered));
        overlay.AnswerKeys(Cancel, Confirm);
    }

    public UIButton Confirm { get; }

    public UIButton Cancel { get; }

    public bool IsOpen => overlay.IsOpen;

    internal void Close() => overlay.Close();

    private void Answer(bool buy, Action<bool> answered)
    {
        if (!overlay.IsOpen)
            return;
        overlay.Close();
        answered(buy);
    }
}
