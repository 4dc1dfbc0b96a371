using System.Globalization;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;

namespace Vortane.QX;

public sealed partial class UserInfo
{
    private static LeaderboardData? Board(LeaderboardType type) =>
        BackendManager.HasInstance ? BackendManager.Instance!.GetLeaderboard(type) : null;

    /// <summary>The player's entry on a loaded board, or a fresh unranked one; none without the board.</summary>
    public RankingData? GetRankingData(LeaderboardType lType) =>
        Board(lType) is { } board ? board.myRanking ?? new RankingData(lType, nickName, VNRecord.Indate, 0, -1) : null;

    public int GetRanking(LeaderboardType lType) => Board(lType)?.myRanking?.rank ?? -1;

    public long GetRankingScore(LeaderboardType lType) => Board(lType)?.myRanking?.score ?? 0;

    /// <summary>The value the player has now for a board; boards the record keeps no value for give their loaded score.</summary>
    public long GetRankingCurrentScore(LeaderboardType lType) => lType switch
    {
        LeaderboardType.TotalPowerRank => highTeamPower,
        LeaderboardType.UserLevelRank => level,
        LeaderboardType.DPSRank_1 => score_dps_1,
        _ => GetRankingScore(lType),
    };

    /// <summary>The server row that holds a board's column: this record's for its own boards.</summary>
    public string GetRankTableIndate(LeaderboardType lType) => lType switch
    {
        LeaderboardType.TotalPowerRank or LeaderboardType.UserLevelRank or LeaderboardType.DPSRank_1 => InDate,
        >= LeaderboardType.WormholeRank_1 and <= LeaderboardType.WormholeRank_7 =>
            VNRecord.battleRecord?.wormholeRecords.GetValueOrDefault((int)lType - (int)LeaderboardType.WormholeRank_1)?.InDate ?? "",
        _ => "",
    };

    public void SetDPSRankingScore(LeaderboardType lType, long value)
    {
        if (lType == LeaderboardType.DPSRank_1)
            score_dps_1 = value;
    }

    /// <summary>Keeps the best team power and sends it unless the board already shows it.</summary>
    public void RefreshTeamPower(long teamPower, Action<bool>? callback)
    {
        if (highTeamPower < teamPower)
        {
            QuestRecord.ChangeRead(VNRecord.questRecord, RecordType.team_power, 0, () => highTeamPower = teamPower);
            AddUpdateColumn(HighTeamPowerColumn);
        }
        else if (GetRankingScore(LeaderboardType.TotalPowerRank) == highTeamPower)
        {
            callback?.Invoke(true);
            return;
        }
        SendScore(LeaderboardType.TotalPowerRank, highTeamPower, callback);
    }

    /// <summary>Keeps a better damage score and sends it, then reloads the board's ranks.</summary>
    public void RefreshScore_DPS(LeaderboardType dpsLeaderboard, long dps, Action<bool>? callback)
    {
        var loaded = GetRankingScore(dpsLeaderboard);
        if (loaded == GetRankingCurrentScore(dpsLeaderboard) && dps == loaded)
        {
            callback?.Invoke(true);
            return;
        }
        if (GetRankingCurrentScore(dpsLeaderboard) < dps)
        {
            if (dpsLeaderboard == LeaderboardType.DPSRank_1)
                score_dps_1 = dps;
            AddUpdateColumn(string.Format(CultureInfo.InvariantCulture, "score_dps_{0}", (int)dpsLeaderboard - 9));
        }
        if (!BackendManager.HasInstance)
        {
            callback?.Invoke(false);
            return;
        }
        var gateway = BackendManager.Instance!;
        gateway.UpdateRTRank(dpsLeaderboard, GetRankingCurrentScore(dpsLeaderboard), success =>
        {
            if (success)
                gateway.GetRank(dpsLeaderboard, (reloaded, _) => callback?.Invoke(reloaded));
            else
                callback?.Invoke(false);
        });
    }

    private static void SendScore(LeaderboardType type, long score, Action<bool>? callback)
    {
        if (BackendManager.HasInstance)
            BackendManager.Instance!.UpdateRTRank(type, score, callback);
        else
            callback?.Invoke(false);
    }
}
