/*
 * Builds the skill popups and the panels they embed as object trees, in code. Each popup method
 * asks WindowLayout.Popup for a window with its component and content object, fills the content
 * and returns the layout's root. ListView, Detail and PartsSlotList build a subtree under a given
 * parent, store its labels and sprites in the fields of the component they add, and return that
 * component for the popup to keep. Detail serves both the information popup and the list view.
 * Text that depends on a skill starts empty here, so it has to be filled through those fields.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The skill popups: the information popup (windows 212 and 218) around the detail panel, the skill list
/// popup (210) around the list view, and the skill-ball kinds (211); with the panel and view they embed.
/// </summary>
public static class SkillPopupLayouts
{
    /// <summary>
    /// Detail lays its children out around its centre, so x runs from -190 to 190 in this width.
    /// Each level-up button is 160 wide and centred at -90 or 90, which puts the outer edges at
    /// -170 and 170 with a gap of 20 between the two.
    /// </summary>
    public const int DetailWidth = 380;
    /// <summary>
    /// Measured from the centre this gives 235 each way. The lowest row is the level-up prices at
    /// -190 - 38 = -228, so little room is left under them.
    /// </summary>
    public const int DetailHeight = 470;

    public static SceneObject Info()
    {
        const int width = 440, height = 540;
        var layout = WindowLayout.Popup<SkillInfoPopup>("SkillInfoPopup", width, height, out var popup, out var content);
        SkillArt.Ensure();
        // Depth 2 keeps the glow behind the detail panel, whose own sprites and labels are placed
        // at 4 and 5.
        var back = SkillArt.Use(layout.Sprite(content, "BackEffect", SkillArt.BackSprite("1"), 0, 150, 240, 240, 2, SpriteType.Simple), SkillArt.BackSprite("1"));
        back.Alpha = 0.6f;
        // SkillModel moves and scales the object it sits on, so it goes on the sprite's own
        // object. The sprite must also be set by hand, since the skin and alpha setters do nothing
        // while it is null.
        popup.backEffect = back.SceneObject.AddComponent<SkillModel>();
        popup.backEffect.sprite = back;
        popup.detailUI = Detail(layout, content, 0, 0);
        layout.CloseButton(content, width, height, popup.OnClosePressed);
        return layout.Root;
    }

    public static SceneObject List()
    {
        const int width = 1060, height = 600;
        var layout = WindowLayout.Popup<SkillListPopup>("SkillListPopup", width, height, out var popup, out var content);
        // The view is centred at x 0, so positions inside it match the popup's horizontally.
        // Vertically they drop by 10: the tabs at 210 land at 200, clear of the two buttons at
        // 260.
        popup.listView = ListView(layout, content, 0, -10);
        layout.Button(content, "WeaponInfo", UIText.Term("WeaponSkillInfoBtn"), -420, 260, 160, UIArt.ButtonBlue, popup.OnClickWeaponSkillInfo);
        layout.Button(content, "AutoInfo", UIText.Term("AutoSkillInfoBtn"), -250, 260, 160, UIArt.ButtonBlue, popup.OnClickSkillInfo);
        layout.CloseButton(content, width, height, popup.OnClickClose);
        return layout.Root;
    }

    /// <summary>The parts skill-slot popup (217) around the parts skill-slot list.</summary>
    public static SceneObject PartsSkillSlots()
    {
        const int width = 520, height = 540;
        var layout = WindowLayout.Popup<PartsSkillSlotPopup>("PartsSkillSlotPopup", width, height, out var popup, out var content);
        popup.listView = PartsSlotList(layout, content, 0, -20);
        layout.CloseButton(content, width, height, popup.OnClickCloseBtn);
        return layout.Root;
    }

    public static SceneObject BallKinds()
    {
        // The pane is drawn 20 wider than paneWidth, from 20 to 340, which stays inside the
        // popup's right edge at 360. Labels use the bare paneWidth and so keep 10 free on each
        // side.
        const int width = 720, height = 540, paneX = 180, paneWidth = 300;
        var layout = WindowLayout.Popup<SkillBallInfoPopup>("SkillBallInfoPopup", width, height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("SkillBallKinds"), 0, 236, 26, 5);
        title.Color = UIManager.TextColor_Yellow;
        var view = layout.Add(content, "KindList", 0, 0);
        var kinds = view.AddComponent<SkillBallListView>();
        // The pane beside the grid is given the same centre height and the same three-row height,
        // so a change of row count here has to be made there too.
        kinds.listView = SkillListLayouts.Grid<SkillBallGrid>(layout, view, -160, -20, 2 * SkillListLayouts.KindCell, SkillListLayouts.KindRowHeight, 3, SkillListLayouts.BallRowTemplate, "SkillBallEmpty");
        kinds.listView.parentView = kinds;
        var pane = layout.Sprite(view, "Pane", UIArt.Frame, paneX, -20, paneWidth + 20, 3 * SkillListLayouts.KindRowHeight, 3);
        pane.Color = new Color(40, 50, 80);
        kinds.nameLabel = layout.Label(view, "Name", "", paneX, 150, 24, 5, paneWidth);
        kinds.nameLabel.Color = UIManager.TextColor_Yellow;
        kinds.gradeLabel = layout.Label(view, "Grade", "", paneX, 116, 18, 5, paneWidth);
        kinds.gradeLabel.Color = UIManager.TextColor_SkyBlue;
        kinds.descLabel = layout.Label(view, "Desc", "", paneX, 86, 18, 5, paneWidth);
        // With the pivot at the top, a longer description grows downwards from y 86 and does not
        // run into the grade line at 116.
        kinds.descLabel.Pivot = Pivot.Top;
        kinds.descLabel.Color = UIManager.TextColor_Beige;
        popup.listView = kinds;
        layout.CloseButton(content, width, height, popup.OnClickClose);
        return layout.Root;
    }

    /// <summary>The detail panel centred on (x, y): card, status now and next, sell area, the two level-up buttons.</summary>
    public static SkillDetailUI Detail(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var root = layout.Add(parent, "SkillDetail", x, y);
        var detail = root.AddComponent<SkillDetailUI>();
        // The card, status lines and sell area hang under this object and are switched together.
        // The level-up area and the two messages hang under the root instead, so they can show
        // while it is hidden.
        var active = layout.Add(root, "Active", 0, 0);
        detail.activeObj = active;
        // The card is made without its own name label because the name and type go to its right,
        // where there is room for 220. Both are still stored in the card's component, which thus
        // fills labels lying outside the card.
        detail.skllUI = SkillWidgetLayouts.Card(layout, active, "Card", -120, 170, 96, 4, withName: false);
        detail.skllUI.nameLabel = layout.Label(active, "Name", "", 40, 196, 22, 5, 220);
        detail.skllUI.nameLabel.Color = UIManager.TextColor_Yellow;
        detail.skllUI.typeLabel = layout.Label(active, "Type", "", 40, 164, 16, 5);
        detail.skllUI.typeLabel.Color = UIManager.TextColor_SkyBlue;
        detail.currentStatus = SkillWidgetLayouts.StatusLine(layout, active, "Current", 0, 100, DetailWidth - 40, 5, false);
        // Placed between the two status lines, at 14 with the current line at 100 and the next at
        // -8, it has its own field so that it can be hidden apart from them.
        var arrow = SkillArt.Use(layout.Sprite(active, "Arrow", SkillArt.MergeArrow, 0, 14, 22, 22, 5, SpriteType.Simple), SkillArt.MergeArrow);
        detail.arrowObj = arrow.SceneObject;
        detail.nextStatus = SkillWidgetLayouts.StatusLine(layout, active, "Next", 0, -8, DetailWidth - 40, 5, true);

        var sell = layout.Add(active, "Sell", 0, -120);
        detail.sellObj = sell;
        detail.sellPrice = Price(layout, sell, "SellPrice", -110, 0);
        layout.Button(sell, "SellBtn", UIText.Term("SkillSell"), 90, 0, 150, UIArt.ButtonBlue, detail.OnClickSell);

        var levelUp = layout.Add(root, "LevelUP", 0, -190);
        detail.levelUPObj = levelUp;
        detail.levelUPBtn = layout.Button(levelUp, "LevelUPBtn", UIText.Term("RobotLevelUpBtn"), -90, 0, 160, UIArt.ButtonMain, detail.OnClickLevelUP);
        detail.levelUPPriceUI = Price(layout, levelUp, "Copies", -110, -38);
        detail.levelUPForSSBtn = layout.Button(levelUp, "LevelUPForSSBtn", UIText.Term("RobotLevelUpBtn"), 90, 0, 160, UIArt.ButtonMain, detail.OnClickLevelUP_SS);
        detail.levelUPForSSPriceUI = Price(layout, levelUp, "Stones", 70, -38);
        // It takes the same spot as the level-up area, y -190, so the two overlap if both are
        // shown. Nothing is switched off while building; the choice is left to SkillDetailUI.
        var notHave = layout.Label(root, "NotHave", UIText.Term("NotHaveSkill"), 0, -190, 20, 5);
        notHave.Color = UIManager.TextColor_SoftRed;
        detail.notHaveMessage = notHave.SceneObject;
        var empty = layout.Label(root, "Empty", UIText.Term("SkillSelectHint"), 0, 0, 20, 5, DetailWidth - 40);
        empty.Color = UIManager.TextColor_Gray;
        detail.emptyObj = empty.SceneObject;
        return detail;
    }

    /// <summary>The skill list view: weapon tabs over a grid of skills, the detail panel beside it, the slot strip and the check box.</summary>
    public static SkillListView ListView(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var root = layout.Add(parent, "SkillListView", x, y);
        var view = root.AddComponent<SkillListView>();
        // The order is the order on screen. Tabs are 76 wide at a step of 84, from -470 to -470 +
        // 5 * 84 = -50, so the last ends at -12 and the check box at 60 has space; a seventh tab
        // would cover it.
        ItemTable.WeaponType[] tabs = [ItemTable.WeaponType.all, ItemTable.WeaponType.sword, ItemTable.WeaponType.bow, ItemTable.WeaponType.rifle, ItemTable.WeaponType.blunt, ItemTable.WeaponType.dagger];
        for (var i = 0; i < tabs.Length; i++)
        {
            var frame = SkillArt.Use(layout.Sprite(root, "Tap_" + i, SkillArt.TapOff, -470 + (i * 84), 210, 76, 44, 4), SkillArt.TapOff);
            frame.IsHitTarget = true;
            var tap = frame.SceneObject.AddComponent<SkillListFilterTap>();
            tap.tapType = tabs[i];
            tap.skillListView = view;
            tap.frame = frame;
            // The "all" tab has a text in place of an icon, so its tap.icon stays null. The other
            // tabs start with the sword icon whatever their type, and the tap holds the sprite so
            // that it can be changed.
            if (tabs[i] == ItemTable.WeaponType.all)
                layout.Label(frame.SceneObject, "All", UIText.Term("all"), 0, 0, 18, 5);
            else
                tap.icon = SkillArt.Use(layout.Sprite(frame.SceneObject, "Icon", "weapon_icon_sword", 0, 0, 26, 26, 5, SpriteType.Simple), "weapon_icon_sword");
            frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tap.OnClickTap);
        }
        view.listView = SkillListLayouts.Grid<SkillListGrid>(layout, root, -210, -20, 6 * SkillListLayouts.SkillCell, SkillListLayouts.SkillRowHeight, 3, SkillListLayouts.SkillRowTemplate, "SkillListEmpty");
        view.listView.parentView = view;
        // Centred at 300, the panel spans 110 to 490 and fits inside the list popup's right edge
        // at 530.
        view.detailUI = Detail(layout, root, 300, 0);

        // The strip shares the grid's centre, x -210, so the slots stand in the middle below it.
        var slots = layout.Add(root, "Slots", -210, -225);
        var strip = slots.AddComponent<SkillSlotListUI>();
        strip.listView = view;
        for (var i = 0; i < 3; i++)
        {
            var slot = SkillArt.Use(layout.Sprite(slots, "Slot_" + i, SkillArt.CardBack, -100 + (i * 100), 0, 64, 64, 4), SkillArt.CardBack);
            slot.SceneObject.Tag = SkillDragUI.EquipSlotTag;
            // Slots are added from left to right, at -100, 0 and 100, so an index in equipSlotList
            // is also the position on screen.
            strip.equipSlotList.Add(slot.SceneObject.AddComponent<SkillSlot>());
        }
        view.slotListUI = strip;
        var check = ShellArt.Use(layout.Sprite(root, "CheckBox", ShellArt.CheckOn, 60, 210, 30, 30, 5, SpriteType.Simple), ShellArt.CheckOn);
        check.IsHitTarget = true;
        check.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(view.OnClickCheckBox);
        view.checkBox = check;
        return view;
    }

    /// <summary>The parts skill-slot list centred on (x, y): a tab per skill type over a grid of slots two to a row.</summary>
    public static PartsSlotListView PartsSlotList(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var root = layout.Add(parent, "PartsSlotListView", x, y);
        var view = root.AddComponent<PartsSlotListView>();
        SkillType[] tabs = [SkillType.Active, SkillType.Passive, SkillType.AutoAttack, SkillType.AutoSupport];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Four tabs, 96 wide at a step of 100, are centred on the view: -150, -50, 50 and 150.
            var frame = SkillArt.Use(layout.Sprite(root, "Tap_" + i, SkillArt.SkillTabOff, -150 + (i * 100), 200, 96, 40, 4), SkillArt.SkillTabOff);
            frame.IsHitTarget = true;
            var tap = frame.SceneObject.AddComponent<PartsSlotFilterTap>();
            tap.tapType = tabs[i];
            tap.listView = view;
            tap.frame = frame;
            tap.icon = SkillArt.Use(layout.Sprite(frame.SceneObject, "Icon", "icon_active", -32, 0, 22, 22, 5, SpriteType.Simple), "icon_active");
            tap.nameLabel = layout.Label(frame.SceneObject, "Name", "", 10, 0, 14, 5);
            frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(tap.OnClickTap);
        }
        view.listView = SkillListLayouts.Grid<PartsSlotGrid>(layout, root, 0, -30, 2 * SkillListLayouts.KindCell, SkillListLayouts.KindRowHeight, 2, SkillListLayouts.SlotRowTemplate, "SkillListEmpty");
        view.listView.parentView = view;
        return view;
    }

    /// <summary>The drop result list of <paramref name="rows"/> visible rows centred on (x, y), three drops to a row.</summary>
    public static DropResultListView DropResults(WindowLayout layout, SceneObject parent, float x, float y, int rows) =>
        SkillListLayouts.Grid<DropResultListView>(layout, parent, x, y, 3 * SkillListLayouts.DropCell, SkillListLayouts.DropRowHeight, rows, SkillListLayouts.DropRowTemplate, "DropResultEmpty");

    /// <summary>
    /// A price line with the icon centred at -20 and the amount starting at -4. The label is
    /// pivoted and aligned left so that a longer number grows to the right, away from the icon.
    /// </summary>
    private static PriceUI Price(WindowLayout layout, SceneObject parent, string name, float x, float y)
    {
        var root = layout.Add(parent, name, x, y);
        var price = root.AddComponent<PriceUI>();
        price.priceIcon = ShellArt.Use(layout.Sprite(root, "Icon", ShellArt.DefaultIcon, -20, 0, 24, 24, 6, SpriteType.Simple), ShellArt.DefaultIcon);
        price.priceLabel = layout.Label(root, "Amount", "", -4, 0, 18, 6);
        price.priceLabel.Pivot = Pivot.Left;
        price.priceLabel.Alignment = TextAlignment.Left;
        return price;
    }
}
