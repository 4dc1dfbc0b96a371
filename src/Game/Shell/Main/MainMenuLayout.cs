/*
 * Maps a screen type, and for Battle the stage type, to six flags telling which menu bar elements
 * are shown. It is a pure lookup with no state.
 */
namespace Vortane.QX;

/// <summary>Which of the menu bar's elements a screen shows.</summary>
public readonly record struct MainMenuLayout(bool info, bool counters, bool back, bool taps, bool exitBattle, bool side)
{
    /// <summary>
    /// The arms are tried from the top, so Battle in Normal mode must stay above the bare Battle
    /// arm. For(Battle, Tower) takes the second and gives exit-battle without tabs or side menu.
    /// Null and unlisted types reach the last arm.
    /// </summary>
    public static MainMenuLayout For(ScreenType? type, StageType mode) => type switch
    {
        ScreenType.Shop or ScreenType.Robot => new(true, true, false, true, false, false),
        ScreenType.Battle when mode == StageType.Normal => new(true, true, false, true, false, true),
        ScreenType.Battle => new(true, true, false, false, true, false),
        ScreenType.Skill or ScreenType.MythCreateScreen or ScreenType.DailyRewardShop => new(true, true, true, true, false, true),
        ScreenType.WorldMap or ScreenType.SpaceMap or ScreenType.LeaderboardScreen
            or (>= ScreenType.PlanetMap and <= ScreenType.PlanetMap_7) => new(true, true, true, true, false, false),
        ScreenType.SpaceShop => new(true, true, true, false, false, false),
        ScreenType.SleepScreen => new(false, false, false, false, false, false),
        _ => new(true, true, false, true, false, true),
    };
}
