/*
 * Builds the part places in code and connects their widgets to the components that draw them. Slot
 * makes a single place; Row and SelectPanel repeat it along UnitStatusUI.PartsOrder and add their
 * own buttons and labels around it. Row fills a UnitStatusUI it is given, while SelectPanel
 * creates its PartsSelectUI and returns it. Labels for names, counts and scores start empty, and
 * sprites start with default art, until the components refresh them. Depth decides what covers
 * what, so each helper works with offsets from the depth it receives.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The code layouts of the part places: one place, and a status panel's row of five with its best-parts button.</summary>
public static class PartsSlotLayouts
{
    /// <summary>
    /// Side of a place's back and frame; the stars, option markers, effects' surroundings and the
    /// row's buttons are measured against it.
    /// </summary>
    public const int SlotSize = 60;
    public const string EquipEffect = "effect/parts_equip";
    public const string SparkEffect = "effect/parts_spark";

    /// <summary>The five places of the panel's robot in a row centred on (0, y), the best-parts and take-all-off buttons after them.</summary>
    public static void Row(WindowLayout layout, SceneObject parent, UnitStatusUI panel, float y, int width, int depth)
    {
        var row = layout.Add(parent, "PartsSlots", 0, y);
        // One cell more than there are places leaves room for the two buttons. With five places
        // and a width of 600, cell is 100 and first is -250, so the places stand at -250 to 150
        // and the buttons at 250.
        var cell = width / (UnitStatusUI.PartsOrder.Length + 1f);
        var first = (-width / 2f) + (cell / 2f);
        // PartsOrder gives both the position and the type of each place. The name label gets the
        // cell width less 6, so neighbouring names do not touch.
        for (var i = 0; i < UnitStatusUI.PartsOrder.Length; i++)
            panel.partsSlots.Add(Slot(layout, row, UnitStatusUI.PartsOrder[i], first + (i * cell), 0, (int)cell - 6, depth));
        // Centre of the spare cell; the two buttons share it, one above the row's middle line and
        // one below.
        var last = first + (UnitStatusUI.PartsOrder.Length * cell);
        panel.autoSelectBtn = AutoButton(layout, row, panel, last, 18, depth);
        var off = PartsArt.Use(layout.Sprite(row, "UnequipAllBtn", PartsArt.OffButton, last, -20, SlotSize + 4, 32, depth), PartsArt.OffButton);
        off.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(panel.UnequipAllParts);
        layout.Label(off.SceneObject, "Caption", UIText.Term("PartsUnequipAllBtn"), 0, 0, 13, depth + 2, width: SlotSize).Color = UIManager.TextColor_Beige;
    }

    /// <summary>
    /// The parts choice panel of <paramref name="width"/> units: the five places in a row, the skill
    /// places under the engine's, the group counts, the price and the make button.
    /// </summary>
    public static PartsSelectUI SelectPanel(WindowLayout layout, SceneObject parent, float x, float y, int width, int depth)
    {
        RobotArt.Ensure();
        var frame = RobotArt.Use(layout.Sprite(parent, "PartsSelect", RobotArt.Panel, x, y, width, 300, depth), RobotArt.Panel);
        var root = frame.SceneObject;
        var panel = root.AddComponent<PartsSelectUI>();
        // Only half a cell is spare here, as no buttons follow the places. A width of 550 gives
        // cells of 100 and places from -200 to 200, which leaves 25 units free at either end.
        var cell = width / (UnitStatusUI.PartsOrder.Length + 0.5f);
        var first = -cell * (UnitStatusUI.PartsOrder.Length - 1) / 2f;
        for (var i = 0; i < UnitStatusUI.PartsOrder.Length; i++)
            panel.partsSlotList.Add(Slot(layout, root, UnitStatusUI.PartsOrder[i], first + (i * cell), 60, (int)cell - 6, depth + 1));
        // The counts stand under the first, second and fourth places, the fourth being the middle
        // of the last three. This relies on PartsOrder starting with the weapon and then the
        // engine: a new order would move the places but not these labels.
        panel.weaponSlotLabel = layout.Label(root, "WeaponCount", "", first, -6, 16, depth + 2);
        panel.engineSlotLabel = layout.Label(root, "EngineCount", "", first + cell, -6, 16, depth + 2);
        panel.partsSlotLabel = layout.Label(root, "PartsCount", "", first + (3 * cell), -6, 16, depth + 2);
        var skills = layout.Add(root, "SkillSlots", first + cell, -44);
        panel.slotParent = skills;
        // Two skill places, 17 units left and right of the holder, which itself stands under the
        // second place.
        for (var i = 0; i < 2; i++)
            panel.skillSlotList.Add(SkillSlot(layout, skills, panel, i, (i - 0.5f) * 34, 0, depth + 2));
        var message = layout.Label(root, "SelectMessage", UIText.Term("PartsSelectMessage"), first + (2 * cell), -44, 16, depth + 2);
        message.Color = UIManager.TextColor_Green;
        panel.selectMessage = message.SceneObject.AddComponent<AutoAlphaAnimte>();
        panel.selectMessage.target = message;
        panel.priceUI = layout.Add<PriceUI>(root, "Price", -90, -108);
        panel.priceUI.priceLabel = layout.Label(panel.priceUI.SceneObject, "Label", "", 0, 0, 20, depth + 2);
        // The panel and its PriceUI share one label, so text set through either shows in the same
        // spot.
        panel.priceLabel = panel.priceUI.priceLabel;
        panel.makeBtn = layout.Button(root, "MakeBtn", UIText.Term("PartsMakeBtn"), 90, -108, 180, UIArt.ButtonMain, () => { });
        layout.Button(root, "InfoBtn", "?", (width / 2f) - 30, 118, 44, UIArt.ButtonBlue, panel.OnClickInfoBtn);
        panel.scoreUI = ScoreLine(layout, root, panel, (-width / 2f) + 24, 128, depth + 2);
        return panel;
    }

    /// <summary>A place: type title above, the part's icon on its tinted back with its marks and effects, its name below.</summary>
    public static PartsSlot Slot(WindowLayout layout, SceneObject parent, ItemTable.PartsType type, float x, float y, int width, int depth)
    {
        // The atlas has to be ready before the sprites below take their looks from it.
        PartsArt.Ensure();
        // The type's name goes into the object's name, so Weapon gives "WeaponSlot".
        var root = layout.Add(parent, EnumHelper.FastToString(type) + "Slot", x, y);
        var slot = root.AddComponent<PartsSlot>();
        // Set before anything can draw the place, because PartsSlot.Refresh takes the title and
        // the part from it.
        slot.partsType = type;
        slot.typeLabel = layout.Label(root, "Type", "", 0, 44, 13, depth + 2);
        slot.typeLabel.Color = UIManager.TextColor_Beige;
        var back = PartsArt.Use(layout.Sprite(root, "IconBG", PartsArt.SlotBack, 0, 0, SlotSize, SlotSize, depth), PartsArt.SlotBack);
        // The tap handler sits on the back alone, which covers the full place; the sprites above
        // it carry none.
        back.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(slot.OnClickSlot);
        slot.iconBG = back;
        slot.emtpyObj = PartsArt.Use(layout.Sprite(root, "Empty", PartsArt.EmptyMark, 0, 0, 26, 26, depth + 1, SpriteType.Simple), PartsArt.EmptyMark).SceneObject;
        slot.icon = ItemArt.Use(layout.Sprite(root, "Icon", UIManager.DEFAULT_ICON_NAME, 0, 4, 40, 40, depth + 1, SpriteType.Simple), UIManager.DEFAULT_ICON_NAME);
        // Depths stack the place: back, then icon or empty mark, then this frame, then tier,
        // stars, broken mark and core label, and the effects on top.
        PartsArt.Use(layout.Sprite(root, "Frame", PartsArt.SlotFrame, 0, 0, SlotSize, SlotSize, depth + 2), PartsArt.SlotFrame);
        slot.tierIcon = ItemArt.Use(layout.Sprite(root, "Tier", "class_d", -22, 22, 18, 18, depth + 3, SpriteType.Simple), "class_d");
        slot.starUI = ItemWidgetLayouts.Stars(layout, root, 0, -22, 7, 10, SlotSize - 8, depth + 3);
        slot.brokenMark = PartsArt.Use(layout.Sprite(root, "Broken", PartsArt.BrokenMark, 22, 22, 18, 18, depth + 3, SpriteType.Simple), PartsArt.BrokenMark).SceneObject;
        slot.optionSlotGridUI = OptionWidgetLayouts.Markers(layout, root, -(SlotSize / 2f) + 5, -2, 8, depth + 3);
        slot.coreReinforceLabel = layout.Label(root, "Core", "", 26, 8, 14, depth + 3);
        // Anchored on the right, the text grows leftwards from x 26, so a longer value such as
        // "+10" does not run over the place's edge at 30.
        slot.coreReinforceLabel.Pivot = Pivot.Right;
        slot.coreReinforceLabel.Alignment = TextAlignment.Right;
        slot.coreReinforceLabel.Effect = LabelEffect.Outline;
        slot.coreReinforceLabel.EffectColor = new Color(0, 0, 0, 220);
        slot.nameLabel = layout.Label(root, "Name", "", 0, -42, 13, depth + 2);
        // With a single line and a fixed box of width by 17, a long name shrinks to fit rather
        // than wrapping or reaching into the next place.
        slot.nameLabel.Overflow = LabelOverflow.ShrinkContent;
        slot.nameLabel.MaxLineCount = 1;
        slot.nameLabel.SetDimensions(width, 17);
        // Either effect may be null when its model does not load; PartsSlot.DrawEffects then shows
        // neither.
        slot.equipEffect = Effect(root, EquipEffect, depth + 4);
        slot.sparkEffect = Effect(root, SparkEffect, depth + 4);
        return slot;
    }

    // The score of the choice after its help button, reading left to right.
    private static ResultScoreUI ScoreLine(WindowLayout layout, SceneObject parent, PartsSelectUI panel, float x, float y, int depth)
    {
        var score = layout.Add<ResultScoreUI>(parent, "ResultScore", x, y);
        score.parent = panel;
        var info = layout.Sprite(score.SceneObject, "InfoBtn", UIArt.ButtonBlue, 0, 0, 28, 28, depth);
        info.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(score.OnClickInfoBtn);
        layout.Label(info.SceneObject, "Mark", "?", 0, 0, 18, depth + 1);
        score.scoreLabel = layout.Label(score.SceneObject, "Score", "", 22, 0, 16, depth);
        // Anchored on the left, the score grows away from the help button however many digits it
        // has.
        score.scoreLabel.Pivot = Pivot.Left;
        score.scoreLabel.Alignment = TextAlignment.Left;
        score.scoreLabel.Color = UIManager.TextColor_Beige;
        return score;
    }

    private static PartsSkillSlot SkillSlot(WindowLayout layout, SceneObject parent, PartsSelectUI panel, int index, float x, float y, int depth)
    {
        var back = layout.Sprite(parent, "Skill_" + index, UIArt.White, x, y, 30, 30, depth);
        // The component sits on the back sprite itself, so the iconBG that PartsSkillSlot.Refresh
        // turns red is the place's own sprite, with the icon as its child.
        var skill = back.SceneObject.AddComponent<PartsSkillSlot>();
        skill.iconBG = back;
        skill.icon = PartsArt.Use(layout.Sprite(back.SceneObject, "Icon", PartsSkillSlot.EmptyIcon, 0, 0, 20, 20, depth + 1, SpriteType.Simple), PartsSkillSlot.EmptyIcon);
        skill.slotIndex = index;
        skill.parent = panel;
        return skill;
    }

    private static PartsAutoSelectBtn AutoButton(WindowLayout layout, SceneObject parent, UnitStatusUI panel, float x, float y, int depth)
    {
        var frame = PartsArt.Use(layout.Sprite(parent, "AutoSelectBtn", PartsArt.AutoButton, x, y, SlotSize + 4, 34, depth), PartsArt.AutoButton);
        var button = frame.SceneObject.AddComponent<PartsAutoSelectBtn>();
        button.parentUI = panel;
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
        var caption = layout.Label(frame.SceneObject, "Caption", UIText.Term("PartsAutoSelectBtn"), 0, 0, 14, depth + 2, width: SlotSize - 8);
        caption.Color = UIManager.TextColor_Green;
        // At 28, 14 on a button 64 by 34 the arrow covers the upper right corner; the component
        // keeps it so that it can be changed later.
        button.arrowSprite = PartsArt.Use(layout.Sprite(frame.SceneObject, "Arrow", PartsArt.AutoArrow, 28, 14, 18, 18, depth + 3, SpriteType.Simple), PartsArt.AutoArrow);
        return button;
    }

    // The model drawn by the panel above the place; none when the models are not loaded.
    private static SkeletonAnimation? Effect(SceneObject parent, string path, int depth)
    {
        if (Resources.Instantiate(path, parent.Transform) is not { } effect)
            return null;
        effect.Layer = Layers.UI;
        // Brings the model up to the panel's units, in which a place is 60 wide.
        effect.Transform.LocalScale = new Vector3(100, 100, 1);
        // Stays hidden until PartsSlot.DrawEffects finds a grade that calls for it.
        effect.SetActive(false);
        // The model must carry a SkeletonAnimation on its top object; without one the next line
        // throws.
        var animation = effect.GetComponent<SkeletonAnimation>()!;
        animation.PanelDepth = depth;
        return animation;
    }
}
