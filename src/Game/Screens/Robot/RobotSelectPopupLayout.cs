/*
 * Builds the robot pick window and connects its title, close button, grid and empty-list label to
 * the popup that runs it.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The robot pick of the extend and mythic screens: a title over a grid of robots.</summary>
public static class RobotSelectPopupLayout
{
    public const int Width = 900;
    public const int Height = 548;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<RobotSelectPopup>("RobotSelectPopup", Width, Height, out var popup, out var content);
        // This term is only the first text; ShowUI replaces it with the one for its pick type.
        popup.titleLabel = RobotPopupParts.Title(layout, content, "RobotExtendSelectTitle", 240);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        popup.listView = RobotPopupParts.Grid(layout, content, "List", 0, -12, 870, 440);
        var empty = layout.Label(content, "Empty", UIText.Term("RobotEmptyList"), 0, 0, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        // The grid shows this label when it builds no rows.
        popup.listView.emptyObj = empty.SceneObject;
        return layout.Root;
    }
}
