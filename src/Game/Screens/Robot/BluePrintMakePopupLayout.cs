/*
 * Builds the blueprint popup's widgets and hands them to BluePrintMakePopup, which fills them when
 * it refreshes. The art sets are ensured before the first sprite is made. The chosen receipt's
 * widgets are children of one column sprite, so their positions count from its middle, while the
 * grid sits directly on content.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The blueprint popup: on the left the chosen receipt, its count between minus and plus, the price and the make button; on the right the receipt grid.</summary>
public static class BluePrintMakePopupLayout
{
    public const int Width = 880;
    public const int Height = 560;
    public const float ColumnX = -310;
    public const float GridX = 120;

    public static SceneObject Build()
    {
        ItemArt.Ensure();
        RobotArt.Ensure();
        ShellArt.Ensure();
        var layout = WindowLayout.Popup<BluePrintMakePopup>("BluePrintMakePopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "BluePrintMakeTitle", 244);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);

        // At 220 wide around -310 the column spans -420 to -200, leaving 20 to the popup's left
        // edge at -440.
        var column = layout.Sprite(content, "Chosen", UIArt.Field, ColumnX, -10, 220, 420, 1);
        var side = column.SceneObject;
        popup.itemUI = ItemWidgetLayouts.Icon(layout, side, "Card", 0, 140, 100, 3);
        popup.chosenNameLabel = layout.Label(side, "ChosenName", "", 0, 62, 18, 5, 200);
        var desc = layout.Label(side, "Desc", UIText.Term("BluePrintMakeDesc"), 0, 12, 15, 5, 196);
        desc.Color = UIManager.TextColor_Beige;

        layout.Button(side, "DecreaseBtn", "-", -70, -40, 52, UIArt.ButtonBlue, popup.OnClickDecreaseBtn);
        layout.Sprite(side, "CountField", UIArt.Field, 0, -40, 76, 44, 3);
        // Starts at "1" like the popup's UseCount; RefreshCount rewrites it after each step or
        // choice.
        popup.useCountLabel = layout.Label(side, "UseCount", "1", 0, -40, 24, 5);
        popup.useCountLabel.Color = UIManager.TextColor_Yellow;
        layout.Button(side, "IncreaseBtn", "+", 70, -40, 52, UIArt.ButtonBlue, popup.OnClickIncreaseBtn);

        popup.needPrice = RobotPopupParts.Price(layout, side, "Price", 12, -104, 22, 5);
        // Kept by the popup, which enables it only while the receipt's quantity and the wealth
        // held cover the count.
        popup.makeBtn = layout.Button(side, "MakeBtn", UIText.Term("BluePrintMakeBtn"), 0, -170, 190, UIArt.ButtonMain, popup.OnClickUseBtn);

        popup.listView = ItemGridLayouts.Grid(layout, content, GridX, -16, 4, "BluePrintEmptyList");
        return layout.Root;
    }
}
