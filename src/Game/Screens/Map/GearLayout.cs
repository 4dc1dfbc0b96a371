/*
 * Builds the gear screen's object tree in code and returns its root, storing the widgets in the
 * fields that GearScreen and the slots refresh later. Build readies the atlases, then adds
 * backdrop, hero, status panel and slot row in turn. Weapon and Item both start from Slot, which
 * makes the parts that EmptySlot knows, and then add their own click handler and extras. The
 * slots' texts and the visibility of their extras are settled later by Refresh, not here.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The gear screen: the hero on the left, its status on the right, the weapon and item slots along the bottom.</summary>
internal static class GearLayout
{
    private const int SlotSize = 84;
    private const int ItemSlots = 5;
    private const string HeroLook = "robot_sword";

    public static SceneObject Build()
    {
        // Both atlases are readied before the first sprite, since the panel, the slot icons and
        // the weapon's mark draw from them.
        RobotArt.Ensure();
        BattleHudArt.Ensure();
        var layout = WindowLayout.MainScreen<GearScreen>("GearScreen", out var screen);
        var back = layout.Sprite(layout.Root, "Backdrop", UIArt.White, 0, 0, 2400, 1600, 0, SpriteType.Simple);
        back.Color = new Color(14, 18, 32);

        var stand = layout.Sprite(layout.Root, "HeroFrame", UIArt.Frame, -280, 60, 380, 380, 1);
        var hero = stand.SceneObject.AddComponent<HeroModel>();
        hero.modelParent = layout.Add(stand.SceneObject, "Model", 0, -150).Transform;
        // If the library has no such look, the frame stays empty and hero.model unset, but the
        // screen still gets its HeroModel. Position and scale are set after SetParent so that they
        // count from modelParent.
        if (ModelLibrary.Find(HeroLook) is { } look)
        {
            var model = ModelLibrary.Build(look);
            model.Layer = Layers.UI;
            model.Transform.SetParent(hero.modelParent);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalScale = new Vector3(160, 160, 1);
            hero.model = model.GetComponent<SkeletonAnimation>();
            hero.model!.PanelDepth = 2;
        }
        screen.heroModel = hero;

        var panel = RobotArt.Use(layout.Sprite(layout.Root, "Status", RobotArt.Panel, 260, 60, 440, 380, 1), RobotArt.Panel);
        var title = layout.Label(panel.SceneObject, "Title", UIText.Term("GearStatusTitle"), 0, 160, 22, 3);
        title.Color = UIManager.TextColor_Yellow;
        var status = layout.Add<StatusUI>(panel.SceneObject, "Lines", 0, 0);
        var kinds = RobotWidgetLayouts.RobotStatusKinds;
        // Lines run down from y 120 in steps of 33: the third (i = 2) sits at 120 - 66 = 54. The
        // tenth, at -177, is the last above the panel's lower edge at -190.
        for (var i = 0; i < kinds.Length; i++)
            status.statusLabels.Add(RobotWidgetLayouts.StatusLine(layout, status.SceneObject, kinds[i], 0, 120 - (i * 33), 400, 2));
        screen.statusUI = status;

        var row = layout.Add<UIGrid>(layout.Root, "Slots", 0, -220);
        row.Arrangement = GridArrangement.Horizontal;
        row.CellWidth = SlotSize + 20;
        row.Pivot = Pivot.Center;
        screen.parts.Add(Weapon(layout, row.SceneObject));
        for (var i = 0; i < ItemSlots; i++)
            screen.itemSlots.Add(Item(layout, row.SceneObject, i));
        // Reposition comes after the slots are added because it places the children present: one
        // weapon and five items in cells of 104, 624 units across.
        row.Reposition();
        return layout.Root;
    }

    private static WeaponSlot Weapon(WindowLayout layout, SceneObject row)
    {
        var slot = Slot<WeaponSlot>(layout, row, "Weapon", out var frame);
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(slot.OnClickSlot);
        // WeaponSlot.Refresh disables this mark and hides the status line, so neither shows once
        // the slot has refreshed.
        slot.attributeIcon = RobotArt.Use(layout.Sprite(frame.SceneObject, "Attribute", "", 30, 30, 20, 20, 5, SpriteType.Simple), "");
        slot.statusLabel = RobotWidgetLayouts.StatusLine(layout, frame.SceneObject, StatusItem.atk, 0, -70, 120, 4);
        return slot;
    }

    private static ItemSlot Item(WindowLayout layout, SceneObject row, int index)
    {
        var slot = Slot<ItemSlot>(layout, row, "Item_" + index, out var frame);
        slot.itemType = ItemTable.ItemType.Parts;
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(slot.OnClickSlot);
        slot.infoBtn = layout.Button(frame.SceneObject, "InfoBtn", "i", 32, -32, 28, UIArt.ButtonGray, slot.OnClickInfoBtn).SceneObject;
        return slot;
    }

    private static T Slot<T>(WindowLayout layout, SceneObject row, string name, out UISprite frame) where T : EmptySlot, new()
    {
        // The frame is at once the slot's own object, its iconBG and the touch area for the button
        // that the caller adds, hence the out parameter.
        frame = layout.Sprite(row, name, UIArt.ItemFrame, 0, 0, SlotSize, SlotSize, 2);
        frame.IsHitTarget = true;
        var slot = frame.SceneObject.AddComponent<T>();
        slot.iconBG = frame;
        slot.icon = layout.Sprite(frame.SceneObject, "Icon", UIManager.DEFAULT_ICON_NAME, 0, 0, SlotSize - 24, SlotSize - 24, 3, SpriteType.Simple);
        slot.icon.AtlasName = BattleHudArt.AtlasName;
        slot.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, -(SlotSize / 2f) - 12, 15, 3);
        slot.levelLabel = layout.Label(frame.SceneObject, "Level", "", -(SlotSize / 2f) + 16, (SlotSize / 2f) - 12, 14, 4);
        return slot;
    }
}
