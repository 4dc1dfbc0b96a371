/*
 * Checks which elements of the main bar a screen type and stage type bring up, by folding six
 * layout flags into a string of ones and zeros.
 */
namespace Game.Tests.Shell;

public sealed class MainMenuLayoutTests
{
    // info, counters, back, taps, exit battle, side menu
    [Theory]
    [InlineData(ScreenType.Battle, StageType.Normal, "110101")]
    [InlineData(ScreenType.Battle, StageType.Tower, "110010")]
    [InlineData(ScreenType.Shop, StageType.Normal, "110100")]
    [InlineData(ScreenType.Skill, StageType.Normal, "111101")]
    [InlineData(ScreenType.DailyRewardShop, StageType.Normal, "111101")]
    [InlineData(ScreenType.PlanetMap_3, StageType.Normal, "111100")]
    [InlineData(ScreenType.SpaceShop, StageType.Normal, "111000")]
    [InlineData(ScreenType.SleepScreen, StageType.Normal, "000000")]
    [InlineData(ScreenType.Labo, StageType.Normal, "110101")]
    public void Each_screen_shows_its_elements_of_the_bar(ScreenType type, StageType mode, string expected)
    {
        var l = MainMenuLayout.For(type, mode);
        // The array order has to match the digits of the expected strings, so 110010 for Battle in
        // a Tower stage reads as info, counters and exit battle shown, with back, taps and side
        // menu hidden.
        var shown = string.Concat(new[] { l.info, l.counters, l.back, l.taps, l.exitBattle, l.side }.Select(b => b ? '1' : '0'));
        Assert.Equal(expected, shown);
    }
}
