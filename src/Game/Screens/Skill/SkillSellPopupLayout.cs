/*
 * Builds the widget tree of the skill sell popup and ties it to its SkillSellPopup. Build creates
 * the window, hands the popup the labels and button it will update, and points the clicks at the
 * popup's own handlers. The number labels start blank because SkillSellPopup.Refresh writes them
 * once a skill is set.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The skill sell popup "UI/UIPopup/SkillSellPopup": held copies, the count with minus and plus, the stones gained, sell.</summary>
public static class SkillSellPopupLayout
{
    public static SceneObject Build()
    {
        const int width = 460, height = 300;
        var layout = WindowLayout.Popup<SkillSellPopup>("SkillSellPopup", width, height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("SkillSell"), 0, 118, 26, 5);
        title.Color = UIManager.TextColor_Yellow;
        layout.Label(content, "HeldName", UIText.Term("HasCount"), -80, 66, 20, 5).Color = UIManager.TextColor_Beige;
        popup.countLabel = layout.Label(content, "Held", "", 80, 66, 22, 5);
        layout.Button(content, "Minus", "-", -120, 10, 60, UIArt.ButtonBlue, popup.OnClickMinus);
        popup.sellCountLabel = layout.Label(content, "SellCount", "", 0, 10, 28, 5);
        layout.Button(content, "Plus", "+", 120, 10, 60, UIArt.ButtonBlue, popup.OnClickPlus);
        popup.getLSLabel = layout.Label(content, "Stones", "", 0, -44, 24, 5);
        popup.getLSLabel.Color = UIManager.TextColor_SkyBlue;
        // The button is kept in buyBtn because the sellCount setter enables it above 0 and
        // disables it at 0; until this assignment the setter skips that step.
        popup.buyBtn = layout.Button(content, "SellBtn", UIText.Term("SkillSell"), 0, -100, 180, UIArt.ButtonMain, popup.OnClickSell);
        layout.CloseButton(content, width, height, popup.OnClickClose);
        return layout.Root;
    }
}
