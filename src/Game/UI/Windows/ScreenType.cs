namespace Vortane.QX;

/// <summary>The full screens of the main UI; the value name is also the screen template's name.</summary>
public enum ScreenType
{
    None = -1,
    Challenge = 0,
    Shop = 1,
    Battle = 2,
    Skill = 3,
    Robot = 4,
    Labo = 20,
    RobotFactory = 21,
    WorldMap = 22,
    SpaceMap = 23,
    MythCreateScreen = 24,
    DailyRewardShop = 50,
    SpaceShop = 51,
    LeaderboardScreen = 60,
    SleepScreen = 100,
    PlanetMap = 200,
    PlanetMap_1 = 201,
    PlanetMap_2 = 202,
    PlanetMap_3 = 203,
    PlanetMap_4 = 204,
    PlanetMap_5 = 205,
    PlanetMap_6 = 206,
    PlanetMap_7 = 207,
    OutOfIndex = 1000,
}
