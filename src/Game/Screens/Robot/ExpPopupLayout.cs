/*
 * Builds the experience popup and connects its widgets to ExpPopup, which fills them when shown.
 * Build places the card on the left and the status line and gold count on the right, then adds one
 * button for each entry of Items. UseButton turns an entry into a UseExpBtn holding its wealth
 * type and count.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The experience popup: the robot's card and experience line, the gold held, one use button per item.</summary>
public static class ExpPopupLayout
{
    public const int Width = 580;
    public const int Height = 400;

    /// <summary>The items the buttons stand for: gold in three amounts.</summary>
    public static readonly (VNWealth.WealthType Wealth, int Count)[] Items =
        [(VNWealth.WealthType.gold, 1), (VNWealth.WealthType.gold, 10), (VNWealth.WealthType.gold, 100)];

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<ExpPopup>("ExpPopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "ExpPopupTitle", 160);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        popup.unitUI = RobotWidgetLayouts.Card(layout, content, "Card", -170, 30, 4);
        popup.expStatus = RobotWidgetLayouts.StatusLine(layout, content, StatusItem.exp, 90, 60, 300, 4);
        // Experience has no status icon of its own.
        popup.expStatus.icon?.SceneObject.SetActive(false);
        popup.hasCountLabel = layout.Label(content, "HasCount", "", 90, 10, 20, 5, 300);
        popup.hasCountLabel.Color = UIManager.TextColor_Yellow;
        // The buttons stand at -170, 0 and 170; at 150 wide they leave gaps of 20. The spacing is
        // fixed, so a fourth item would be centred at 340, beyond the popup's half width of 290.
        for (var i = 0; i < Items.Length; i++)
            popup.expBtn.Add(UseButton(layout, content, i, -170 + (i * 170), -120));
        return layout.Root;
    }

    /// <summary>
    /// The index must lie within Items, as it picks both the wealth type and the count.
    /// </summary>
    private static UseExpBtn UseButton(WindowLayout layout, SceneObject parent, int index, float x, float y)
    {
        var image = layout.Sprite(parent, "UseBtn_" + index, UIArt.ButtonMain, x, y, 150, 52, 10);
        image.IsHitTarget = true;
        var button = image.SceneObject.AddComponent<UseExpBtn>();
        button.wealth = Items[index].Wealth;
        button.useCount = Items[index].Count;
        // One sprite serves as both picture and tap area, which is why it was made a hit target
        // above.
        button.btnImg = image;
        button.mBtnCollider = image;
        button.btnText = layout.Label(image.SceneObject, "Label", "", 0, 0, 20, 11);
        button.btnText.Effect = LabelEffect.Shadow;
        return button;
    }
}
