/*
 * Builds the factory screen's object tree in code and wires it to a RobotFactoryScreen. Build lays
 * out the backdrop, the mechanic, the make buttons and the side buttons in turn, and stores in the
 * screen's fields the objects that the screen later animates, locks or unlocks. MakeButton builds
 * one purchase button and runs once per row of MakeButtons. No state is kept here between calls:
 * clicks go to handlers on the screen or on the RobotMakeBtn.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The factory screen "UI/MainScreen/RobotFactory": the mechanic at his anvil in the middle, the make
/// buttons along the bottom (gold and cash, one and ten), the blueprint and recreate buttons on the left.
/// </summary>
public static class RobotFactoryLayout
{
    public const string MechanicModel = "effect/mechanic";
    public const float MechanicY = -150;
    public const float MechanicScale = 150;
    /// <summary>
    /// Above the floor's depth of 2. The screen plays its lightning one lower, at 3, so a strike
    /// falls between the floor and the mechanic.
    /// </summary>
    public const int MechanicDepth = 4;
    /// <summary>
    /// The rows of MakeButtons stand 250 apart, so a width of 230 leaves gaps of 20; a width over
    /// 250 would make neighbours overlap.
    /// </summary>
    public const int MakeWidth = 230;
    public const int MakeHeight = 92;

    /// <summary>The scene's make buttons: currency, robots per touch, x.</summary>
    public static readonly (VNWealth.WealthType Wealth, int Count, float X)[] MakeButtons =
    [
        (VNWealth.WealthType.gold, 1, -375),
        (VNWealth.WealthType.gold, 10, -125),
        (VNWealth.WealthType.cash, 1, 125),
        (VNWealth.WealthType.cash, 10, 375),
    ];

    public static SceneObject Build()
    {
        var layout = WindowLayout.MainScreen<RobotFactoryScreen>("RobotFactory", out var screen);
        var root = layout.Root;
        var cover = layout.Sprite(root, "Cover", UIArt.White, 0, 0, 2400, 1600, 1, SpriteType.Simple);
        cover.Color = new Color(18, 22, 36, 255);
        // As a hit target the backdrop takes touches that miss the buttons, so they do not reach
        // what lies beneath the screen.
        cover.IsHitTarget = true;
        var wall = layout.Sprite(root, "Wall", UIArt.White, 0, 40, Util.ManualWidth, 300, 1, SpriteType.Simple);
        wall.Color = new Color(28, 36, 58, 255);
        var title = RobotPopupParts.Title(layout, root, "RobotFactoryTitle", 236);
        title.Effect = LabelEffect.Shadow;

        RobotArt.Use(layout.Sprite(root, "Floor", RobotArt.Floor, 40, MechanicY + 20, 480, 110, 2, SpriteType.Simple), RobotArt.Floor);
        var stand = layout.Add(root, "Mechanic", -40, MechanicY);
        // If the model or its SkeletonAnimation is missing, screen.mechanic stays null. The screen
        // then skips the clip and the lightning, and its watch ends a make after the grace time
        // alone.
        if (Resources.Instantiate(MechanicModel, stand.Transform) is { } model)
        {
            model.Layer = Layers.UI;
            model.Transform.LocalScale = new Vector3(MechanicScale, MechanicScale, 1);
            screen.mechanic = model.GetComponent<SkeletonAnimation>();
            if (screen.mechanic is not null)
                screen.mechanic.PanelDepth = MechanicDepth;
        }
        screen.mechanicDepth = MechanicDepth;

        foreach (var (wealth, count, x) in MakeButtons)
            screen.parts.Add(MakeButton(layout, root, screen, wealth, count, x, -236));

        var blueprint = layout.Button(root, "ProductDrawingBtn", UIText.Term("ProductReceipt"), -370, 110, 200, UIArt.ButtonBlue, screen.OnClickProductDrawingBtn);
        screen.productDrawingMakeBtn = blueprint;
        // This object and the lock below are opposites: the screen's RefreshBlueprintButton shows
        // one and hides the other, by the player's level.
        screen.enableObj = layout.Add(blueprint.SceneObject, "Enable", 0, 0);
        var locked = layout.Add(blueprint.SceneObject, "Lock", 0, 0);
        var shade = layout.Sprite(locked, "Shade", UIArt.White, 0, 0, 200, 48, 12, SpriteType.Simple);
        shade.Color = new Color(0, 0, 0, 150);
        // The button is disabled below its level; its cover takes the press and says the level.
        var press = shade.SceneObject.AddComponent<UIButton>();
        // Keeps the shade at its own half-transparent black while it is pressed.
        press.TintsOnTouch = false;
        press.OnClickHandlers.Add(screen.OnClickBlueprintLock);
        ItemArt.Use(layout.Sprite(locked, "Icon", ItemArt.LockOn, -78, 0, 26, 26, 13, SpriteType.Simple), ItemArt.LockOn);
        screen.lockObj = locked;
        layout.Button(root, "RecreateBtn", UIText.Term("RobotRecreateBtn"), -370, 40, 200, UIArt.ButtonBlue, screen.OnClickRecreateBtn);
        return root;
    }

    /// <summary>A make button: caption, price against the balance, and its drop-rate button at the corner.</summary>
    public static RobotMakeBtn MakeButton(WindowLayout layout, SceneObject parent, RobotFactoryScreen screen, VNWealth.WealthType wealth, int count, float x, float y, int productID = -1)
    {
        // Currency and count together form the name, so the four rows get four different names.
        // Gold gets the blue art, any other currency the main art.
        var frame = layout.Sprite(parent, "MakeBtn_" + EnumHelper.FastToString(wealth) + "_" + count, wealth == VNWealth.WealthType.gold ? UIArt.ButtonBlue : UIArt.ButtonMain,
            x, y, MakeWidth, MakeHeight, 10);
        var root = frame.SceneObject;
        var button = root.AddComponent<RobotMakeBtn>();
        button.parentScreen = screen;
        button.wealthType = wealth;
        button.makeCount = count;
        button.productID = productID;
        root.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBuyBtn);
        var caption = layout.Label(root, "Caption", "", 0, 18, 24, 11);
        caption.Effect = LabelEffect.Shadow;
        caption.EffectColor = new Color(0, 0, 0, 160);
        // Caption and price start without values; the button component holds the references
        // through which they can be filled.
        button.makeCountLabel = caption;
        button.priceUI = RobotPopupParts.Price(layout, root, "Price", 10, -18, 20, 11);
        // With 230 by 92 this gives (109, 40), at the top right corner. Depths 12 and 13 put the
        // button and its mark over the frame at 10 and the caption at 11.
        var info = layout.Sprite(root, "InfoBtn", UIArt.ButtonGray, (MakeWidth / 2f) - 6, (MakeHeight / 2f) - 6, 34, 34, 12);
        info.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickInfoBtn);
        layout.Label(info.SceneObject, "Mark", "?", 0, 0, 20, 13);
        return button;
    }
}
