/*
 * Checks the stack of notices for parts just obtained. The drop record holds the latest parts and
 * tells the list about new ones; the list shows a notice for each and gives the newest row zero.
 * Expiry follows the synchronised clock while fading follows scaled game time, so the tests step
 * host time and change TimeScale separately. Names and grades come from terms set in the
 * constructor.
 */
using Engine.Localization;

namespace Game.Tests.Screens;

public sealed class PartsNoticeTests : BattleScreenFixture
{
    public PartsNoticeTests()
    {
        LocalizationManager.Source.AddTerm("GetText").SetText(0, "[{0}][{1}] {2}[-] acquired");
        LocalizationManager.Source.AddTerm("AutoSellText").SetText(0, "[{0}][{1}] {2}[-] sold for {3}");
        LocalizationManager.Source.AddTerm("GradeText_1").SetText(0, "Common");
    }

    private GetPartsListUI Notices => Screen.parts.OfType<GetPartsListUI>().Single();

    private DropPartsRecord Drops => VNRecord.dropPartsRecord!;

    private PartsItem Part() => VNRecord.itemRecord!.partsInv.AddParts(ItemTable.GetItem(10101)!, false);

    /// <summary>Frames of 0.05 s; the synchronised game clock runs with the host's real time.</summary>
    private void Wait(float seconds) => Host.Step((int)MathF.Round(seconds / 0.05f), 0.05f);

    /// <summary>
    /// Finds a notice by the part instance, because parts made here share one table row.
    /// </summary>
    private GetPartsUI NoticeOf(PartsItem part) => Notices.activeList.Single(n => n.dropPartsInfo!.dropParts == part);

    [Fact]
    public void The_newest_notice_takes_row_zero_and_the_oldest_fades_out_five_seconds_after_it_was_got()
    {
        Notices.ShowUI([]);
        var parts = new[] { Part(), Part(), Part() };
        foreach (var part in parts)
        {
            // One part per second, so after the loop the parts are about 3, 2 and 1 seconds old.
            Drops.AddDropPartsInfo(part, false);
            Wait(1);
        }

        Assert.Equal([2, 1, 0], parts.Select(p => NoticeOf(p).mIndex));
        var height = NoticeOf(parts[0]).height;
        // Row index times notice height gives the position, so the oldest sits two heights up.
        Assert.Equal(height * 2, NoticeOf(parts[0]).Transform.LocalPosition.Y, 2);
        Assert.Equal(1, NoticeOf(parts[2]).widget!.Alpha, 2);

        // The first part is now 5.3 s old and has faded out; the second, at 4.3 s, keeps its row.
        Wait(2.3f);
        Assert.DoesNotContain(Notices.activeList, n => n.dropPartsInfo!.dropParts == parts[0]);
        Assert.Equal([1, 0], parts.Skip(1).Select(p => NoticeOf(p).mIndex));
        Assert.Equal(height, NoticeOf(parts[1]).Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void A_paused_battle_still_expires_its_notices_and_fades_them_when_time_runs_again()
    {
        Notices.ShowUI([]);
        var part = Part();
        Drops.AddDropPartsInfo(part, false);
        Wait(0.5f);
        var notice = NoticeOf(part);

        // With time stopped the notice still expires, as mLive shows, but its fade can't advance,
        // so it stays listed until time runs again.
        Time.TimeScale = 0;
        Wait(6);
        Assert.False(notice.mLive);
        Assert.Contains(notice, Notices.activeList);
        Time.TimeScale = 1;
        Wait(0.4f);

        Assert.DoesNotContain(notice, Notices.activeList);
    }

    [Fact]
    public void The_first_part_got_after_an_empty_list_shows_at_once()
    {
        Notices.ShowUI([]);
        Assert.False(Notices.contents!.ActiveSelf);
        var part = Part();

        Drops.AddDropPartsInfo(part, false);

        // The container was inactive, so it has to be switched on as the notice is added, or the
        // notice would be active in itself and still unseen.
        Assert.True(Notices.contents.ActiveSelf);
        Assert.True(Assert.Single(Notices.activeList).SceneObject.ActiveInHierarchy);
        Drops.AddDropPartsInfo(Part(), false);
        Assert.Equal(2, Notices.activeList.Count);
    }

    [Fact]
    public void A_rebuilt_stack_shows_at_most_the_five_parts_the_record_holds()
    {
        for (var i = 0; i < 7; i++)
            Drops.AddDropPartsInfo(Part(), false);
        // Empties the view but not the record, so the refresh has to rebuild the stack from what
        // the record kept.
        Notices.DespawnAll();

        Notices.Refresh();

        Assert.Equal(5, Notices.activeList.Count);
        // Seven parts went in and the record kept five; they are listed from oldest, in row 4, to
        // newest, in row 0.
        Assert.Equal([4, 3, 2, 1, 0], Notices.activeList.Select(n => n.mIndex));
        Assert.Equal(Drops.dropPartsInfos, Notices.activeList.Select(n => n.dropPartsInfo));
    }

    [Theory]
    [InlineData(StageType.Tower)]
    [InlineData(StageType.Labo)]
    [InlineData(StageType.Wormhole)]
    [InlineData(StageType.Dungeon)]
    [InlineData(StageType.DPS)]
    public void A_challenge_stage_hides_the_notices_even_with_parts_got(StageType mode)
    {
        Drops.AddDropPartsInfo(Part(), false);
        Battle.selectMode = mode;

        Notices.Refresh();

        Assert.False(Notices.contents!.ActiveSelf);
        // Going back to a normal stage shows the container again, since hiding it doesn't clear
        // the record.
        Battle.selectMode = StageType.Normal;
        Notices.Refresh();
        Assert.True(Notices.contents.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_names_grade_and_part_and_an_auto_sold_one_its_one_unit_price(bool sold)
    {
        var part = Part();
        Drops.AddDropPartsInfo(part, sold);

        var text = NoticeOf(part).textLabel!.Text;

        var colour = UIManager.Grade_ColorText[part.grade];
        var expected = sold
            ? $"[{colour}][Common] {part.name}[-] sold for {part.GetSellPrice(1).wealth}"
            : $"[{colour}][Common] {part.name}[-] acquired";
        // Guards the expected text: the word Common belongs to the term for grade 1, so another
        // grade in the table would make the comparison misleading.
        Assert.Equal((1, "Weapon Mk.1"), (part.grade, part.name));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Disabling_the_part_empties_the_stack_and_stops_listening()
    {
        Drops.AddDropPartsInfo(Part(), false);
        Assert.NotEmpty(Notices.activeList);

        Notices.SceneObject.SetActive(false);
        // The record still accepts this part; the empty list afterwards shows that the disabled
        // part no longer reacts.
        Drops.AddDropPartsInfo(Part(), false);

        Assert.Empty(Notices.activeList);
    }
}
