/*
 * Builds in code the floor list windows of the tower and the laboratory, and the row each list
 * repeats. Tower and Labo differ in popup type, challenge kind, title and row template, and share
 * Build for the rest. TowerRow and LaboRow share Row in the same way and then add their own reward
 * widgets to the grid it returns. The widgets are stored in the fields of the popup or the row,
 * which write the floor's data into them later.
 */
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The floor lists of the tower and the laboratory stage: the cleared count and reset time on top, one row per floor.</summary>
internal static class FloorListLayout
{
    public const string TowerRowTemplate = "UI/Parts/TowerStageItem";
    public const string LaboRowTemplate = "UI/Parts/StageGridItem";
    private const int Width = 780;
    private const int Height = 560;
    private const int RowWidth = 700;
    private const int RowHeight = 88;
    private const int RewardRows = 3;

    public static SceneObject Tower() => Build<TowerPopup>(W.TowerPopup, StageType.Tower, "TowerTitle", TowerRowTemplate);

    public static SceneObject Labo() => Build<LaboStagePopup>(W.LaboStagePopup, StageType.Labo, "LaboTitle", LaboRowTemplate);

    private static SceneObject Build<T>(W window, StageType kind, string title, string rowTemplate) where T : FloorListPopup, new()
    {
        MapArt.Ensure();
        var layout = WindowLayout.Popup<T>(EnumHelper.FastToString(window), Width, Height, out var popup, out var content);
        popup.activeSoundName = "dungeon_popup";
        ChallengePopupLayout.Title(layout, content, UIText.Term(title));
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        // Starts at the left edge of the rows, x = -350, and at y = 280 - 72 = 208. The pivots set
        // by Left and Right keep both labels inside the row width however long their texts become.
        popup.clearLabel = Left(layout.Label(content, "Clear", "", -(RowWidth / 2f), (Height / 2f) - 72, 20, 5));
        popup.remainTime = Right(layout.Label(content, "RemainTime", "", RowWidth / 2f, (Height / 2f) - 72, 18, 5));
        // The view is 716 by 420 and a cell is 88 + 6 = 94 high, so four full rows and part of a
        // fifth are visible.
        var grid = MapLists.Scroll<TowerStageGrid>(layout, content, 0, -30, RowWidth + 16, Height - 140, RowWidth, RowHeight + 6, rowTemplate);
        // The grid class serves both challenges, so it has to know its kind before the popup first
        // shows it.
        grid.stageType = kind;
        popup.stageGrid = grid;
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    public static SceneObject TowerRow()
    {
        var (layout, row, rewards) = Row<TowerStageItem>("TowerStageItem");
        // The fields are 96 wide in the cells of 100 that Row sets, which leaves a gap of 4.
        for (var i = 0; i < RewardRows; i++)
        {
            var field = layout.Sprite(rewards.SceneObject, "Reward_" + i, UIArt.Field, 0, 0, 96, 34, 3);
            var price = field.SceneObject.AddComponent<PriceUI>();
            price.priceIcon = layout.Sprite(field.SceneObject, "Icon", ShellArt.DefaultIcon, -33, 0, 24, 24, 4, SpriteType.Simple);
            price.priceLabel = layout.Label(field.SceneObject, "Amount", "", 12, 0, 16, 4);
            row.rewardList.Add(price);
        }
        return layout.Root;
    }

    public static SceneObject LaboRow()
    {
        var (layout, row, rewards) = Row<StageGridItem>("StageGridItem");
        // Narrows the cells from 100 to 58 for the smaller cards, so three take 174 instead of
        // 300.
        rewards.CellWidth = 58;
        for (var i = 0; i < RewardRows; i++)
        {
            var reward = WorldMapLayout.Reward(layout, rewards.SceneObject, 0, 0);
            reward.countLabel = layout.Label(reward.SceneObject, "Count", "", 0, -20, 13, 16);
            row.rewardList.Add(reward);
        }
        return layout.Root;
    }

    /// <summary>
    /// Lays the row out from left to right within -350 to 350: the floor number, the name from -250
    /// to -100, the rewards around 50, and the button at the right. Three price fields end near 198
    /// and a button of 130 centred at 270 begins at 205, so a wider cell or a fourth field would
    /// run into it.
    /// </summary>
    private static (WindowLayout Layout, T Row, UIGrid Rewards) Row<T>(string name) where T : FloorRowBase, new()
    {
        MapArt.Ensure();
        var layout = new WindowLayout(name);
        var row = layout.Root.AddComponent<T>();
        var frame = MapLists.RowFrame(layout, RowWidth, RowHeight);
        var parent = frame.SceneObject;
        row.floorLabel = layout.Label(parent, "Floor", "", -(RowWidth / 2f) + 50, 0, 28, 3);
        row.floorLabel.Color = UIManager.TextColor_Yellow;
        row.floorLabel.Effect = LabelEffect.Outline;
        row.floorLabel.EffectColor = new Color(0, 0, 0, 200);
        row.nameLabel = Left(layout.Label(parent, "Name", "", -(RowWidth / 2f) + 100, 0, 20, 3, 150));
        // Between the name and the start or information button, whichever the floor shows.
        var rewards = layout.Add<UIGrid>(parent, "Rewards", 50, 0);
        rewards.Arrangement = GridArrangement.Horizontal;
        rewards.CellWidth = 100;
        rewards.Pivot = Pivot.Center;
        row.rewardGrid = rewards;
        // The mark and the two buttons below share the position 270, so the row has to show just
        // one of them at a time. That is why it keeps the object of each, to switch them on and
        // off.
        var mark = layout.Label(parent, "ClearMark", UIText.Term("FloorCleared"), (RowWidth / 2f) - 80, 0, 22, 4);
        mark.Color = UIManager.TextColor_Green;
        mark.Effect = LabelEffect.Outline;
        mark.EffectColor = new Color(0, 0, 0, 200);
        row.clearMark = mark.SceneObject;
        // Calls the same handler as the information button below, so a tap here does not start a
        // run by itself; the two differ in caption and look.
        var start = layout.Button(parent, "StartBtn", UIText.Term("btn_start"), (RowWidth / 2f) - 80, 0, 130, UIArt.ButtonMain, row.OnClickInfoBtn);
        // The button catches the touch in place of the row, so it needs its own drag component;
        // without it, a drag begun on the button would not scroll the list.
        start.SceneObject.AddComponent<UIDragScrollView>();
        row.startBtnObj = start.SceneObject;
        var info = layout.Button(parent, "InfoBtn", UIText.Term("btn_floor_info"), (RowWidth / 2f) - 80, 0, 130, UIArt.ButtonGray, row.OnClickInfoBtn);
        info.SceneObject.AddComponent<UIDragScrollView>();
        row.infoBtnObj = info.SceneObject;
        return (layout, row, rewards);
    }

    private static UILabel Left(UILabel label)
    {
        // The pivot makes the label's x its left edge, so the text grows to the right; the
        // alignment does the same for the lines inside the label.
        label.Pivot = Pivot.Left;
        label.Alignment = TextAlignment.Left;
        return label;
    }

    private static UILabel Right(UILabel label)
    {
        // The mirror case: x is the right edge and a longer text grows to the left.
        label.Pivot = Pivot.Right;
        label.Alignment = TextAlignment.Right;
        return label;
    }
}
