/*
 * Drives the dungeon entry popup through its buttons and checks what the player sees and what a
 * start costs. Most tests call Ready to open the stages and set the tickets, then Open, then
 * OnClickAutoEquip so that the formation passes the start checks, and last
 * OnClickStartBtnForTicket. The outcome is read from the toast, the open windows, the ticket
 * wealth and the stage that Battle holds as running. Host.RunFor stands between a press and a
 * check wherever a window or fade needs time.
 */
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Map;

public sealed class DungeonEntryTests : MapFixture
{
    /// <summary>
    /// The last Earth stage to clear before the dungeons open. Ready turns it into a count for
    /// Range: 60012 - 60000 = 12 stages, 60001 to 60012.
    /// </summary>
    private const int OpensDungeons = 60012;

    private DungeonPopup Open(W window = W.DungeonPopup) => Open<DungeonPopup>(window);

    private StageRecord Dungeon => Battle.dungeonRecord!;

    private long Tickets => VNRecord.wealth!.GetWealth(WealthType.challengeTicket_1);

    /// <summary>
    /// Call this before Open in tests that need an open stage. It sets the ticket count outright,
    /// so a test can compare with an exact number afterwards.
    /// </summary>
    private void Ready(int tickets)
    {
        ClearEarth(Enumerable.Range(60001, OpensDungeons - 60000).ToArray());
        VNRecord.wealth!.SetWealth(WealthType.challengeTicket_1, tickets);
    }

    [Fact]
    public void The_chapters_without_a_stage_are_hidden_and_the_rest_share_the_grid_width()
    {
        var popup = Open();

        var shown = popup.chapterUIList.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal([50, 51, 52, 53], shown.Select(c => c.chapterNumber));
        Assert.Equal(popup.gridWidth / 4, popup.chapterGrid!.CellWidth);
    }

    [Fact]
    public void A_chapter_press_selects_its_highest_open_stage_and_marks_it()
    {
        Ready(3);
        var popup = Open();

        popup.chapterUIList.Single(c => c.chapterNumber == 52).OnClickBtn();

        Assert.Equal(52, Dungeon.selectChapter);
        Assert.True(popup.chapterUIList.Single(c => c.chapterNumber == 52).selectObj!.ActiveSelf);
        Assert.False(popup.chapterUIList.Single(c => c.chapterNumber == 50).selectObj!.ActiveSelf);
        Assert.Equal(52, popup.dungeonInfoUI!.difficultSelecter!.chapterNumber);
    }

    [Fact]
    public void The_needed_attribute_and_the_tickets_are_counted_in_their_colours()
    {
        Ready(0);
        var info = Open().dungeonInfoUI!;
        info.OnClickAutoEquip();

        // The colour inside the count tells whether the need is met: green for 1 of 1 here, red
        // for 0 of 3 tickets below. The robot counted comes from the auto-equip press above.
        Assert.Equal("[cdc199][48ed83]1[-] / 1[-]", info.needAttributeText!.Text);
        Assert.Equal("[cdc199][c71839]0[-] / 3[-]", info.ticketText!.Text);
        Assert.True(info.resetBtn!.ActiveSelf);
        Assert.False(info.needAttributeEmptyText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_kind_without_a_needed_attribute_shows_the_open_text_and_hides_the_ranking()
    {
        ClearEarth(Enumerable.Range(60001, 20).ToArray());
        var info = Open(W.GravePopup).dungeonInfoUI!;

        Assert.True(info.needAttributeEmptyText!.SceneObject.ActiveSelf);
        Assert.False(info.needAttributeText!.SceneObject.ActiveSelf);
        Assert.Null(info.rankUI);
    }

    public enum Setup
    {
        Closed,
        NoRobots,
        ShortOfSwords,
        FullPartsAndNoTicket,
        Loading,
    }

    /// <summary>
    /// Several cases fail more than one check, and the expected toast fixes which comes first.
    /// Closed also has no robots put in, and FullPartsAndNoTicket also has 0 tickets, yet the
    /// inventory warning wins and no refill popup opens. Loading refuses with the fail sound alone,
    /// so its toast is null.
    /// </summary>
    [Theory]
    [InlineData(Setup.Closed, "WarningNotOpenStage")]
    [InlineData(Setup.NoRobots, "WarningRobotEquip")]
    [InlineData(Setup.ShortOfSwords, "WarningNeedAttribute")]
    [InlineData(Setup.FullPartsAndNoTicket, "WarningInventorySize_2")]
    [InlineData(Setup.Loading, null)]
    public void The_start_checks_in_order_and_a_refusal_changes_nothing(Setup setup, string? toast)
    {
        if (setup != Setup.Closed)
            Ready(setup == Setup.FullPartsAndNoTicket ? 0 : 3);
        var info = Open().dungeonInfoUI!;
        if (setup is not (Setup.Closed or Setup.NoRobots))
            info.OnClickAutoEquip();
        if (setup == Setup.ShortOfSwords)
        {
            // Clearing 64001 comes first because the case expects the attribute warning at 64002,
            // not the one for a stage that is not open. The team was filled for 64001, which needs
            // just 1.
            Dungeon.ClearStage(64001);
            info.SelectStageInfo(StageTable.GetStage(64002)!);
        }
        if (setup == Setup.FullPartsAndNoTicket)
            VNRecord.itemRecord!.partsInv.AddParts(ItemTable.GetItem(10101)!, PartsInventory.DEFAULT_INVENTORY_SIZE, false);
        if (setup == Setup.Loading)
            Stage.LoadStage(false);
        // Taken after the setup and just before the press, so that a difference can come from the
        // refused start alone.
        var tickets = Tickets;
        var running = Battle.selectStageInfo;

        info.OnClickStartBtnForTicket();

        Assert.True(Played("btn_fail"));
        Assert.Equal(toast is null ? null : Term(toast), ShownToast());
        Assert.Equal(tickets, Tickets);
        Assert.Same(running, Battle.selectStageInfo);
        Assert.False(UI.ContainsWindow(W.TicketBuyPopup));
    }

    [Fact]
    public void Without_tickets_the_start_offers_the_refill_where_the_kind_sells_one()
    {
        Ready(0);
        var info = Open().dungeonInfoUI!;
        info.OnClickAutoEquip();

        info.OnClickStartBtnForTicket();
        Host.RunFor(0.5f);

        Assert.True(UI.ContainsWindow(W.TicketBuyPopup));
        Assert.Equal(StageType.Dungeon, UI.GetWindow<TicketBuyPopup>(W.TicketBuyPopup)!.stageType);
    }

    [Fact]
    public void Without_tickets_or_refills_for_sale_the_start_says_none_are_left_today()
    {
        Ready(0);
        var info = Open().dungeonInfoUI!;
        info.OnClickAutoEquip();
        // The table is static and shared with other tests, so the row is kept and put back in the
        // finally block even when an assertion throws.
        var row = ChallengeTable.datas[StageType.Dungeon];
        ChallengeTable.datas.Remove(StageType.Dungeon);
        try
        {
            // The popup was drawn while the row still existed; it has to be refreshed before the
            // reset button can reflect the removal.
            info.Refresh();
            Assert.False(info.resetBtn!.ActiveSelf);
            info.OnClickStartBtnForTicket();
        }
        finally
        {
            ChallengeTable.datas[StageType.Dungeon] = row;
        }

        Assert.Equal(Term("ShortTicketToDay"), ShownToast());
        Assert.False(UI.ContainsWindow(W.TicketBuyPopup));
    }

    [Fact]
    public void A_failed_save_shows_the_network_warning_once_and_spends_no_ticket()
    {
        Ready(3);
        var info = Open().dungeonInfoUI!;
        info.OnClickAutoEquip();
        var running = Battle.selectStageInfo;
        // A directory standing at the save file's path makes the write fail. This needs no file to
        // be there yet, since CreateDirectory throws on one, and the directory must go again in
        // the finally block or later saves would fail too.
        Directory.CreateDirectory(Preferences.Store.Path);
        try
        {
            info.OnClickStartBtnForTicket();
        }
        finally
        {
            Directory.Delete(Preferences.Store.Path);
        }
        Host.RunFor(0.5f);

        Assert.Equal(1, UI.GetContainsCount(W.OKPopup));
        Assert.Equal(Term("NetworkFail"), UI.GetWindow<OKPopup>(W.OKPopup)!.textLabel!.Text);
        Assert.Equal(3, Tickets);
        Assert.Same(running, Battle.selectStageInfo);
        Assert.True(UI.ContainsWindow(W.DungeonPopup));
    }

    [Fact]
    public void A_start_spends_one_ticket_closes_the_popups_and_fades_to_the_run()
    {
        Ready(3);
        var info = Open().dungeonInfoUI!;
        info.OnClickAutoEquip();

        info.OnClickStartBtnForTicket();
        Host.RunFor(2f);

        Assert.Equal(2, Tickets);
        Assert.Equal(StageType.Dungeon, Battle.selectMode);
        Assert.Equal(64001, Battle.selectStageInfo!.dataID);
        Assert.False(UI.ContainsWindow(W.DungeonPopup));
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }

    [Fact]
    public void Choosing_the_selected_difficulty_again_only_folds_the_list()
    {
        Ready(3);
        var info = Open().dungeonInfoUI!;
        var list = info.difficultSelecter!;
        // The list has to be unfolded first, otherwise the final isOpen check would pass without
        // the choice having folded anything.
        list.OnClickArrowBtn();
        Host.RunFor(0.5f);
        var selected = info.selectStageData!;

        list.btnList[0].OnClickBtn();
        Host.RunFor(0.5f);

        Assert.Same(selected, info.selectStageData);
        Assert.False(list.isOpen);
    }

    [Fact]
    public void The_damage_dungeon_shows_its_ranking_row()
    {
        var info = Open(W.DPSDungeonPopup).dungeonInfoUI!;

        Assert.True(info.rankUI!.SceneObject.ActiveSelf);
        Assert.Equal(RankUI.NoRank, info.rankUI.rankLabel!.Text);
    }
}
