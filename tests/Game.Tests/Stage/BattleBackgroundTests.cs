/*
 * Checks the scrolling battle background: tiles that wrap, bounded scrolls with a callback, the
 * change of map, the effect and its colour filter, and the drifting clouds. Tile and cloud rules
 * are tested on lone components with hand-set positions, while the rest starts a battle stage
 * through the fixture and works on the manager that the stage owns. Scrolls advance as the host
 * steps, so those tests count frames.
 */
using System.Numerics;

namespace Game.Tests.Stage;

public sealed class BattleBackgroundTests : BattleFlowFixture
{
    private BattleBGManager Background => Stage.bgManger;

    [Fact]
    public void A_tile_leaving_on_the_left_jumps_three_widths_right()
    {
        var tile = new SceneObject("tile").AddComponent<BattleBG>();
        tile.bgSize = 10;
        tile.Transform.LocalPosition = new Vector3(-9.9f, 0, 0);

        // The move ends at -10.2, beyond one width (10) left of zero, so three widths are added:
        // -10.2 + 30 = 19.8. The overshoot of 0.2 is kept, which leaves no gap between tiles.
        tile.Translate(new Vector3(-0.3f, 0, 0));

        Assert.Equal(19.8f, tile.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_bounded_scroll_moves_exactly_its_distance_and_calls_back_one_frame_later()
    {
        Stage.StartBattleStage();
        Host.Step(0.1f);
        // A tile of speed 1 moves by the scroll distance itself, so its end position can be worked
        // out from the 7.68 below.
        var tile = Background.registeredTiles.First(t => t.speed == 1);
        var start = tile.Transform.LocalPosition.X;
        // Stays -1 until the callback stores the number of frames completed before the current
        // one; the limit of 400 ends the loop if the callback never comes.
        var ended = -1;
        var frames = 0;
        // Replaces the fixture's default scale, so that a 0.1 s frame scrolls 0.1.
        VTime.timeScale = 1;

        Background.MoveObject(7.68f, () => ended = frames);
        while (ended < 0 && frames < 400)
        {
            Host.Step(0.1f);
            frames++;
        }

        // 77 steps of 0.1 (the first runs as the scroll starts, the last is cut to 0.08); the callback comes a frame after the last.
        Assert.Equal(76, ended);
        Assert.Equal(Wrap(start - 7.68f, BattleMapTemplates.TileSize), tile.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_stopped_scroll_leaves_everything_where_it_is_and_calls_nothing()
    {
        Stage.StartBattleStage();
        Host.Step(0.1f);
        var tile = Background.registeredTiles[0];
        var called = false;
        Background.MoveObject(5, () => called = true);
        Host.Step(3, 0.1f);
        var at = tile.Transform.LocalPosition;

        Background.StopObject();
        // Gives a scroll that was still running many frames in which to move the tile or call
        // back.
        Host.Step(60, 0.1f);

        Assert.False(called);
        Assert.Equal(at, tile.Transform.LocalPosition);
    }

    [Fact]
    public void The_same_map_type_again_changes_nothing_and_the_low_map_sits_lower()
    {
        Stage.StartBattleStage();
        var map = Background.battleMap;
        Assert.False(Background.ApplyBG());
        Assert.Same(map, Background.battleMap);

        // ApplyBG compares the stage's map type with this value; -1 matches no map in use, so the
        // next call has to build one.
        Background.curMapType = -1;
        Battle.selectStageInfo = new StageInfo(StageTable.stageDatas.Values.First(s => s.mapType == 4));
        Assert.True(Background.ApplyBG());

        Assert.Equal(-0.8f, Background.battleMap!.Transform.LocalPosition.Y, 3);
        Assert.Equal(Background.battleMap.skyColor, Stage.ingameCamera!.Background);
    }

    [Fact]
    public void Without_a_map_the_effect_goes_and_the_filter_is_zero()
    {
        Stage.StartBattleStage();
        // A call may leave no effect, so it is repeated up to 20 times; the test needs one present
        // to show that it is removed later.
        for (var i = 0; i < 20 && Background.currentEffect is null; i++)
            Background.ChangeBGEffect(true);
        Assert.NotNull(Background.currentEffect);
        Background.battleMap = null;

        Background.ChangeBGEffect(false);

        Assert.Null(Background.currentEffect);
        Assert.Equal((0f, 0f, 0f, 0f), (Background.cameraFiliter.Red, Background.cameraFiliter.Green, Background.cameraFiliter.Blue, Background.cameraFiliter.Brightness));
    }

    /// <summary>
    /// Speeds 0.5 and 0.6 both give 0.6, so the scale stops shrinking there, while the slow 0.1
    /// keeps full size.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(0.1f, 1.0f)]
    public void Faster_clouds_are_smaller(float speed, float scale)
    {
        var cloud = new SceneObject("cloud").AddComponent<CloudObject>();

        cloud.StartMove(92.16f, speed);

        Assert.Equal(scale, cloud.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_cloud_past_the_right_end_reenters_at_the_left()
    {
        var cloud = new SceneObject("cloud").AddComponent<CloudObject>();
        cloud.StartMove(92.16f, 0.5f);
        // With a field of 92.16 the cloud is carried back by 112.16, the width plus 20: 102.2 -
        // 112.16 = -9.96. Drift gets 0, so the change comes from the wrap alone.
        cloud.Transform.LocalPosition = new Vector3(102.2f, 0, 0);

        cloud.Drift(0);

        Assert.Equal(-9.96f, cloud.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_field_is_drawn_sky_hills_and_units()
    {
        Stage.StartBattleStage();
        BattleStage.IsActiveBattle = true;
        Host.Step(2, 0.1f);

        var frame = Host.Recorder.LastFrame;
        Assert.Contains(frame, c => c.Kind == DrawKind.FillTriangle);
        Assert.Contains(frame, c => c.Kind == DrawKind.FillRect);
        // The sun's two discs and four puffs for each of the four clouds.
        Assert.True(frame.Count(c => c.Kind == DrawKind.FillCircle) >= 2 + 4 * 4, $"{frame.Count(c => c.Kind == DrawKind.FillCircle)} circles");
    }

    /// <summary>
    /// Works out where a tile must end after a long scroll, by the same rule as the tile: strictly
    /// beyond one width to the left, it moves right by the whole layer. A tile at exactly -size
    /// stays.
    /// </summary>
    private static float Wrap(float x, float size)
    {
        while (x < -size)
            x += BattleBG.TilesPerLayer * size;
        return x;
    }
}
