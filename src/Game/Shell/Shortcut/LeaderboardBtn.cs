namespace Vortane.QX;

/// <summary>Refreshes the team power and the rankings, then opens the leaderboard.</summary>
public sealed class LeaderboardBtn : StageShortcut
{
    protected override void Act(MainUI main) => RefreshRankings(() => main.ChangeType(ScreenType.LeaderboardScreen));
}
