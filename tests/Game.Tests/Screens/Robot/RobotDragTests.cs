/*
 * Plays pointer drags between the robot list and the five formation places, then checks the
 * formation, the preview left on the places and the windows opened. The constructor adds one robot
 * outside the formation and opens the popup; tests name robots and places by short strings, which
 * Point turns into screen positions. Press, MoveTo and Release share the pointer field, so they
 * must be called in that order. The popup's own code sees only pointer input, and Host has to step
 * for it to react.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Screens.Robot;

using Robot = Vortane.QX.Robot;

// Drags in the robot list popup by the pointer, as a player makes them: press, hold, move, release.
public sealed class RobotDragTests : RobotRoomFixture
{
    private readonly Robot outside;
    private readonly List<Robot> placed;
    private readonly RobotListPopup popup;

    /// <summary>
    /// The outside robot is added before the popup opens so that the list has a cell for it. The
    /// starting robots are also noted here, so P0 still names the same robot after a drop has moved
    /// it.
    /// </summary>
    public RobotDragTests()
    {
        outside = AddRobot(1001);
        placed = Formation.GetEquipRobots();
        UI.SpawnUIScreen(W.RobotListPopup, true, [RobotEquipSlotType.Normal]);
        Host.RunFor(1f);
        popup = UI.GetWindow<RobotListPopup>(W.RobotListPopup)!;
    }

    private static RobotEquipSlot Formation => VNRecord.robotRecord!.mainEquipSlot;

    private List<RobotSlot> Slots => popup.listView!.slotListUI!.equipSlotList;

    private RobotDragItemUI DragItem => popup.SceneObject.GetComponentInChildren<RobotDragItemUI>(true)!;

    // The normal formation starts with P0, P1, P2 in places 0 to 2; O0 is held outside it.
    [Theory]
    [InlineData("O0", "slot1", "P0,O0,P2,-,-")]
    [InlineData("O0", "slot3", "P0,P1,P2,O0,-")]
    [InlineData("P2", "slot0", "P2,P1,P0,-,-")]
    [InlineData("slot0", "slot1", "P1,P0,P2,-,-")]
    [InlineData("slot0", "slot4", "-,P1,P2,-,P0")]
    [InlineData("slot0", "O0", "-,P1,P2,-,-")]
    [InlineData("slot3", "slot0", "P0,P1,P2,-,-")]
    [InlineData("O0", "count", "P0,P1,P2,-,-")]
    public void A_drop_places_moves_swaps_or_takes_out_and_leaves_no_preview(string from, string to, string expected)
    {
        // O0 dropped on slot1 replaces P1, which leaves the formation, while P2 dropped on slot0
        // swaps with P0. Dropping slot0 on a list cell takes P0 out. Dragging from the empty
        // slot3, or onto the count label, changes nothing.
        Drag(Point(from), Point(to));

        var names = Formation.equipSlots.Select(s => s.robot is null ? "-" : Name(s.robot));
        Assert.Equal(expected, string.Join(",", names));
        AssertNoPreview();
    }

    [Fact]
    public void A_list_robot_previews_in_the_place_under_it_and_a_place_robot_previews_nowhere()
    {
        Press(Point("O0"));
        MoveTo(Point("slot2"));
        Assert.Same(Slots[2], HeldHandle("O0").targetSlot);
        Assert.NotNull(Slots[2].attachModel);
        Assert.Equal(RobotSlot.PreviewIconAlpha, Slots[2].robotIcon!.icon!.Alpha);
        Assert.True(Slots[2].mark!.m_isPlaying);

        // Moving to the next place must undo the preview in full on the one just left: model, mark
        // animation and icon alpha.
        MoveTo(Point("slot3"));
        Assert.Null(Slots[2].attachModel);
        Assert.False(Slots[2].mark!.m_isPlaying);
        Assert.Equal(1f, Slots[2].robotIcon!.icon!.Alpha);
        Assert.NotNull(Slots[3].attachModel);
        Release();
        AssertNoPreview();

        // The release above placed O0 in slot3, which is why it appears in the final formation.
        Press(Point("slot0"));
        MoveTo(Point("slot2"));
        // Confirms that the drag has really begun; otherwise the lack of previews would prove
        // nothing.
        Assert.True(Slots[0].dragUI!.IsDragging);
        Assert.All(Slots, s => Assert.Null(s.attachModel));
        Release();
        Assert.Equal("P2,P1,P0,O0,-", string.Join(",", Formation.equipSlots.Select(s => s.robot is null ? "-" : Name(s.robot))));
    }

    [Fact]
    public void A_held_press_released_where_it_began_opens_the_robots_status_and_a_tap_chooses_it()
    {
        RegisterKeeper(W.RobotStatusScreen);
        var at = Point("O0");
        Press(at);
        Release();
        Host.RunFor(0.5f);
        Assert.Equal([outside], OpenedWith(W.RobotStatusScreen));
        Assert.Null(popup.listView!.selectItem);
        // The status screen is closed here so that the last check speaks for the tap alone.
        UI.CloseWindow(UI.GetWindow<KeptPopup>(W.RobotStatusScreen)!.SceneObject);
        Host.RunFor(1f);

        // The tap is written out because Press holds past the lift delay and would turn it into a
        // long press.
        Host.PointerMove(at);
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp();
        Host.Step();
        Assert.Same(outside, popup.listView.selectItem);
        Assert.Same(outside, popup.listView.detailUI!.item);
        Assert.False(UI.ContainsWindow(W.RobotStatusScreen));
    }

    [Fact]
    public void Without_the_hold_restriction_a_long_press_raises_the_long_tap_once_and_cancels_the_tap()
    {
        RegisterKeeper(W.RobotStatusScreen);
        var handle = HeldHandle("O0");
        handle.Restriction = DragRestriction.None;

        Press(Point("O0"));
        // The long tap drops the press while the pointer is still down, so the release that
        // follows cannot also choose the robot.
        Assert.False(handle.IsPressed);
        Release();
        Host.RunFor(0.5f);

        Assert.Equal([outside], OpenedWith(W.RobotStatusScreen));
        Assert.Equal(1, UI.GetContainsCount(W.RobotStatusScreen));
        Assert.Null(popup.listView!.selectItem);
        Assert.False(handle.IsDragging);
    }

    private string Name(Robot robot) => robot == outside ? "O0" : "P" + placed.IndexOf(robot);

    /// <summary>
    /// The digit in the name is an index: "P2" is placed[2]. The handle returned is the one on the
    /// robot's list cell, even when that robot also stands in a place.
    /// </summary>
    private RobotDragUI HeldHandle(string name) => Cell(name == "O0" ? outside : placed[name[1] - '0']).dragUI!;

    /// <summary>
    /// Cells that are not active in the hierarchy are passed over, and Single fails the test unless
    /// exactly one visible cell shows the robot.
    /// </summary>
    private RobotScrollItem Cell(Robot robot) =>
        popup.listView!.listView!.SceneObject.GetComponentsInChildren<RobotScrollItem>().Single(c => c.robot == robot && c.SceneObject.ActiveInHierarchy);

    private Vector2 Point(string name) => name switch
    {
        "count" => ScreenOf(popup.listView!.countLabel!.SceneObject),
        _ when name.StartsWith("slot", StringComparison.Ordinal) => ScreenOf(Slots[name[4] - '0'].dragUI!.SceneObject),
        _ => ScreenOf(HeldHandle(name).SceneObject),
    };

    private static Vector2 ScreenOf(SceneObject target)
    {
        // The position must go through the camera that draws the target's layer to match the
        // pointer's screen coordinates.
        var screen = UICamera.FindCameraForLayer(target.Layer)!.Camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(to);
        Release();
    }

    private Vector2 pointer;

    // Held past the lift delay before the finger moves.
    private void Press(Vector2 at)
    {
        pointer = at;
        Host.PointerMove(at);
        Host.PointerDown(at);
        Host.Step();
        Host.RunFor(RobotListPopupLayout.HoldDelay + 0.15f);
    }

    private void MoveTo(Vector2 to)
    {
        // The move is split into four quarters with a Host step after each, so the popup sees a
        // drag in progress, not one jump.
        var from = pointer;
        for (var i = 1; i <= 4; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / 4f));
            Host.Step();
        }
        pointer = to;
    }

    private void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    private void AssertNoPreview()
    {
        Assert.All(Slots, s =>
        {
            Assert.Null(s.attachModel);
            Assert.False(s.mark!.m_isPlaying);
            Assert.Equal(1f, s.robotIcon!.icon!.Alpha);
        });
        Assert.False(DragItem.SceneObject.ActiveSelf);
        // The dragged model must be back under its holder, not left on a place.
        Assert.Same(DragItem.modelHolder, DragItem.model!.Transform.Parent);
    }
}
