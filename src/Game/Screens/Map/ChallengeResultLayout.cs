using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The result popups of the tower, the laboratory and the wormholes: title, damage report on the left, rewards and buttons on the right.</summary>
internal static class ChallengeResultLayout
{
    private const int Width = 760;
    private const int Height = 440;
    private const int RewardRows = 3;

    public static SceneObject Tower(W window, bool success)
    {
        var layout = Frame<TowerResultPopup>(window, out var popup, out var content);
        popup.activeSoundName = success ? "result_win" : "result_lose";
        var grid = Grid(layout, content, popup);
        for (var i = 0; i < RewardRows; i++)
        {
            var field = layout.Sprite(grid.SceneObject, "Reward_" + i, UIArt.Field, 0, 0, 220, 40, 6);
            var price = field.SceneObject.AddComponent<PriceUI>();
            price.priceIcon = layout.Sprite(field.SceneObject, "Icon", ShellArt.DefaultIcon, -86, 0, 28, 28, 7, SpriteType.Simple);
            price.priceLabel = layout.Label(field.SceneObject, "Amount", "", 14, 0, 20, 7);
            popup.rewardList.Add(price);
        }
        Retry(layout, content, popup);
        return layout.Root;
    }

    public static SceneObject Labo(W window, bool success)
    {
        var layout = Frame<LaboStageResultPopup>(window, out var popup, out var content);
        popup.activeSoundName = success ? "result_win" : "result_lose";
        var grid = Grid(layout, content, popup);
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 70;
        grid.MaxPerLine = 4;
        for (var i = 0; i < RewardRows * 2; i++)
            popup.rewardList.Add(Reward(layout, grid.SceneObject));
        var empty = layout.Label(content, "EmptyReward", UIText.Term("NoReward"), 180, 40, 18, 6);
        empty.Color = UIManager.TextColor_Beige;
        popup.emptyReward = empty.SceneObject;
        Retry(layout, content, popup);
        return layout.Root;
    }

    public static SceneObject Wormhole()
    {
        const int width = 1000, height = 480, right = 200;
        var layout = Frame<WormholeResultPopup>(W.WormholeResultPopup, width, height, out var popup, out var content);
        var success = layout.Label(content, "Success", "VICTORY", 0, 170, 30, 6);
        success.Color = UIManager.TextColor_Yellow;
        popup.successObj = success.SceneObject;
        var fail = layout.Label(content, "Fail", "DEFEAT", 0, 170, 30, 6);
        fail.Color = new Color(255, 1, 31);
        popup.failObj = fail.SceneObject;
        popup.nameText!.Transform.LocalPosition = new System.Numerics.Vector3(0, 132, 0);
        popup.clearText = layout.Label(content, "ClearText", "", right, 100, 18, 6, 420);
        popup.clearText.Color = UIManager.TextColor_Beige;
        popup.timeText = layout.Label(content, "Time", "", right, 66, 28, 6);
        var grid = layout.Add<UIGrid>(content, "Rewards", right - 80, 6);
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 80;
        popup.rewardGrid = grid;
        popup.goldUI = Reward(layout, grid.SceneObject);
        popup.coreStoneUI = Reward(layout, grid.SceneObject);
        popup.timeStoneUI = Reward(layout, grid.SceneObject);
        popup.listView = DropListLayout.View<DropItemGrid>(layout, content, right, -100, 7, DropListLayout.RowHeight + 30, DropListLayout.ItemRowTemplate);
        layout.Button(content, "StartBtn", UIText.Term("btn_start"), (width / 2f) - 120, -(height / 2f) + 60, 180, UIArt.ButtonMain, popup.OnClickStartBtn);
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    private static WindowLayout Frame<T>(W window, out T popup, out SceneObject content) where T : ChallengeResultPopup, new() =>
        Frame(window, Width, Height, out popup, out content);

    private static WindowLayout Frame<T>(W window, int width, int height, out T popup, out SceneObject content) where T : ChallengeResultPopup, new()
    {
        var layout = WindowLayout.Popup<T>(EnumHelper.FastToString(window), width, height, out popup, out content);
        popup.nameText = layout.Label(content, "Name", "", 0, (height / 2f) - 34, 26, 6, width - 80);
        popup.nameText.Effect = LabelEffect.Outline;
        popup.nameText.EffectColor = new Color(0, 0, 0, 200);
        popup.damageReport = BattleNoticeLayout.Report(layout, content, -(width / 2f) + 150, (height / 2f) - 100);
        layout.Button(content, "CloseBtn", UIText.Term("btn_close"), (width / 2f) - 340, -(height / 2f) + 60, 180, UIArt.ButtonBlue, popup.OnClickCloseBtn);
        return layout;
    }

    private static UIGrid Grid(WindowLayout layout, SceneObject content, ChallengeResultPopup popup)
    {
        layout.Label(content, "RewardTitle", UIText.Term("RewardTitle"), 180, 110, 20, 6).Color = UIManager.TextColor_Beige;
        var grid = layout.Add<UIGrid>(content, "Rewards", 180, 60);
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = 48;
        grid.Pivot = Pivot.Top;
        if (popup is FloorResultPopup floor)
            floor.rewardGrid = grid;
        return grid;
    }

    private static void Retry(WindowLayout layout, SceneObject content, FloorResultPopup popup)
    {
        var retry = layout.Button(content, "RetryBtn", UIText.Term("Btn_Retry"), 260, -160, 180, UIArt.ButtonMain, popup.OnClickRetry);
        popup.retryBtn = retry.SceneObject;
        popup.retryBtnText = retry.SceneObject.GetComponentInChildren<UILabel>();
    }

    private static RewardUI Reward(WindowLayout layout, SceneObject parent)
    {
        var reward = WorldMapLayout.Reward(layout, parent, 0, 0);
        reward.countLabel = layout.Label(reward.SceneObject, "Count", "", 0, -32, 15, 16);
        return reward;
    }
}
