namespace Vortane.QX;

/// <summary>One thing the player receives: a kind, an id read per kind, and an amount.</summary>
public class RewardData : ListDataBase
{
    public RewardData(RewardType rewardType, int rewardID, int rewardVal)
    {
        this.rewardType = rewardType;
        this.rewardID = rewardID;
        this.rewardVal = rewardVal;
    }

    public RewardType rewardType { get; set; }

    public int rewardID { get; set; }

    public int rewardVal { get; set; }
}
