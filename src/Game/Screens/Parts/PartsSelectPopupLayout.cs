using Engine;

namespace Vortane.QX;

/// <summary>The part picker "UI/UIPopup/PartsSelectPopup": a title over an item grid of four rows above the close bar, and its close button.</summary>
public static class PartsSelectPopupLayout
{
    public const int Width = 620;
    public const int Height = 500;

    public static SceneObject Build()
    {
        ItemArt.Ensure();
        RobotArt.Ensure();
        var layout = WindowLayout.Popup<PartsSelectPopup>("PartsSelectPopup", Width, Height, out var popup, out var content);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        RobotPopupParts.Title(layout, content, "PartsSelectTitle", (Height / 2f) - 34);
        popup.itemGrid = ItemGridLayouts.Grid(layout, content, 0, -30, 4, "PartsSelectEmpty");
        return layout.Root;
    }
}
