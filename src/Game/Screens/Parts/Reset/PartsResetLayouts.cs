/*
 * Builds three popups in code. Each public method creates the window, fills the popup component's
 * public fields with the widgets it makes, connects the buttons to the popup's handlers and
 * returns the root object. Positions are offsets from the centre of the content, with y growing
 * upwards. The private helpers hold the pieces the layouts share: cards, status columns, priced
 * buttons and the cover with its effects.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The layouts of the part repair "UI/UIPopup/PartsRepairPopup", the core reset
/// "UI/UIPopup/PartsCoreResetPopup" and the quality reset "UI/UIPopup/PartsResetQualityPopup".
/// </summary>
public static class PartsResetLayouts
{
    public const int RepairWidth = 520;
    public const int RepairHeight = 380;
    public const int CoreResetWidth = 560;
    public const int CoreResetHeight = 400;
    public const int QualityWidth = 940;
    public const int QualityHeight = 500;
    public const int QualityColumnWidth = 214;
    public const string SparkEffect = "merge_spark";
    public const string StoneEffect = "effect_corestone";
    public const string OpenSound = "pop_up";

    /// <summary>
    /// The popup checks its widget fields for null before using them, so a field left unassigned
    /// here shows up as a missing piece on screen, not as an error.
    /// </summary>
    public static SceneObject Repair()
    {
        ItemArt.Ensure();
        var layout = WindowLayout.Popup<PartsRepairPopup>("PartsRepairPopup", RepairWidth, RepairHeight, out var popup, out var content);
        popup.activeSoundName = OpenSound;
        // Places the title 34 below the top edge: 380 / 2 - 34 = 156.
        RobotPopupParts.Title(layout, content, "PartsRepairTitle", (RepairHeight / 2f) - 34);
        layout.CloseButton(content, RepairWidth, RepairHeight, popup.OnCloseBtn);
        // The width is 60 less than the popup's, which leaves a margin of 30 on either side.
        Beige(layout.Label(content, "Desc", UIText.Term("PartsRepairDesc"), 0, 110, 19, 5, RepairWidth - 60));
        popup.partsUI = Card(layout, content, 0, 30, 110);
        Beige(layout.Label(content, "PriceTitle", UIText.Term("PartsRepairPrice"), -70, -88, 20, 5));
        popup.resetPriceUI = RobotPopupParts.Price(layout, content, "Price", 70, -88, 22, 6);
        // Goes with the popup's Refresh, which passes the held amount along with the price. The
        // core reset popup passes the price alone and leaves this unset.
        popup.resetPriceUI.isShowNeedCount = true;
        popup.resetBtn = layout.Button(content, "RepairBtn", UIText.Term("PartsRepairBtn"), 0, -146, 220, UIArt.ButtonMain, popup.OnClickRepair);
        var cover = Cover(layout, content, RepairWidth, RepairHeight);
        // Placed at 0, 30 like the card, so the sparks play over the part. As a child of the cover
        // it appears and disappears with it.
        popup.mergeEffect = Effect(cover, SparkEffect, 0, 30, 120);
        popup.mergePanel = cover;
        return layout.Root;
    }

    public static SceneObject CoreReset()
    {
        var layout = WindowLayout.Popup<PartsCoreResetPopup>("PartsCoreResetPopup", CoreResetWidth, CoreResetHeight, out var popup, out var content);
        popup.activeSoundName = OpenSound;
        RobotPopupParts.Title(layout, content, "PartsCoreResetTitle", (CoreResetHeight / 2f) - 34);
        layout.CloseButton(content, CoreResetWidth, CoreResetHeight, popup.OnCloseBtn);
        Beige(layout.Label(content, "Desc", UIText.Term("PartsCoreResetDesc"), 0, 112, 19, 5, CoreResetWidth - 60));
        popup.currentReinforceLabel = layout.Label(content, "CoreLevel", "", 0, 66, 24, 5);
        popup.currentReinforceLabel.Color = UIManager.TextColor_Beige;
        layout.Label(content, "RefundTitle", UIText.Term("PartsCoreResetRefund"), 0, 22, 20, 5).Color = UIManager.TextColor_Green;
        var refunds = layout.Add(content, "Refunds", 0, -16);
        var grid = refunds.AddComponent<UIGrid>();
        grid.CellWidth = 200;
        grid.Pivot = Pivot.Center;
        // PartsCoreResetPopup hands this grid to ShowRefunds together with the price slots.
        popup.tables.Add(grid);
        // Two slots, one for each refund the popup gives: gold and hyper core stones. They are
        // added at 0, 0 because the grid arranges them in cells 200 wide.
        for (var i = 0; i < 2; i++)
            popup.getWealthUIs.Add(RobotPopupParts.Price(layout, refunds, "Refund_" + i, 0, 0, 22, 6));
        Beige(layout.Label(content, "PriceTitle", UIText.Term("PartsCoreResetPrice"), -60, -80, 20, 5));
        popup.resetPriceUI = RobotPopupParts.Price(layout, content, "Price", 80, -80, 22, 6);
        popup.resetBtn = layout.Button(content, "ResetBtn", UIText.Term("PartsCoreResetBtn"), 0, -148, 220, UIArt.ButtonMain, popup.OnClickReset);
        return layout.Root;
    }

    public static SceneObject QualityReset()
    {
        ItemArt.Ensure();
        RobotArt.Ensure();
        var layout = WindowLayout.Popup<QualityResetPopup>("QualityResetPopup", QualityWidth, QualityHeight, out var popup, out var content);
        popup.activeSoundName = OpenSound;
        RobotPopupParts.Title(layout, content, "QualityResetPopupTitle", (QualityHeight / 2f) - 34);
        layout.CloseButton(content, QualityWidth, QualityHeight, popup.OnCloseBtn);

        // Shared by the card, the quality lines and both effects; moving the card through this
        // value keeps them aligned.
        const float cardX = -350;
        popup.itemUI = Card(layout, content, cardX, 110, 120);
        var quality = layout.Add<PartsQualityUI>(content, "Quality", cardX, -20);
        Beige(layout.Label(quality.SceneObject, "Title", UIText.Term("PartsQuality"), 0, 16, 18, 5));
        quality.valueLabel = layout.Label(quality.SceneObject, "Value", "", 0, -14, 24, 5);
        popup.partsQualityUI = quality;

        // The three columns are centred 224 apart (-116, 108, 332). At 214 wide they leave gaps of
        // 10, and the last ends at 439, inside the popup's half width of 470. Widening
        // QualityColumnWidth means moving them too.
        popup.statusUI = Column(layout, content, "Status", "QualityResetNow", -116, 160);
        popup.minStatusUI = Column(layout, content, "MinStatus", "QualityResetMin", 108, 160);
        popup.maxStatusUI = Column(layout, content, "MaxStatus", "QualityResetMax", 332, 160);

        (popup.normalResetPrice, popup.normalResetBtn) = Kind(layout, content, "Normal", "QualityResetNormalBtn", -10, UIArt.ButtonBlue, popup.OnClickNormalReset);
        (popup.highResetPrice, popup.HighResetBtn) = Kind(layout, content, "High", "QualityResetHighBtn", 240, UIArt.ButtonMain, popup.OnClickHighReset);

        var cover = Cover(layout, content, QualityWidth, QualityHeight);
        popup.jumpEffect = Effect(cover, SparkEffect, cardX, 110, 130);
        popup.coreStoneEffect = Effect(cover, StoneEffect, cardX, 110, 200);
        popup.mergePanel = cover;
        return layout.Root;
    }

    // An item card with its name under it; a tap on it shows nothing more here.
    private static PartsUI Card(WindowLayout layout, SceneObject parent, float x, float y, int size)
    {
        var card = ItemWidgetLayouts.Icon(layout, parent, "Card", x, y, size, 3);
        // Relies on Icon putting a UIButton on the card; without one this line throws.
        card.SceneObject.GetComponent<UIButton>()!.OnClickHandlers.Clear();
        // Sits 18 below the card's lower edge: a card of 110 at y 30 puts the name at 30 - 55 - 18
        // = -43. Its parent is the content, not the card, so hiding the card alone leaves the name
        // visible.
        card.nameLabel = layout.Label(parent, "Name", "", x, y - (size / 2f) - 18, 18, 5);
        return card;
    }

    // A column of status lines under its heading; lines of kinds the part lacks hide themselves.
    private static StatusUI Column(WindowLayout layout, SceneObject content, string name, string headTerm, float x, float y)
    {
        layout.Label(content, name + "Head", UIText.Term(headTerm), x, y, 20, 5).Color = UIManager.TextColor_SkyBlue;
        var status = RobotWidgetLayouts.PartStatusLines(layout, content, name, x, y - 34, QualityColumnWidth, 6);
        // Starts hidden, so no empty lines appear before a status is shown in it.
        status.SceneObject.SetActive(false);
        return status;
    }

    // One kind of reset: its price in a field above its button.
    private static (PriceUI Price, UIButton Button) Kind(WindowLayout layout, SceneObject content, string name, string buttonTerm, float x, string sprite, Action onClick)
    {
        // The button's height; the price and its field sit 56 above it, at -124.
        const float y = -180;
        layout.Sprite(content, name + "PriceField", UIArt.Field, x, y + 56, 200, 40, 2);
        var price = RobotPopupParts.Price(layout, content, name + "Price", x + 20, y + 56, 22, 4);
        price.isShowNeedCount = true;
        var button = layout.Button(content, name + "ResetBtn", UIText.Term(buttonTerm), x, y, 220, sprite, onClick);
        return (price, button);
    }

    // Covers the popup while its animation plays, taking the touches.
    private static SceneObject Cover(WindowLayout layout, SceneObject content, int width, int height)
    {
        var cover = layout.Add<UIPanel>(content, "MergePanel", 0, 0);
        cover.Depth = 8;
        cover.SortingOrder = 8;
        // Adds the cover's panel to the window's child panels, which needs a UIWindow on the
        // layout's root.
        layout.Root.GetComponent<UIWindow>()!.childPanel.Add(cover);
        var dim = layout.Sprite(cover.SceneObject, "Dim", UIArt.White, 0, 0, width, height, 1, SpriteType.Simple);
        dim.Color = new Color(0, 0, 0, 120);
        // Makes the dim sprite catch touches across the whole popup, so the buttons under it can't
        // be pressed during the animation.
        dim.IsHitTarget = true;
        // Hidden until the popup turns it on; left active, it would block the popup from the
        // moment it opens.
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }

    /// <summary>
    /// Returns null when the model can't be created or has no SkeletonAnimation, so callers must
    /// treat the effect as optional. PartsRepairPopup then still shows the cover and waits, just
    /// without the sparks.
    /// </summary>
    private static SkeletonAnimation? Effect(SceneObject cover, string model, float x, float y, float scale)
    {
        if (Resources.Instantiate(BattleResources.EffectPrefix + model, cover.Transform) is not { } piece)
            return null;
        piece.Layer = Layers.UI;
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        piece.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (piece.GetComponent<SkeletonAnimation>() is not { } spine)
            return null;
        // One above the dim sprite's depth of 1, so the effect is drawn over the darkening.
        spine.PanelDepth = 2;
        // Plays once per repair or reset instead of repeating while the cover is up.
        spine.Loop = false;
        return spine;
    }

    private static void Beige(UILabel label) => label.Color = UIManager.TextColor_Beige;
}
