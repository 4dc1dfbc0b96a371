/*
 * Checks the Util helpers that act on scene objects: sorting order, activation, child lookup and
 * reset, copying of templates and components, and the fit of the design screen to the window. Each
 * test opens its own HeadlessHost in a using declaration, so the scene objects it makes need that
 * host to be alive. Starting positions, angles and field values are chosen to differ from the
 * expected ones, so a helper that did nothing would fail.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Game.Tests.Foundation;

public class UtilSceneTests
{
    private sealed class Marker : Component
    {
        public int count;
        public string label = "";
        /// <summary>
        /// Starts at 7, which tells an untouched copy from the source, where the test sets 1.
        /// </summary>
        private int hidden = 7;

        public int Hidden => hidden;

        public void SetHidden(int value) => hidden = value;
    }

    [Fact]
    public void SetSpineDepth_sets_a_models_sorting_order_and_ignores_objects_without_one()
    {
        using var host = new HeadlessHost();
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        var plain = new SceneObject("plain");

        Util.SetSpineDepth(model.SceneObject, 12);
        Util.SetSpineDepth(plain, 5);
        // Neither a missing model nor a null object raises an error, and no model is added to the
        // plain object.
        Util.SetSpineDepth(null, 5);

        Assert.Equal(12, model.SortingOrder);
        Assert.Null(plain.GetComponent<SkeletonAnimation>());
    }

    [Fact]
    public void Active_Deactive_FindChild_and_Show_work_on_the_scene()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", root.Transform);
        // A second "a" one level deeper; the lookup below must return the direct child instead.
        new SceneObject("a", b.Transform);
        a.Transform.LocalPosition = new Vector3(3, 4, 5);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        root.Transform.LocalPosition = new Vector3(1, 1, 1);

        Util.Deactive(b);
        Assert.False(b.ActiveSelf);
        Util.Active(b);
        Assert.True(b.ActiveSelf);
        Assert.Same(a.Transform, Util.FindChild(root.Transform, "a"));
        Assert.Null(Util.FindChild(root.Transform, "A"));

        // With isChilds true the children are reset to zero position and unit scale while the root
        // keeps its own place; with false the root itself is moved to zero.
        Util.Show(root.Transform, isChilds: true);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 1, 1), root.Transform.LocalPosition);
        Util.Show(root.Transform, isChilds: false);
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);

        Util.DestroyAllChilds(root);
        // The count is read only after a step, so destruction may wait for the frame to run.
        host.Step();
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void A_template_copy_lands_at_its_parent_with_the_collider_layer_and_tag_asked_for()
    {
        using var host = new HeadlessHost();
        Resources.RegisterTemplate("effect/spark", () =>
        {
            var spark = new SceneObject("spark");
            // The offset and the 45 degree turn must both be gone from the copies below.
            spark.Transform.LocalPosition = new Vector3(9, 9, 9);
            spark.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            return spark;
        });
        var template = Resources.Instantiate("effect/spark")!;
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, -2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        var box = Util.InstantiateWithBoxCollider(parent.Transform, template, true, 9, "Enemy");
        // No tag is passed here, so the copy keeps "Untagged".
        var circle = Util.InstantiateWithSphereCollider(parent.Transform, template, false, 10);

        Assert.Same(parent.Transform, box.Parent);
        // Equal world position and rotation mean no local offset is left: the copy is turned by
        // the parent's 30 degrees, not 30 + 45.
        Assert.Equal(parent.Transform.Position, box.Position);
        Assert.Equal(parent.Transform.Rotation, box.Rotation);
        Assert.NotNull(box.SceneObject.GetComponent<BoxCollider2D>());
        Assert.Equal((9, "Enemy"), (box.SceneObject.Layer, box.SceneObject.Tag));
        Assert.NotNull(circle.SceneObject.GetComponent<CircleCollider2D>());
        Assert.Equal((10, "Untagged"), (circle.SceneObject.Layer, circle.SceneObject.Tag));

        // The copy already has a box collider, and asking again must not add a second.
        Util.SetBoxCollider(box, false, 9);
        Assert.Single(box.SceneObject.GetComponents<BoxCollider2D>());
    }

    [Fact]
    public void CopyComponent_copies_public_fields_only()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject("source").AddComponent<Marker>();
        source.count = 3;
        source.label = "robot";
        source.SetHidden(1);
        var destination = new SceneObject("destination");

        var copy = Util.CopyComponent(source, destination);

        // The copy returned is the component now attached to the destination, not a loose object.
        Assert.Same(copy, destination.GetComponent<Marker>());
        Assert.Equal((3, "robot", 7), (copy!.count, copy.label, copy.Hidden));
    }

    /// <summary>
    /// The design screen is 1136 by 640. A squarer window keeps the width, so 1136 by 852 gives
    /// 1136 * 852 / 1136 = 852; a wider one keeps 640. The adjustment is active height over window
    /// height, so 640 / 1280 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 640, 1f)]
    [InlineData(1136, 852, 852, 1f)]     // a squarer window shows more of the design height
    [InlineData(2272, 1280, 640, 0.5f)]
    [InlineData(1600, 640, 640, 1f)]     // a wider one keeps the design height
    public void The_active_height_fits_the_design_screen_to_the_window(int width, int height, int activeHeight, float adjustment)
    {
        using var host = new HeadlessHost(width, height);
        host.Step();

        Assert.Equal(activeHeight, Util.activeHeight);
        Assert.Equal(adjustment, Util.pixelSizeAdjustment, 5);
        Assert.Equal(new Rect(0, 0, width, height), Util.GetSafeArea());
    }
}
