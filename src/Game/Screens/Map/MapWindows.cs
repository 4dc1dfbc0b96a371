using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The maps' lines of the window catalogue: the world, space and planet maps, the challenges and their entry popups, alphabetical.</summary>
public static class MapWindows
{
    public static readonly WindowEntry[] Entries =
    [
        NotBuiltYet(ScreenType.Challenge),
        NotBuiltYet(W.DPSDungeonPopup),
        NotBuiltYet(W.DPSDungeonResultPopup_Success),
        NotBuiltYet(W.DungeonPopup),
        NotBuiltYet(W.DungeonResultPopup_Fail),
        NotBuiltYet(W.DungeonResultPopup_Success),
        NotBuiltYet(W.GravePopup),
        NotBuiltYet(W.MinePopup),
        NotBuiltYet(ScreenType.PlanetMap),
        NotBuiltYet(ScreenType.PlanetMap_1),
        NotBuiltYet(ScreenType.PlanetMap_2),
        NotBuiltYet(ScreenType.PlanetMap_3),
        NotBuiltYet(ScreenType.PlanetMap_4),
        NotBuiltYet(ScreenType.PlanetMap_5),
        NotBuiltYet(ScreenType.PlanetMap_6),
        NotBuiltYet(ScreenType.PlanetMap_7),
        NotBuiltYet(ScreenType.SpaceMap),
        NotBuiltYet(W.TowerPopup),
        NotBuiltYet(W.TowerResultPopup_Fail),
        NotBuiltYet(W.TowerResultPopup_Success),
        NotBuiltYet(W.TowerStagePopup),
        NotBuiltYet(ScreenType.WorldMap),
        NotBuiltYet(W.WormholeEquipPopup),
        NotBuiltYet(W.WormholeLeaderboardPopup),
        NotBuiltYet(W.WormholePopup),
        NotBuiltYet(W.WormholeResultPopup),
    ];
}
