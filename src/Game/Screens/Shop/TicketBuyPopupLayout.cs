using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The ticket refill popup: the price of one refill, the refills left today and the buy button.</summary>
internal static class TicketBuyPopupLayout
{
    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<TicketBuyPopup>("TicketBuyPopup", 460, 300, out var popup, out var content);
        ChallengePopupLayout.Title(layout, content, UIText.Term("DungeonResetText_1"), 112);
        layout.CloseButton(content, 460, 300, popup.OnClickCloseBtn);
        var priceField = layout.Sprite(content, "Price", UIArt.Field, 0, 20, 220, 44, 2);
        var price = priceField.SceneObject.AddComponent<PriceUI>();
        price.priceIcon = layout.Sprite(priceField.SceneObject, "Icon", ShellArt.DefaultIcon, -80, 0, 28, 28, 3, SpriteType.Simple);
        price.priceLabel = layout.Label(priceField.SceneObject, "Amount", "", 16, 0, 22, 3);
        popup.priceUI = price;
        popup.countLabel = layout.Label(content, "Count", "", 0, -30, 18, 3);
        popup.countLabel.Color = UIManager.TextColor_Beige;
        popup.buyBtn = layout.Button(content, "BuyBtn", UIText.Term("btn_buy"), 0, -100, 200, UIArt.ButtonMain, popup.OnClickBuyBtn);
        return layout.Root;
    }
}
