using ServiceKits.Backend;

namespace Vortane.QX;

public sealed partial class UserInfo
{
    public const string LevelUpLog = "user_level_up";
    public const string LevelAnalyticsEvent = "lv_user_{0}";

    public event Action? OnlevelUP;

    public event Action? OnChangeExp;

    /// <summary>The number of rows of the level-up reward table.</summary>
    public static int MAX_LEVEL => LevelUpRewardTable.rewardDatas.Count;

    public int maxLevel => MAX_LEVEL;

    public bool IsMaxLevel => level >= MAX_LEVEL;

    public long needExp => LevelUpRewardTable.GetNeedExp(level);

    public long totalExp
    {
        get
        {
            var total = exp;
            for (var lv = 1; lv < level; lv++)
                total += LevelUpRewardTable.GetNeedExp(lv);
            return total;
        }
    }

    /// <summary>1 at the top level; otherwise the share of the needed experience gathered (0 when none is needed).</summary>
    public float expPercent => IsMaxLevel ? 1f : needExp <= 0 ? 0f : Math.Clamp((float)exp / needExp, 0f, 1f);

    /// <summary>Adds experience and takes every level it reaches; answers the levels gained.</summary>
    public int AddExp(long addExp)
    {
        if (IsMaxLevel)
            return 0;
        exp += addExp;
        AddUpdateColumn(ExpColumn);
        var gained = 0;
        while (LevelUP(true))
            gained++;
        OnChangeExp?.Invoke();
        if (gained > 0 && BackendManager.HasInstance)
            BackendManager.Instance!.UpdateRTRank(BackendManager.LeaderboardType.UserLevelRank, level, null);
        return gained;
    }

    /// <summary>One level-up step: pays the new level's reward and logs it; false at the top or without enough experience.</summary>
    public bool LevelUP(bool callEvent)
    {
        if (IsMaxLevel || exp < needExp)
            return false;
        exp -= needExp;
        level++;
        if (IsMaxLevel)
            exp = 0;
        AddUpdateColumn(ExpColumn);
        AddUpdateColumn(LevelColumn);
        var log = new BackendParams().Add("level", level);
        if (LevelUpRewardTable.GetRewardData(level) is { } reward)
        {
            VNRecord.wealth?.IncreaseWealth(reward.GetRewards(), true, true);
            log.Add("reward", reward.ExportParam());
        }
        if (callEvent)
            OnlevelUP?.Invoke();
        if (BackendManager.HasInstance && BackendManager.Instance!.IsConnected)
            BackendManager.Instance.SendLog(LevelUpLog, log);
        if (IsLevelMilestone(level))
            SendLog.TrackRichEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelAnalyticsEvent, level), null);
        return true;
    }

    /// <summary>Levels 5, 10, 20 and 30, then every thirtieth level.</summary>
    private static bool IsLevelMilestone(int level) => level is 5 or 10 or 20 or 30 || (level > 30 && level % 30 == 0);
}
