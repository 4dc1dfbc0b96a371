namespace Vortane.QX;

/// <summary>The entry taken from a choose-one reward and the entities its payment produced.</summary>
public sealed record SelectRewardResult(RewardData reward, List<BackendEntity>? dropList);
