using Engine;
using Engine.Widgets;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Vortane.QX;

/// <summary>
/// A board's card on the leaderboard screen: its name and its leader, or the player's own row while
/// nobody is ranked; locked while the service has not delivered it.
/// </summary>
public sealed class LeaderboardUI : UIParts
{
    public LeaderboardType leaderboardType;
    public SceneObject? lockObj;
    public SceneObject? enterObj;
    public UILabel? titleLabel;
    public RankUI? rankUI;

    public LeaderboardData? leaderobardData => LeaderboardOpener.Board(leaderboardType);

    public override void Refresh()
    {
        base.Refresh();
        if (titleLabel is not null && leaderboardType != LeaderboardType.None)
            titleLabel.Text = UIText.Term(EnumHelper.FastToString(leaderboardType));
        var board = leaderobardData;
        enterObj?.SetActive(board is not null);
        lockObj?.SetActive(board is null);
        if (rankUI is null)
            return;
        if (board is { rankingList: [var leader, ..] })
            rankUI.ShowUI([leader]);
        else if (board is not null && VNRecord.userInfo?.GetRankingData(leaderboardType) is { } own)
            rankUI.ShowUI([own]);
        else
            rankUI.HideUI();
    }

    public void OnClickEnter() => LeaderboardOpener.OpenChecked(leaderboardType);
}
