/*
 * Checks the popup that reports what was earned while the player was away. The time text is tested
 * through the static _GetOfflineTime, which takes the cap in seconds. The other tests open the
 * window with four arguments in a fixed order: time away, gold, light stones and delivered items.
 */
using Engine.Localization;

namespace Game.Tests.Screens;

public sealed class OfflinePopupTests : BattleScreenFixture
{
    /// <summary>
    /// Eight hours in seconds.
    /// </summary>
    private const float Limit = 8 * 3600;

    public OfflinePopupTests()
    {
        // Short known terms make the expected texts independent of the game's own translations.
        LocalizationManager.Source.ImportCsv("Key,English (en)\nHour,{0}h\nMinute,{0}m\nOfflinePopup_TimeText,Away for {0}\n");
    }

    /// <summary>
    /// A zero part is left out, so 3 h 0 min reads 3h and 0 h 45 min reads 45m; 30 h is cut to the
    /// 8 h cap.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "Away for 2h 5m")]
    [InlineData(0, 45, "Away for 45m")]
    [InlineData(3, 0, "Away for 3h")]
    [InlineData(7, 59, "Away for 7h 59m")]
    [InlineData(8, 0, "Away for 8h")]
    [InlineData(30, 0, "Away for 8h")]
    public void The_time_away_reads_whole_hours_and_minutes_and_stops_at_the_cap(int hours, int minutes, string text) =>
        Assert.Equal(text, OfflinePopup._GetOfflineTime(new TimeSpan(hours, minutes, 0), Limit));

    /// <summary>
    /// One day and 6 hours give 24 + 6 = 30 hours, below the 48 h cap used here.
    /// </summary>
    [Fact]
    public void A_time_away_of_more_than_a_day_below_the_cap_counts_the_days_in_its_hours() =>
        Assert.Equal("Away for 30h 10m", OfflinePopup._GetOfflineTime(new TimeSpan(1, 6, 10, 0), 48 * 3600));

    [Fact]
    public void The_popup_shows_what_was_paid_and_collecting_closes_it_and_refreshes_the_currencies()
    {
        var changed = new List<VNWealth.WealthType>();
        // Logs the type of each change notice, so order and repeats show in the final comparison.
        VNRecord.wealth!.ChangeWealth += (type, _) => changed.Add(type);
        var window = UI.SpawnUIScreen(UIManager.UIWindowType.OfflinePopup, true, new TimeSpan(2, 5, 0), 12345L, 67L, new List<Item>())!;
        var popup = window.GetComponent<OfflinePopup>()!;

        Assert.Equal("12,345", popup.goldReward!.countLabel!.Text);
        Assert.Equal("67", popup.lsReward!.countLabel!.Text);
        Assert.Equal("Away for 2h 5m", popup.timeLabel!.Text);

        // The back button counts as collecting, and the frames after it let the window close.
        Assert.True(popup.BackBtnAction());
        Host.Step(10, 0.1f);

        Assert.Equal([VNWealth.WealthType.gold, VNWealth.WealthType.lightStone], changed);
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.OfflinePopup));
    }

    /// <summary>
    /// The grid's data list holds rows, not items: seven parts need two rows, and none leaves the
    /// list empty with the empty notice shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 2)]
    public void The_delivered_parts_are_shown_in_the_item_grid(int parts, int rows)
    {
        var items = Enumerable.Range(0, parts).Select(_ => (Item)new PartsItem(ItemTable.GetItem(10101)!)).ToList();
        var popup = UI.SpawnUIScreen(UIManager.UIWindowType.OfflinePopup, true, new TimeSpan(1, 0, 0), 10L, 0L, items)!.GetComponent<OfflinePopup>()!;
        Host.RunFor(2f);

        var grid = popup.listView!;
        Assert.Same(popup, grid.parentView);
        Assert.Equal(rows, grid.mDataList.Count);
        Assert.Equal(parts == 0, grid.emptyObj!.ActiveSelf);
        // Reads the items actually bound to visible cells, leaving out unfilled cells and counting
        // an item once.
        var shown = grid.SceneObject.GetComponentsInChildren<ItemGridScrollItem>(false).Where(c => c.item is not null).Select(c => c.item).Distinct();
        Assert.Equal(parts, shown.Count());
    }

    [Fact]
    public void Tapping_a_delivered_part_twice_opens_one_item_information()
    {
        var part = new PartsItem(ItemTable.GetItem(10101)!);
        var popup = UI.SpawnUIScreen(UIManager.UIWindowType.OfflinePopup, true, new TimeSpan(1, 0, 0), 10L, 0L, new List<Item> { part })!.GetComponent<OfflinePopup>()!;

        Assert.True(popup.Select(part));
        // The second tap also reports success but must not open another window.
        Assert.True(popup.Select(part));

        Assert.Equal(1, UI.GetContainsCount(UIManager.UIWindowType.ItemInfoPopup));
        Assert.Same(part, UI.GetWindow<ItemInfoPopup>(UIManager.UIWindowType.ItemInfoPopup)!.item);
    }
}
