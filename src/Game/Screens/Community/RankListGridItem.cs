using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>One row of a ranking list: the entry's card, its score column placed for the board.</summary>
public sealed class RankListGridItem : ListObjectBase
{
    public static readonly Vector3 LevelColumn = new(170, -4, 0);
    public static readonly Vector3 ScoreColumn = new(34, -4, 0);

    public RankUI? rankUI;
    public Transform? columnObj;

    public RankingData? rankingData => data as RankingData;

    public override void setLoad()
    {
        if (rankingData is not { } row)
            return;
        rankUI?.ShowUI([row]);
        if (columnObj is not null && row.leaderboardType < BackendManager.LeaderboardType.WormholeRank_1)
            columnObj.LocalPosition = ColumnOf(row.leaderboardType);
    }

    /// <summary>Where the score column of a board stands: further right on the level board.</summary>
    public static Vector3 ColumnOf(BackendManager.LeaderboardType type) =>
        type == BackendManager.LeaderboardType.UserLevelRank ? LevelColumn : ScoreColumn;
}
