namespace Vortane.QX;

/// <summary>The entry taken from a choose-one reward and the entities its payment produced.</summary>
public sealed record SelectRewardResult(RewardData? reward, List<BackendEntity>? dropResult)
{
    /// <summary>
    /// The "obtained" text shown after the choice: a drop names what the roll made (empty when it
    /// made nothing), any other reward its own line.
    /// </summary>
    public string GetMessage() => reward switch
    {
        null => "",
        { rewardType: RewardType.drop } => dropResult is null ? "" : RewardData.GetMessage(dropResult),
        _ => reward.GetMessage(1, 0),
    };
}
