using System.Text.Json.Nodes;
using Game.Tests.Tables;

namespace Game.Tests.Records;

/// <summary>The authored tower achievements over a new player on the whole content, measured by the tower record's best floor.</summary>
public sealed class TowerFloorAchievementTests : ContentPlayerFixture
{
    private const int Floor10 = 24014;
    private const int Floor30 = 24015;

    private static QuestRecord Quests => VNRecord.questRecord!;

    /// <summary>A tower record whose best floor is <paramref name="best"/>, this week's floor back at 0 after a weekly reset.</summary>
    private static void ReachFloor(int best) =>
        Assert.True(VNRecord.battleRecord!.towerRecord!.ImportData(new JsonObject { ["highTowerFloor"] = best, ["clearTowerFloor"] = 0 }));

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(12, true, false)]
    [InlineData(30, true, true)]
    public void The_tower_achievements_follow_the_best_floor_whatever_the_week_and_the_second_opens_once_the_first_is_taken(int best, bool tenClear, bool thirtyClear)
    {
        ReachFloor(best);

        Assert.All(new[] { PeriodType.Total, PeriodType.Daily, PeriodType.Monthly }, period =>
        {
            Assert.Equal(best, Quests.GetRecord(period, RecordType.dg_king_high_point, 0));
            Assert.Equal(best, Quests.GetRecord(period, RecordType.labo_stage_clear, 0));
        });
        var ten = Quests.achievements[Floor10];
        Assert.Equal((best, tenClear), (ten.progress, ten.IsClear));
        Assert.False(Quests.achievements.ContainsKey(Floor30));
        if (!tenClear)
            return;

        Assert.NotNull(Quests.AcceptReward(ten));

        var thirty = Quests.achievements[Floor30];
        Assert.True(thirty.IsOpen);
        Assert.Equal((best, thirtyClear), (thirty.progress, thirty.IsClear));
    }
}
