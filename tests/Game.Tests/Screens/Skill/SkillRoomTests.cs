/*
 * Drives the skill room through the live main UI and checks what the player would see and what the
 * record keeps. A test fills the inventory with SetBalls, whose event makes the room hold one
 * SkillBallObj per ball. It then sets positions with Place and moves balls with real pointer input
 * through DragTo, Release or Drag. Results are read from three places that must agree: the
 * inventory, Room.roomUnits and the labels. Animations advance only when the host is stepped, so
 * the time run between an action and its asserts is part of each test.
 */
using System.Numerics;

namespace Game.Tests.Screens.Skills;

public sealed class SkillRoomTests : SkillRoomFixture
{
    /// <summary>
    /// 19 and 20 sit on either side of the full mark, so the colour must turn at exactly 20. With 0
    /// the grades array is empty, yet SetBalls still raises the inventory event through its closing
    /// zero-quantity add, so the label is redrawn.
    /// </summary>
    [Theory]
    [InlineData(0, "48ed83")]
    [InlineData(19, "48ed83")]
    [InlineData(20, "c71839")]
    public void The_count_line_shows_the_balls_held_of_20_in_red_when_full(int count, string colour)
    {
        SetBalls(Enumerable.Repeat(1, count).ToArray());
        Host.Step();

        Assert.Equal($"[FFFFFF]{Term("hasSkillBall")}[-] [{colour}]{count}[-][FFFFFF]/20[-]", Room.countLabel!.Text);
        Assert.Equal(count == 0, Room.emptyObj!.ActiveSelf);
        Assert.Equal(count, Room.roomUnits.Count);
    }

    /// <summary>
    /// Twenty balls of one grade give the range checks enough samples. If heights are spread
    /// evenly, the chance that all twenty grade-3 balls land under 38 percent is 0.38 to the power
    /// 20, about 4 in a billion, so the last assert should not fail by luck.
    /// </summary>
    [Fact]
    public void Grade_one_balls_appear_in_the_lowest_38_percent_and_higher_grades_anywhere_in_the_room()
    {
        var rect = Room.roomRect;
        var low = rect.Y + (0.38f * rect.Height);
        SetBalls(Enumerable.Repeat(1, 20).ToArray());
        Assert.All(Room.roomUnits.Values, b => Assert.InRange(b.Transform.LocalPosition.Y, rect.Y, low));

        SetBalls(Enumerable.Repeat(3, 20).ToArray());
        var heights = Room.roomUnits.Values.Select(b => b.Transform.LocalPosition.Y).ToList();
        Assert.All(heights, y => Assert.InRange(y, rect.Y, rect.Y + rect.Height));
        Assert.Contains(heights, y => y > low);
    }

    [Fact]
    public void Leaving_the_screen_and_coming_back_shows_every_held_ball_again()
    {
        SetBalls(1, 2, 3);
        MainUI.Instance!.ChangeType(ScreenType.Battle, []);
        Host.RunFor(1f);
        MainUI.Instance.ChangeType(ScreenType.Skill, []);
        Host.RunFor(1f);

        var room = Room.Instance!;
        // The fixture's Room property still reads the screen captured in its constructor, so it
        // names the room that was left. Room.Instance gives the one built on return, and the
        // checks below must use that one.
        Assert.NotSame(Room, room);
        Assert.Equal(Inventory.hasSkillBalls.ToHashSet(), room.roomUnits.Keys.ToHashSet());
        Assert.All(room.roomUnits.Values, b => Assert.True(b.SceneObject.ActiveInHierarchy && b.isShow));
    }

    /// <summary>
    /// The offsets and sizes combine into insets of 30 left and right and 40 at the bottom, with
    /// the top 20 above the collider. For a 600 by 400 collider centred on zero, X is -270, the
    /// width 540, Y -160 and the height 380, so the top is 220 where the collider ends at 200.
    /// </summary>
    [Fact]
    public void The_room_rectangle_is_inset_from_its_collider_and_reaches_above_it()
    {
        var box = Room.boxCollider!;
        var rect = Room.roomRect;
        Assert.Equal(box.Offset.X - (box.Size.X / 2) + 30, rect.X, 0.01f);
        Assert.Equal(box.Offset.Y - (box.Size.Y / 2) + 40, rect.Y, 0.01f);
        Assert.Equal(box.Size.X - 60, rect.Width, 0.01f);
        Assert.Equal(box.Size.Y - 20, rect.Height, 0.01f);
        // A point far to the upper left is clamped to the top left corner, while its Z of 5 passes
        // through unchanged.
        Assert.Equal(new Vector3(rect.X, rect.Y + rect.Height, 5), Room.GetInnerPos(new Vector3(-5000, 5000, 5)));
    }

    /// <summary>
    /// Two balls of grade 6 still merge into one of grade 7, the highest result. Equal grades of 7
    /// and unequal grades below it leave both balls as they were.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(6, 6, true)]
    [InlineData(7, 7, false)]
    [InlineData(2, 3, false)]
    public void A_ball_dragged_onto_another_merges_only_with_an_equal_grade_below_7(int first, int second, bool merges)
    {
        var balls = SetBalls(first, second);
        var dragged = Place(balls[0], -150, -100);
        var target = Place(balls[1], 100, -100);
        Host.RunFor(0.5f);

        // DragTo leaves the finger down, so the target's arrow and pending action are read while
        // the ball hovers. After the release there may be no target left to ask.
        DragTo(ScreenOf(dragged.Transform), ScreenOf(target.Transform));
        Assert.Equal(merges, target.arrowObj!.ActiveSelf);
        Assert.Equal(merges ? SkillBallObj.ActionType.Select : SkillBallObj.ActionType.Idle, target.nextAction);
        Release();
        Host.RunFor(1f);

        var grades = Inventory.hasSkillBalls.Select(b => b.grade).ToArray();
        Assert.Equal(merges ? [first + 1] : new[] { first, second }, grades);
        Assert.Equal(grades.Length, Room.roomUnits.Count);
        // The count line follows the merge at once.
        Assert.Contains($"]{grades.Length}[-]", Room.countLabel!.Text);
        Assert.All(Room.roomUnits.Values, b => Assert.Equal(SkillBallObj.ActionType.Idle, b.currentAction));
    }

    /// <summary>
    /// The limits 64 and 576 are 10 and 90 percent of a screen 640 high. The pointer goes to 2 and
    /// 639, close to the screen's edges, and the ball must stop short of it both times.
    /// </summary>
    [Theory]
    [InlineData(2, 64)]
    [InlineData(639, 576)]
    public void A_drag_is_held_between_10_and_90_percent_of_the_screen_height(int towardsY, int heldY)
    {
        var ball = Place(SetBalls(2)[0], 0, 0);
        Host.RunFor(0.5f);
        var from = ScreenOf(ball.Transform);
        DragTo(from, new Vector2(from.X, towardsY));

        // Read while the ball is still held, because a release would let the room move it.
        Assert.Equal(heldY, ScreenOf(ball.Transform).Y, 1f);
        Release();
    }

    [Fact]
    public void A_ball_released_inside_the_room_rests_where_it_was_let_go()
    {
        var ball = Place(SetBalls(2)[0], 0, -100);
        Host.RunFor(0.5f);
        var from = ScreenOf(ball.Transform);
        Drag(from, from + new Vector2(60, -40));
        // Taken after the release and compared exactly half a second later, so even a slow glide
        // would fail the test. The missing appear effect rules out a jump as well.
        var dropped = ball.Transform.Position;
        Host.RunFor(0.5f);

        Assert.True(Room.Inside(ball.Transform.LocalPosition));
        Assert.Equal(dropped, ball.Transform.Position);
        Assert.Null(ball.appearEffect);
        Assert.Equal(SkillBallObj.ActionType.Idle, ball.currentAction);
        Assert.Same(Room.Transform, ball.Transform.Parent);
    }

    [Fact]
    public void A_ball_released_high_above_the_room_jumps_back_at_once_and_one_released_low_beside_it_glides_back()
    {
        // The grades differ so that the two balls cannot merge if one passes over the other.
        var balls = SetBalls(2, 3);
        var high = Place(balls[0], 0, 0);
        var low = Place(balls[1], 0, -150);
        Host.RunFor(0.5f);
        var rect = Room.roomRect;

        // Over the top edge, high on the screen: put on the edge in the same frame, with the appear ring.
        Drag(ScreenOf(high.Transform), new Vector2(ScreenOf(high.Transform).X, 70));
        // Screen Y grows downwards here, so the drag to 70 ends near the top, and just inside the
        // limit of 64 where a held ball would be stopped.
        Host.Step();
        Assert.Equal(rect.Y + rect.Height, high.Transform.LocalPosition.Y, 0.01f);
        Assert.NotNull(high.appearEffect);

        // Past the left edge in the lower half: it moves back a frame's way at a time.
        var from = ScreenOf(low.Transform);
        Drag(from, new Vector2(20, from.Y));
        Host.Step();
        // Only a couple of frames have passed since the release, so a ball that glides is still
        // outside the edge. A jump would already have put it on rect.X.
        var leftX = low.Transform.LocalPosition.X;
        Assert.True(leftX < rect.X, $"{leftX} should still be outside {rect.X}");
        Host.RunFor(1f);
        Assert.Equal(rect.X, low.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(SkillBallObj.ActionType.Idle, low.currentAction);
    }

    [Fact]
    public void A_ball_dropped_on_the_machine_is_opened_paid_out_and_the_screen_is_busy_until_the_machine_is_idle()
    {
        var ball = Place(SetBalls(1)[0], 0, -100);
        Host.RunFor(0.5f);
        // Noted before the drop. The gold is compared again while the machine is still busy, which
        // shows that the payout does not wait for the opening to end.
        var gold = VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold);

        Drag(ScreenOf(ball.Transform), ScreenOf(Machine.Transform) + new Vector2(0, -40));
        Assert.Empty(Inventory.hasSkillBalls);
        Assert.Empty(Room.roomUnits);
        Assert.Contains("]0[-]", Room.countLabel!.Text);
        Assert.True(SkillScreen.IsProcress());
        Assert.True(Machine.backPanel!.ActiveSelf);
        Assert.True(VNRecord.wealth.GetWealth(VNWealth.WealthType.gold) > gold);

        // A second ball released on the machine while it opens drops back into the room.
        var second = Place(SetBalls(1)[0], 0, -100);
        Host.Step();
        Drag(ScreenOf(second.Transform), ScreenOf(Machine.Transform) + new Vector2(0, -40));
        Host.RunFor(1f);
        // The second ball is still in the inventory, so the busy machine refused it without using
        // it up.
        Assert.Single(Inventory.hasSkillBalls);
        Assert.True(second.isShow);

        Host.RunFor(1f);
        Assert.False(SkillScreen.IsProcress());
        Assert.False(Machine.backPanel.ActiveSelf);
        Assert.True(Machine.lastDrops!.Count > 0);
    }

    /// <summary>
    /// The popup normally follows the drops, so this test needs a kind that has none. The empty
    /// lastDrops at the end confirms that the made-up row is such a kind.
    /// </summary>
    [Fact]
    public void An_opening_that_yields_nothing_plays_and_opens_no_popup()
    {
        var kind = new SkillBallData(new JSONObject("{\"id\":99401,\"grade\":1,\"group\":9}"));
        SkillBallTable.s_datas[kind.id] = kind;
        try
        {
            Inventory.hasSkillBalls.Clear();
            // Added directly because SetBalls takes only the first kind of a grade, which would
            // not be this row.
            var ball = Inventory.AddSkillBall(kind, 1)!;
            var obj = Place(ball, 0, -100);
            Host.RunFor(0.5f);
            var windows = UI.WindowStack.Count;

            Drag(ScreenOf(obj.Transform), ScreenOf(Machine.Transform) + new Vector2(0, -40));
            Assert.True(SkillScreen.IsProcress());
            Host.RunFor(2f);

            Assert.False(SkillScreen.IsProcress());
            Assert.Empty(Machine.lastDrops!);
            Assert.Equal(windows, UI.WindowStack.Count);
        }
        finally
        {
            // The table is static and outlives the test, so the extra kind is removed even when an
            // assert fails.
            SkillBallTable.s_datas.Remove(kind.id);
        }
    }
}
