/*
 * Checks the wormhole popup from browsing its sectors to starting a level. The popup takes its
 * first sector from Battle.selectWormhole when it opens and keeps its own selectSector while the
 * arrows are used. The battle's value changes when a level is started, so the tests set up
 * tickets, records and the saved sector before opening it.
 */
using Engine.Localization;
using Game.Tests.Support;
using W = Vortane.QX.UIManager.UIWindowType;
using WealthType = Vortane.VNWealth.WealthType;

namespace Game.Tests.Screens.Map;

public sealed class WormholeEntryTests : MapFixture
{
    private WormholePopup Open() => Open<WormholePopup>(W.WormholePopup);

    private long Tickets => VNRecord.wealth!.GetWealth(WealthType.challengeTicket_5);

    [Fact]
    public void Without_tickets_the_start_only_shows_the_ticket_toast_without_a_sound()
    {
        VNRecord.wealth!.SetWealth(WealthType.challengeTicket_5, 0);
        var popup = Open();
        // Equips as the successful start at the end does, which leaves the missing ticket as the
        // reason for the refusal.
        popup.OnClickAutoEquip();
        var running = Battle.selectStageInfo;

        popup.OnClickStart();

        Assert.Equal(Term("short_challengeTicket_5"), ShownToast());
        Assert.False(Played("btn_fail"));
        Assert.Same(running, Battle.selectStageInfo);
        // The zero has its own colour inside the colour of the line; the first [-] ends the inner
        // one and the last [-] the outer one.
        Assert.Equal("[cdc199][c71839]0[-] / " + popup.stageRecord!.chargeTicket + "[-]", popup.ticketText!.Text);
    }

    // Its texts are filled only when it opens: the check of every built window sees them empty.
    [Fact]
    public void Filled_with_the_game_s_texts_its_drop_kinds_stay_clear_of_the_relic_list_button()
    {
        // Brings in the game's real texts before the window is built, because the layout check
        // depends on how long they are.
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));
        var window = UI.SpawnUIScreen(W.WormholePopup, true, [])!;
        Host.RunFor(0.5f);
        // Makes sure the texts were filled in, as empty labels could not collide with anything.
        Assert.Equal(Term("spaceSculptureText_0"), window.GetComponentInChildren<WormholePopup>()!.spaceSculptureText!.Text);

        var faults = LayoutCheck.Faults(window, UI.uiCamera);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_arrows_end_at_both_ends_and_presses_beyond_them_do_nothing()
    {
        var popup = Open();
        Assert.Equal(0, popup.selectSector);
        Assert.False(popup.leftBtn!.ActiveSelf);
        Assert.True(popup.rightBtn!.ActiveSelf);

        // The arrow is hidden here, so the handler is called directly to show that it keeps the
        // limit itself.
        popup.OnClickLeftBtn();
        Assert.Equal(0, popup.selectSector);
        // More presses than there are sectors: with three, two presses reach the last and three go
        // beyond it.
        for (var i = 0; i < popup.wormholeCount + 2; i++)
            popup.OnClickRightBtn();

        Assert.Equal(popup.wormholeCount - 1, popup.selectSector);
        Assert.True(popup.leftBtn.ActiveSelf);
        Assert.False(popup.rightBtn.ActiveSelf);
        // Browsing leaves the battle's saved wormhole alone.
        Assert.Equal(0, Battle.selectWormhole);
    }

    [Fact]
    public void Switching_sector_folds_the_list_and_lists_the_new_sector()
    {
        var popup = Open();
        var list = popup.difficultSelecter!;
        list.OnClickArrowBtn();
        Host.RunFor(0.5f);

        popup.OnClickRightBtn();
        Host.RunFor(0.5f);

        Assert.False(list.isOpen);
        Assert.Equal(1, list.Sector);
        // Hidden buttons are left out, as they may still carry a stage of another sector.
        Assert.All(list.btnList.Where(b => b.SceneObject.ActiveSelf), b => Assert.Equal(1, b.stageInfo!.planet));
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void A_saved_sector_out_of_range_is_kept_within_the_wormholes(int saved, int shown)
    {
        // There are three wormholes, so 7 is brought down to the last index 2 and -3 up to 0.
        Battle.selectWormhole = saved;

        var popup = Open();

        Assert.Equal(shown, popup.selectSector);
        Assert.True(popup.contents!.ActiveSelf);
    }

    [Fact]
    public void Without_any_wormhole_the_popup_shows_its_empty_state()
    {
        Battle.wormholeRecords.Clear();

        var popup = Open();
        // With no level to act on, both presses have to pass without an exception.
        popup.OnClickStart();
        popup.OnClickRightBtn();

        Assert.False(popup.contents!.ActiveSelf);
        Assert.Null(popup.selectStageData);
    }

    [Fact]
    public void A_start_spends_a_ticket_and_runs_the_chosen_sector_s_level()
    {
        VNRecord.wealth!.SetWealth(WealthType.challengeTicket_5, 2);
        var popup = Open();
        popup.OnClickRightBtn();
        popup.OnClickAutoEquip();
        // Kept before the start, for comparison once the battle has taken over.
        var level = popup.selectStageData!;

        popup.OnClickStart();
        Host.RunFor(2f);

        Assert.Equal(1, Tickets);
        Assert.Equal(StageType.Wormhole, Battle.selectMode);
        // The start is what writes the popup's sector back to the battle.
        Assert.Equal(1, Battle.selectWormhole);
        Assert.Equal(level.id, Battle.selectStageInfo!.dataID);
        Assert.Equal(ScreenType.Battle, Main.currentScreenType);
    }
}
