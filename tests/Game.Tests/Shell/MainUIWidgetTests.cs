/*
 * Checks the texts of two time labels: the remaining time until a reset and the play time of a
 * quest record. The constructor replaces the localization source with short unit terms, so the
 * expected strings depend on the terms imported there.
 */
using Engine.Localization;
using Game.Tests.UI;

namespace Game.Tests.Shell;

public sealed class MainUIWidgetTests : WindowFixture
{
    public MainUIWidgetTests()
    {
        LocalizationManager.Reset();
        LocalizationManager.Source.AddLanguage("English", "en");
        LocalizationManager.Source.ImportCsv("Key,English (en)\nDay,{0}d\nHour,{0}h\nMinute,{0}m\nSecond,{0}s\nResetRemainTime,Resets in : \n");
    }

    /// <summary>
    /// Seconds are rounded up into minutes, so 45 s reads 1m while zero stays 0m. Zero units after
    /// the largest one are kept, as in 1d 0h 30m.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 45, "1m")]
    [InlineData(1, 0, 30, 0, "1d 0h 30m")]
    [InlineData(0, 2, 0, 0, "2h 0m")]
    [InlineData(0, 0, 0, 0, "0m")]
    public void A_remaining_time_starts_at_the_largest_unit_and_never_writes_seconds(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, RemainTimeLabel.TimeText(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void A_remaining_time_label_breaks_its_caption_into_lines_unless_it_is_single_line()
    {
        var label = new SceneObject("Remain").AddComponent<Engine.Widgets.UILabel>();
        var remain = label.SceneObject.AddComponent<RemainTimeLabel>();
        remain.label = label;

        remain.ShowLabel(PeriodType.Weekly);
        Assert.Equal(VNResetFlag.Week, remain.flag);
        Assert.StartsWith(UIManager.TextColorString_Beige + "Resets in\n", label.Text);

        // A period of Total has no reset to count down to, so the label ends up empty.
        label.MaxLineCount = 1;
        remain.ShowLabel(PeriodType.Total);
        Assert.Equal("", label.Text);
    }

    /// <summary>
    /// Units start at the first non-zero one and stop after three: 2d 3h 4m 5s loses its seconds,
    /// while exactly one hour still writes 0m0s. Zero time gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 5, "2d3h4m")]
    [InlineData(0, 3, 0, 5, "3h0m5s")]
    [InlineData(0, 1, 0, 0, "1h0m0s")]
    [InlineData(0, 0, 0, 9, "9s")]
    [InlineData(0, 0, 0, 0, "")]
    public void A_play_time_writes_at_most_three_units_and_every_unit_after_the_first(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, QuestRecordLabel.PlayTimeText(new TimeSpan(days, hours, minutes, seconds)));
}
