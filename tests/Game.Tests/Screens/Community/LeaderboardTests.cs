/*
 * Feeds boards straight into the client's cache with Deliver, or takes them out with Withhold, and
 * checks what the ranking views make of them. The views are tested at three depths: a single card
 * from its layout, the leaderboard screen with its board cards, and whole windows opened through
 * the UI manager and partly driven by the pointer. A view reads the cache when it is shown or
 * refreshed, so a test changes the board first and then calls Refresh or opens the window. A
 * missing board and a delivered board without entries are different states and are tested apart.
 */
using Game.Tests.Support;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Community;

/// <summary>The ranking cards, the leaderboard screen's board cards and the ranking list over the boards the client cached.</summary>
public sealed class LeaderboardTests : CommunityFixture
{
    /// <summary>
    /// The default id differs from the player's own, so an entry counts as another player's unless
    /// a test passes VNRecord.Indate.
    /// </summary>
    private static RankingData Entry(LeaderboardType type, int rank, long score = 12345, string nickname = "Ada", string id = "other") =>
        new(type, nickname, id, score, rank);

    /// <summary>A board as the service delivered it, with its entries in rank order.</summary>
    private LeaderboardData Deliver(LeaderboardType type, params RankingData[] entries)
    {
        var board = new LeaderboardData(type, "week");
        game.Gateway.UpdateLeaderobardData(board);
        // The entries are set after the board has entered the cache. The caller gets the cached
        // board back, so a later SetRankingList on it is seen by the views at their next refresh.
        board.SetRankingList(entries, Timef.time);
        return game.Gateway.GetLeaderboard(type)!;
    }

    /// <summary>The game's own configuration, with its number of wormholes.</summary>
    private static void UseGameConfig()
    {
        // The table files have to be written before the configuration is loaded from them.
        Tables.TableFixture.WriteContentTables();
        GameConfig.LoadTable();
    }

    /// <summary>A board the service has not delivered.</summary>
    private void Withhold(LeaderboardType type) => game.Gateway.leaderboardDatas.Remove(type);

    /// <summary>
    /// A new row from the layout for each call, usable without opening the window it belongs to.
    /// </summary>
    private static RankUI Card() => LeaderboardLayouts.Row().GetComponent<RankListGridItem>()!.rankUI!;

    /// <summary>
    /// Ranks -1 and 0 both read as a dash. Rank 3 is the last with a medal, black digits and a
    /// score colour of its own, and rank 4 falls back to the plain look that unranked cards have.
    /// </summary>
    [Theory]
    [InlineData(-1, "-", false, "48ed83")]
    [InlineData(0, "-", false, "48ed83")]
    [InlineData(1, "1", true, "f6ff00")]
    [InlineData(3, "3", true, "be65f7")]
    [InlineData(4, "4", false, "48ed83")]
    public void A_card_shows_the_rank_with_a_medal_only_for_the_first_three(int rank, string text, bool medal, string scoreColour)
    {
        var card = Card();
        card.ShowUI([Entry(LeaderboardType.TotalPowerRank, rank)]);

        Assert.Equal(text, card.rankLabel!.Text);
        Assert.Equal(medal, card.rankBG!.SceneObject.ActiveSelf);
        // The sprite name matters only while the medal is visible, so the other cases leave it
        // unchecked.
        if (medal)
            Assert.Equal($"icon_rank_{rank}", card.rankBG.SpriteName);
        Assert.Equal(medal ? Color.Black : Color.White, card.rankLabel.Color);
        Assert.Equal(Util.hexToColor(scoreColour), card.scoreLabel!.Color);
        Assert.Equal("12,345", card.scoreLabel.Text);
        Assert.Equal("TotalPowerRank_Score", card.scoreName!.Text);
    }

    [Fact]
    public void A_wormhole_card_reads_the_floor_and_the_clear_time_in_total_minutes()
    {
        var card = Card();
        // Floor and clear time travel in one packed score that the card has to split again. The
        // 3725.5 seconds are 62 minutes and 5.5 seconds, and the minutes run past 60 instead of
        // turning into hours.
        card.ShowUI([Entry(LeaderboardType.WormholeRank_2, 7, WormholeStageRecord.ConvertWormScore(12, 3725.5))]);

        Assert.Equal("62:05.50", card.subScoreLabel!.Text);
        Assert.Equal("WormholeDifficult", card.scoreLabel!.Text);
        Assert.Equal(("WormholeLevel", "WormholeTime"), (card.scoreName!.Text, card.subScoreName!.Text));

        // Shown on the same card, so the floor and time of the entry before must be replaced by
        // dashes and not left standing.
        card.ShowUI([Entry(LeaderboardType.WormholeRank_2, -1, 0)]);
        Assert.Equal(("-", "-", "-"), (card.rankLabel!.Text, card.scoreLabel.Text, card.subScoreLabel.Text));
    }

    [Fact]
    public void Another_players_name_is_shown_as_written_and_the_own_entry_has_its_own_frame()
    {
        var card = Card();
        card.ShowUI([Entry(LeaderboardType.UserLevelRank, 2, nickname: "[ff0000]Red[-]")]);
        // With encoding off the label draws the brackets as characters, so a nickname cannot
        // colour itself.
        Assert.False(card.nickLabel!.SupportEncoding);
        Assert.Equal("[ff0000]Red[-]", card.nickLabel.Text);
        Assert.Equal(RankUI.FrameOther, card.frameBG!.SpriteName);

        // The own entry is recognised by its id; the nickname here is the default one.
        card.ShowUI([Entry(LeaderboardType.UserLevelRank, 2, id: VNRecord.Indate)]);
        Assert.Equal(RankUI.FrameMine, card.frameBG.SpriteName);

        card.Clear();
        // A cleared card shows a score of 0 and no name, unlike an unranked wormhole entry, whose
        // score is a dash.
        Assert.Equal(("-", "0", ""), (card.rankLabel!.Text, card.scoreLabel!.Text, card.nickLabel.Text));
    }

    [Fact]
    public void The_ranking_button_opens_a_delivered_board_once_and_toasts_for_a_missing_one()
    {
        var card = Card();
        // The card takes its board type from the entry it shows, and the button later opens that
        // board. The entry can be shown even though the board itself is then withheld.
        card.ShowUI([Entry(LeaderboardType.DPSRank_1, 1)]);
        Withhold(LeaderboardType.DPSRank_1);
        card.OnClickRankingBtn();
        game.Host.RunFor(0.5f);
        Assert.Null(UIManager.Instance!.GetWindow(W.LeaderboardPopup));
        Assert.Contains(MainUI.ComingSoonTerm, OpenWindows.Toasts);

        Deliver(LeaderboardType.DPSRank_1, Entry(LeaderboardType.DPSRank_1, 1));
        // Both clicks come before a frame has run, so the second must find the window already
        // requested; otherwise two would end up in the stack.
        card.OnClickRankingBtn();
        card.OnClickRankingBtn();
        game.Host.RunFor(0.5f);
        Assert.Single(OpenWindows.Stack, w => w.GetComponent<UIWindow>()!.UIType == W.LeaderboardPopup);
        Assert.Equal(LeaderboardType.DPSRank_1, OpenWindows.Top<LeaderboardPopup>()!.leaderboardType);
    }

    [Fact]
    public void A_board_card_is_locked_until_delivered_shows_the_players_own_row_while_nobody_is_ranked_and_then_its_leader()
    {
        var screen = LeaderboardLayouts.Screen().GetComponent<LeaderboardScreen>()!;
        var level = screen.parts.OfType<LeaderboardUI>().Single(c => c.leaderboardType == LeaderboardType.UserLevelRank);
        // Withheld before the first ShowUI, so the card starts out locked and its button can only
        // give the toast.
        Withhold(LeaderboardType.UserLevelRank);
        screen.ShowUI([]);
        Assert.True(level.lockObj!.ActiveSelf);
        Assert.False(level.enterObj!.ActiveSelf);
        Assert.False(level.rankUI!.SceneObject.ActiveSelf);
        level.OnClickEnter();
        Assert.Contains(MainUI.ComingSoonTerm, OpenWindows.Toasts);

        // Delivered without entries: the card unlocks, but with no leader to show it falls back to
        // the player's own name and no rank.
        var board = Deliver(LeaderboardType.UserLevelRank);
        screen.Refresh();
        Assert.True(level.enterObj.ActiveSelf);
        Assert.False(level.lockObj.ActiveSelf);
        Assert.True(level.rankUI.SceneObject.ActiveSelf);
        Assert.Equal(VNRecord.userInfo!.nickName, level.rankUI.nickLabel!.Text);
        Assert.Equal(RankUI.NoRank, level.rankUI.rankLabel!.Text);

        // Filled in place on the cached board; a refresh is enough for the card to change from the
        // player's row to the entry of rank 1.
        board.SetRankingList([Entry(LeaderboardType.UserLevelRank, 1, 40, "Top"), Entry(LeaderboardType.UserLevelRank, 2, 30)], Timef.time);
        screen.Refresh();
        Assert.True(level.rankUI.SceneObject.ActiveSelf);
        Assert.Equal("Top", level.rankUI.nickLabel!.Text);
        Assert.Equal("UserLevelRank", level.titleLabel!.Text);
    }

    // The carousel's cards beside the shown one are clipped away and never drawn; their texts still
    // count with their real size, so the page opened at its top stays there when a card is tapped.
    [Fact]
    public void A_tap_on_a_board_card_leaves_the_page_where_the_screen_opened_it()
    {
        UseGameConfig();
        var main = UIManager.Instance!.SpawnUIScreen(W.MainUI, true, [])!.GetComponent<MainUI>()!;
        game.Host.Step();
        main.ChangeType(ScreenType.LeaderboardScreen, []);
        game.Host.RunFor(1f);
        var page = main.SceneObject.GetComponentsInChildren<LeaderboardScreen>(false).Single().scrollView!;
        // Remembered once the screen has settled, as the position the page must still have after
        // the tap.
        var opened = page.Transform.LocalPosition;

        // The level card, left of the page's middle in its top row.
        game.Host.PointerDown(new System.Numerics.Vector2(306, 218));
        // A frame has to run between press and release, so that the press is handled as an input
        // of its own.
        game.Host.Step();
        game.Host.PointerUp();
        game.Host.RunFor(1f);

        // The tap reached the card: its board's list, or the coming-soon toast while the board is not delivered.
        Assert.True(OpenWindows.Stack.Any(w => w.GetComponent<UIWindow>()!.UIType == W.LeaderboardPopup) || OpenWindows.Toasts.Contains(MainUI.ComingSoonTerm), string.Join(", ", OpenWindows.Toasts));
        Assert.Equal(opened, page.Transform.LocalPosition);
    }

    // The board opens over the card; the pointer still rests on the card when the board closes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_card_closed_over_the_resting_pointer_keeps_its_colour(bool backKey)
    {
        UseGameConfig();
        Deliver(LeaderboardType.TotalPowerRank, Entry(LeaderboardType.TotalPowerRank, 1));
        var main = UIManager.Instance!.SpawnUIScreen(W.MainUI, true, [])!.GetComponent<MainUI>()!;
        game.Host.Step();
        main.ChangeType(ScreenType.LeaderboardScreen, []);
        game.Host.RunFor(1f);
        var card = main.SceneObject.GetComponentsInChildren<LeaderboardUI>(false).Single(c => c.leaderboardType == LeaderboardType.TotalPowerRank);
        var frame = card.GetComponent<Engine.Widgets.UISprite>()!;
        // The resting colour, read before any pointer input, is what the card must return to.
        var normal = frame.Color;

        var onCard = new System.Numerics.Vector2(306, 228);
        game.Host.PointerDown(onCard);
        game.Host.Step();
        // The changed colour proves that the press landed on this card, so the final comparison
        // means something.
        Assert.NotEqual(normal, frame.Color);
        game.Host.PointerUp();
        game.Host.RunFor(1f);
        var board = UIManager.Instance!.GetWindow(W.LeaderboardPopup)!;
        if (backKey)
            game.Host.TapKey(Engine.Key.Escape);
        else
            board.GetComponent<LeaderboardPopup>()!.OnClickCloseBtn();
        // Both ways of closing get the same time to finish before the colour is read.
        game.Host.RunFor(1f);

        Assert.Null(UIManager.Instance!.GetWindow(W.LeaderboardPopup));
        // The pointer never moved, so the card is the hovered object again once the board is gone.
        // Its colour must be the resting one even so.
        Assert.Equal(card.SceneObject, Engine.Widgets.UICamera.HoveredObject);
        Assert.Equal(normal, frame.Color);
    }

    [Fact]
    public void The_wormhole_carousel_wraps_both_ways()
    {
        UseGameConfig();
        var screen = LeaderboardLayouts.Screen().GetComponent<LeaderboardScreen>()!;
        var carousel = screen.parts.OfType<WormholeLeaderboardUI>().Single();
        var count = carousel.leaderboardUI.Count;
        // The wormhole boards are numbered without gaps from 40 up to the last type, so their
        // count is the last number minus 39: a last type of 42 would give 3 cards.
        Assert.Equal((int)BackendManager.LastLeaderboardType - 39, count);
        Assert.Equal(Enumerable.Range(40, count), carousel.leaderboardUI.Select(c => (int)c.leaderboardType));

        // From card 0 a step to the left wraps to the last card, and the step back wraps again.
        // prevIndex keeps the card just left, which has to slide out.
        carousel.OnClickLeftBtn();
        Assert.Equal((count - 1, 0), (carousel.currentIndex, carousel.prevIndex));
        carousel.OnClickRightBtn();
        Assert.Equal((0, count - 1), (carousel.currentIndex, carousel.prevIndex));
        // The cards move over time, so their positions are read only after the slide has ended.
        game.Host.RunFor(0.5f);
        Assert.Equal(System.Numerics.Vector3.Zero, carousel.leaderboardUI[0].Transform.LocalPosition);
        // After a step to the right the card that was left rests one slide width to the left of
        // the middle.
        Assert.Equal(-WormholeLeaderboardUI.SlideX, carousel.leaderboardUI[count - 1].Transform.LocalPosition.X);
    }

    [Fact]
    public void The_list_arrows_wrap_over_the_wormholes_in_use()
    {
        UseGameConfig();
        // The wrap depends on the configured number, so it is pinned here to make a changed table
        // fail with a clear cause.
        Assert.Equal(3, GameConfig.wormholeCount);
        var last = BackendManager.LastLeaderboardType;
        Assert.Equal(last, LeaderboardPopup.PreviousWormhole(LeaderboardType.WormholeRank_1));
        Assert.Equal(LeaderboardType.WormholeRank_1, LeaderboardPopup.NextWormhole(last));
        Assert.Equal(LeaderboardType.WormholeRank_2, LeaderboardPopup.NextWormhole(LeaderboardType.WormholeRank_1));
        // Away from the ends the neighbour is simply the next lower or higher type number.
        Assert.Equal(last - 1, LeaderboardPopup.PreviousWormhole(last));
    }

    [Fact]
    public void The_list_shows_the_entries_and_the_player_below_them_and_redraws_the_same_board_in_place()
    {
        Deliver(LeaderboardType.UserLevelRank, Entry(LeaderboardType.UserLevelRank, 1, 40, "Top"), Entry(LeaderboardType.UserLevelRank, 2, 30, "Next"));
        var window = UIManager.Instance!.SpawnUIScreen(W.LeaderboardPopup, true, LeaderboardType.UserLevelRank)!;
        game.Host.RunFor(1.5f);
        var popup = window.GetComponent<LeaderboardPopup>()!;

        var rows = Rows<RankListGridItem>(popup.rankGrid!);
        Assert.Equal(["Top", "Next"], rows.Select(r => r.rankUI!.nickLabel!.Text));
        Assert.Equal(RankListGridItem.LevelColumn, rows[0].columnObj!.LocalPosition);
        // The heading above the list has to stand at the same place as the column in the rows, and
        // that place depends on the board type.
        Assert.Equal(RankListGridItem.LevelColumn, popup.columnObj!.LocalPosition);
        Assert.Equal("UserLevelRank", popup.titleLabel!.Text);
        // Without an entry of his own the player sees his name and no rank.
        Assert.Equal(("-", VNRecord.userInfo!.nickName), (popup.myRank!.rankLabel!.Text, popup.myRank.nickLabel!.Text));
        Assert.False(popup.rankGrid!.emptyObj!.ActiveSelf);

        popup.Refresh();
        game.Host.RunFor(0.5f);
        // Compares the row components themselves, not only their texts, so a refresh that built
        // new rows would fail.
        Assert.Equal(rows, Rows<RankListGridItem>(popup.rankGrid));

        Deliver(LeaderboardType.TotalPowerRank, Entry(LeaderboardType.TotalPowerRank, 1, 900, "Strong"));
        // True reports a change of board. Asking for the board already shown gives false, although
        // it has been delivered.
        Assert.True(popup.ChangeLeaderboardType(LeaderboardType.TotalPowerRank));
        Assert.False(popup.ChangeLeaderboardType(LeaderboardType.TotalPowerRank));
        game.Host.RunFor(1.5f);
        Assert.Equal(["Strong"], Rows<RankListGridItem>(popup.rankGrid).Select(r => r.rankUI!.nickLabel!.Text));
        // The same open window moves its heading when it goes from the level board to a score
        // board.
        Assert.Equal(RankListGridItem.ScoreColumn, popup.columnObj.LocalPosition);
    }

    [Fact]
    public void A_wormhole_board_the_arrows_reach_without_delivery_shows_the_empty_list()
    {
        UseGameConfig();
        Withhold(LeaderboardType.WormholeRank_2);
        // The first board has one entry, so the empty list after the arrow shows that the old row
        // was removed and not that nothing was ever drawn.
        Deliver(LeaderboardType.WormholeRank_1, Entry(LeaderboardType.WormholeRank_1, 1, WormholeStageRecord.ConvertWormScore(3, 50)));
        var popup = UIManager.Instance!.SpawnUIScreen(W.WormholeLeaderboardPopup, true, LeaderboardType.WormholeRank_1)!.GetComponent<LeaderboardPopup>()!;
        game.Host.RunFor(1.5f);
        Assert.Single(Rows<RankListGridItem>(popup.rankGrid!));

        popup.OnClickRightBtn();
        game.Host.RunFor(1f);
        // The arrow moves on even though the board is missing, unlike the buttons on the cards,
        // which refuse with a toast.
        Assert.Equal(LeaderboardType.WormholeRank_2, popup.leaderboardType);
        Assert.Empty(Rows<RankListGridItem>(popup.rankGrid!));
        Assert.True(popup.rankGrid!.emptyObj!.ActiveSelf);
        Assert.Equal("-", popup.myRank!.rankLabel!.Text);
    }

    [Fact]
    public void The_own_rank_label_and_the_list_button_read_a_missing_board_plainly()
    {
        // The label component is put together by hand, since it needs only a board type and a
        // label to write to.
        var label = new SceneObject("Rank").AddComponent<RankLabel>();
        label.leaderboardType = LeaderboardType.TotalPowerRank;
        label.valueLabel = new SceneObject("Value", label.Transform).AddComponent<Engine.Widgets.UILabel>();

        Withhold(LeaderboardType.TotalPowerRank);
        label.Refresh();
        Assert.Equal("-", label.valueLabel.Text);
        var button = new SceneObject("Btn").AddComponent<RankListBtn>();
        button.leaderboardType = LeaderboardType.TotalPowerRank;
        button.OnClickLeaderboardBtn();
        game.Host.RunFor(0.5f);
        Assert.Null(UIManager.Instance!.GetWindow(W.LeaderboardPopup));
        Assert.Contains(MainUI.ComingSoonTerm, OpenWindows.Toasts);

        Deliver(LeaderboardType.TotalPowerRank);
        // The own rank is stored apart from the entries. The list delivered above is empty, so the
        // 5 can only come from this call.
        game.Gateway.GetLeaderboard(LeaderboardType.TotalPowerRank)!.SetMyRanking(Entry(LeaderboardType.TotalPowerRank, 5, id: VNRecord.Indate), Timef.time);
        label.Refresh();
        Assert.Equal("5", label.valueLabel.Text);
    }
}
