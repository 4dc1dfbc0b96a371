/*
 * Assembles the popup's object tree and wires its widgets into the RobotRecreatePopup component,
 * which fills them when shown. Handlers are bound here, and the returned root carries the finished
 * window.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The recreate popup: the chosen robot, its price against the cash held, the button and the candidate grid.</summary>
public static class RobotRecreatePopupLayout
{
    public const int Width = 900;
    public const int Height = 560;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<RobotRecreatePopup>("RobotRecreatePopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "RobotRecreateTitle", 244);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);

        popup.itemUI = RobotWidgetLayouts.Card(layout, content, "Chosen", -330, 124, 6);
        var desc = layout.Label(content, "Desc", UIText.Term("RobotRecreateDesc"), 10, 160, 19, 5, 420);
        desc.Color = UIManager.TextColor_Beige;
        popup.needPrice = RobotPopupParts.Price(layout, content, "Price", 40, 96, 22, 6);
        popup.makeBtn = layout.Button(content, "MakeBtn", UIText.Term("RobotRecreateBtn"), 320, 120, 200, UIArt.ButtonMain, popup.OnClickUseBtn);

        // Centred on -106 and 280 high, the clip runs from -246 to 34, inside the window's half
        // height of 280.
        popup.listView = RobotPopupParts.Grid(layout, content, "List", 0, -106, 870, 280);
        var empty = layout.Label(content, "Empty", UIText.Term("RobotEmptyList"), 0, -106, 22, 5, 800);
        empty.Color = UIManager.TextColor_Beige;
        // The label shares the list's centre, and the grid receives it as its empty-list object.
        popup.listView.emptyObj = empty.SceneObject;
        return layout.Root;
    }
}
