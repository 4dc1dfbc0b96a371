namespace Game.Tests.Tables;

/// <summary>Whether the rows that rewards and prices of the authored tables name exist in the loaded tables.</summary>
internal static class ContentReferences
{
    /// <summary>True when the reward's target row exists, or the reward is a plain currency amount.</summary>
    public static bool Exists(RewardData reward) => reward.rewardType switch
    {
        RewardType.drop => DropTable.GetData(reward.rewardID) is not null,
        RewardType.unit => BODataTable.GetUnitData(reward.rewardID) is not null,
        RewardType.skillBall => SkillBallTable.GetData(reward.rewardID) is not null,
        RewardType.parts or RewardType.productReceipt or RewardType.useItem or RewardType.relic or RewardType.wealthItem =>
            ItemTable.GetItem(reward.rewardID) is not null,
        RewardType.buff => BuffTable.GetData(reward.rewardID) is not null,
        RewardType.dailyReward => DailyRewardTable.GetData(reward.rewardID) is not null,
        RewardType.mod_option_group => ModOptionTable.GetGroup(reward.rewardID) is not null,
        RewardType.selectReward => false,
        _ => true,
    };

    /// <summary>A currency held as an item needs its item row; the plain currencies below the first such item do not.</summary>
    public static bool HasItemRow(VNWealth.WealthType type) =>
        type < VNWealth.WealthType.hyperCoreStone || ItemTable.GetItem((int)type) is not null;
}
