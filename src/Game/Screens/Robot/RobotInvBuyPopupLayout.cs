/*
 * Builds two separate pieces of UI for the robot inventory. Build makes the purchase popup and
 * hands its labels, price and buy button to RobotInvBuyPopup, whose Refresh fills them in. Counter
 * adds a held/capacity display to a parent the caller chooses, and its plus button leads to that
 * popup.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The inventory expansion purchase and the held/capacity counter with its plus button.</summary>
public static class RobotInvBuyPopupLayout
{
    public const int Width = 520;
    public const int Height = 300;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<RobotInvBuyPopup>("RobotInvBuyPopup", Width, Height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("RobotInvBuyTitle"), 0, 118, 26, 5);
        title.Color = UIManager.TextColor_Yellow;
        layout.CloseButton(content, Width, Height, popup.OnCloseBtn);
        // Starts empty; the popup's Refresh writes the bought and maximum counts.
        popup.buyCountLabel = layout.Label(content, "BuyCount", "", 0, 40, 20, 5, 460);
        popup.buyCountLabel.Color = UIManager.TextColor_Beige;

        var priceRoot = layout.Add(content, "Price", 0, -20);
        var price = priceRoot.AddComponent<PriceUI>();
        price.isShowNeedCount = true;
        price.priceIcon = ShellArt.Use(layout.Sprite(priceRoot, "Icon", ShellArt.DefaultIcon, -60, 0, 28, 28, 6, SpriteType.Simple), ShellArt.DefaultIcon);
        price.priceLabel = layout.Label(priceRoot, "Amount", "", -40, 0, 22, 6);
        // Anchored at its left edge, the amount grows to the right from x -40 and keeps clear of
        // the icon, which ends at -46, however many digits it has.
        price.priceLabel.Pivot = Pivot.Left;
        price.priceLabel.Alignment = TextAlignment.Left;
        popup.priceUI = price;
        popup.buyBtn = layout.Button(content, "BuyBtn", UIText.Term("btn_buy"), 0, -96, 200, UIArt.ButtonMain, popup.OnClickBuy);
        return layout.Root;
    }

    /// <summary>The counter "held/capacity" with the plus button beside it.</summary>
    public static RobotInvenSizeUI Counter(WindowLayout layout, SceneObject parent, float x, float y, int depth)
    {
        var root = layout.Add(parent, "InvenSize", x, y);
        var counter = root.AddComponent<RobotInvenSizeUI>();
        RobotArt.Use(layout.Sprite(root, "Back", RobotArt.StatusRow, 0, 0, 130, 34, depth), RobotArt.StatusRow);
        // Set left of the middle to leave room for the plus button, and one depth above the back
        // so that it is not hidden.
        counter.sizeLabel = layout.Label(root, "Size", "", -14, 0, 20, depth + 1);
        layout.Button(root, "PlusBtn", "+", 50, 0, 40, UIArt.ButtonBlue, counter.OnClickPlusBtn);
        return counter;
    }
}
