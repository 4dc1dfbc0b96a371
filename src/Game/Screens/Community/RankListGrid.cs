namespace Vortane.QX;

/// <summary>The ranked entries of one board, one row each in the board's order.</summary>
public sealed class RankListGrid : RefreshingListView
{
    public LeaderboardData? leaderobardData { get; private set; }

    public BackendManager.LeaderboardType leaderboardType => leaderobardData?.leaderboardType ?? BackendManager.LeaderboardType.None;

    public void ShowUI(LeaderboardData? board)
    {
        leaderobardData = board;
        ShowUI();
    }

    public override List<ListDataBase> _GetList() => leaderobardData is { } board ? [.. board.rankingList] : [];
}
