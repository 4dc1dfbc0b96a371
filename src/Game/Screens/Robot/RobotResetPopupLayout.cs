/*
 * Creates the reset window's labels, price views and buttons, and stores the views in the
 * RobotResetPopup component that fills them on Refresh. Refunds and reset price use the same
 * PriceUI widget, and the two buttons call the popup's own handlers.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The level reset: what it pays back, its cash price and the reset button.</summary>
public static class RobotResetPopupLayout
{
    public const int Width = 560;
    public const int Height = 380;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<RobotResetPopup>("RobotResetPopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "RobotResetTitle", 150);
        layout.CloseButton(content, Width, Height, popup.OnCloseBtn);
        var desc = layout.Label(content, "Desc", UIText.Term("RobotResetDesc"), 0, 98, 19, 5, 500);
        desc.Color = UIManager.TextColor_Beige;
        var refundTitle = layout.Label(content, "RefundTitle", UIText.Term("RobotResetRefund"), 0, 50, 20, 5);
        refundTitle.Color = UIManager.TextColor_Green;
        // Two refund views are made, at x -110 and 110. ShowRefunds fills them in this order, so a
        // third refund would need another view here to be seen.
        for (var i = 0; i < 2; i++)
            popup.getWealthUIs.Add(RobotPopupParts.Price(layout, content, "Refund_" + i, -110 + (i * 220), 12, 22, 6));
        var priceTitle = layout.Label(content, "PriceTitle", UIText.Term("RobotResetPrice"), -60, -48, 20, 5);
        priceTitle.Color = UIManager.TextColor_Beige;
        popup.resetPriceUI = RobotPopupParts.Price(layout, content, "Price", 80, -48, 22, 6);
        popup.resetBtn = layout.Button(content, "ResetBtn", UIText.Term("RobotResetBtn"), 0, -128, 220, UIArt.ButtonMain, popup.OnClickReset);
        return layout.Root;
    }
}
