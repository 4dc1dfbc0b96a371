using Engine.Widgets;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Vortane.QX;

/// <summary>The player's own rank on a board: the board's name and the rank, "-" while he has none.</summary>
public sealed class RankLabel : UIParts
{
    public LeaderboardType leaderboardType;
    public UILabel? nameLabel;
    public UILabel? valueLabel;

    public override void Refresh()
    {
        base.Refresh();
        if (nameLabel is not null)
            nameLabel.Text = UIText.Term(EnumHelper.FastToString(leaderboardType));
        if (valueLabel is not null)
            valueLabel.Text = RankUI.RankText(VNRecord.userInfo?.GetRanking(leaderboardType) ?? -1, "");
    }
}
