/*
 * Ties screen and popup types to the functions that build them, keyed by template path. Register
 * paints the map pictures and registers the dropdown buttons first, then passes the builders to
 * RegisterOnce through the two helpers.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The maps' and challenges' screens and popups, registered under their template paths.</summary>
public static class MapLayouts
{
    public static void Register()
    {
        // These builders are not wrapped in MapWindows.WithArt, so the pictures have to be
        // registered before any of them runs; MapTextures draws a missing one empty.
        MapArt.RegisterAll();
        DifficultDropdownLayout.RegisterButtons();
        foreach (var planet in WorldMapLayout.Planets)
        {
            var p = planet;
            Screen(GoToBtn.WorldMapOf(p), () => WorldMapLayout.Build(p));
        }
        Screen(ScreenType.SpaceMap, SpaceMapLayout.Build);
        Screen(ScreenType.Challenge, ChallengeScreenLayout.Build);
        foreach (var (window, kind) in ChallengePopupLayout.Dungeons)
            Popup(window, () => ChallengePopupLayout.Dungeon(window, kind));
        Popup(UIManager.UIWindowType.WormholePopup, ChallengePopupLayout.Wormhole);
        Popup(UIManager.UIWindowType.TicketBuyPopup, ChallengePopupLayout.TicketBuy);
    }

    private static void Screen(ScreenType type, Func<SceneObject> build) => BattleScreenLayout.RegisterOnce(MainScreen.TemplatePath(type), build);

    private static void Popup(UIManager.UIWindowType type, Func<SceneObject> build) => BattleScreenLayout.RegisterOnce(UIManager.WindowPath(type), build);
}
