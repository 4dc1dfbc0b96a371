using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>Buttons to a board's ranking list and to its rewards.</summary>
public sealed class RankListBtn : UIParts
{
    public LeaderboardType leaderboardType;

    /// <summary>A board the service did not deliver shows the coming-soon toast instead of an empty list.</summary>
    public void OnClickLeaderboardBtn() => LeaderboardOpener.OpenChecked(leaderboardType);

    public void OnClickLeaderboardRewardBtn()
    {
        if (ShortcutWindows.IsOpen(W.LeaderboardRewardPopup))
            return;
        UISound.Button();
        var board = LeaderboardOpener.Board(leaderboardType);
        ShortcutWindows.Open(W.LeaderboardRewardPopup, board is null ? [] : new object[] { board });
    }
}
