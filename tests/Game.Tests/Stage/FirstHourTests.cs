using Bench.Progress;

namespace Game.Tests.Stage;

/// <summary>The content's first-hour curve, played by the progression run's player on the authored tables.</summary>
public sealed class FirstHourTests : BattleFlowFixture
{
    [Fact]
    public void A_new_player_who_spends_what_they_earn_clears_the_first_lap_and_the_first_tower_floor_within_the_hour()
    {
        // Attacks land on the models' animation events, and ranged robots shoot their weapons.
        Engine.Skeletal.ModelLibrary.Load(Path.Combine(Game.Tests.Tables.TableFixture.ContentFolder, "models"));
        Engine.Skeletal.ModelLibrary.RegisterAll();
        WeaponTemplates.RegisterAll();
        Stage.StartBattleStage();
        var play = new ProgressPlay(Host, step =>
        {
            Clock.Advance(TimeSpan.FromSeconds(step));
            Clock.Sync();
        });
        float? Lap() => play.Stays.LeftAt(FirstHour.LastStageOfFirstLap);

        var done = play.PlayUntil(() => Lap() is not null && play.Tower.ClearedAt is not null, FirstHour.Minutes);

        Assert.True(done, $"after {play.Seconds / 60:0.0} min on stage {Battle.selectStageInfo?.dataID}: first lap left at {Lap()} s, "
            + $"tower floor won at {play.Tower.ClearedAt} s after {play.Tower.Tries} tries, {play.Deaths} robots fell");
    }
}
