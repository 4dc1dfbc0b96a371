/*
 * Pins the exact text that game values are shown as: levels, percentages, counts towards a target
 * and remaining times. Each case is a pure call with its expected string. The time units come from
 * localized terms, so the constructor loads a small English table into the static localization
 * manager and disposal resets it.
 */
using Engine.Localization;

namespace Game.Tests.UI;

public sealed class ValueTextTests : IDisposable
{
    public ValueTextTests()
    {
        LocalizationManager.Reset();
        LocalizationManager.Source.AddLanguage("English", "en");
        LocalizationManager.Source.ImportCsv("Key,English (en)\nDay,{0}d\nHour,{0}h\nMinute,{0}m\nSecond,{0}s\n");
    }

    public void Dispose() => LocalizationManager.Reset();

    /// <summary>
    /// Further decimals are cut, not rounded: 42.67658 gives 42.6, where rounding would give 42.7.
    /// A whole level shows no decimal part.
    /// </summary>
    [Theory]
    [InlineData(12f, "LV.12")]
    [InlineData(12.5f, "LV.12.5")]
    [InlineData(26.4611f, "LV.26.4")]
    [InlineData(42.67658f, "LV.42.6")]
    [InlineData(9.99f, "LV.9.9")]
    public void A_level_keeps_at_most_one_decimal_and_never_rounds_up(float level, string text) =>
        Assert.Equal(text, ValueText.Level(level));

    /// <summary>
    /// Unlike levels, percentages are rounded: 66.666666 gives 66.7. The value -0.04 rounds to zero
    /// and must not keep its minus sign.
    /// </summary>
    [Theory]
    [InlineData(80.0, "80%")]
    [InlineData(0.5, "0.5%")]
    [InlineData(33.333333, "33.3%")]
    [InlineData(66.666666, "66.7%")]
    [InlineData(0.0, "0%")]
    [InlineData(-0.04, "0%")]
    public void A_percentage_has_one_decimal_at_most_and_no_negative_zero(double percent, string text) =>
        Assert.Equal(text, ValueText.Percent(percent));

    [Theory]
    [InlineData(3, 20, "3/20")]
    [InlineData(41, 20, "20/20")]
    [InlineData(-2, 5, "0/5")]
    public void A_count_stops_at_its_target(long have, long target, string text) =>
        Assert.Equal(text, ValueText.Count(have, target));

    /// <summary>
    /// The number of units counts from the largest non-zero one, and zeros after it are kept: 2h 0m
    /// 9s. With seconds shown, smaller units are dropped, so 3d 4h 5m 6s in two units is 3d 4h.
    /// Without seconds the time rounds up to a whole minute, which may carry: 1d 23h 59m 30s
    /// becomes 2d 0h 0m. Zero and negative times show a zero of the smallest unit allowed.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5, 6, 2, true, "3d 4h")]
    [InlineData(0, 0, 12, 5, 2, true, "12m 5s")]
    [InlineData(0, 2, 0, 9, 3, true, "2h 0m 9s")]
    [InlineData(0, 0, 0, 0, 2, true, "0s")]
    [InlineData(-1, 0, 0, 0, 2, true, "0s")]
    [InlineData(400, 1, 0, 0, 2, true, "400d 1h")]
    [InlineData(0, 0, 0, 45, 3, false, "1m")]
    [InlineData(1, 23, 59, 30, 3, false, "2d 0h 0m")]
    [InlineData(0, 0, 0, 0, 3, false, "0m")]
    public void A_time_left_starts_at_its_largest_unit_and_is_never_empty(int days, int hours, int minutes, int seconds, int units, bool withSeconds, string text) =>
        Assert.Equal(text, ValueText.TimeLeft(new TimeSpan(days, hours, minutes, seconds), units, withSeconds));
}
