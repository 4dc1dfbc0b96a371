namespace Vortane.QX;

public sealed partial class BackendManager
{
    /// <summary>The ranking boards; each reads one column of a record's server row.</summary>
    public enum LeaderboardType
    {
        None = 0,
        TotalPowerRank = 1,
        UserLevelRank = 2,
        DPSRank_1 = 10,
        DPSRank_2 = 11,
        DPSRank_3 = 12,
        DPSRank_4 = 13,
        DPSRank_5 = 14,
        DPSRank_6 = 15,
        DPSRank_7 = 16,
        WormholeRank_1 = 40,
        WormholeRank_2 = 41,
        WormholeRank_3 = 42,
        WormholeRank_4 = 43,
        WormholeRank_5 = 44,
        WormholeRank_6 = 45,
        WormholeRank_7 = 46,
    }
}
