/*
 * Opens the result popups on top of a real challenge run and checks their rewards, ticket counts,
 * buttons and banner. RunKind starts the run and returns it; a test may then add drops or end the
 * stage before it opens the popup, because the popup reads the run that is current at that moment.
 * Replaying and closing are checked through Battle's mode, the identity of Running, the open
 * windows and the pause flag. The wormhole test starts its stage directly instead of through
 * RunKind.
 */
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Map;

public sealed class DungeonResultTests : MapFixture
{
    /// <summary>A run of the kind with its stages open, the formation filled and the tickets set.</summary>
    private StageInfo RunKind(StageType kind, int tickets)
    {
        ClearEarth(Enumerable.Range(60001, 32).ToArray());
        var record = Battle.GetStageRecord(kind, -1)!;
        // One ticket more than asked for, so that a run wanted with 0 tickets can still start. The
        // exact count is set again after StartStage, whatever the start itself took.
        VNRecord.wealth!.SetWealth(record.ticketType, tickets + 1);
        // The formation must be filled before StartStage, which is asserted to succeed.
        ChallengeStart.AutoEquip(ChallengeStart.Formation(record.equipSlotType), record.selectStageData);
        Assert.True(Battle.StartStage(kind, -1, -1, true));
        VNRecord.wealth.SetWealth(record.ticketType, tickets);
        Stage.LoadStage(true);
        Host.RunFor(1f);
        return Running;
    }

    /// <summary>
    /// Gold wins when both were earned: 50 gold and 20 light stone show 50 gold, and the stone
    /// appears only with gold at 0. With both at 0 the reward is hidden, and the null type skips
    /// the comparison of amounts.
    /// </summary>
    [Theory]
    [InlineData(50, 20, RewardType.gold, 50)]
    [InlineData(0, 20, RewardType.lightStone, 20)]
    [InlineData(0, 0, null, 0)]
    public void The_currency_shows_gold_first_else_light_stone_else_nothing(long gold, long stone, RewardType? shown, int amount)
    {
        var run = RunKind(StageType.Dungeon, 1);
        run.IncreaseDropGold(gold);
        run.IncreaseLS(stone);

        var popup = Open<DungeonResultPopup>(W.DungeonResultPopup_Success);

        Assert.Equal(shown is not null, popup.rewardUI!.SceneObject.ActiveSelf);
        if (shown is { } type)
            Assert.Equal((type, amount), (popup.rewardUI.reward!.rewardType, popup.rewardUI.reward.amount));
        // No parts were found: the list's own notice shows only while no currency does.
        Assert.Equal(shown is null, popup.listView!.emptyObj!.ActiveSelf);
    }

    /// <summary>
    /// At 0 the count turns red and the refill button appears; at 2 it keeps the label's base
    /// colour 19374B. The ticket button stays enabled in both cases, so a press without tickets
    /// reaches the handler, which answers it.
    /// </summary>
    [Theory]
    [InlineData(0, "[19374B][c71839]0[-] / 3[-]", true)]
    [InlineData(2, "[19374B][19374B]2[-] / 3[-]", false)]
    public void The_tickets_count_against_the_record_s_charge_and_the_refill_shows_when_none_is_left(int tickets, string text, bool refill)
    {
        RunKind(StageType.MecanicGrave, tickets);

        var popup = Open<DungeonResultPopup>(W.DungeonResultPopup_Fail);
        popup.Refresh();

        Assert.Equal(text, popup.ticketLabel!.Text);
        Assert.Equal(refill, popup.resetBtn!.ActiveSelf);
        Assert.True(popup.ticketBtn!.IsEnabled);
    }

    [Fact]
    public void Without_tickets_the_dungeon_offers_the_refill_and_the_damage_dungeon_refuses()
    {
        RunKind(StageType.Dungeon, 0);
        var dungeon = Open<DungeonResultPopup>(W.DungeonResultPopup_Fail);
        dungeon.OnClickStartBtnForTicket();
        Host.RunFor(0.5f);
        Assert.True(UI.ContainsWindow(W.TicketBuyPopup));
        Assert.Null(ShownToast());
        // The refill popup and the first result are closed before the second run starts, so that
        // they cannot affect the damage dungeon's half of the test.
        UI.CloseAllPopup();
        Host.RunFor(0.5f);

        var run = RunKind(StageType.DPS, 0);
        var dps = Open<DPSDungeonResultPopup>(W.DPSDungeonResultPopup_Success);
        dps.OnClickStartBtnForTicket();

        Assert.Equal(Term("ShortTicketToDay"), ShownToast());
        Assert.Same(run, Running);
    }

    /// <summary>
    /// The run is ended before its result opens. The replay must create a different StageInfo of
    /// the same kind, take the tickets from 2 to 1 and lift the pause.
    /// </summary>
    [Fact]
    public void Play_again_spends_a_ticket_on_a_new_run_under_the_closing_result()
    {
        var run = RunKind(StageType.Dungeon, 2);
        run.EndStage();
        var popup = Open<DungeonResultPopup>(W.DungeonResultPopup_Success);

        popup.OnClickStartBtnForTicket();
        Host.RunFor(0.5f);

        Assert.NotSame(run, Running);
        Assert.Equal(StageType.Dungeon, Battle.selectMode);
        Assert.Equal(1, VNRecord.wealth!.GetWealth(WealthType.challengeTicket_1));
        Assert.False(UI.ContainsWindow(W.DungeonResultPopup_Success));
        Assert.False(Stage.isPause);
    }

    [Fact]
    public void Closing_a_grave_result_resumes_the_normal_stage_under_the_grave_s_entry()
    {
        RunKind(StageType.MecanicGrave, 1);
        var popup = Open<DungeonResultPopup>(W.DungeonResultPopup_Fail);

        popup.OnClickCloseBtn();
        Host.RunFor(1.5f);

        Assert.Equal(ScreenType.Challenge, Main.currentScreenType);
        Assert.Equal(StageType.Normal, Battle.selectMode);
        Assert.Equal(1, UI.GetContainsCount(W.GravePopup));
        Assert.False(Stage.isPause);
    }

    /// <summary>
    /// Unlike the dungeon result, the three currency rows stay visible with an amount of 0. The
    /// popup also serves as the parent of its item list: it hands over the run's own acquired list,
    /// not a copy, and reports a parts item as not selected.
    /// </summary>
    [Fact]
    public void The_damage_dungeon_result_shows_its_level_damage_and_every_currency_even_at_zero()
    {
        var run = RunKind(StageType.DPS, 1);

        var popup = Open<DPSDungeonResultPopup>(W.DPSDungeonResultPopup_Success);

        Assert.Equal(Term("DPSDungeonLevel") + run.damageLv, popup.lv_Label!.Text);
        Assert.Equal(run.totalDamageText, popup.damage_Label!.Text);
        Assert.All(new[] { popup.rewardUI_Gold!, popup.rewardUI_Core!, popup.rewardUI_Dia! }, r =>
        {
            Assert.True(r.SceneObject.ActiveSelf);
            Assert.Equal(0, r.reward!.amount);
        });
        Assert.Same(popup, popup.listView!.parentView);
        Assert.Same(run.acquiredItemList, popup.GetList());
        Assert.False(((IItemGridParent)popup).IsSelect(new Item(ItemTable.datas[ItemTable.ItemType.Parts].Values.First())));
    }

    [Fact]
    public void The_banner_drops_in_with_its_sounds_and_idles_while_the_battle_stays_paused()
    {
        RunKind(StageType.Dungeon, 1);
        // Spawned directly, with no frame stepped before the first look, so the drop-in animation
        // is still current and the idle is queued behind it. After 0.4 s the hit sound has played,
        // and after 1.0 s in total the idle loops. The banner therefore has to advance while
        // Stage.isPause is true.
        UI.SpawnUIScreen(W.DungeonResultPopup_Success, true, []);
        var popup = UI.GetWindow<DungeonResultPopup>(W.DungeonResultPopup_Success)!;
        var track = popup.model!.AnimationState.GetCurrent(0)!;
        Assert.Equal(ChallengeResultPopup.BannerStart, track.Animation.Name);
        Assert.Equal(ChallengeResultPopup.BannerIdle, track.Next!.Animation.Name);

        Host.RunFor(0.4f);
        Assert.True(Stage.isPause);
        Assert.True(Played("hit_basic"));
        Host.RunFor(0.6f);

        var idle = popup.model.AnimationState.GetCurrent(0)!;
        Assert.Equal(ChallengeResultPopup.BannerIdle, idle.Animation.Name);
        Assert.True(idle.Loop);
    }

    [Fact]
    public void No_close_button_slides_in_under_a_wormhole_result()
    {
        var row = StageTable.GetStageList_StageType(StageType.Wormhole).First();
        Assert.True(Battle.StartStage(StageType.Wormhole, row.planet, row.id, false));
        var menu = UI.SceneObject.GetComponentInChildren<CloseMenu>(true)!;

        Open<WormholeResultPopup>(W.WormholeResultPopup);
        // Applied by hand after the result is open, so the menu decides with the wormhole popup in
        // place.
        menu.ApplyUI();

        Assert.False(menu.isShow);
    }
}
