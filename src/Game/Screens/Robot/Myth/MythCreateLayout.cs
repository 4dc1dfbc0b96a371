/*
 * Builds the object tree of the mythic creation screen in code and stores the parts that
 * MythCreateScreen later drives in that screen's public fields. Build calls MythArt.Ensure before
 * it names any of that art, then places the backdrop, the robot side and the material panel, binds
 * the buttons to the screen's click methods and returns the root. The robot, cards, material texts
 * and price get their content later, when the screen refreshes.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The mythic creation screen "UI/MainScreen/MythCreateScreen": the blueprint's robot between two make
/// machines on the left with its arrows, the material slots, price and make button on the right.
/// </summary>
public static class MythCreateLayout
{
    public const string MachineModel = "effect/myth_machine";
    public const float ModelX = -250;
    /// <summary>
    /// Common floor for the left side: the robot is placed at -190, the machines 10 lower at -200,
    /// and the glow is centred 150 higher at -40.
    /// </summary>
    public const float FloorY = -190;
    public const float ModelScale = 150;
    public const float MachineScale = 90;
    /// <summary>
    /// Must stay above the back panel's depth of 20, so that the machines remain in front of the
    /// dimmed screen while they run.
    /// </summary>
    public const int MachineDepth = 22;
    public const float PanelX = 210;
    public const float PanelY = -30;
    public const int PanelWidth = 470;
    public const int PanelHeight = 430;
    public const float SlotGap = 150;
    public const float MachineGap = 150;

    public static SceneObject Build()
    {
        MythArt.Ensure();
        var layout = WindowLayout.MainScreen<MythCreateScreen>("MythCreateScreen", out var screen);
        var root = layout.Root;
        var cover = layout.Sprite(root, "Cover", UIArt.White, 0, 0, 2400, 1600, 1, SpriteType.Simple);
        cover.Color = new Color(20, 16, 36, 255);
        cover.IsHitTarget = true;
        var title = RobotPopupParts.Title(layout, root, "MythCreateTitle", 236);
        title.Effect = LabelEffect.Shadow;

        var glow = MythArt.Use(layout.Sprite(root, "MythicLabEffect", MythArt.Glow, ModelX, FloorY + 150, 300, 300, 2, SpriteType.Simple), MythArt.Glow);
        screen.mythic_lab_effect = glow.SceneObject;
        var back = layout.Sprite(root, "BackPanel", UIArt.White, 0, 0, 2400, 1600, 20, SpriteType.Simple);
        back.Color = new Color(8, 6, 16, 190);
        back.IsHitTarget = true;
        // Starts hidden; the screen's MakeAnimation shows it while the machines run and
        // EndAnimation hides it again.
        back.SceneObject.SetActive(false);
        screen.backPanel = back.SceneObject;

        // The stands land at -400 and -100, 150 to either side of the robot at -250.
        foreach (var x in new[] { ModelX - MachineGap, ModelX + MachineGap })
        {
            var stand = layout.Add(root, "Machine", x, FloorY - 10);
            // Without a model the stand stays empty and makeMachine gets no entry; the screen
            // loops over the machines listed, so its animation still plays out.
            if (Resources.Instantiate(MachineModel, stand.Transform) is not { } model)
                continue;
            model.Layer = Layers.UI;
            model.Transform.LocalScale = new Vector3(MachineScale, MachineScale, 1);
            if (model.GetComponent<SkeletonAnimation>() is { } machine)
            {
                machine.PanelDepth = MachineDepth;
                screen.makeMachine.Add(machine);
            }
        }
        screen.mainModel = RobotPopupParts.Model(layout, root, ModelX, FloorY, ModelScale, 6);
        screen.robotUI = RobotWidgetLayouts.Card(layout, root, "ResultCard", ModelX, 150, 8);
        screen.robotUI.SceneObject.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        Arrow(layout, root, "LeftBtn", RobotArt.ArrowLeft, ModelX - 110, 150, screen.OnClickLeftBtn);
        Arrow(layout, root, "RightBtn", RobotArt.ArrowRight, ModelX + 110, 150, screen.OnClickRightBtn);
        var list = layout.Button(root, "ListBtn", UIText.Term("MythBluePrintListBtn"), ModelX, -262, 170, UIArt.ButtonBlue, screen.OnClickListBtn);
        RobotArt.Use(layout.Sprite(list.SceneObject, "Icon", RobotArt.ListIcon, -68, 0, 26, 26, 12, SpriteType.Simple), RobotArt.ListIcon);

        var panel = layout.Add(root, "MaterialPanel", PanelX, PanelY);
        MythArt.Use(layout.Sprite(panel, "Frame", MythArt.Bay, 0, 0, PanelWidth, PanelHeight, 3), MythArt.Bay);
        var heading = layout.Label(panel, "Heading", UIText.Term("MythMaterialTitle"), 0, 180, 22, 5);
        heading.Color = UIManager.TextColor_Beige;
        Action[] handlers = [screen.OnClickMaterial_1, screen.OnClickMaterial_2, screen.OnClickMaterial_3];
        // The handlers array must cover the slot count, or handlers[i] throws; a further slot
        // needs its own click method too.
        for (var i = 0; i < RobotRecord.MYTH_CREATE_MATERIAL_COUNT; i++)
        {
            // Centres three slots on the panel: x is -150, 0 and 150 for i of 0, 1 and 2.
            var x = (i - 1) * SlotGap;
            MythArt.Use(layout.Sprite(panel, "Slot_" + i, MythArt.Slot, x, 60, RobotWidgetLayouts.CardWidth + 16, RobotWidgetLayouts.CardHeight + 16, 4), MythArt.Slot);
            var card = RobotWidgetLayouts.Card(layout, panel, "Material_" + i, x, 60, 6);
            // Copied on each pass because lambdas share the for loop's single i: reading
            // handlers[i] at click time would use the value i has after the loop.
            var handler = handlers[i];
            card.On_Click += _ => handler();
            // Cards and state texts are added in slot order, because DrawMaterial looks both up by
            // the material's index.
            screen.materialRobotUIList.Add(card);
            var state = layout.Label(panel, "MaterialText_" + i, "", x, -42, 20, 6);
            state.Color = UIManager.TextColor_Beige;
            screen.materialSelectTextList.Add(state);
        }
        screen.spendWealthUI = RobotPopupParts.Price(layout, panel, "Price", 10, -104, 24, 6);
        screen.spendWealthUI.isShowNeedCount = true;
        // Kept on the screen because RefreshMakeBtn enables it only while CanMake holds.
        screen.makeBtn = layout.Button(panel, "MakeBtn", UIText.Term("MythMakeBtn"), 0, -166, 240, UIArt.ButtonMain, screen.OnClickMakeBtn);
        return root;
    }

    /// <summary>
    /// Turns a plain sprite into a button by adding a UIButton to its object; the click sound is
    /// left to the handler.
    /// </summary>
    private static void Arrow(WindowLayout layout, SceneObject parent, string name, string sprite, float x, float y, Action onClick)
    {
        var arrow = RobotArt.Use(layout.Sprite(parent, name, sprite, x, y, 42, 56, 10, SpriteType.Simple), sprite);
        arrow.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
    }
}
