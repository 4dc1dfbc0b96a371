/*
 * Builds the scene tree of the battle HUD in code and wires it to the components that run it.
 * Build creates the screen, then calls a helper per group of widgets; the helpers attach
 * components, fill their fields and connect clicks, and the results go into fields or the parts
 * list of BattleScreen. Condition panels and unit slots are not registered here, because
 * BattleScreen.Awake finds them among the children, inactive ones included. Widgets that depend on
 * battle state mostly start inactive or blank and are filled later by their components. Draw order
 * rests on the depth numbers given to the widgets, so a change to one must be checked against its
 * neighbours. Separate internal builders make the condition icon, the boost dialog and the offline
 * reward popup.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The battle screen's layout on the design screen: the unit slots along the bottom edge, the mode buttons
/// beside them, the energy gauge with the spell button and the boost button at the bottom right where
/// the mouse rests, a touch area over every formation position and a condition panel over every unit.
/// </summary>
public static class BattleScreenLayout
{
    public const int SlotSize = 100;
    public const float SlotY = -262;
    public const float FirstSlotX = -500;
    /// <summary>
    /// Distance between slot centres, not the space between slots: with a SlotSize of 100 it leaves
    /// 16 units free. Slot 0 stands at x -500, slot 1 at -384 and slot 2 at -268.
    /// </summary>
    public const float SlotGap = 116;
    /// <summary>
    /// Centre of the spell button. Energy places the button and its guide arrows from it, and Boost
    /// reuses the x so that both buttons share one column.
    /// </summary>
    public const float SpellButtonX = 490;
    public const float SpellButtonY = -250;
    public const string SlotEffect = "effect/slot_focus";

    /// <summary>
    /// The furthest right in the view a unit's panel or label stands: half a name's width left of the
    /// right column of buttons (the shortcuts and Boost, from x 450), so none is drawn under them.
    /// </summary>
    public static float FollowRightLimit => ((Util.ManualWidth / 2f) + 390) / Util.ManualWidth;

    /// <summary>
    /// Returns the root of the finished tree. The screen component comes out of
    /// WindowLayout.MainScreen first, since the later steps store their widgets in it.
    /// </summary>
    public static SceneObject Build()
    {
        // The main UI's panel draws the screen.
        var layout = WindowLayout.MainScreen<BattleScreen>("Battle", out var screen);

        // Alpha 0 keeps the full-screen red invisible until BattleScreen.ShowWarningTextBox plays
        // the blink. The curve ends at 0.35, so the battle stays visible through the red.
        var red = layout.Sprite(layout.Root, "RedBG", UIArt.White, 0, 0, 1400, 800, 0, SpriteType.Simple);
        red.Color = new Color(200, 20, 30, 0);
        var blink = red.SceneObject.AddComponent<AutoAlphaAnimte>();
        blink.target = red;
        blink.AnimationTIme = 0.8f;
        blink.curveAlpha = Engine.Effects.AnimationCurve.Linear(0, 0.35f);
        screen.redBG = blink;

        var touchRoot = layout.Add(layout.Root, "TouchAreas", 0, 0);
        var followers = Followers(layout);
        var conditionRoot = layout.Add(followers, "Conditions", 0, 0);
        foreach (var camp in new[] { BattleCamp.Player, BattleCamp.Enemy })
        {
            // Builds a touch area and a condition panel for every slot of both camps. Only the
            // touch area is added to parts here; adding the panel too would register it twice, as
            // BattleScreen.Awake adds the panels it finds.
            for (var i = 0; i < BattleStage.SlotCount; i++)
            {
                screen.parts.Add(TouchArea(layout, touchRoot, camp, i));
                ConditionPanel(layout, conditionRoot, camp, i);
            }
        }

        // The bar is 128 high around y -268, so it spans -332 to -204 and encloses the slots,
        // which span -312 to -212. Its depth of 2 keeps it behind them.
        var bottom = layout.Sprite(layout.Root, "BottomBar", UIArt.White, 0, -268, Util.ManualWidth, 128, 2, SpriteType.Simple);
        bottom.Color = new Color(12, 16, 28, 150);
        for (var i = 0; i < BattleStage.SlotCount; i++)
            Slot(layout, layout.Root, i, FirstSlotX + i * SlotGap);

        // These buttons go into named fields and not into parts. BattleScreen takes them out of
        // parts in Awake, switches them by stage type in ShowUI and refreshes two of them itself.
        ModeButtons(layout, layout.Root, screen);
        screen.parts.Add(Energy(layout, layout.Root));
        screen.parts.Add(Boost(layout, layout.Root));
        BattleAlertLayout.Build(layout.Root, screen);
        screen.textBox = TextBox(layout, layout.Root);
        BattleHudPanelsLayout.Build(layout, layout.Root, screen);
        // Receives the followers' holder as well as the screen, so it has to run after Followers
        // has created that panel.
        BattleNoticeLayout.Build(layout, screen, followers);
        return layout.Root;
    }

    /// <summary>
    /// The holder of what follows the units (condition panels, battle labels): a panel under the main UI's,
    /// so every button, panel and notice of the HUD stands over a unit's name and bar that walks under it.
    /// </summary>
    private static SceneObject Followers(WindowLayout layout)
    {
        var holder = layout.Add(layout.Root, "Followers", 0, 0);
        var panel = holder.AddComponent<UIPanel>();
        // Depth and sorting order take the same constant so the two orderings agree. The condition
        // panels built under this holder belong to this lower panel, whatever their own widget
        // depths are.
        panel.Depth = FollowLayer.PanelDepth;
        panel.SortingOrder = FollowLayer.PanelDepth;
        return holder;
    }

    /// <summary>
    /// Makes the touch target of one formation position, identified by camp and slot index. It is
    /// created at the origin, so the position given here says nothing about where the unit stands.
    /// Slot 0 of the enemy camp also gets the guide for rocket_touch, and slot 0 of the player camp
    /// the one for recorvery_touch.
    /// </summary>
    private static StageTouchBtn TouchArea(WindowLayout layout, SceneObject parent, BattleCamp camp, int slot)
    {
        var area = layout.Sprite(parent, $"Touch_{camp}_{slot}", BattleHudArt.Area, 0, 0, 96, 150, 1);
        area.AtlasName = BattleHudArt.AtlasName;
        var touch = area.SceneObject.AddComponent<StageTouchBtn>();
        touch.campType = camp;
        touch.slotIndex = slot;
        touch.area = area;
        // With the spell a touch quest asks for selected, the guide points at the first position it is cast on.
        if (slot == 0)
            SpellGuide(layout, area.SceneObject, camp == BattleCamp.Enemy ? RecordType.rocket_touch : RecordType.recorvery_touch, GuideStep.SpellSelected, -62, 0);
        return touch;
    }

    /// <summary>
    /// Nests three objects: the holder carries UnitConditionUI, its child carries UIFollowUnit, and
    /// the contents below hold everything visible. Gauge, icons and repair bar must stay under the
    /// contents to move and hide together with them.
    /// </summary>
    private static void ConditionPanel(WindowLayout layout, SceneObject parent, BattleCamp camp, int slot)
    {
        var holder = layout.Add(parent, $"Condition_{camp}_{slot}", 0, 0);
        var panel = holder.AddComponent<UnitConditionUI>();
        panel.campType = camp;
        panel.slotIndex = slot;
        var follower = layout.Add(holder, "Follow", 0, 0);
        panel.followUI = follower.AddComponent<UIFollowUnit>();
        var contents = layout.Add(follower, "Contents", 0, 0);
        panel.followUI.contents = contents;
        // The limit is a fraction of the view's width, not a coordinate. With a width of 1280 it
        // would be (640 + 390) / 1280, about 0.80.
        panel.followUI.rightLimit = FollowRightLimit;
        panel.hpGauge = Gauge(layout, contents, "HPGauge", 0, 6, 72, 9);
        // With a left pivot the row grows to the right from x -30. Cells of 22 leave 2 units
        // between the 20-unit icons made by BuildConditionIcon.
        var icons = layout.Add(contents, "Icons", -30, 26);
        var grid = icons.AddComponent<UIGrid>();
        grid.CellWidth = 22;
        grid.CellHeight = 22;
        grid.Pivot = Pivot.Left;
        panel.iconParent = icons.Transform;
        panel.iconGrid = grid;
        var repair = layout.Add(contents, "Repair", 0, -8);
        panel.repairUI = repair;
        panel.repairSlider = Progress(layout, repair, "RepairBar", 0, 0, 72, 7, new Color(255, 196, 60));
        var label = layout.Label(repair, "Text", UIText.Term("RepairText"), 0, 14, 14, 8);
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new Color(0, 0, 0);
        // The bar and its text are children of this object, so switching it on or off shows or
        // hides both.
        repair.SetActive(false);
    }

    /// <summary>
    /// Builds one unit slot. Depths run upwards from the back at 10: icon parts 11 to 13, gauge 14
    /// and 15, level 16, dead and sealed overlays from 17, cool-time badge 19 and 20, guide 21,
    /// focus effect 22, then the toggle and skill buttons from 24. A new layer has to fit into this
    /// order.
    /// </summary>
    private static void Slot(WindowLayout layout, SceneObject parent, int index, float x)
    {
        var back = layout.Sprite(parent, $"Slot_{index}", BattleHudArt.SlotBack, x, SlotY, SlotSize, SlotSize, 10);
        back.AtlasName = BattleHudArt.AtlasName;
        var slot = back.SceneObject.AddComponent<SkillBtnSlot>();
        slot.slotIndex = index;
        // Captured by both handlers below, and separate for each slot because every call of this
        // method creates its own variable.
        var longPressed = false;
        back.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(() =>
        {
            // A long press ends in a release; that release is not a touch of the slot.
            if (!longPressed)
                slot.OnClickEffect();
            // Cleared on every click, so only the release that ends a long press is swallowed.
            // Long press: the flag becomes true, the release skips OnClickEffect and resets it,
            // and the next short tap works again.
            longPressed = false;
        });
        UIEventListener.Get(back.SceneObject).LongPressed = _ =>
        {
            longPressed = true;
            slot.OnClickLongClick();
        };

        slot.iconBG = Hud(layout, back.SceneObject, "IconBG", BattleHudArt.IconBack, 0, 4, 84, 84, 11, type: SpriteType.Sliced);
        slot.icon = Hud(layout, back.SceneObject, "Icon", UIManager.DEFAULT_ICON_NAME, 0, 4, 60, 60, 12);
        slot.iconFrame = Hud(layout, back.SceneObject, "Frame", SkillBtnSlot.DEFAULT_FRAME, 0, 4, 90, 90, 13, type: SpriteType.Sliced);
        slot.levelLabel = Outlined(layout.Label(back.SceneObject, "Level", "", -22, 34, 14, 16));
        slot.hpGauge = Gauge(layout, back.SceneObject, "HPGauge", 0, -42, 84, 9);

        // Overlay for a dead unit: shade, mark and repair bar share one parent, so dieObj switches
        // them together. The shade is 84 by 84 like the icon background and leaves the frame's
        // edge visible.
        var die = layout.Add(back.SceneObject, "Die", 0, 4);
        var shade = layout.Sprite(die, "Shade", UIArt.White, 0, 0, 84, 84, 17, SpriteType.Simple);
        shade.Color = new Color(10, 10, 16, 170);
        Hud(layout, die, "Mark", "icon_close", 0, 10, 34, 34, 18, UIArt.AtlasName).Color = new Color(230, 64, 72);
        slot.repairSlider = Progress(layout, die, "Repair", 0, -22, 70, 8, new Color(255, 196, 60));
        slot.dieObj = die;
        die.SetActive(false);

        // Same arrangement as the dead overlay and at the same depth of 17, with its own tint and
        // text.
        var seal = layout.Add(back.SceneObject, "Seal", 0, 4);
        var sealShade = layout.Sprite(seal, "Shade", UIArt.White, 0, 0, 84, 84, 17, SpriteType.Simple);
        sealShade.Color = new Color(120, 60, 200, 110);
        Outlined(layout.Label(seal, "Text", UIText.Term("SealText"), 0, 0, 16, 18));
        slot.sealObj = seal;
        seal.SetActive(false);

        var badge = layout.Sprite(back.SceneObject, "CoolTime", UIArt.Field, -30, -22, 38, 22, 19);
        slot.coolTimeObj = badge.SceneObject;
        slot.coolTimeLabel = Outlined(layout.Label(badge.SceneObject, "Text", "", 0, 0, 14, 20));
        badge.SceneObject.SetActive(false);

        var guide = Hud(layout, back.SceneObject, "Guide", UIArt.Select, 0, 4, 98, 98, 21, UIArt.AtlasName, SpriteType.Sliced);
        guide.Color = new Color(255, 230, 80);
        var guideBlink = guide.SceneObject.AddComponent<AutoAlphaAnimte>();
        guideBlink.target = guide;
        guideBlink.AnimationTIme = 1f;
        // Makes this blink run by itself, unlike the red background's, which is started and
        // stopped by BattleScreen. Activating guideUI is therefore enough to show a blinking
        // guide.
        guideBlink.isAuto = true;
        slot.guideUI = guide.SceneObject;
        guide.SceneObject.SetActive(false);
        // May be null when the effect cannot be created, so users of the field must allow for
        // that.
        slot.effect = SlotFocusEffect(back.SceneObject);

        for (var i = 0; i < 2; i++)
            slot.skillBtns.Add(SkillButton(layout, back.SceneObject, slot, i));

        var toggle = Hud(layout, back.SceneObject, "Toggle", UIArt.ButtonBlue, -40, -6, 26, 34, 24, UIArt.AtlasName, SpriteType.Sliced);
        Hud(layout, toggle.SceneObject, "Arrow", "icon_skill_basic_bow", 0, 0, 16, 16, 25);
        toggle.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(slot.OnClickToggleBtn);
        slot.toggleBtn = toggle.SceneObject;
        toggle.SceneObject.SetActive(false);
    }

    // Drawn by the panel over the frame and the guide, under the skill buttons; clear until played.
    private static SkeletonAnimation? SlotFocusEffect(SceneObject slotObject)
    {
        // Both the resource and its SkeletonAnimation are required; if either is missing the
        // method returns null and the slot is built without the effect.
        if (Resources.Instantiate(SlotEffect, slotObject.Transform) is not { } piece || piece.GetComponent<SkeletonAnimation>() is not { } spine)
            return null;
        // Layer, position and scale are set after instantiation to replace what the resource
        // brings along. The y of 4 matches the icon and frame, and the scale of 100 turns one
        // skeleton unit into the width of a slot.
        piece.Layer = Layers.UI;
        piece.Transform.LocalPosition = new Vector3(0, 4, 0);
        piece.Transform.LocalScale = new Vector3(100, 100, 1);
        spine.PanelDepth = 22;
        return spine;
    }

    /// <summary>
    /// Builds one of a slot's two skill buttons. Both stand at the same spot (36, 34) and differ
    /// only in name and skillIndex. The visible parts sit under the Active child, so hiding that
    /// child leaves the SkillBtn component and the tooltip anchor in place.
    /// </summary>
    private static SkillBtn SkillButton(WindowLayout layout, SceneObject slotObject, SkillBtnSlot slot, int index)
    {
        var holder = layout.Add(slotObject, $"SkillBtn_{index}", 36, 34);
        var button = holder.AddComponent<SkillBtn>();
        button.parentSlot = slot;
        button.skillIndex = index;
        var active = layout.Add(holder, "Active", 0, 0);
        button.activeObj = active;
        button.iconBG = Hud(layout, active, "IconBG", UIArt.ButtonGray, 0, 0, 44, 44, 26, UIArt.AtlasName, SpriteType.Sliced);
        button.iconBG.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
        // Press events go to OnTouch separately from the click handler above, so holding the
        // button and clicking it can do different things.
        UIEventListener.Get(button.iconBG.SceneObject).Pressed = button.OnTouch;
        // The tooltip opens up and to the right from the button's top-left corner.
        button.tooltipPos = layout.Add(holder, "TooltipPos", -22, 26).Transform;
        button.icon = Hud(layout, active, "Icon", BattleHudArt.SkillDefault, 0, 0, 30, 30, 27);
        var cool = layout.Add(active, "CoolTime", 0, 0);
        button.coolTimeObj = cool;
        // A dark radial fill over the whole 44-unit button; its fill amount sets how much of the
        // icon stays covered. The number at depth 29 is drawn above it.
        var fill = layout.Sprite(cool, "Fill", UIArt.White, 0, 0, 44, 44, 28, SpriteType.Filled);
        fill.FillDirection = FillDirection.Radial360;
        fill.Color = new Color(0, 0, 0, 150);
        button.coolTimeBG = fill;
        button.coolTimeLabel = Outlined(layout.Label(cool, "Text", "", 0, 0, 13, 29));
        cool.SetActive(false);
        var seal = Hud(layout, active, "Seal", "icon_close", 0, 0, 26, 26, 30, UIArt.AtlasName);
        seal.Color = new Color(180, 120, 255);
        button.sealObj = seal.SceneObject;
        seal.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Places the mode buttons in rows of two. Cells of 112 by 44 around buttons of 104 by 38 leave
    /// gaps of 8 and 6. BattleScreen.ShowUI activates three of them for a Normal stage, two for
    /// Wormhole and none otherwise, then repositions the grid.
    /// </summary>
    private static void ModeButtons(WindowLayout layout, SceneObject parent, BattleScreen screen)
    {
        var gridObject = layout.Add(parent, "ModeButtons", 108, -232);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = 112;
        grid.CellHeight = 44;
        grid.MaxPerLine = 2;
        grid.Pivot = Pivot.TopLeft;
        screen.bottomBtnGrid = grid;
        screen.robotFormationBtn = ModeButton(layout, gridObject, "RobotFormationBtn", "Btn_Formation", () => OpenOnce(UIManager.UIWindowType.BattleEquipPopup));
        screen.wormholeFormationBtn = ModeButton(layout, gridObject, "WormholeFormationBtn", "Btn_Formation", () => OpenOnce(UIManager.UIWindowType.WormholeEquipPopup));
        // Switches the main screen instead of opening a popup like the other three, and does
        // nothing while there is no MainUI.
        screen.laboBtn = ModeButton(layout, gridObject, "LaboBtn", "Btn_Labo", () => (MainUI.HasInstance ? MainUI.Instance : null)?.ChangeType(ScreenType.Labo, []));
        screen.relicBtn = ModeButton(layout, gridObject, "RelicBtn", "Btn_Relic", () => OpenOnce(UIManager.UIWindowType.RelicPopup));
    }

    /// <summary>
    /// Creates a standard button and then shrinks it to fit the grid: height 38, font size 17, and
    /// depths 30 and 31 to stand above the bottom bar. The click sound plays before the action. The
    /// returned UIParts lets the screen refresh the button and switch it on or off.
    /// </summary>
    private static UIParts ModeButton(WindowLayout layout, SceneObject parent, string name, string term, Action onClick)
    {
        var button = layout.Button(parent, name, UIText.Term(term), 0, 0, 104, UIArt.ButtonBlue, () =>
        {
            UISound.Button();
            onClick();
        }, out var label);
        label.FontSize = 17;
        var sprite = button.SceneObject.GetComponent<UISprite>()!;
        sprite.Height = 38;
        sprite.Depth = 30;
        label.Depth = 31;
        return button.SceneObject.AddComponent<UIParts>();
    }

    /// <summary>
    /// Opens a popup unless one of that type is already present, so repeated taps cannot stack
    /// copies. Without a UIManager nothing happens.
    /// </summary>
    private static void OpenOnce(UIManager.UIWindowType type)
    {
        if (UIManager.Instance is { } ui && !ui.ContainsWindow(type))
            ui.SpawnUIScreen(type, true);
    }

    /// <summary>
    /// The holder stays at the origin, so its direct children use screen coordinates. The bar's
    /// depths of 41 and 42, fixed in Progress, lie between the frame at 40 and the text at 44.
    /// </summary>
    private static EnergyGauge Energy(WindowLayout layout, SceneObject parent)
    {
        var holder = layout.Add(parent, "EnergyGauge", 0, 0);
        var gauge = holder.AddComponent<EnergyGauge>();
        var frame = layout.Sprite(holder, "Frame", UIArt.Field, 352, -284, 230, 30, 40);
        gauge.slider = Progress(layout, frame.SceneObject, "Fill", 0, 0, 220, 20, new Color(80, 200, 255));
        gauge.gaugeLabel = Outlined(layout.Label(frame.SceneObject, "Text", "", 0, 0, 16, 44));
        Outlined(layout.Label(holder, "Caption", UIText.Term("BatteryText"), 352, -256, 15, 44)).Color = UIManager.TextColor_Beige;

        var spell = Hud(layout, holder, "SpellBtn", UIArt.ButtonMain, SpellButtonX, SpellButtonY, 104, 104, 40, UIArt.AtlasName, SpriteType.Sliced);
        spell.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(gauge.OnClickSpellToggle);
        gauge.spellIcon = Hud(layout, spell.SceneObject, "Icon", EnergyGauge.AttackIcon, 0, 6, 64, 64, 42);
        Outlined(layout.Label(spell.SceneObject, "Label", UIText.Term("SpellChangeText"), 0, -40, 14, 43));
        // Covers the full 104-unit button at depth 45, above its icon and label. It is not
        // switched off here, so the button looks locked until lockObj is deactivated.
        var locked = layout.Sprite(spell.SceneObject, "Lock", UIArt.White, 0, 0, 104, 104, 45, SpriteType.Simple);
        locked.Color = new Color(0, 0, 0, 160);
        gauge.lockObj = locked.SceneObject;
        // While the other spell is selected, the guide of a touch quest points at the switch.
        foreach (var quest in new[] { RecordType.rocket_touch, RecordType.recorvery_touch })
            SpellGuide(layout, holder, quest, GuideStep.SpellToSwitch, SpellButtonX - 70, SpellButtonY);
        return gauge;
    }

    /// <summary>The beginner guide's arrow for a touch-spell quest at one step of it, pointing right at what to touch.</summary>
    private static void SpellGuide(WindowLayout layout, SceneObject parent, RecordType quest, int step, float x, float y)
    {
        // The quest name keeps apart the two guides that Energy puts at the same place. The arrow
        // is 26 wide: at x -62 it ends 1 unit left of a touch area's edge at -48, and at 420 it
        // ends 5 units left of the spell button's edge at 438.
        var guide = layout.Add(parent, "Guide_" + EnumHelper.FastToString(quest), x, y);
        var marker = guide.AddComponent<GuideUI>();
        marker.targetRecord = quest;
        marker.recordStep = step;
        // The arrow is a child, so hiding it does not deactivate the object that carries GuideUI.
        marker.obj = Hud(layout, guide, "Arrow", BattleHudArt.GuideArrow, 0, 0, 26, 26, 45).SceneObject;
    }

    /// <summary>
    /// The button spans y -190 to -110, which leaves 8 units above the spell button's top edge at
    /// -198.
    /// </summary>
    private static EnergyBoostUI Boost(WindowLayout layout, SceneObject parent)
    {
        var back = Hud(layout, parent, "EnergyBoost", UIArt.ButtonBlue, SpellButtonX, -150, 80, 80, 40, UIArt.AtlasName, SpriteType.Sliced);
        var boost = back.SceneObject.AddComponent<EnergyBoostUI>();
        back.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(boost.OnClickBtn);
        // Depth 39 puts the light behind the button at 40. Being 96 wide against 80, it shows as a
        // rim of 8 units.
        var light = Hud(layout, back.SceneObject, "Light", BattleHudArt.Light, 0, 0, 96, 96, 39);
        boost.lightObj = light.Transform;
        Hud(layout, back.SceneObject, "Icon", EnergyGauge.AttackIcon, 0, 8, 36, 36, 41).Color = new Color(255, 240, 120);
        // The time left takes the caption's place inside the button: below it stands Switch.
        boost.captionLabel = Outlined(layout.Label(back.SceneObject, "Caption", UIText.Term("BoostText"), 0, -22, 13, 42));
        boost.timeLabel = Outlined(layout.Label(back.SceneObject, "Time", "", 0, -22, 15, 42));
        return boost;
    }

    /// <summary>
    /// Depths 50 and 51 keep the message above the gauge and buttons. The text width of 600 leaves
    /// 20 units on either side of the 640 frame. The frame starts inactive, and BattleScreen shows
    /// it through ShowText.
    /// </summary>
    private static BattleTextBox TextBox(WindowLayout layout, SceneObject parent)
    {
        var frame = layout.Sprite(parent, "TextBox", UIArt.Toast, 0, 150, 640, 64, 50);
        var box = frame.SceneObject.AddComponent<BattleTextBox>();
        box.label = Outlined(layout.Label(frame.SceneObject, "Text", "", 0, 0, 24, 51, width: 600));
        frame.SceneObject.SetActive(false);
        return box;
    }

    /// <summary>
    /// Builds the template of a single condition icon under ConditionIcon.TemplatePath. Its size of
    /// 20 has to stay within the 22-unit grid cells of ConditionPanel.
    /// </summary>
    internal static SceneObject BuildConditionIcon()
    {
        var layout = new WindowLayout(ConditionIcon.TemplatePath);
        var icon = layout.Root.AddComponent<ConditionIcon>();
        icon.icon = Hud(layout, layout.Root, "Icon", BattleHudArt.ConditionDefault, 0, 0, 20, 20, 9);
        return layout.Root;
    }

    /// <summary>
    /// Reuses the yes/no dialog and fills in the boost texts. The description is looked up through
    /// UIText.Term here, while the title and "EnergyBoostWatch" are passed as plain terms.
    /// </summary>
    internal static SceneObject BuildBoostPopup()
    {
        var root = DialogLayouts.YesNo();
        var popup = root.GetComponent<YesNoPopup>()!;
        popup.SetData("EnergyBoostTitle", UIText.Term("EnergyBoostDesc"), "EnergyBoostWatch", "", null, null);
        return root;
    }

    /// <summary>
    /// Builds the reward window with its time, limit and amount labels blank, to be filled through
    /// the popup's fields. The two currency fields are 240 wide at x -140 and 140, which leaves 40
    /// units between them.
    /// </summary>
    internal static SceneObject BuildOfflinePopup()
    {
        var layout = WindowLayout.Popup<OfflinePopup>("OfflinePopup", 620, 480, out var popup, out var content);
        var title = layout.Sprite(content, "TitleBar", UIArt.TitleBar, 0, 206, 580, 44, 2);
        popup.timeLabel = layout.Label(title.SceneObject, "Time", "", 0, 0, 22, 3);
        popup.timeLabel.Color = UIManager.TextColor_Yellow;
        popup.limitTimeLabel = layout.Label(content, "Limit", "", 0, 164, 16, 3, width: 560);
        popup.limitTimeLabel.Color = UIManager.TextColor_Beige;
        var gold = layout.Sprite(content, "Gold", UIArt.Field, -140, 118, 240, 44, 2);
        // The sprite is created without a picture of its own, and ItemPicture supplies the one for
        // the wealth type. The light stone field below works the same way.
        ItemPicture.Show(layout.Sprite(gold.SceneObject, "Icon", "", -94, 0, 28, 28, 3, SpriteType.Simple), VNWealth.WealthType.gold);
        popup.goldReward = AmountReward(layout, gold.SceneObject);
        var stone = layout.Sprite(content, "LightStone", UIArt.Field, 140, 118, 240, 44, 2);
        ItemPicture.Show(layout.Sprite(stone.SceneObject, "Icon", "", -94, 0, 28, 28, 3, SpriteType.Simple), VNWealth.WealthType.lightStone);
        popup.lsReward = AmountReward(layout, stone.SceneObject);
        layout.Sprite(content, "ItemsBack", UIArt.Field, 0, -16, 560, 212, 2);
        popup.listView = ItemGridLayouts.RewardGrid(layout, content, 0, -16, 2);
        // The only button made here, wired to the popup's OnNoButtonPressed, so confirming takes
        // the same path as a "no" answer.
        layout.Button(content, "CollectBtn", UIText.Term("btn_confirm"), 0, -184, 220, UIArt.ButtonMain, popup.OnNoButtonPressed);
        return layout.Root;
    }

    /// <summary>A currency field's amount, drawn by a reward part over the field's own icon.</summary>
    private static RewardUI AmountReward(WindowLayout layout, SceneObject field)
    {
        var reward = field.AddComponent<RewardUI>();
        reward.countLabel = layout.Label(field, "Amount", "", 16, 0, 22, 4);
        return reward;
    }

    /// <summary>
    /// Builds a health bar for slots and condition panels. The back is 4 units larger than the
    /// fill, giving a border of 2: a 72 by 9 fill gets a 76 by 13 back. It starts with the ally art
    /// and inactive, so the owner has to show it.
    /// </summary>
    private static HPGauge Gauge(WindowLayout layout, SceneObject parent, string name, float x, float y, int width, int height)
    {
        // Comes first because both sprites below refer to the HUD atlas by name.
        HUDArt.Ensure();
        var holder = layout.Add(parent, name, x, y);
        var gauge = holder.AddComponent<HPGauge>();
        var back = layout.Sprite(holder, "Back", HPGauge.AllyBack, 0, 0, width + 4, height + 4, 14);
        back.AtlasName = HUDArt.AtlasName;
        var fill = layout.Sprite(holder, "Fill", HPGauge.AllyFill, 0, 0, width, height, 15, SpriteType.Filled);
        fill.AtlasName = HUDArt.AtlasName;
        fill.FillDirection = FillDirection.Horizontal;
        var bar = holder.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Background = back;
        // The animated slider drives the plain progress bar, so health changes should go through
        // gauge.slider and not straight to the bar.
        gauge.slider = holder.AddComponent<ChangeSliderAnimate>();
        gauge.slider.Slider = bar;
        gauge.widgets.Add(back);
        gauge.widgets.Add(fill);
        holder.SetActive(false);
        return gauge;
    }

    /// <summary>
    /// Back and fill use the same sprite at the same size and differ only in colour, so there is no
    /// border. The depths are fixed at 41 and 42 wherever the bar is placed. The bar sits on the
    /// back sprite's object and starts active, so callers hide a parent when needed.
    /// </summary>
    internal static UIProgressBar Progress(WindowLayout layout, SceneObject parent, string name, float x, float y, int width, int height, Color colour)
    {
        var back = layout.Sprite(parent, name, BattleHudArt.Bar, x, y, width, height, 41);
        back.AtlasName = BattleHudArt.AtlasName;
        back.Color = new Color(10, 12, 20, 220);
        var fill = layout.Sprite(back.SceneObject, "Fill", BattleHudArt.Bar, 0, 0, width, height, 42, SpriteType.Filled);
        fill.AtlasName = BattleHudArt.AtlasName;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Color = colour;
        var bar = back.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Background = back;
        return bar;
    }

    /// <summary>
    /// Creates a sprite and then assigns its atlas. The default is the battle HUD atlas, so a
    /// sprite named by UIArt must be given UIArt.AtlasName, or its name is looked up in the wrong
    /// atlas.
    /// </summary>
    internal static UISprite Hud(WindowLayout layout, SceneObject parent, string name, string sprite, float x, float y, int width, int height, int depth,
        string atlas = BattleHudArt.AtlasName, SpriteType type = SpriteType.Simple)
    {
        var widget = layout.Sprite(parent, name, sprite, x, y, width, height, depth, type);
        widget.AtlasName = atlas;
        return widget;
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so a call can wrap its creation
    /// inside an assignment.
    /// </summary>
    internal static UILabel Outlined(UILabel label)
    {
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new Color(0, 0, 0, 200);
        return label;
    }
}
