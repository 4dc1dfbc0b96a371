/*
 * Builds the refill window in code and hands its labels, price field and button to the
 * TicketBuyPopup's fields. Labels that depend on the record start empty, and the popup's Refresh
 * fills them later; only the title and button caption are set here.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The ticket refill popup: what is left today, the price of one refill, the refills used and the buy button.</summary>
internal static class TicketBuyPopupLayout
{
    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<TicketBuyPopup>("TicketBuyPopup", 460, 300, out var popup, out var content);
        ChallengePopupLayout.Title(layout, content, UIText.Term("DungeonResetTitle"), 112);
        layout.CloseButton(content, 460, 300, popup.OnCloseBtn);
        popup.descLabel = layout.Label(content, "Desc", "", 0, 62, 19, 3, 400);
        popup.descLabel.Color = UIManager.TextColor_Beige;
        var priceField = layout.Sprite(content, "Price", UIArt.Field, 0, 8, 220, 44, 2);
        // PriceUI sits on the field sprite and its icon and amount are built under that same
        // object, so the three belong together.
        var price = priceField.SceneObject.AddComponent<PriceUI>();
        price.priceIcon = layout.Sprite(priceField.SceneObject, "Icon", ShellArt.DefaultIcon, -80, 0, 28, 28, 3, SpriteType.Simple);
        price.priceLabel = layout.Label(priceField.SceneObject, "Amount", "", 16, 0, 22, 3);
        popup.priceUI = price;
        popup.buyCountLabel = layout.Label(content, "Count", "", 0, -40, 18, 3);
        popup.buyBtn = layout.Button(content, "BuyBtn", UIText.Term("btn_buy"), 0, -100, 200, UIArt.ButtonMain, popup.OnClickBuy);
        return layout.Root;
    }
}
