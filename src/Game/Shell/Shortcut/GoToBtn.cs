namespace Vortane.QX;

/// <summary>Goes to a main screen (asking first in any challenge run, wormholes included) or changes to a window.</summary>
public sealed class GoToBtn : GuardedShortcut
{
    public bool mainScreen = true;
    public UIManager.UIWindowType windowType;
    public ScreenType screenType;
    public int param = -1;

    protected override StageType[] ConfirmedKinds => ChallengeExit.KindsWithWormhole;

    public override void OnClickBtn()
    {
        if (mainScreen)
        {
            base.OnClickBtn();
            return;
        }
        UISound.Button();
        if (UIManager.Instance is not { } ui || ui.IsPlayFadeInOutScreen || ui.CheckCurrentWindow(windowType, []))
            return;
        (GameSystem.HasInstance ? GameSystem.Instance : null)?.ChangeScreen(windowType, 1, null, null);
    }

    protected override void Act(MainUI main)
    {
        switch (screenType)
        {
            case ScreenType.LeaderboardScreen:
                RefreshRankings(() => main.ChangeType(screenType));
                break;
            case ScreenType.WorldMap:
                main.ChangeType(WorldMapOf(VNRecord.battleRecord?.selectPlanet ?? 0));
                break;
            default:
                if (param == -1)
                    main.ChangeType(screenType);
                else
                    main.ChangeType(screenType, [param]);
                break;
        }
    }

    /// <summary>The map of a planet: the world map for planet 0, else its planet map.</summary>
    public static ScreenType WorldMapOf(int planet) => planet is >= 1 and <= 7 ? ScreenType.PlanetMap + planet : ScreenType.WorldMap;
}
