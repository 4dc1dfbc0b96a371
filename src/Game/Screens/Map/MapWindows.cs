/*
 * Lists the map and challenge windows as catalogue entries, pairing a screen type, window type or
 * template path with a function that builds its object tree. Making the table builds nothing:
 * WithArt returns a new function that registers the art and then calls the builder, and this
 * happens only when an entry is built. Row and button templates, and the gear screen, stand at the
 * end under paths instead of window types.
 */
using Engine;
using static Vortane.QX.WindowEntry;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>The maps' lines of the window catalogue: the world, space and planet maps, the challenges and their entry popups, alphabetical.</summary>
public static class MapWindows
{
    /// <summary>
    /// Builders that serve several windows are given the type again inside the lambda, and it must
    /// match the entry's own: W.MinePopup is named twice, together with StageType.CorestoneMine. In
    /// the same way the result popups pass true for _Success and false for _Fail.
    /// WorldMapLayout.Build takes 0 for the world map and 1 to 7 for the numbered planet maps,
    /// while the plain PlanetMap has no builder.
    /// </summary>
    public static readonly WindowEntry[] Entries =
    [
        Built(ScreenType.Challenge, WithArt(ChallengeScreenLayout.Build)),
        Built(W.DPSDungeonPopup, WithArt(() => ChallengePopupLayout.Dungeon(W.DPSDungeonPopup, StageType.DPS))),
        Built(W.DPSDungeonResultPopup_Success, WithArt(ChallengeResultLayout.DPSDungeon)),
        Built(W.DropListPopup, WithArt(DropListLayout.DropListPopup)),
        Built(W.DungeonPopup, WithArt(() => ChallengePopupLayout.Dungeon(W.DungeonPopup, StageType.Dungeon))),
        Built(W.DungeonResultPopup_Fail, WithArt(() => ChallengeResultLayout.Dungeon(W.DungeonResultPopup_Fail, false))),
        Built(W.DungeonResultPopup_Success, WithArt(() => ChallengeResultLayout.Dungeon(W.DungeonResultPopup_Success, true))),
        Built(W.GravePopup, WithArt(() => ChallengePopupLayout.Dungeon(W.GravePopup, StageType.MecanicGrave))),
        Built(W.MinePopup, WithArt(() => ChallengePopupLayout.Dungeon(W.MinePopup, StageType.CorestoneMine))),
        NotBuiltYet(ScreenType.PlanetMap),
        Built(ScreenType.PlanetMap_1, WithArt(() => WorldMapLayout.Build(1))),
        Built(ScreenType.PlanetMap_2, WithArt(() => WorldMapLayout.Build(2))),
        Built(ScreenType.PlanetMap_3, WithArt(() => WorldMapLayout.Build(3))),
        Built(ScreenType.PlanetMap_4, WithArt(() => WorldMapLayout.Build(4))),
        Built(ScreenType.PlanetMap_5, WithArt(() => WorldMapLayout.Build(5))),
        Built(ScreenType.PlanetMap_6, WithArt(() => WorldMapLayout.Build(6))),
        Built(ScreenType.PlanetMap_7, WithArt(() => WorldMapLayout.Build(7))),
        Built(ScreenType.SpaceMap, WithArt(SpaceMapLayout.Build)),
        Built(W.TowerPopup, WithArt(FloorListLayout.Tower)),
        Built(W.TowerResultPopup_Fail, WithArt(() => ChallengeResultLayout.Tower(W.TowerResultPopup_Fail, false))),
        Built(W.TowerResultPopup_Success, WithArt(() => ChallengeResultLayout.Tower(W.TowerResultPopup_Success, true))),
        Built(W.TowerStagePopup, WithArt(FloorDetailLayout.Tower)),
        Built(ScreenType.WorldMap, WithArt(() => WorldMapLayout.Build(0))),
        Built(W.WormholePopup, WithArt(ChallengePopupLayout.Wormhole)),
        Built(W.WormholeResultPopup, WithArt(ChallengeResultLayout.Wormhole)),
        Template(DifficultDropdownLayout.StageButton, WithArt(DifficultDropdownLayout.StageButtonTemplate)),
        Template(DifficultDropdownLayout.WorldMapButton, WithArt(DifficultDropdownLayout.WorldMapButtonTemplate)),
        Template(DifficultDropdownLayout.WormholeButton, WithArt(DifficultDropdownLayout.WormholeButtonTemplate)),
        Template(DropListLayout.DropRowTemplate, WithArt(DropListLayout.DropRow)),
        Template(DropListLayout.ItemRowTemplate, WithArt(DropListLayout.ItemRow)),
        Template(DropListLayout.PartsRowTemplate, WithArt(DropListLayout.PartsRow)),
        Template(FloorDetailLayout.EnemyRowTemplate, WithArt(FloorDetailLayout.EnemyRow)),
        Template(FloorListLayout.LaboRowTemplate, WithArt(FloorListLayout.LaboRow)),
        Template(FloorListLayout.TowerRowTemplate, WithArt(FloorListLayout.TowerRow)),
        Template(GearScreen.GearTemplatePath, WithArt(GearLayout.Build)),
    ];

    /// <summary>The builder with the maps' atlas and pictures painted first.</summary>
    public static Func<SceneObject> WithArt(Func<SceneObject> build) => () =>
    {
        // Runs at each build, not when the table is made, so reading Entries touches no resources.
        // It has to precede build, because layouts load their pictures by path while they are
        // being built. Repeats cost little, as pictures already registered are skipped.
        MapArt.RegisterAll();
        return build();
    };
}
