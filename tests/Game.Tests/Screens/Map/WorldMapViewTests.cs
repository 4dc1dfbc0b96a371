/*
 * Checks the map view's positioning alone, with a bare scene instead of the main UI. Show places
 * the content at once, while MoveTarget and drags only set the goal in movePos, which Follow then
 * approaches by the frame time it is given.
 */
using System.Numerics;

namespace Game.Tests.Screens.Map;

public sealed class WorldMapViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly WorldMap map;

    public WorldMapViewTests()
    {
        var view = new SceneObject("View");
        var content = new SceneObject("Content", view.Transform);
        map = view.AddComponent<WorldMap>();
        // The view moves this object, so it must be set before a test calls the view.
        map.dragTarget = content.Transform;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected place is the negated position held within 318 across and 70 up or down: (-100,
    /// 200) becomes (100, -200) and then (100, -70).
    /// </summary>
    [Theory]
    [InlineData(500, -19, -318, 19)]
    [InlineData(-100, 200, 100, -70)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-900, -90, 318, 70)]
    public void Showing_a_position_centres_it_at_once_within_the_bounds(float x, float y, float expectedX, float expectedY)
    {
        map.Show(new Vector3(x, y, 0));

        Assert.Equal(new Vector3(expectedX, expectedY, 0), map.dragTarget!.LocalPosition);
    }

    [Fact]
    public void A_locked_axis_keeps_its_place()
    {
        map.moveYPos = false;
        map.dragTarget!.LocalPosition = new Vector3(0, 25, 0);

        map.MoveTarget(new Vector3(500, -19, 0));

        // Reads the goal, since MoveTarget has not moved the content yet. The locked y keeps 25
        // instead of taking 19.
        Assert.Equal(new Vector3(-318, 25, 0), map.movePos);
    }

    [Theory]
    [InlineData(0.016f)]
    [InlineData(0.5f)]
    [InlineData(10f)]
    public void The_follow_step_never_overshoots_and_lands_exactly(float frameTime)
    {
        map.MoveTarget(new Vector3(-2, 0, 0));
        var last = 0f;
        // Ends on exact equality; the limit of 400 steps keeps a follow that never lands from
        // looping forever.
        for (var step = 0; step < 400 && map.dragTarget!.LocalPosition.X != 2; step++)
        {
            map.Follow(frameTime);
            // The lower limit is the last place, so a step back fails as well as a step past 2.
            Assert.InRange(map.dragTarget.LocalPosition.X, last, 2);
            last = map.dragTarget.LocalPosition.X;
        }

        Assert.Equal(new Vector3(2, 0, 0), map.dragTarget!.LocalPosition);
    }

    [Fact]
    public void A_far_goal_is_approached_fast_then_slowly()
    {
        map.MoveTarget(new Vector3(-300, 0, 0));

        map.Follow(0.1f);
        var first = map.dragTarget!.LocalPosition.X;
        map.Follow(0.1f);
        var second = map.dragTarget.LocalPosition.X - first;

        // The first tenth of a second covers 120 of 300 units; the second starts with 180 left and
        // must be shorter.
        Assert.Equal(120, first, 3);
        Assert.True(second < first, $"{second} after {first}");
    }

    [Fact]
    public void A_drag_moves_the_goal_and_is_clamped()
    {
        map.OnDragDropMove(new Vector3(250, 30, 0));
        map.OnDragDropMove(new Vector3(250, 30, 0));

        // Drags add up with their own sign: twice (250, 30) is (500, 60), and only x exceeds its
        // bound.
        Assert.Equal(new Vector3(318, 60, 0), map.movePos);
    }
}
