using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The formation popup's layouts: the five places with their marks and hints over the robot grid, the
/// team-power line and the auto-fill button. The battle screen's two entries open it on their formation.
/// </summary>
public static class RobotEquipPopupLayout
{
    public const int Width = 1000;
    public const int Height = 620;
    public const float SlotGap = 150;
    public const float SlotY = 160;
    public const float GridY = -150;

    public static SceneObject Equip() => Build("RobotEquipPopup", null);

    public static SceneObject Battle() => Build("BattleEquipPopup", RobotEquipSlotType.Normal);

    public static SceneObject Wormhole() => Build("WormholeEquipPopup", RobotEquipSlotType.Wormhole);

    private static SceneObject Build(string name, RobotEquipSlotType? type)
    {
        var layout = WindowLayout.Popup<RobotEquipPopup>(name, Width, Height, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var title = layout.Label(content, "Title", UIText.Term("Btn_Formation"), 0, 282, 28, 5);
        title.Color = UIManager.TextColor_Yellow;
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);

        var list = layout.Add<RobotEquipList>(content, "EquipList", 0, 0);
        var slots = layout.Add<RobotSlotListUI>(list.SceneObject, "Slots", 0, SlotY);
        for (var i = 0; i < RobotEquipSlot.MAX_EQUIP_SLOT; i++)
            slots.equipSlotList.Add(Slot(layout, slots.SceneObject, i, (i - 2) * SlotGap));
        list.slotListUI = slots;

        var team = TeamLine(layout, content, -300, 16);
        slots.teamInfoUI = team;
        popup.teamInfoUI = team;
        layout.Button(content, "AutoEquip", UIText.Term("btn_auto_equip"), 360, 16, 180, UIArt.ButtonMain, list.OnClickAutoEquip);

        list.listView = Grid(layout, list.SceneObject, window);
        popup.invenSizeUI = RobotInvBuyPopupLayout.Counter(layout, content, -400, 282, 6);
        if (type is { } preset)
        {
            list.equipType = preset;
            slots.equipType = preset;
            team.equipType = preset;
        }
        popup.listView = list;
        window.sendMessage_UpdateAlpha = true;
        return layout.Root;
    }

    /// <summary>One place; with a drag image its card is also a drag handle, whose long tap opens the robot's status.</summary>
    public static RobotSlot Slot(WindowLayout layout, SceneObject parent, int index, float x, RobotDragItemUI? dragItem = null)
    {
        var root = layout.Add(parent, "Slot_" + index.ToString(CultureInfo.InvariantCulture), x, 0);
        var slot = root.AddComponent<RobotSlot>();
        slot.slotIndex = index;
        var markSprite = RobotArt.Use(layout.Sprite(root, "Mark", FormationMark.DefaultSprite, 0, -92, 110, 26, 2, SpriteType.Simple), FormationMark.DefaultSprite);
        var mark = markSprite.SceneObject.AddComponent<FormationMark>();
        mark.mark = markSprite;
        mark.slot = slot;
        slot.mark = mark;
        var card = RobotWidgetLayouts.Card(layout, root, "Card", 0, 0, 3);
        // The card raises its own click only with a robot: the place's button takes taps on an empty place too.
        var button = card.SceneObject.AddComponent<UIButton>();
        button.TintsOnTouch = false;
        button.OnClickHandlers.Add(slot.OnClickSlot);
        if (dragItem is null)
        {
            card.On_LongTapStart += _ => slot.LongPress();
        }
        else
        {
            var drag = RobotListPopupLayout.DragHandle(card.SceneObject, RobotDragUI.SlotTag, dragItem);
            drag.On_LongTap += _ => slot.LongPress();
            slot.dragUI = drag;
        }
        slot.robotIcon = card;
        slot.hintObj = layout.Sprite(root, "Hint", UIArt.Select, 0, 0, RobotWidgetLayouts.CardWidth + 8, RobotWidgetLayouts.CardHeight + 8, 9).SceneObject;
        slot.hintObj.SetActive(false);
        var model = layout.Add(root, "ModelParent", 0, -60);
        model.Transform.LocalScale = new Vector3(RobotScreenLayouts.ModelScale / 2, RobotScreenLayouts.ModelScale / 2, 1);
        slot.robotModelParent = model.Transform;
        return slot;
    }

    /// <summary>The team-power line: its caption right of <paramref name="x"/>, the figure to the left.</summary>
    public static TeamInfoUI TeamLine(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var team = layout.Add<TeamInfoUI>(parent, "TeamInfo", x, y);
        var caption = layout.Label(team.SceneObject, "Caption", UIText.Term("TotalPowerRank"), 0, 0, 20, 5);
        caption.Pivot = Pivot.Right;
        caption.Alignment = TextAlignment.Right;
        caption.Color = UIManager.TextColor_Beige;
        team.teamPower = layout.Label(team.SceneObject, "Power", "", 12, 0, 22, 5);
        team.teamPower.Pivot = Pivot.Left;
        team.teamPower.Alignment = TextAlignment.Left;
        team.teamPower.Color = UIManager.TextColor_Yellow;
        return team;
    }

    private static RobotSelectGrid Grid(WindowLayout layout, SceneObject parent, UIWindow window)
    {
        // The list puts its panel back at its parent's origin, so a holder places it.
        var area = layout.Add(parent, "ListArea", 0, GridY);
        var grid = layout.ScrollGrid<RobotSelectGrid>(area, 0, 0, new Vector4(0, 0, 900, 300), window, 870, RobotScreenLayouts.RowHeight, RobotScreenLayouts.RowTemplate);
        var empty = layout.Label(parent, "Empty", UIText.Term("RobotEmptyList"), 0, GridY, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        grid.emptyObj = empty.SceneObject;
        return grid;
    }
}
