using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>Opens a board's ranking list: the wormhole window for wormhole boards, the plain one for the rest, once.</summary>
public static class LeaderboardOpener
{
    public static W WindowOf(LeaderboardType type) => type >= LeaderboardType.WormholeRank_1 ? W.WormholeLeaderboardPopup : W.LeaderboardPopup;

    /// <summary>Whether the service delivered the board.</summary>
    public static bool Exists(LeaderboardType type) => Board(type) is not null;

    public static LeaderboardData? Board(LeaderboardType type) =>
        BackendManager.HasInstance ? BackendManager.Instance!.GetLeaderboard(type) : null;

    /// <summary>Opens the board's list unless its window is already open; answers whether it opened.</summary>
    public static bool Open(LeaderboardType type) => ShortcutWindows.OpenOnce(WindowOf(type), type);

    /// <summary>Opens the board when the service delivered it, else the coming-soon toast.</summary>
    public static void OpenChecked(LeaderboardType type)
    {
        if (Exists(type))
            Open(type);
        else
            MainUI.ShowComingSoon();
    }
}
