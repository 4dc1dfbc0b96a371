/*
 * Assembles the bag popup in code and wires its widgets into the fields and click handlers of
 * InventoryPopup. Build first ensures the art sets, then creates the window and adds title, tabs,
 * grid, size counter and two button groups to the shared content object, and returns the root. Tab
 * makes one filter tab per entry of Tabs. Positions are offsets from the middle of the parent, so
 * half the width or height reaches an edge.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The bag: kind tabs over the item grid, the parts counter, and the buttons of normal and sell mode.</summary>
public static class InventoryPopupLayout
{
    public const int Width = 640;
    public const int Height = 520;
    /// <summary>
    /// Height of the button row: -260 + 42 = -218, which is 42 above the popup's lower edge.
    /// </summary>
    private const float Bottom = -(Height / 2f) + 42;

    /// <summary>The tabs, left to right.</summary>
    public static readonly ItemTable.ItemType[] Tabs = [ItemTable.ItemType.Parts, ItemTable.ItemType.ProductReceipt, ItemTable.ItemType.UseItem];

    public static SceneObject Build()
    {
        ShellArt.Ensure();
        ItemArt.Ensure();
        RobotArt.Ensure();
        var layout = WindowLayout.Popup<InventoryPopup>("InventoryPopup", Width, Height, out var popup, out var content);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        layout.Label(content, "Title", UIText.Term("Inven"), 0, (Height / 2f) - 30, 26, 5).Color = UIManager.TextColor_Yellow;

        popup.filterParent = layout.Add(content, "Tabs", 0, (Height / 2f) - 76);
        // Centres the row whatever the number of tabs: with three, the offsets (0 - 1), (1 - 1)
        // and (2 - 1) times 150 give -150, 0 and 150.
        for (var i = 0; i < Tabs.Length; i++)
            Tab(layout, popup.filterParent, Tabs[i], (i - ((Tabs.Length - 1) / 2f)) * 150);

        popup.listView = ItemGridLayouts.Grid(layout, content, 0, 0, 3, "InventoryEmpty");

        var size = layout.Add<PartsInvenSizeUI>(content, "PartsInvenSize", (Width / 2f) - 60, (Height / 2f) - 30);
        size.sizeLabel = layout.Label(size.SceneObject, "Size", "", 0, 0, 18, 5);
        size.sizeLabel.Pivot = Pivot.Right;
        popup.invenSizeUI = size;

        popup.normalBtns = layout.Add(content, "NormalBtns", 0, Bottom);
        layout.Button(popup.normalBtns, "SellModeBtn", UIText.Term("SellModeBtn"), 110, 0, 190, UIArt.ButtonMain, popup.OnClickModeChange);
        // Sits on content, not under normalBtns, so switching that group does not hide it. The
        // popup keeps its scene object to switch it separately.
        popup.autoSellBtn = layout.Button(content, "AutoSellBtn", UIText.Term("AutoSellTitle"), -110, Bottom, 190, UIArt.ButtonBlue, popup.OnClickAutoSellBtn).SceneObject;

        popup.sellBtns = layout.Add(content, "SellBtns", 0, Bottom);
        layout.Button(popup.sellBtns, "CancelBtn", UIText.Term("btn_cancel"), -225, 0, 140, UIArt.ButtonGray, popup.OnClickModeChange);
        popup.sellSelectBtn = layout.Button(content, "SellSelectBtn", UIText.Term("SellSelectGradeBtn"), -75, Bottom, 140, UIArt.ButtonBlue, popup.OnClickSelectSell_Grade).SceneObject;
        popup.sellBtn = layout.Button(popup.sellBtns, "SellBtn", UIText.Term("SellBtn"), 230, 0, 130, UIArt.ButtonMain, popup.OnClickSellBtn);
        var field = layout.Sprite(popup.sellBtns, "Price", UIArt.Field, 80, 0, 150, 44, 2);
        var price = field.SceneObject.AddComponent<PriceUI>();
        price.priceIcon = layout.Sprite(field.SceneObject, "Icon", ShellArt.DefaultIcon, -52, 0, 28, 28, 3, SpriteType.Simple);
        price.priceLabel = layout.Label(field.SceneObject, "Amount", "", 12, 0, 22, 3);
        popup.sellPrice = price;
        // The popup starts in normal mode. The grade select button is also a child of content, so
        // hiding sellBtns does not reach it and it needs its own call.
        popup.sellBtns.SetActive(false);
        popup.sellSelectBtn.SetActive(false);
        return layout.Root;
    }

    private static void Tab(WindowLayout layout, SceneObject parent, ItemTable.ItemType kind, float x)
    {
        // The frame carries the tab component, the label, the badge and the button, so a tap on it
        // reaches this tab's own OnClickTap with the kind stored in filter_ItemType.
        var frame = ShellArt.Use(layout.Sprite(parent, EnumHelper.FastToString(kind), InventoryFilterTap.TAP_OFF, x, 0, 140, 44, 4), InventoryFilterTap.TAP_OFF);
        var tab = frame.SceneObject.AddComponent<InventoryFilterTap>();
        tab.filter_ItemType = kind;
        tab.frame = frame;
        tab.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, 0, 20, 6);
        tab.badge = ItemArt.Use(layout.Sprite(frame.SceneObject, "Badge", ItemArt.Badge, 62, 16, 14, 14, 7, SpriteType.Simple), ItemArt.Badge).SceneObject;
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tab.OnClickTap);
    }
}
