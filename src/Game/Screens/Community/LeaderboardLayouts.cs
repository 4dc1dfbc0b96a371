/*
 * Builds the leaderboard screen, the two ranking popups and the row they list. RankCard is the
 * shared piece: list rows, the player's own rank in the popups and the cards on the screen are all
 * made from it, so a change there shows in all three. The screen holds three board cards and a
 * carousel with a card for each wormhole board, while both popups come from RankingPopup with a
 * switch for the wormhole extras. The builders only place and connect widgets; ranks, names and
 * scores are left to the components.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Vortane.QX;

/// <summary>The leaderboard screen with its board cards, the ranking list popups and their row.</summary>
public static class LeaderboardLayouts
{
    public const string RowTemplate = "UI/Parts/RankListGridItem";
    private const int CardWidth = 500;
    private const int CardHeight = 190;
    private const int PopupWidth = 820;
    private const int PopupHeight = 580;
    private const int RowWidth = 740;
    private const int RowHeight = 68;

    public static SceneObject Screen()
    {
        // Both atlases have to be ready before the cards below take sprites from them.
        ShellArt.Ensure();
        CommunityArt.Ensure();
        var layout = WindowLayout.MainScreen<LeaderboardScreen>("LeaderboardScreen", out var screen);
        var root = layout.Root;
        layout.Cover(root, 1, new Color(16, 20, 34, 255));
        layout.ScreenTitle(root, UIText.Term("shortcut_rank"));

        var page = layout.Add(root, "Page", 0, 0);
        var clip = page.AddComponent<UIPanel>();
        clip.Depth = 2;
        clip.SortingOrder = 2;
        clip.Clipping = UIClipping.SoftClip;
        clip.ClipSoftness = new System.Numerics.Vector2(0, 8);
        // The visible area runs from 205 down to -225. The cards are 190 high, centred at 92 and
        // -112, so they cover 187 to -207 and both lines fit without scrolling.
        clip.BaseClipRegion = new System.Numerics.Vector4(0, -10, 1100, 430);
        screen.scrollView = page.AddComponent<UIScrollView>();
        screen.scrollView.Movement = Movement.Vertical;
        // Two columns at -262 and 262: with cards 500 wide the gap between them is 24. The last
        // place goes to the carousel, which is made of the same kind of card.
        screen.parts.Add(BoardCard(layout, page, LeaderboardType.TotalPowerRank, -262, 92));
        screen.parts.Add(BoardCard(layout, page, LeaderboardType.UserLevelRank, 262, 92));
        screen.parts.Add(BoardCard(layout, page, LeaderboardType.DPSRank_1, -262, -112));
        screen.parts.Add(Carousel(layout, page, 262, -112));
        return root;
    }

    /// <summary>
    /// Both popups use the LeaderboardPopup component; only the object's name and the wormhole
    /// parts differ.
    /// </summary>
    public static SceneObject Popup() => RankingPopup("LeaderboardPopup", false);

    public static SceneObject WormholePopup() => RankingPopup("WormholeLeaderboardPopup", true);

    /// <summary>A row of the ranking list: one ranking card with its score column.</summary>
    public static SceneObject Row()
    {
        CommunityArt.Ensure();
        var layout = new WindowLayout("RankListGridItem");
        var row = layout.Root.AddComponent<RankListGridItem>();
        // The card is 62 high in a 68 cell, leaving a gap of 6 between rows.
        row.rankUI = RankCard(layout, layout.Root, RowWidth, RowHeight - 6, out var column);
        // The frame takes the touches of the whole row, and the drag component beside it passes a
        // drag on to the list.
        row.rankUI.frameBG!.IsHitTarget = true;
        row.rankUI.frameBG.SceneObject.AddComponent<UIDragScrollView>();
        // Keeps the score column reachable, so it can be shifted without touching the rank and
        // nickname.
        row.columnObj = column.Transform;
        return layout.Root;
    }

    /// <summary>
    /// Lays the popup out from the top down: titles, the optional banner with its arrows, column
    /// headers, list, and the player's own rank at the bottom. The header height is chosen first,
    /// and the list takes whatever remains.
    /// </summary>
    private static SceneObject RankingPopup(string name, bool wormhole)
    {
        ShellArt.Ensure();
        CommunityArt.Ensure();
        // Only the wormhole variant has a banner, so only it registers the map art.
        if (wormhole)
            MapArt.RegisterAll();
        var layout = WindowLayout.Popup<LeaderboardPopup>(name, PopupWidth, PopupHeight, out var popup, out var content);
        var window = layout.Root.GetComponent<UIWindow>()!;
        var top = PopupHeight / 2f;
        popup.titleLabel = layout.Label(content, "Title", "", 0, top - 36, 28, 5);
        popup.titleLabel.Color = UIManager.TextColor_Yellow;
        popup.subTitle = layout.Label(content, "SubTitle", "", 0, top - 70, 18, 5, width: PopupWidth - 120);
        popup.subTitle.Color = UIManager.TextColor_Beige;
        layout.CloseButton(content, PopupWidth, PopupHeight, popup.OnClickCloseBtn);
        // Headers sit at 290 - 100 = 190. The wormhole popup needs room for the banner and moves
        // them down to 290 - 176 = 114.
        var headY = top - 100;
        if (wormhole)
        {
            var banner = layout.Add<UITexture>(content, "Banner", 0, top - 130);
            banner.SetDimensions(360, 60);
            banner.Depth = 3;
            popup.banner = banner;
            // The banner is 360 wide and ends at 180 on either side; an arrow 44 wide centred at
            // 230 starts at 208, which leaves 28 between them.
            Arrow(layout, content, "LeftBtn", CommunityArt.ArrowLeft, -230, top - 130, popup.OnClickLeftBtn);
            Arrow(layout, content, "RightBtn", CommunityArt.ArrowRight, 230, top - 130, popup.OnClickRightBtn);
            headY = top - 176;
        }

        var head = layout.Add(content, "Column", 0, headY);
        Header(layout, head, "Rank", -RowWidth / 2f + 40);
        Header(layout, head, "Nickname", -RowWidth / 2f + 190);
        // An empty object that carries the score headers. The popup receives its transform, so the
        // headers can be shifted in the same way as the score columns of the rows.
        var column = layout.Add(head, "Score", 0, 0);
        popup.columnObj = column.Transform;

        // The list fills the space between the headers and the player's own rank. Normally that is
        // 172 to -190, so it is centred at -9 and 362 high; with the banner it is 96 to -190,
        // centred at -47 and 286 high.
        var listTop = headY - 18;
        var listBottom = -top + 100;
        var list = CommunityLists.Build<RankListGrid>(layout, content, 0, (listTop + listBottom) / 2, RowWidth, RowHeight, (int)(listTop - listBottom), RowTemplate, window);
        // Centred on the same point as the list, so the message stays in the middle of the free
        // area in both variants.
        var empty = layout.Label(content, "Empty", UIText.Term("RankingEmpty"), 0, (listTop + listBottom) / 2, 22, 5);
        empty.Color = UIManager.TextColor_Beige;
        list.emptyObj = empty.SceneObject;
        popup.rankGrid = list;

        // Placed at -238 with a height of 64, the card covers -206 to -270: below the list, which
        // ends at -190, and above the window's edge at -290.
        var mine = layout.Add(content, "MyRank", 0, -top + 52);
        popup.myRank = RankCard(layout, mine, RowWidth, RowHeight - 4, out _);
        return layout.Root;
    }

    /// <summary>
    /// The term serves both as the object's name and as the key of its text.
    /// </summary>
    private static void Header(WindowLayout layout, SceneObject parent, string term, float x) =>
        layout.Label(parent, term, UIText.Term(term), x, 0, 16, 5).Color = UIManager.TextColor_Beige;

    /// <summary>
    /// Turns a plain sprite into a button: it is made a hit target and given its own click handler,
    /// without the background and label of a normal button.
    /// </summary>
    private static void Arrow(WindowLayout layout, SceneObject parent, string name, string sprite, float x, float y, Action onClick)
    {
        var arrow = CommunityArt.Use(layout.Sprite(parent, name, sprite, x, y, 44, 44, 10, SpriteType.Simple), sprite);
        arrow.IsHitTarget = true;
        arrow.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
    }

    /// <summary>
    /// A ranking card: frame, medal under the rank, nickname, and the two scores under their names in
    /// a column part that the list moves per board.
    /// </summary>
    private static RankUI RankCard(WindowLayout layout, SceneObject parent, int width, int height, out SceneObject column)
    {
        // Left edge of the card. The medal and rank share a centre 40 further in, and the nickname
        // starts at 90, so these parts keep their distance from the edge at any width.
        var left = -width / 2f;
        // The component sits on the frame and every other part hangs under it, so moving or hiding
        // the frame takes the whole card along.
        var frame = ShellArt.Use(layout.Sprite(parent, "Frame", RankUI.FrameOther, 0, 0, width, height, 3), RankUI.FrameOther);
        var card = frame.SceneObject.AddComponent<RankUI>();
        card.frameBG = frame;
        card.rankBG = CommunityArt.Use(layout.Sprite(frame.SceneObject, "Medal", "icon_rank_1", left + 40, 0, 44, 44, 4, SpriteType.Simple), "icon_rank_1");
        card.rankLabel = layout.Label(frame.SceneObject, "Rank", "", left + 40, 0, 20, 6);
        card.nickLabel = layout.Label(frame.SceneObject, "Nickname", "", left + 90, 0, 20, 5);
        card.nickLabel.Pivot = Pivot.Left;
        // Nicknames are chosen by players and are shown literally, without label markup.
        card.nickLabel.SupportEncoding = false;
        // Scores and their names are placed relative to this object, the second pair 130 to the
        // right of the first. Callers receive it so they can move both pairs at once; the popup's
        // own rank card leaves it where it is.
        column = layout.Add(frame.SceneObject, "Column", 34, -4);
        card.scoreName = layout.Label(column, "ScoreName", "", 0, 16, 14, 5);
        card.scoreName.Color = UIManager.TextColor_Beige;
        card.scoreLabel = layout.Label(column, "Score", "", 0, -6, 18, 5);
        card.subScoreName = layout.Label(column, "SubScoreName", "", 130, 16, 14, 5);
        card.subScoreName.Color = UIManager.TextColor_Beige;
        card.subScoreLabel = layout.Label(column, "SubScore", "", 130, -6, 18, 5);
        return card;
    }

    /// <summary>
    /// A card of one board: title, a preview of a ranking, a reward button and a locked message.
    /// The frame itself opens the board, and it also takes drags so that the page can scroll from
    /// anywhere on the card.
    /// </summary>
    private static LeaderboardUI BoardCard(WindowLayout layout, SceneObject parent, LeaderboardType type, float x, float y)
    {
        var frame = layout.Sprite(parent, EnumHelper.FastToString(type), UIArt.Frame, x, y, CardWidth, CardHeight, 2);
        frame.IsHitTarget = true;
        var card = frame.SceneObject.AddComponent<LeaderboardUI>();
        card.leaderboardType = type;
        // The card opens a window over itself: the pointer resting on it when that window closes must
        // not leave it tinted, so only a press tints it.
        var enter = frame.SceneObject.AddComponent<UIButton>();
        enter.HoverColor = frame.Color;
        enter.OnClickHandlers.Add(card.OnClickEnter);
        frame.SceneObject.AddComponent<UIDragScrollView>();
        card.titleLabel = layout.Label(frame.SceneObject, "Title", "", 0, 62, 24, 5);
        card.titleLabel.Color = UIManager.TextColor_Yellow;
        // The ranking preview is grouped under this object, and the locked message below is
        // centred at the same height of -18. Both are active when built, so the card's component
        // has to decide which of them is seen.
        card.enterObj = layout.Add(frame.SceneObject, "Enter", 0, -18);
        card.rankUI = RankCard(layout, card.enterObj, CardWidth - 40, 76, out var column);
        // This card is 460 wide instead of 740, so its nickname starts at -140 and not at -280.
        // The column moves from 34 to 60 to leave the name more room, and the second score, which
        // would begin at 190, is hidden.
        column.Transform.LocalPosition = new System.Numerics.Vector3(60, -4, 0);
        card.rankUI.subScoreName!.SceneObject.SetActive(false);
        card.rankUI.subScoreLabel!.SceneObject.SetActive(false);
        // The reward button has a component of its own with its own copy of the board type; it
        // must match the card's, or the button would open another board's rewards.
        var links = frame.SceneObject.AddComponent<RankListBtn>();
        links.leaderboardType = type;
        var rewards = layout.Button(frame.SceneObject, "RewardBtn", UIText.Term("LeaderboardRewardBtn"), (CardWidth / 2f) - 76, -74, 130, UIArt.ButtonBlue, links.OnClickLeaderboardRewardBtn, out var rewardsLabel);
        // The preview ends at -18 - 38 = -56. A button 32 high centred at -74 starts at -58, so it
        // just clears the preview.
        rewards.GetComponent<UISprite>()!.SetDimensions(130, 32);
        rewardsLabel.FontSize = 16;
        var locked = layout.Label(frame.SceneObject, "Lock", UIText.Term("ComingSoonToastMessage"), 0, -18, 20, 6);
        locked.Color = UIManager.TextColor_Gray;
        card.lockObj = locked.SceneObject;
        return card;
    }

    /// <summary>
    /// Stacks one card per wormhole board in a clipped area the size of a single card, with arrows
    /// to move between them.
    /// </summary>
    private static WormholeLeaderboardUI Carousel(WindowLayout layout, SceneObject parent, float x, float y)
    {
        var root = layout.Add(parent, "Wormholes", x, y);
        var carousel = root.AddComponent<WormholeLeaderboardUI>();
        var clip = layout.Add(root, "Clip", 0, 0).AddComponent<UIPanel>();
        clip.Depth = 3;
        clip.SortingOrder = 3;
        clip.Clipping = UIClipping.SoftClip;
        // The region is 4 higher than a card, which leaves 2 above and below its frame.
        clip.BaseClipRegion = new System.Numerics.Vector4(0, 0, CardWidth, CardHeight + 4);
        // One card per wormhole board in use, at least the first.
        var last = (LeaderboardType)Math.Max((int)BackendManager.LastLeaderboardType, (int)LeaderboardType.WormholeRank_1);
        // Walks the enum from the first wormhole board to the last, both included, so those values
        // have to be consecutive. Only the first card starts in the centre; the rest all wait at
        // SlideX. With three boards the cards start at 0, SlideX and SlideX, in the order of the
        // enum.
        for (var type = LeaderboardType.WormholeRank_1; type <= last; type++)
            carousel.leaderboardUI.Add(BoardCard(layout, clip.SceneObject, type, type == LeaderboardType.WormholeRank_1 ? 0 : WormholeLeaderboardUI.SlideX, 0));
        // The arrows hang under the root and not under the clip, so they stay in place while cards
        // move. At x -224 and 224 they sit level with the card's title.
        Arrow(layout, root, "LeftBtn", CommunityArt.ArrowLeft, -CardWidth / 2f + 26, 62, carousel.OnClickLeftBtn);
        Arrow(layout, root, "RightBtn", CommunityArt.ArrowRight, CardWidth / 2f - 26, 62, carousel.OnClickRightBtn);
        return carousel;
    }
}
