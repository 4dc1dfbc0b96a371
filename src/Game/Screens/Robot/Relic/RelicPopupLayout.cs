/*
 * Builds the relic popup and the cell its list repeats. Build makes the window and a scroll grid
 * that is given CellTemplate as the path of its cell; Cell makes that cell and hands each widget
 * to its RelicListItem. Both prepare the atlas before placing sprites. The cell is built without
 * data, and RelicListItem.setLoad later fills the texts and picks the button's look.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The relic popup "UI/UIPopup/RelicPopup" and its list cell "UI/Parts/RelicListItem".</summary>
public static class RelicPopupLayout
{
    public const string CellTemplate = "UI/Parts/RelicListItem";
    public const int Width = 1000;
    public const int Height = 600;
    public const int CellWidth = 900;
    public const int CellHeight = 96;

    public static SceneObject Build()
    {
        RelicArt.Ensure();
        var layout = WindowLayout.Popup<RelicPopup>("RelicPopup", Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var title = layout.Label(content, "Title", UIText.Term("Btn_Relic"), 0, 268, 28, 5);
        title.Color = UIManager.TextColor_Yellow;
        layout.CloseButton(content, Width, Height, popup.OnCloseButtonPressed);
        var holder = layout.Add(content, "ListHolder", 0, -20);
        // The view is 920 by 480: exactly five rows of 96 show at once, with 20 units to spare in
        // width. A change to CellHeight therefore changes the height of the list too.
        popup.listView = layout.ScrollGrid<RelicListGrid>(holder, 0, 0, new Vector4(0, 0, CellWidth + 20, CellHeight * 5), window, CellWidth, CellHeight, CellTemplate);
        popup.listView.parentPopup = popup;
        return layout.Root;
    }

    /// <summary>A relic cell: framed icon, name, status lines, level, and the upgrade button with its price, MAX mark or lock.</summary>
    public static SceneObject Cell()
    {
        RelicArt.Ensure();
        ItemArt.Ensure();
        var layout = new WindowLayout("RelicListItem");
        var root = layout.Root;
        // Eight units smaller than the cell each way, which leaves a gap between neighbouring
        // rows.
        var back = RelicArt.Use(layout.Sprite(root, "Back", RelicArt.CellFrame, 0, 0, CellWidth - 8, CellHeight - 8, 2), RelicArt.CellFrame);
        back.IsHitTarget = true;
        // Lets a drag that starts on the row scroll the list; the upgrade button below needs its
        // own, because it lies over this back and takes the touch.
        back.SceneObject.AddComponent<UIDragScrollView>();
        var cell = root.AddComponent<RelicListItem>();
        cell.icon = ItemArt.Use(layout.Sprite(root, "Icon", UIManager.DEFAULT_ICON_NAME, -388, 0, 64, 64, 4, SpriteType.Simple), UIManager.DEFAULT_ICON_NAME);
        // One depth above the icon, so the border covers the icon's edge; the size here is
        // provisional, as setLoad fits the frame to its sprite.
        cell.frame = ItemArt.Use(layout.Sprite(root, "Frame", UIManager.DEFAULT_ICON_NAME, -388, 0, 80, 80, 5, SpriteType.Simple), UIManager.DEFAULT_ICON_NAME);
        cell.nameLabel = layout.LeftLabel(root, "Name", -330, 22, 24, UIManager.TextColor_Yellow);
        cell.levelLabel = layout.LeftLabel(root, "Level", -60, 22, 20, UIManager.TextColor_White);
        cell.statusLabel = layout.LeftLabel(root, "Status", -330, 2, 18, UIManager.TextColor_White);
        // Anchored at the top, so a status of several lines grows downwards and away from the name
        // above it.
        cell.statusLabel.Pivot = Pivot.TopLeft;

        var button = RelicArt.Use(layout.Sprite(root, "UpgradeBtn", RelicListItem.ButtonOff, 340, 0, 170, 70, 6), RelicListItem.ButtonOff);
        button.IsHitTarget = true;
        button.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(cell.OnClickUpgrade);
        button.SceneObject.AddComponent<UIDragScrollView>();
        cell.btnFrame = button;

        // Price, MAX and lock are three faces of the same button, stacked in one spot. All are
        // built switched on, and setLoad leaves one of them showing.
        cell.priceObj = layout.Add(button.SceneObject, "Price", 0, 0);
        layout.Caption(cell.priceObj, "Caption", UIText.Term("RelicUpgrade"), 0, 16, 22, 8);
        var price = layout.ButtonPrice(cell.priceObj, "Amount", -16, -30, 22, -16, 18, 8);
        price.isShowNeedCount = false;
        cell.priceUI = price;

        var maxed = layout.Label(button.SceneObject, "Max", "MAX", 0, 0, 28, 8);
        maxed.Color = UIManager.TextColor_Yellow;
        maxed.Effect = LabelEffect.Shadow;
        // The object is kept and not the label, since RelicListItem only switches it on and off.
        cell.maxLevelObj = maxed.SceneObject;

        var lockCover = layout.Add(button.SceneObject, "Lock", 0, 0);
        var lockLabel = layout.Label(lockCover, "Text", UIText.Term("RelicNotOwned"), 0, 0, 20, 8);
        lockLabel.Color = UIManager.TextColor_Gray;
        cell.lockObj = lockCover;
        return root;
    }
}
