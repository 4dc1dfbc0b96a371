/*
 * Checks drag items that carry a separate image, choose their own drop point, or start and cancel
 * drags from code. Handle builds an item with its floating image, and PressedHandle also puts the
 * finger down on it and counts clicks. Move then leads the finger along in small steps, and the
 * release decides which surface, if any, takes the drop. TestItem opens the protected hooks of the
 * drag item to the tests and logs the start and the release.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

// A drag item that moves a floating image, drops at the image's point and starts or cancels drags itself.
public sealed class DragDropItemTests : IDisposable
{
    private readonly UIScene ui = new();
    private readonly UIPanel panel;

    public DragDropItemTests() => panel = ui.Panel();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_set_moved_object_follows_the_finger_while_the_item_stays_and_returns_when_nothing_takes_it()
    {
        var (item, image) = Handle();
        var surface = ui.Widget(panel, "slot", 300, 0, 100, 100).SceneObject.AddComponent<UIDragDropSurface>();
        var dropped = new List<string>();
        surface.OnDropItem += i => dropped.Add(i.Name);
        ui.Host.Step();

        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        Move(150, 0);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        // The limit is well short of 150, so the image need not match the finger exactly to show
        // that it follows.
        Assert.True(image.Transform.LocalPosition.X > 100, $"image at {image.Transform.LocalPosition}");
        Move(300, 0);
        ui.Host.PointerUp();
        ui.Host.Step();
        // The surface is handed the item, not the image that was moved over it.
        Assert.Equal(["handle"], dropped);

        // The surface keeps what it took; a drop on nothing puts the image back where that drag began.
        var taken = image.Transform.LocalPosition;
        // The item never left the origin, so the second drag starts there again, wherever the
        // image now is.
        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        Move(0, 200);
        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Single(dropped);
        Assert.Equal(taken, image.Transform.LocalPosition);
    }

    [Fact]
    public void The_drop_is_taken_at_the_items_own_drop_point_not_under_the_finger()
    {
        var (item, _) = Handle();
        // The drop point is in screen coordinates and lies over the left surface, while the finger
        // goes to the right one.
        item.Point = UIScene.ScreenOf(-300, 0);
        var left = ui.Widget(panel, "left", -300, 0, 100, 100).SceneObject.AddComponent<UIDragDropSurface>();
        var right = ui.Widget(panel, "right", 300, 0, 100, 100).SceneObject.AddComponent<UIDragDropSurface>();
        var dropped = new List<string>();
        left.OnDropItem += _ => dropped.Add("left");
        right.OnDropItem += _ => dropped.Add("right");
        ui.Host.Step();

        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        Move(300, 0);
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(["left"], dropped);
    }

    [Fact]
    public void A_drag_started_by_the_item_before_the_finger_moves_ends_in_a_drop_and_no_click()
    {
        var (item, clicks) = PressedHandle();
        item.Start();
        Assert.True(item.IsDragging);
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.False(item.IsDragging);
        // The first step is the start of the drag. The finger has not moved, so the release finds
        // the handle itself beneath it.
        Assert.Equal(["release over handle"], item.Steps[1..]);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_cancelled_press_gives_neither_a_click_nor_a_drop()
    {
        var (item, clicks) = PressedHandle();
        item.CancelPress();
        Assert.False(item.IsPressed);
        // 5 units keep the finger on the 60-wide handle, so without the cancel the release could
        // still have counted as a click.
        Move(5, 0);
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(0, clicks());
        // Not even a start was logged, so the movement after the cancel began no drag.
        Assert.Empty(item.Steps);
    }

    private (TestItem Item, SceneObject Image) Handle()
    {
        var item = ui.Widget(panel, "handle", 0, 0, 60, 60, depth: 2).SceneObject.AddComponent<TestItem>();
        // The image lies above the handle but takes no hits, so presses still reach the handle.
        var image = ui.Widget(panel, "image", 0, 0, 60, 60, depth: 5, hit: false).SceneObject;
        item.SetMovedTransform(image.Transform);
        return (item, image);
    }

    // The handle under a finger just put down, with the count of the clicks it has given.
    private (TestItem Item, Func<int> Clicks) PressedHandle()
    {
        var (item, _) = Handle();
        var clicks = 0;
        UIEventListener.Get(item.SceneObject).Clicked = _ => clicks++;
        ui.Host.Step();
        ui.Host.PointerDown(UIScene.ScreenOf(0, 0));
        ui.Host.Step();
        // Hands out a function because the count goes on changing; a plain number would stay at 0.
        return (item, () => clicks);
    }

    /// <summary>
    /// Each call walks from the origin, not from where the finger was: Move(300, 0) after Move(150,
    /// 0) goes back to 100 first, then on to 200 and 300.
    /// </summary>
    private void Move(float x, float y)
    {
        for (var i = 1; i <= 3; i++)
        {
            ui.Host.PointerMove(UIScene.ScreenOf(x * i / 3, y * i / 3));
            ui.Host.Step();
        }
    }

    private sealed class TestItem : UIDragDropItem
    {
        public readonly List<string> Steps = [];

        /// <summary>
        /// While this is null, the item drops at the base class's own point.
        /// </summary>
        public Vector2? Point { get; set; }

        protected override Vector2 DropPoint => Point ?? base.DropPoint;

        /// <summary>
        /// Hides the inherited Start instead of overriding it, so only calls through TestItem begin
        /// a drag this way.
        /// </summary>
        public new void Start() => StartDragging();

        protected override void OnDragDropStart() => Steps.Add("start");

        protected override void OnDragDropRelease(SceneObject? surface)
        {
            Steps.Add("release over " + (surface?.Name ?? "nothing"));
            // The base call keeps the normal release handling, so logging does not replace the
            // drop.
            base.OnDragDropRelease(surface);
        }
    }
}
