/*
 * Builds three separate equipment popups, each by its own public method that returns the window's
 * root. Each method creates the window, places the widgets and stores in the popup component those
 * it must redraw or switch later. Slot and ListIcon make the repeated cells, stacking their layers
 * upward from the depth they are given. The cells start with empty texts and default icons, and
 * the popups' ShowUI or Refresh draws them.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The code layouts of the equipment popups: the weapon change popup "UI/UIPopup/WeaponChangePopup"
/// (four weapon slots around the ring), the equipment card "UI/UIPopup/EquipmentPopup" and the
/// equipment list "UI/UIPopup/EquipmentListPopup" (a row of icons by level).
/// </summary>
public static class EquipmentLayouts
{
    public const string RingEffect = "effect/weapon_ring";
    public const int WeaponSlotCount = 4;
    public const int ListIconCount = 5;

    public static SceneObject WeaponChange()
    {
        var layout = WindowLayout.Popup<WeaponChangePopup>("WeaponChangePopup", 560, 520, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        layout.Label(content, "Title", UIText.Term("WeaponChangeTitle"), 0, 226, 26, 5).Color = UIManager.TextColor_Yellow;
        // The ring is optional: when it cannot be created, ringCommand stays null and
        // WeaponChangePopup skips its motions, but the slots and buttons still work.
        if (Resources.Instantiate(RingEffect, content.Transform) is { } ring)
        {
            ring.Layer = Layers.UI;
            ring.Transform.LocalPosition = new Vector3(0, 10, 0);
            ring.Transform.LocalScale = new Vector3(100, 100, 1);
            popup.ringCommand = ring.GetComponent<SkeletonAnimation>();
            // The effect must carry a SkeletonAnimation on its root object, because the component
            // is used here without a null check.
            popup.ringCommand!.PanelDepth = 2;
            window.childSpineObj.Add(popup.ringCommand);
        }
        for (var i = 0; i < WeaponSlotCount; i++)
        {
            // Starts at the top and goes clockwise in quarter turns. Around the ring's middle at
            // (0, 10) with radius 120, slots 0 to 3 land at (0, 130), (120, 10), (0, -110) and
            // (-120, 10).
            var angle = MathF.PI / 2 - (i * MathF.PI * 2 / WeaponSlotCount);
            popup.weaponSlots.Add(Slot(layout, content, "WeaponSlot_" + i, MathF.Cos(angle) * 120, 10 + (MathF.Sin(angle) * 120), 4));
        }
        // Both buttons end in the same ClosePopup, so neither confirms a change.
        layout.Button(content, "OkBtn", UIText.Term("btn_confirm"), -110, -214, 190, UIArt.ButtonMain, popup.OnOkButtonPressed);
        layout.Button(content, "NoBtn", UIText.Term("btn_cancel"), 110, -214, 190, UIArt.ButtonBlue, popup.OnNoButtonPressed);
        return layout.Root;
    }

    public static SceneObject Equipment()
    {
        var layout = WindowLayout.Popup<EquipmentPopup>("EquipmentPopup", 640, 520, out var popup, out var content);
        layout.CloseButton(content, 640, 520, popup.OnClosePressed);
        popup.cardUI = ItemWidgetLayouts.Card(layout, content, -150, 20, 260, 400, 3);
        popup.statusUI = RobotWidgetLayouts.PartStatusLines(layout, content, "StatusLines", 150, 170, 280, 3);
        // The popup keeps the button's scene object because ShowUI shows it only when the card
        // holds an item; the out argument stores its label.
        popup.goToLaboBtn = layout.Button(content, "GoToLaboBtn", UIText.Term("EquipmentGoToLabo"), 150, -160, 260, UIArt.ButtonMain, popup.OnClickGoToLabo, out popup.goToLaboBtnText).SceneObject;
        popup.itemListBtn = layout.Button(content, "ItemListBtn", UIText.Term("EquipmentListBtn"), 150, -216, 260, UIArt.ButtonBlue, popup.OnClickItemListBtn).SceneObject;
        return layout.Root;
    }

    public static SceneObject EquipmentList()
    {
        var layout = WindowLayout.Popup<EquipmentListPopup>("EquipmentListPopup", 700, 300, out var popup, out var content);
        layout.CloseButton(content, 700, 300, popup.OnClosePressed);
        layout.Label(content, "Title", UIText.Term("EquipmentListTitle"), 0, 110, 26, 5).Color = UIManager.TextColor_Yellow;
        // Centres five icons 124 apart, from -248 to 248. At 100 wide they leave gaps of 24 and
        // stay inside the half width of 350. The order they are added in matters, since the popup
        // gives icon i the level i + 1.
        for (var i = 0; i < ListIconCount; i++)
            popup.itemIcons.Add(ListIcon(layout, content, "Icon_" + i, (i - ((ListIconCount - 1) / 2f)) * 124, -10, 3));
        return layout.Root;
    }

    private static WeaponSlot Slot(WindowLayout layout, SceneObject parent, string name, float x, float y, int depth)
    {
        // The card back is the slot's root: the icon, frame and labels are its children, at depths
        // one to three above it, so they draw over it.
        var back = ItemArt.Use(layout.Sprite(parent, name, ItemArt.CardBack, x, y, 92, 92, depth), ItemArt.CardBack);
        var slot = back.SceneObject.AddComponent<WeaponSlot>();
        slot.icon = ItemArt.Use(layout.Sprite(back.SceneObject, "Icon", UIManager.DEFAULT_ICON_NAME, 0, 6, 56, 56, depth + 1, SpriteType.Simple), UIManager.DEFAULT_ICON_NAME);
        ItemArt.Use(layout.Sprite(back.SceneObject, "Frame", ItemArt.Front, 0, 0, 92, 92, depth + 2), ItemArt.Front);
        slot.nameLabel = layout.Label(back.SceneObject, "Name", "", 0, -36, 14, depth + 3);
        slot.levelLabel = layout.Label(back.SceneObject, "Level", "", -26, 34, 13, depth + 3);
        // Made without a sprite name; WeaponSlot.Refresh hides the object.
        slot.attributeIcon = RobotArt.Use(layout.Sprite(back.SceneObject, "Attribute", "", 30, 30, 20, 20, depth + 3, SpriteType.Simple), "");
        // The tap goes to OnClickSlot, which raises the slot's OnClick; WeaponChangePopup listens
        // to that and closes.
        back.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(slot.OnClickSlot);
        return slot;
    }

    /// <summary>
    /// Unlike a weapon slot, a list icon gets no button here. Its background sprite doubles as the
    /// root and as iconBG.
    /// </summary>
    private static HeroItemIcon ListIcon(WindowLayout layout, SceneObject parent, string name, float x, float y, int depth)
    {
        var back = layout.Sprite(parent, name, UIArt.White, x, y, 100, 100, depth);
        var icon = back.SceneObject.AddComponent<HeroItemIcon>();
        icon.iconBG = back;
        icon.icon = ItemArt.Use(layout.Sprite(back.SceneObject, "Icon", HeroItemIcon.EmptyIcon, 0, 0, 60, 60, depth + 1, SpriteType.Simple), HeroItemIcon.EmptyIcon);
        ItemArt.Use(layout.Sprite(back.SceneObject, "Frame", ItemArt.Front, 0, 0, 100, 100, depth + 2), ItemArt.Front);
        icon.nameLabel = layout.Label(back.SceneObject, "Name", "", 0, -64, 15, depth + 3);
        icon.levelLabel = layout.Label(back.SceneObject, "Level", "", 0, 64, 15, depth + 3);
        return icon;
    }
}
