using Engine;
using Vortane.QX;

namespace Vortane;

/// <summary>
/// Popups that only show a text under a title with an OK and a close button: the generic information
/// popup (its text comes as its parameter), the credits, the help popups and the start-up message.
/// </summary>
internal static class TextPopupLayouts
{
    public static SceneObject Info() => Titled(nameof(UIManager.UIWindowType.InfoPopup), "InfoPopupTitle", "", 560, 320);

    public static SceneObject Credit() => Titled(nameof(UIManager.UIWindowType.CreditPopup), "CreditTitle", UIText.Term("CreditText"), 560, 440);

    public static SceneObject SelectPartsHelp() => Titled(nameof(UIManager.UIWindowType.SelectPartsHelpPopup), "SelectPartsHelpTitle", UIText.Term("SelectPartsHelpText"), 600, 360);

    public static SceneObject RobotCreateHelp() => Titled(nameof(UIManager.UIWindowType.RobotCreateHelpPopup), "RobotCreateHelpTitle", UIText.Term("RobotCreateHelpText"), 600, 360);

    public static SceneObject OneStore() => Titled(nameof(UIManager.UIWindowType.OneStorePopup), "OneStoreTitle", UIText.Term("OneStoreText"), 560, 320);

    /// <summary>A title bar, the text below it and an OK button at the bottom edge.</summary>
    private static SceneObject Titled(string name, string titleTerm, string text, int width, int height)
    {
        var layout = WindowLayout.Popup<InfoTextPopup>(name, width, height, out var popup, out var content);
        var bar = layout.Sprite(content, "TitleFrame", UIArt.TitleBar, 0, (height / 2f) - 34, 320, 46, 2);
        var title = layout.Label(bar.SceneObject, "Title", UIText.Term(titleTerm), 0, 0, 24, 3);
        title.Color = UIManager.TextColor_Yellow;
        popup.textLabel = layout.Label(content, "Text", text, 0, 12, 20, 3, width - 70);
        layout.Button(content, "OKBtn", UIText.Term("btn_confirm"), 0, (-height / 2f) + 44, 200, UIArt.ButtonMain, popup.OnClickCloseButton);
        layout.CloseButton(content, width, height, popup.OnClickCloseButton);
        return layout.Root;
    }
}
