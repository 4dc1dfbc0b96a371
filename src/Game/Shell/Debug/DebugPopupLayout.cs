/*
 * Builds the window tree of the developer panel and wires its controls to a DebugPopup. Build has
 * WindowLayout create the popup with its content object, then hangs buttons, fields and hints on
 * that content and returns the root. The two input fields must be stored on the popup, because its
 * add-item handler reads the id and count from there.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The developer panel: currency buttons, the item id and count fields, the level and reset buttons.</summary>
internal static class DebugPopupLayout
{
    public const int Width = 660;
    public const int Height = 420;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<DebugPopup>("DebugPopup", Width, Height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("DebugTitle"), 0, 176, 28, 3);
        title.Color = UIManager.TextColor_Yellow;

        Row(layout, content, 120, ("DebugAddWealth", popup.OnClickAddWealth), ("DebugAddCash", popup.OnClickAddCash), ("DebugAddStone", popup.OnClickAddStone));

        popup.input_itemID = Field(layout, content, "ItemID", -170, 40, 220);
        popup.input_itemCount = Field(layout, content, "ItemCount", 20, 40, 120);
        layout.Button(content, "AddItemBtn", UIText.Term("DebugAddItem"), 190, 40, 180, UIArt.ButtonMain, popup.OnClickAddItem);
        Hint(layout, content, "DebugItemID", -170, 2);
        Hint(layout, content, "DebugItemCount", 20, 2);

        Row(layout, content, -60, ("DebugLevelUp", popup.UserLevelUP), ("DebugResetLevel", popup.ResetLevelAndWealth));
        Row(layout, content, -140, ("DebugResetItem", popup.ResetItem), ("DebugResetRobot", popup.ResetRobot), ("DebugResetLabo", popup.ResetLabo));

        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        return layout.Root;
    }

    /// <summary>
    /// Centres the buttons around x = 0 with a pitch of 208 (196 wide plus a gap of 12): three sit
    /// at -208, 0 and 208, two at -104 and 104. Three span 612 of the panel's 660, so a fourth
    /// would not fit. The term serves as both object name and caption.
    /// </summary>
    private static void Row(WindowLayout layout, SceneObject parent, float y, params (string Term, Action Click)[] buttons)
    {
        const int width = 196;
        var first = -(width + 12) * (buttons.Length - 1) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            layout.Button(parent, buttons[i].Term, UIText.Term(buttons[i].Term), first + i * (width + 12), y, width, UIArt.ButtonBlue, buttons[i].Click, out var label);
            label.FontSize = 18;
        }
    }

    private static UIInput Field(WindowLayout layout, SceneObject parent, string name, float x, float y, int width)
    {
        var field = layout.Sprite(parent, name, UIArt.Field, x, y, width, 44, 3);
        var input = field.SceneObject.AddComponent<UIInput>();
        // Nine digits at most, so a typed number stays below int.MaxValue and parses in
        // DebugPopup.AddItem.
        input.CharacterLimit = 9;
        input.Label = layout.Label(field.SceneObject, "Text", "", 0, 0, 22, 4);
        input.Label.SupportEncoding = false;
        return input;
    }

    private static void Hint(WindowLayout layout, SceneObject parent, string term, float x, float y)
    {
        var label = layout.Label(parent, term, UIText.Term(term), x, y, 15, 3);
        label.Color = new Color(150, 160, 180);
    }
}
