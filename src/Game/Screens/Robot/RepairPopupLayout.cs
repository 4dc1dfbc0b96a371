/*
 * Builds the repair window and wires it to its RepairPopup: the popup receives the two price
 * widgets it fills in Refresh, and the buttons call its handlers. Cash sits at x -120 and kits at
 * x 120, with the price at y 10 over its button at y -70.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The repair of a downed robot: pay with cash on the left, with repair kits on the right.</summary>
public static class RepairPopupLayout
{
    public const int Width = 540;
    public const int Height = 340;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<RepairPopup>("RepairPopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "RepairTitle", 130);
        layout.CloseButton(content, Width, Height, popup.OnNoButtonPressed);
        var desc = layout.Label(content, "Desc", UIText.Term("RepairDesc"), 0, 76, 19, 5, 480);
        desc.Color = UIManager.TextColor_Beige;
        popup.cashUI = RobotPopupParts.Price(layout, content, "CashPrice", -120, 10, 22, 6);
        popup.cashUI.isShowNeedCount = true;
        layout.Button(content, "CashBtn", UIText.Term("RepairCashBtn"), -120, -70, 200, UIArt.ButtonMain, popup.OnClickCashBtn);
        popup.repairKitUI = RobotPopupParts.Price(layout, content, "KitPrice", 120, 10, 22, 6);
        popup.repairKitUI.isShowNeedCount = true;
        // Kept on the popup, unlike the cash button, because Refresh enables it by the kit
        // balance.
        popup.repairKitBtn = layout.Button(content, "RepairKitBtn", UIText.Term("RepairKitBtn"), 120, -70, 200, UIArt.ButtonBlue, popup.OnClickRepairKitBtn);
        return layout.Root;
    }
}
