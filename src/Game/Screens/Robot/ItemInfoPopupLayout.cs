/*
 * Builds the widget trees of two popups in code and wires them to their components. Build fills
 * the fields that ItemInfoPopup draws into and connects its buttons, while SelectReward does the
 * same for the choice popup with four reward cells. Widgets that only some modes need are built
 * hidden, and the popup turns them on when it draws. The painted sprites must be ensured before
 * any widget uses them, so Build does that first. The small helpers at the end make the status
 * lines, reinforcement buttons, left-aligned labels and use effect.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The layouts of the item information popup and of the choose-one reward popup it opens.</summary>
public static class ItemInfoPopupLayout
{
    public const int Width = 620;
    public const int Height = 500;

    /// <summary>
    /// The order here is the order in which the buttons join the grid and the popup's list. Each
    /// type also gives its button object its name.
    /// </summary>
    private static readonly (PartsReinforceBtn.BtnType Type, string Term, string Sprite)[] ReinforceButtons =
    [
        (PartsReinforceBtn.BtnType.Noraml, "ReinforceTitle", UIArt.ButtonMain),
        (PartsReinforceBtn.BtnType.Core, "CoreReinforceTitle", UIArt.ButtonMain),
        (PartsReinforceBtn.BtnType.Extra, "ModdingTitle", UIArt.ButtonBlue),
        (PartsReinforceBtn.BtnType.Quality, "QualityResetTitle", UIArt.ButtonGray),
    ];

    public static SceneObject Build()
    {
        ItemArt.Ensure();
        RobotArt.Ensure();
        var layout = WindowLayout.Popup<ItemInfoPopup>("ItemInfoPopup", Width, Height, out var popup, out var content);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);

        // Shares the card's centre at (-200, 115) and lies at depth 2, one below the card at 3, so
        // it shows as a glow around it.
        popup.backEffect = ItemArt.Use(layout.Sprite(content, "BackEffect", ItemArt.Glow, -200, 115, 180, 180, 2, SpriteType.Simple), ItemArt.Glow).SceneObject;
        var card = ItemWidgetLayouts.Icon(layout, content, "Item", -200, 115, 120, 3);
        popup.useEffect = UseEffect(content);
        // Drops the click that came with the icon, as this card only displays the item. It relies
        // on the icon having a UIButton.
        card.SceneObject.GetComponent<UIButton>()!.OnClickHandlers.Clear();
        card.nameLabel = layout.Label(content, "Name", "", 0, 212, 26, 5, Width - 100);
        card.nameLabel.Effect = LabelEffect.Outline;
        card.nameLabel.EffectColor = new Color(0, 0, 0, 200);
        card.gradeNameLabel = Left(layout.Label(content, "Grade", "", -120, 155, 20, 5));
        card.typeTitleLabel = Left(layout.Label(content, "Type", "", -120, 125, 18, 5));
        card.typeTitleLabel.Color = UIManager.TextColor_Beige;
        card.itemLevelLabel = Left(layout.Label(content, "Level", "", -120, 95, 18, 5));
        card.lockBtn = ItemWidgetLayouts.LockButton(layout, card.SceneObject, 52, 52, 30, 12);
        popup.bodyText = layout.Label(content, "Body", "", 0, 0, 17, 5, 380);
        popup.bodyText.Color = new Color(190, 200, 220);
        // The card and the popup hold the same label: the card has it as its description, and the
        // popup moves and resizes it in PlaceText.
        card.descLabel = popup.bodyText;
        popup.itemUI = card;

        var quality = layout.Add<PartsQualityUI>(content, "Quality", 190, 155);
        quality.valueLabel = layout.Label(quality.SceneObject, "Value", "", 0, 0, 20, 5);
        popup.partsQualityUI = quality;
        popup.hasCountLabel = layout.Label(content, "HasCount", "", 190, 115, 20, 5);
        popup.hasCountLabel.Color = UIManager.TextColor_Beige;
        var info = layout.Button(content, "InfoBtn", "?", 250, 75, 44, UIArt.ButtonBlue, popup.OnClickInfoBtn);
        popup.infoBtnObj = info.SceneObject;

        popup.statusUI = PartsStatusLines(layout, content, "Status", 0, 25, 460);
        // The two range columns stand 244 apart and are 236 wide, which leaves 8 between them.
        // They overlap the single Status block, so the popup shows either that block or this pair.
        popup.minStatusUI = PartsStatusLines(layout, content, "MinStatus", -122, 5, 236);
        popup.maxStatusUI = PartsStatusLines(layout, content, "MaxStatus", 122, 5, 236);
        // The level labels sit 32 above their columns and share the columns' x, so the pairs must
        // be moved together.
        popup.minLevelLabel = layout.Label(content, "MinLevel", "", -122, 37, 18, 5);
        popup.maxLevelLabel = layout.Label(content, "MaxLevel", "", 122, 37, 18, 5);
        popup.minLevelLabel.Color = popup.maxLevelLabel.Color = UIManager.TextColor_SkyBlue;

        popup.extraStatusUI = OptionWidgetLayouts.Chips(layout, content, 0, -113, 480, 6);
        popup.extraStatusUI.SceneObject.SetActive(false);

        var buttons = layout.Add(content, "ReinforceBtns", 0, -152);
        var grid = buttons.AddComponent<UIGrid>();
        // Buttons are 134 wide, so a cell of 142 leaves a gap of 8. Four cells take 568 of the
        // popup's 620.
        grid.CellWidth = 142;
        grid.CellHeight = 52;
        grid.Pivot = Pivot.Center;
        popup.reinforceBtnGrid = grid;
        foreach (var (type, term, sprite) in ReinforceButtons)
            popup.reinforceBtn.Add(ReinforceButton(layout, buttons, type, term, sprite));

        // Uses the same term constant as the popup's UseSet, which writes this label again on a
        // redraw.
        var use = layout.Button(content, "UseBtn", UIText.Term(ItemInfoPopup.UseTerm), 0, -206, 200, UIArt.ButtonMain, popup.OnClickUseBtn, out var useText);
        popup.useBtn = use;
        popup.useBtnText = useText;
        // One of the two stands at the foot: the popup picks it by its mode.
        popup.confirmBtn = layout.Button(content, "ConfirmBtn", UIText.Term("btn_confirm"), 0, -206, 200, UIArt.ButtonBlue, popup.OnClickCloseBtn).SceneObject;
        popup.confirmBtn.SetActive(false);
        return layout.Root;
    }

    /// <summary>The choice popup: up to four rewards in a row, the mark on the chosen one, confirm and close.</summary>
    public static SceneObject SelectReward()
    {
        const int width = 560;
        const int height = 340;
        var layout = WindowLayout.Popup<SelectRewardPopup>("SelectRewardPopup", width, height, out var popup, out var content);
        layout.CloseButton(content, width, height, popup.OnClickCloseBtn);
        layout.Label(content, "Title", UIText.Term("SelectRewardTitle"), 0, 130, 26, 5).Color = UIManager.TextColor_Yellow;
        var row = layout.Add(content, "Rewards", 0, 30);
        // The cells get their own object beside the select mark. If the mark were a child of the
        // grid, it would be laid out as a fifth cell.
        var cells = layout.Add(row, "Cells", 0, 0);
        popup.rewardGrid = cells.AddComponent<UIGrid>();
        popup.rewardGrid.CellWidth = 130;
        popup.rewardGrid.Pivot = Pivot.Center;
        // Four cells of 130 take 520 of the 560 width; a fifth would not fit.
        for (var i = 0; i < 4; i++)
        {
            var reward = ItemWidgetLayouts.Reward(layout, cells, "Reward_" + i, 0, 0, 88, 3, withName: true, withDropInfo: false);
            var button = reward.SceneObject.GetComponent<UIButton>()!;
            button.OnClickHandlers.Clear();
            // The reward variable is declared inside the loop, so each handler keeps its own cell
            // and not the last one.
            button.OnClickHandlers.Add(() => popup.OnClickRewardUI(reward));
            // The item card inside the cell has a button of its own. It gets the same handler, so
            // a click on the card or on the cell around it picks the same reward.
            var card = reward.itemUI!.SceneObject.GetComponent<UIButton>()!;
            card.OnClickHandlers.Clear();
            card.OnClickHandlers.Add(() => popup.OnClickRewardUI(reward));
            popup.rewardUIs.Add(reward);
        }
        // At 100 against the cell's 88 the mark stands out 6 on each side, and depth 12 draws it
        // over the rewards.
        popup.selectMark = ItemArt.Use(layout.Sprite(row, "SelectMark", ItemArt.SelectMark, 0, 0, 100, 100, 12), ItemArt.SelectMark).SceneObject;
        popup.selectMark.SetActive(false);
        popup.confirmBtn = layout.Button(content, "ConfirmBtn", UIText.Term("btn_confirm"), 0, -125, 200, UIArt.ButtonMain, popup.OnClickConfirm).SceneObject;
        // This popup opens from the item popup while that one is still up, so it is returned
        // raised above the others.
        return layout.AboveEveryPopup();
    }

    /// <summary>A part's status lines: one per kind it carries, stacked from the top; built hidden.</summary>
    internal static StatusUI PartsStatusLines(WindowLayout layout, SceneObject content, string name, float x, float y, int width, int depth = 6)
    {
        var status = RobotWidgetLayouts.PartStatusLines(layout, content, name, x, y, width, depth);
        status.SceneObject.SetActive(false);
        return status;
    }

    private static PartsReinforceBtn ReinforceButton(WindowLayout layout, SceneObject parent, PartsReinforceBtn.BtnType type, string term, string sprite)
    {
        // The empty action is a placeholder: the component that handles the click can only be
        // added once the button exists. It is cleared and replaced below.
        var button = layout.Button(parent, EnumHelper.FastToString(type), UIText.Term(term), 0, 0, 134, sprite, () => { }, out var label);
        var part = button.SceneObject.AddComponent<PartsReinforceBtn>();
        part.btnType = type;
        part.btnFrame = button.GetComponent<UISprite>();
        part.nameLabel = label;
        part.btnObj = button.SceneObject;
        button.OnClickHandlers.Clear();
        button.OnClickHandlers.Add(part.OnClickBtn);
        // Starts hidden; the popup's ShowReinforce gives each button its part and HideReinforce
        // hides it.
        button.SceneObject.SetActive(false);
        return part;
    }

    private static UILabel Left(UILabel label)
    {
        // With a left pivot, x marks the start of the text, so names of any length line up beside
        // the card.
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        return label;
    }

    // The spark played over the card when an item is used; hidden until then.
    private static SkeletonAnimation? UseEffect(SceneObject content)
    {
        // A missing effect is allowed: the popup tests useEffect for null wherever it plays or
        // resets it.
        if (Resources.Instantiate(BattleResources.EffectPrefix + ModdingLayouts.EffectName, content.Transform) is not { } piece)
            return null;
        piece.Layer = Layers.UI;
        piece.Transform.LocalPosition = new Vector3(-200, 115, 0);
        piece.Transform.LocalScale = new Vector3(110, 110, 1);
        if (piece.GetComponent<SkeletonAnimation>() is not { } spine)
            return null;
        // Above the card at 3 and the labels at 5, so the spark is drawn over both.
        spine.PanelDepth = 6;
        spine.Loop = false;
        piece.SetActive(false);
        return spine;
    }
}
