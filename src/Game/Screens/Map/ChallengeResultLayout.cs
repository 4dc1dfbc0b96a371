/*
 * Builds the scene trees of five challenge result popups in code: Tower, Labo, Wormhole, Dungeon
 * and DPSDungeon. A builder calls Frame, which creates the window and the parts the popups share,
 * then adds its own rewards, lists and buttons and stores the controls in the popup's public
 * fields. Apart from the outcome, nothing of the finished run is read here; names, amounts and
 * counts start blank. The class holds constants and no state, so the popup and its content node
 * carry the work from step to step. Builders with a list view call ChildPanels.Attach last, once
 * their panels exist.
 */
using Engine;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The result popups of the tower, the laboratory and the wormholes: title, damage report on the left, rewards and buttons on the right.</summary>
internal static class ChallengeResultLayout
{
    /// <summary>
    /// Size of the Tower and Labo windows. Dungeon keeps the width but sets its own height, and the
    /// fixed position in Retry assumes both values.
    /// </summary>
    private const int Width = 760;
    private const int Height = 440;
    /// <summary>
    /// Tower makes three rows; Labo doubles this to six cells.
    /// </summary>
    private const int RewardRows = 3;
    private const string BannerModel = "effect/result_banner";

    /// <summary>
    /// The window type becomes the window's name and the outcome picks the sound, so a caller must
    /// pass a matching pair.
    /// </summary>
    public static SceneObject Tower(W window, bool success)
    {
        var layout = Frame<TowerResultPopup>(window, out var popup, out var content);
        popup.activeSoundName = success ? "result_win" : "result_lose";
        // Null leaves the banner without a VICTORY or DEFEAT word, so the name label made by Frame
        // stays visible at the same height, 440 / 2 - 34 = 186.
        Banner(layout, content, popup, null, (Height / 2f) - 34);
        var grid = Grid(layout, content, popup);
        for (var i = 0; i < RewardRows; i++)
        {
            // Rows are 40 high in the 48-high cells set by Grid, which leaves 8 between them.
            var field = layout.Sprite(grid.SceneObject, "Reward_" + i, UIArt.Field, 0, 0, 220, 40, 6);
            var price = field.SceneObject.AddComponent<PriceUI>();
            price.priceIcon = layout.Sprite(field.SceneObject, "Icon", ShellArt.DefaultIcon, -86, 0, 28, 28, 7, SpriteType.Simple);
            price.priceLabel = layout.Label(field.SceneObject, "Amount", "", 14, 0, 20, 7);
            popup.rewardList.Add(price);
        }
        // The notice lies in the same column as the reward grid, so the popup gets its object and
        // can switch the whole notice on or off.
        popup.emptyReward = EmptyReward.Label(layout, content, 180, 40).SceneObject;
        Retry(layout, content, popup);
        return layout.Root;
    }

    public static SceneObject Labo(W window, bool success)
    {
        var layout = Frame<LaboStageResultPopup>(window, out var popup, out var content);
        popup.activeSoundName = success ? "result_win" : "result_lose";
        Banner(layout, content, popup, null, (Height / 2f) - 34);
        var grid = Grid(layout, content, popup);
        // Grid returns a vertical column; this turns it into lines of four, so the six rewards
        // fall into a line of four and a line of two. The cell height and top pivot from Grid
        // stay.
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 70;
        grid.MaxPerLine = 4;
        for (var i = 0; i < RewardRows * 2; i++)
            popup.rewardList.Add(Reward(layout, grid.SceneObject));
        popup.emptyReward = EmptyReward.Label(layout, content, 180, 40).SceneObject;
        Retry(layout, content, popup);
        return layout.Root;
    }

    /// <summary>
    /// No outcome is passed in, so both result words are built and the sound name stays empty,
    /// which PlayActiveSound skips. Banner is not called either: model stays null and StartBanner
    /// returns at once.
    /// </summary>
    public static SceneObject Wormhole()
    {
        const int width = 1000, height = 480, right = 200;
        var layout = Frame<WormholeResultPopup>(W.WormholeResultPopup, width, height, out var popup, out var content);
        var success = layout.Label(content, "Success", "VICTORY", 0, 170, 30, 6);
        success.Color = UIManager.TextColor_Yellow;
        popup.successObj = success.SceneObject;
        // DEFEAT takes the same spot as VICTORY; they are separate objects so that one can be
        // hidden while the other shows.
        var fail = layout.Label(content, "Fail", "DEFEAT", 0, 170, 30, 6);
        fail.Color = new Color(255, 1, 31);
        popup.failObj = fail.SceneObject;
        // Frame put the name at y = 480 / 2 - 34 = 206; here it moves to 132, below the result
        // word at 170.
        popup.nameText!.Transform.LocalPosition = new System.Numerics.Vector3(0, 132, 0);
        popup.clearText = layout.Label(content, "ClearText", "", right, 100, 18, 6, 420);
        popup.clearText.Color = UIManager.TextColor_Beige;
        popup.timeText = layout.Label(content, "Time", "", right, 66, 28, 6);
        // Starts one 80-wide cell left of the column centre, so three cells from there run 120,
        // 200, 280 and centre on 200.
        var grid = layout.Add<UIGrid>(content, "Rewards", right - 80, 6);
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 80;
        popup.rewardGrid = grid;
        popup.goldUI = Reward(layout, grid.SceneObject);
        popup.coreStoneUI = Reward(layout, grid.SceneObject);
        popup.timeStoneUI = Reward(layout, grid.SceneObject);
        popup.listView = DropListLayout.View<DropItemGrid>(layout, content, right, -100, 7, DropListLayout.RowHeight + 30, DropListLayout.ItemRowTemplate);
        layout.Button(content, "StartBtn", UIText.Term("btn_start"), (width / 2f) - 120, -(height / 2f) + 60, 180, UIArt.ButtonMain, popup.OnClickStartBtn);
        // Runs after the list view is built, because Attach collects the panels that exist at that
        // moment. A panel added later would keep its bare offset without the window's depth.
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    public static SceneObject Dungeon(W window, bool success)
    {
        const int height = 480;
        var layout = Frame<DungeonResultPopup>(window, Width, height, out var popup, out var content);
        popup.activeSoundName = success ? "result_win" : "result_lose";
        // Passing the outcome makes Banner write the word and hide the name label.
        Banner(layout, content, popup, success, (height / 2f) - 34);
        layout.Label(content, "RewardTitle", UIText.Term("RewardTitle"), 180, 150, 20, 6).Color = UIManager.TextColor_Beige;
        popup.rewardUI = Reward(layout, content);
        // Reward builds its icon at the origin, and with no grid to place it here the position is
        // set by hand.
        popup.rewardUI.Transform.LocalPosition = new System.Numerics.Vector3(70, 100, 0);
        popup.ticketLabel = Tickets(layout, content, 250, 100);
        popup.listView = DropListLayout.View<DropPartsListView>(layout, content, 180, -24, 5, 170, DropListLayout.PartsRowTemplate);
        popup.listView.listType = DropPartsListView.ListType.Current;
        TicketButtons(layout, content, popup, Width, height);
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    /// <summary>
    /// Takes no outcome: the window type, the sound and the banner word are fixed to success.
    /// </summary>
    public static SceneObject DPSDungeon()
    {
        const int width = 1000, height = 520, right = 200;
        var layout = Frame<DPSDungeonResultPopup>(W.DPSDungeonResultPopup_Success, width, height, out var popup, out var content);
        popup.activeSoundName = "result_win";
        Banner(layout, content, popup, true, (height / 2f) - 34);
        popup.lv_Label = layout.Label(content, "Level", "", right - 130, 160, 20, 6);
        popup.lv_Label.Color = UIManager.TextColor_Yellow;
        popup.damage_Label = layout.Label(content, "Damage", "", right + 110, 160, 22, 6);
        popup.damage_Label.Color = UIManager.TextColor_SoftRed;
        // Three 80-wide cells from x = 30 reach a last centre of 190, which leaves room for the
        // ticket field centred on 370, whose left edge is at 295.
        var grid = layout.Add<UIGrid>(content, "Rewards", right - 170, 100);
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = 80;
        popup.rewardUI_Gold = Reward(layout, grid.SceneObject);
        popup.rewardUI_Core = Reward(layout, grid.SceneObject);
        popup.rewardUI_Dia = Reward(layout, grid.SceneObject);
        // Lays out the cells present at this moment, so it has to follow the third reward.
        grid.Reposition();
        popup.ticketLabel = Tickets(layout, content, right + 170, 100);
        popup.listView = ItemGridLayouts.RewardGrid(layout, content, right, -40, 1);
        TicketButtons(layout, content, popup, width, height);
        ChildPanels.Attach(popup);
        return layout.Root;
    }

    /// <summary>The result banner across the top with the template's word on it.</summary>
    private static void Banner(WindowLayout layout, SceneObject content, ChallengeResultPopup popup, bool? success, float y)
    {
        // Model and word hang under one holder, so y places both.
        var holder = layout.Add(content, "Banner", 0, y);
        if (Resources.Instantiate(BannerModel, holder.Transform) is { } banner)
        {
            banner.Layer = Layers.UI;
            banner.Transform.LocalScale = new System.Numerics.Vector3(100, 100, 1);
            // The model must carry a SkeletonAnimation, or the next line throws. When the model
            // cannot be instantiated the whole block is skipped, popup.model stays null and the
            // word can still be made.
            popup.model = banner.GetComponent<Engine.Skeletal.SkeletonAnimation>();
            popup.model!.PanelDepth = 5;
        }
        // Tests for a missing outcome, not a lost one: false passes and writes DEFEAT.
        if (success is not { } won)
            return;
        var word = layout.Label(holder, "Word", won ? "VICTORY" : "DEFEAT", 0, 0, 28, 8);
        word.Color = won ? UIManager.TextColor_Yellow : new Color(255, 1, 31);
        word.Effect = LabelEffect.Outline;
        word.EffectColor = new Color(0, 0, 0, 220);
        // The callers place the banner at the height Frame gave the name, so the two texts would
        // overlap.
        popup.nameText?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Returns the blank count label for the caller to store. Icon and count are placed relative to
    /// the field and move with it.
    /// </summary>
    private static UILabel Tickets(WindowLayout layout, SceneObject content, float x, float y)
    {
        // The count's navy reads on a light field.
        var field = layout.Sprite(content, "Tickets", UIArt.ItemFrame, x, y, 150, 40, 6);
        field.Color = new Color(236, 230, 212);
        ShellArt.Use(layout.Sprite(field.SceneObject, "Icon", "dailyTicket", -56, 0, 26, 26, 7, SpriteType.Simple), "dailyTicket");
        return layout.Label(field.SceneObject, "Count", "", 10, 0, 20, 7);
    }

    /// <summary>
    /// Positions follow the window size: at 760 by 480 the start button lands on (260, -180) and
    /// the reset button 56 above it, on (260, -124).
    /// </summary>
    private static void TicketButtons(WindowLayout layout, SceneObject content, TicketResultPopup popup, int width, int height)
    {
        popup.ticketBtn = layout.Button(content, "StartBtn", UIText.Term("btn_start"), (width / 2f) - 120, -(height / 2f) + 60, 180, UIArt.ButtonMain, popup.OnClickStartBtnForTicket);
        var reset = layout.Button(content, "ResetBtn", UIText.Term("btn_ticket_refill"), (width / 2f) - 120, -(height / 2f) + 116, 180, UIArt.ButtonBlue, popup.OnClickResetBtn);
        popup.resetBtn = reset.SceneObject;
    }

    private static WindowLayout Frame<T>(W window, out T popup, out SceneObject content) where T : ChallengeResultPopup, new() =>
        Frame(window, Width, Height, out popup, out content);

    /// <summary>
    /// T decides the popup component, while the window type gives just the name. nameText and
    /// damageReport are set when this returns, so builders may adjust them. At 760 by 440 the
    /// report sits at (-230, 120).
    /// </summary>
    private static WindowLayout Frame<T>(W window, int width, int height, out T popup, out SceneObject content) where T : ChallengeResultPopup, new()
    {
        var layout = WindowLayout.Popup<T>(EnumHelper.FastToString(window), width, height, out popup, out content);
        popup.nameText = layout.Label(content, "Name", "", 0, (height / 2f) - 34, 26, 6, width - 80);
        popup.nameText.Effect = LabelEffect.Outline;
        popup.nameText.EffectColor = new Color(0, 0, 0, 200);
        popup.damageReport = BattleNoticeLayout.Report(layout, content, -(width / 2f) + 150, (height / 2f) - 100);
        // Placed 220 left of the start or retry button, so two 180-wide buttons share the bottom
        // row with 40 between them.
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
        // Both callers, Tower and Labo, pass a FloorResultPopup, the type Retry requires, so the
        // grid is stored for both.
        if (popup is FloorResultPopup floor)
            floor.rewardGrid = grid;
        return grid;
    }

    private static void Retry(WindowLayout layout, SceneObject content, FloorResultPopup popup)
    {
        // These numbers are the bottom right slot of a 760 by 440 window: 760 / 2 - 120 = 260 and
        // -440 / 2 + 60 = -160. They must change together with Width and Height.
        var retry = layout.Button(content, "RetryBtn", UIText.Term("Btn_Retry"), 260, -160, 180, UIArt.ButtonMain, popup.OnClickRetry);
        popup.retryBtn = retry.SceneObject;
        // Relies on layout.Button putting its caption label under the button object.
        popup.retryBtnText = retry.SceneObject.GetComponentInChildren<UILabel>();
    }

    /// <summary>
    /// Built at the origin so that a grid or the caller can place it; the count label is a child
    /// and follows.
    /// </summary>
    private static RewardUI Reward(WindowLayout layout, SceneObject parent)
    {
        var reward = WorldMapLayout.Reward(layout, parent, 0, 0);
        reward.countLabel = layout.Label(reward.SceneObject, "Count", "", 0, -32, 15, 16);
        return reward;
    }
}
