/*
 * Builds the object trees of the two reinforcement popups and wires their widgets and click
 * handlers to the screen components. Gauge and Core both start from Host, which prepares the art
 * and the titled popup, then add their screen, the shared detail panel and their own panels. The
 * private helpers build the recurring pieces and return the component to store in a screen field.
 * The screens fill in texts, prices and states later, so labels start empty and parts that depend
 * on state start hidden.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The layouts of the reinforcement host: "UI/UIPopup/PartsReinforcePopup" with the gauge screen and
/// "UI/UIPopup/PartsCoreReinforcePopup" with the core screen, each beside the part's detail panel.
/// </summary>
public static class PartsReinforceLayouts
{
    /// <summary>
    /// Positions count from the middle of the parent, so the content reaches from -530 to 530
    /// across and from -300 to 300 in height.
    /// </summary>
    public const int Width = 1060;
    public const int Height = 600;
    /// <summary>
    /// The 340 wide detail panel covers -515 to -175, and the 680 wide area around RightX covers
    /// -165 to 515: a gap of 10 between them and 15 at both edges. Moving one means checking the
    /// other.
    /// </summary>
    public const float DetailX = -345;
    public const float RightX = 175;

    // Panels stay above the close bar that stands under these popups.
    public const float PanelY = -10;
    /// <summary>
    /// Around PanelY this spans 225 down to -245, which leaves the title row at 270 free.
    /// </summary>
    public const int PanelHeight = 470;

    /// <summary>
    /// Builds the gauge variant: a preview strip above a grid of materials, with three buttons
    /// below.
    /// </summary>
    public static SceneObject Gauge()
    {
        var (layout, popup, content) = Host("PartsReinforcePopup", "ReinforceTitle");
        var root = layout.Add(content, "ReinforceUI", 0, 0);
        var screen = root.AddComponent<PartsReinforceUI>();
        // Both popups use the PartsReinforcePopup component; each layout sets just the field of
        // its own screen.
        popup.reinforceUI = screen;
        screen.partsDetailUI = Detail(layout, root, DetailX, PanelY);

        var preview = RobotArt.Use(layout.Sprite(root, "Preview", RobotArt.Panel, RightX, 140, 680, 180, 2), RobotArt.Panel).SceneObject;
        screen.curReinforce = Left(layout.Label(preview, "CurReinforce", "", -320, 62, 22, 5));
        screen.curReinforce.Color = UIManager.TextColor_Yellow;
        screen.nextReinforce = Left(layout.Label(preview, "NextReinforce", "", -320, 30, 18, 5));
        screen.nextReinforce.Color = UIManager.TextColor_Beige;
        screen.starUI = ItemWidgetLayouts.Stars(layout, preview, -230, 4, 7, 22, 170, 5);
        screen.reinforceGaugeSlider = Bar(layout, preview, "Gauge", -230, -34, 190, 16);
        // Depth 7 puts the amount over the bar, whose back lies at 4 and fill at 5.
        screen.reinforceGaugeLabel = layout.Label(screen.reinforceGaugeSlider.SceneObject, "Amount", "", 0, 0, 14, 7);
        screen.nextStatus = StatusColumns(layout, preview, "NextStatus", 110, 0, 2);

        screen.listView = ItemGridLayouts.Grid(layout, root, RightX, -60, 2, "ReinforceEmptyList");
        // Three 180 wide buttons at steps of 230 leave gaps of 50 between them.
        const float bottom = -205;
        layout.Button(root, "ChangeBtn", UIText.Term("PartsChangeBtn"), RightX - 230, bottom, 180, UIArt.ButtonGray, screen.OnClickChangeBtn);
        layout.Button(root, "SelectAllBtn", UIText.Term("PartsSelectAllBtn"), RightX, bottom, 180, UIArt.ButtonBlue, screen.OnClickSelectAll);
        screen.reinforceBtn = layout.Button(root, "ReinforceBtn", UIText.Term("PartsReinforceBtn"), RightX + 230, bottom, 180, UIArt.ButtonMain, screen.OnClickReinforceBtn);
        return layout.Root;
    }

    /// <summary>
    /// Builds the core variant in three columns: the detail panel, the next level's stats (-165 to
    /// 155) and the rates with the costs and buttons (175 to 505).
    /// </summary>
    public static SceneObject Core()
    {
        var (layout, popup, content) = Host("PartsCoreReinforcePopup", "CoreReinforceTitle");
        var root = layout.Add(content, "CoreReinforceUI", 0, 0);
        var screen = root.AddComponent<CoreReinforceUI>();
        popup.coreReinforceUI = screen;
        screen.partsDetailUI = Detail(layout, root, DetailX, PanelY);
        // These two hang on the content rather than the screen's root, to stand in the title row;
        // they cover 105 to 275 and 295 to 445.
        screen.goldUI2 = Price(layout, content, "Gold2", VNWealth.WealthType.gold, 190, (Height / 2f) - 30, 170, true);
        screen.hyperCoreStoneUI2 = Price(layout, content, "HyperCoreStone2", VNWealth.WealthType.hyperCoreStone, 370, (Height / 2f) - 30, 150, true);

        // The level now and the next, over the stats one level higher.
        var next = RobotArt.Use(layout.Sprite(root, "Next", RobotArt.Panel, -5, PanelY, 320, PanelHeight, 2), RobotArt.Panel).SceneObject;
        screen.coreLevel = layout.Label(next, "CoreLevel", "", -30, 192, 24, 5);
        screen.nextCoreLevel = layout.Label(next, "NextCoreLevel", "", 104, 192, 24, 5);
        layout.Label(next, "Arrow", ">", 66, 192, 22, 5).Color = UIManager.TextColor_Beige;
        layout.Label(next, "NextTitle", UIText.Term("CoreNextStatus"), 0, 148, 18, 5).Color = UIManager.TextColor_Beige;
        screen.nextStatus = StatusColumns(layout, next, "NextStatus", 0, 110, 1);

        // The outcome rates, the warning, the costs and the buttons.
        var side = RobotArt.Use(layout.Sprite(root, "Rates", RobotArt.Panel, 340, PanelY, 330, PanelHeight, 2), RobotArt.Panel).SceneObject;
        layout.Label(side, "RatesTitle", UIText.Term("CoreReinforceRates"), 0, 204, 18, 5).Color = UIManager.TextColor_Beige;
        // One label for each possible outcome, at heights 166, 132, 98 and 64, which ends above
        // the warning at 16. RateLines fills them from the top.
        for (var i = 0; i < 4; i++)
            screen.resultLabel.Add(Left(layout.Label(side, "Result_" + i, "", -130, 166 - (i * 34), 21, 5)));
        screen.warningLabel = layout.Label(side, "Warning", "", 0, 16, 17, 5, width: 290);
        screen.warningLabel.Color = new Color(0xff, 0x8a, 0x80);
        screen.goldUI = Price(layout, side, "Gold", VNWealth.WealthType.gold, -75, -44, 140, false);
        screen.hyperCoreStoneUI = Price(layout, side, "HyperCoreStone", VNWealth.WealthType.hyperCoreStone, 75, -44, 140, false);

        screen.autoReinforceBtn = AutoCheck(layout, side, -75, -100);
        layout.Button(side, "ResetBtn", UIText.Term("CoreResetBtn"), 75, -100, 140, UIArt.ButtonGray, screen.OnClickResetCoreReinfoce);
        layout.Button(side, "ChangeBtn", UIText.Term("PartsChangeBtn"), -75, -162, 140, UIArt.ButtonGray, screen.OnClickChangeBtn);
        screen.reinforceBtn = layout.Button(side, "ReinforceBtn", UIText.Term("CoreReinforceBtn"), 75, -162, 140, UIArt.ButtonMain, screen.OnClickReinforceBtn);
        // Stands exactly on the reinforce button. It starts hidden, and CoreReinforceUI.Refresh
        // shows one of the two, depending on whether the part is broken.
        screen.repairBtn = layout.Button(side, "RepairBtn", UIText.Term("CoreRepairBtn"), 75, -162, 140, UIArt.ButtonBlue, screen.OnClickRepairBtn);
        screen.repairBtn.SceneObject.SetActive(false);

        // While the automatic mode runs, its progress and cancel cover the buttons.
        var auto = layout.Sprite(side, "AutoPanel", UIArt.Field, 0, -136, 310, 128, 20);
        // The panel spans -72 to -200 and so lies over both button rows at -100 and -162. As a hit
        // target it takes the touches there, which keeps the buttons beneath from being pressed
        // during a run.
        auto.IsHitTarget = true;
        layout.Label(auto.SceneObject, "Title", UIText.Term("AutoReinforceRunning"), 0, 40, 20, 21).Color = UIManager.TextColor_Yellow;
        screen.autoReinforceSlier = Bar(layout, auto.SceneObject, "Wait", 0, 8, 260, 16, 21);
        var cancel = layout.Button(auto.SceneObject, "CancelBtn", UIText.Term("btn_cancel"), 0, -38, 160, UIArt.ButtonGray, screen.OnClickAutoReinforceCancel, out var cancelLabel);
        // Button and label are lifted over the panel's depth of 20; left below it, they would be
        // hidden by the panel that carries them.
        cancel.GetComponent<UISprite>()!.Depth = 22;
        cancelLabel.Depth = 23;
        screen.autoReinforcePanel = auto.SceneObject;
        // Hidden until _AutoReinforce shows it; the same routine hides it again at its end.
        auto.SceneObject.SetActive(false);
        return layout.Root;
    }

    /// <summary>
    /// The common start of both popups. The art sets are ensured first, because the sprites created
    /// afterwards refer to them.
    /// </summary>
    private static (WindowLayout Layout, PartsReinforcePopup Popup, SceneObject Content) Host(string name, string titleTerm)
    {
        PartsArt.Ensure();
        RobotArt.Ensure();
        ItemArt.Ensure();
        ShellArt.Ensure();
        var layout = WindowLayout.Popup<PartsReinforcePopup>(name, Width, Height, out var popup, out var content);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        layout.Label(content, "Title", UIText.Term(titleTerm), 0, (Height / 2f) - 30, 26, 5).Color = UIManager.TextColor_Yellow;
        return (layout, popup, content);
    }

    /// <summary>The part's card, name, quality and status lines, without buttons.</summary>
    private static PartsDetailUI Detail(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var frame = RobotArt.Use(layout.Sprite(parent, "Detail", RobotArt.Panel, x, y, 340, PanelHeight, 2), RobotArt.Panel);
        var root = frame.SceneObject;
        var detail = root.AddComponent<PartsDetailUI>();
        detail.partsUI = ItemWidgetLayouts.Icon(layout, root, "Card", -80, 152, 110, 4);
        // The name hangs under the panel, not the card, but is assigned to the card's component,
        // which owns the label from then on.
        detail.partsUI.nameLabel = layout.Label(root, "Name", "", -80, 80, 16, 6);
        var quality = layout.Add(root, "Quality", 80, 172);
        layout.Label(quality, "Title", UIText.Term("PartsQuality"), 0, 0, 16, 5).Color = UIManager.TextColor_Beige;
        detail.qualityUI = quality.AddComponent<PartsQualityUI>();
        detail.qualityUI.valueLabel = layout.Label(quality, "Value", "", 0, -26, 22, 5);
        detail.statusUI = RobotWidgetLayouts.PartStatusLines(layout, root, "StatusLines", 0, 40, 300, 4);
        var empty = layout.Label(root, "Empty", UIText.Term("PartsDetailEmpty"), 0, 40, 20, 5, width: 280);
        empty.Color = UIManager.TextColor_Beige;
        detail.emptyObj = empty.SceneObject;
        return detail;
    }

    /// <summary>Status lines of a preview in one or two columns, from <paramref name="y"/> down.</summary>
    private static StatusUI StatusColumns(WindowLayout layout, SceneObject parent, string name, float x, float y, int columns)
    {
        // A single column gets 290, which fits the 320 wide panel of the core screen; two columns
        // get 200 each.
        var status = RobotWidgetLayouts.PartStatusLines(layout, parent, name, x, y, columns == 1 ? 290 : 200, 4, columns);
        // Starts hidden, since there is no preview before a screen has a part to show.
        status.SceneObject.SetActive(false);
        return status;
    }

    /// <summary>
    /// The back is 4 larger than the fill both ways, which leaves a rim of 2 around it. The fill
    /// lies one depth above the back, so anything drawn over the bar needs at least depth + 2.
    /// </summary>
    private static UIProgressBar Bar(WindowLayout layout, SceneObject parent, string name, float x, float y, int width, int height, int depth = 4)
    {
        var back = layout.Sprite(parent, name, UIArt.Field, x, y, width + 4, height + 4, depth);
        var fill = layout.Sprite(back.SceneObject, "Fill", UIArt.Gauge, 0, 0, width, height, depth + 1, SpriteType.Filled);
        fill.FillDirection = FillDirection.Horizontal;
        var bar = back.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Background = back;
        bar.Value = 0;
        return bar;
    }

    private static PriceUI Price(WindowLayout layout, SceneObject parent, string name, VNWealth.WealthType type, float x, float y, int width, bool held)
    {
        var field = layout.Sprite(parent, name, UIArt.Field, x, y, width, 40, 3);
        var price = field.SceneObject.AddComponent<PriceUI>();
        // The icon's middle stays 20 inside the field's left edge at any width: -50 for a field of
        // 140, -65 for one of 170.
        price.priceIcon = ItemPicture.Show(layout.Sprite(field.SceneObject, "Icon", ShellArt.DefaultIcon, -(width / 2f) + 20, 0, 26, 26, 4, SpriteType.Simple), type);
        price.priceLabel = layout.Label(field.SceneObject, "Amount", "", 12, 0, 18, 4);
        price.isShowNeedCount = held;
        return price;
    }

    private static AutoReinforceBtn AutoCheck(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var area = layout.Add(parent, "AutoReinforceBtn", x, y);
        var touch = area.AddComponent<UIWidget>();
        // The touch area is larger than the 28 wide mark, so a tap on the text beside it switches
        // the box too.
        touch.SetDimensions(130, 40);
        touch.IsHitTarget = true;
        var check = area.AddComponent<AutoReinforceBtn>();
        check.checkMark = ShellArt.Use(layout.Sprite(area, "Check", ShellArt.CheckOff, -46, 0, 28, 28, 5, SpriteType.Simple), ShellArt.CheckOff);
        Left(layout.Label(area, "Label", UIText.Term("AutoReinforceCheck"), -26, 0, 18, 5)).Color = UIManager.TextColor_Beige;
        area.AddComponent<UIButton>().OnClickHandlers.Add(check.OnClickBtn);
        return check;
    }

    /// <summary>
    /// Text anchored on its left side grows to the right, so lines of different length start on one
    /// edge. The same label is returned to let calls be chained.
    /// </summary>
    private static UILabel Left(UILabel label)
    {
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
