/*
 * Checks skeletons from data to pixels: skins and attachments, setup pose, world transforms, bone
 * followers and the triangles that are drawn. Simple cases build a Skeleton directly and call
 * UpdateWorldTransform themselves. Cases that need a component, a camera or time go through
 * SkeletonAnimation and let the host pose and draw it. The recorder holds the draws of the latest
 * frame, so a test reads them right after a step.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class SkeletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_runtime_skin_built_from_another_replaces_the_default_attachment_and_falls_back_for_the_rest()
    {
        var data = TestModels.Read();
        var skeleton = new Skeleton(data);
        var body = data.FindSlot("body")!.Index;
        var weapon = data.FindSlot("r_weapon")!.Index;
        var runtime = new Skin("Equips");
        // Gold defines only the body, which leaves the weapon slot to the fallback.
        runtime.AddSkin(data.FindSkin("gold")!);

        skeleton.SetSkin(runtime);

        // Same, not Equal: the runtime skin hands out the very attachment of the skin it was built
        // from.
        Assert.Same(data.FindSkin("gold")!.GetAttachment(body, "body"), skeleton.Slots[body].Attachment);
        Assert.Same(data.DefaultSkin.GetAttachment(weapon, "weapon/r_weapon"), skeleton.Slots[weapon].Attachment);
    }

    [Fact]
    public void A_picture_replaces_a_slot_attachment_in_place_at_its_own_size()
    {
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Initialize(TestModels.Read());
        // Four bytes a pixel, so the buffer is width x height x 4.
        var picture = Graphics.CreateTexture("sword", 40, 8, new byte[40 * 8 * 4]);
        // Taken before the swap, because name and position must survive it while the size may not.
        var before = model.Skeleton.FindSlot("r_weapon")!.Attachment!;

        Assert.True(model.ReplaceAttachment("r_weapon", picture));
        // An unknown slot is reported by the return value, not by an exception.
        Assert.False(model.ReplaceAttachment("no_such_slot", picture));

        var after = Assert.IsType<PictureAttachment>(model.Skeleton.FindSlot("r_weapon")!.Attachment);
        Assert.Equal((before.Name, before.X, before.Y), (after.Name, after.X, after.Y));
        Assert.Equal((40f, 8f), (after.Width, after.Height));
    }

    [Fact]
    public void A_picture_attachment_pointed_at_another_picture_keeps_its_place_and_takes_the_new_size()
    {
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Initialize(TestModels.Read());
        model.ReplaceAttachment("r_weapon", Graphics.CreateTexture("sword", 40, 8, new byte[40 * 8 * 4]));
        var attachment = (PictureAttachment)model.Skeleton.FindSlot("r_weapon")!.Attachment!;
        var (x, y) = (attachment.X, attachment.Y);
        var axe = Graphics.CreateTexture("axe", 64, 32, new byte[64 * 32 * 4]);

        // Only the top-left quarter of the 64 x 32 picture is used, so the size must follow the
        // region and not the whole texture.
        attachment.SetRegion(axe, new Rect(0, 0, 32, 16));

        Assert.Same(axe, attachment.Texture);
        Assert.Equal((32f, 16f, x, y), (attachment.Width, attachment.Height, attachment.X, attachment.Y));
        // The corner lies half the new size from zero, 32 / 2 and -16 / 2, which shows that the
        // outline was rebuilt with the region.
        Assert.Equal(new Vector2(16, -8), attachment.LocalOutline[2]);
    }

    [Fact]
    public void Setting_the_setup_pose_undoes_animation_and_attachment_changes()
    {
        var skeleton = new Skeleton(TestModels.Read());
        skeleton.FindBone("arm")!.Rotation = 45f;
        // Null empties the slot, so the reset has to bring back an attachment as well as a
        // rotation.
        skeleton.SetAttachment("r_weapon", null);
        skeleton.SetToSetupPose();
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Assert.NotNull(skeleton.FindSlot("r_weapon")!.Attachment);
    }

    [Fact]
    public void Flipping_mirrors_the_bounds_and_a_child_bone_follows_its_parent()
    {
        var skeleton = new Skeleton(TestModels.Read());
        // Bounds and world positions are read from the last computed transforms, so this call is
        // repeated after each change below.
        skeleton.UpdateWorldTransform();
        skeleton.GetBounds(out var min, out var max);
        skeleton.FlipX = true;
        skeleton.UpdateWorldTransform();
        skeleton.GetBounds(out var flippedMin, out var flippedMax);
        // Mirroring swaps the sides: bounds from -5 to 10 become -10 to 5, so the new minimum is
        // the old maximum negated.
        Assert.Equal(-max.X, flippedMin.X, 4);
        Assert.Equal(-min.X, flippedMax.X, 4);

        // The flip is undone first, or the arm position below would be mirrored.
        skeleton.FlipX = false;
        skeleton.FindBone("body")!.Rotation = 90f;
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(0f, arm.WorldX, 4);
        // The body stands at (0, 10) and the arm 5 units along its x axis. Turned by 90 degrees
        // that offset becomes (0, 5), so the arm lands on (0, 15).
        Assert.Equal(15f, arm.WorldY, 4);
    }

    [Fact]
    public void Setup_size_is_measured_in_authored_units_whatever_the_scale()
    {
        var data = new ModelReader(n => n == "robot" ? TestModels.Robot : null, 0.01f).Read("robot").Data;
        // The height stays at the authored 20 units, while the bone offset of 10 is scaled by 0.01
        // to 0.1.
        Assert.Equal(20f, data.Height, 3);
        Assert.Equal(0.1f, data.FindBone("body")!.Y, 5);
    }

    [Fact]
    public void A_bone_follower_stands_on_its_bone_after_the_model_is_posed()
    {
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Transform.LocalPosition = new Vector3(100, 50, 0);
        model.Transform.LocalScale = new Vector3(2, 2, 1);
        model.Initialize(TestModels.Read());
        model.AnimationState.SetAnimation(0, "swing", true);
        // The follower is a child of the moved and doubled model, so both its local and its world
        // placement are put to the test.
        var follower = new SceneObject("target_1", model.Transform).AddComponent<BoneFollower>();
        follower.SkeletonAnimation = model;
        follower.BoneName = "arm";
        host.RunFor(0.5f, 0.05f);
        var arm = model.Skeleton.FindBone("arm")!;
        Assert.True(follower.IsValid);
        // Bone coordinates are in skeleton space: the arm at (5, 10) comes out at 100 + 2 x 5 =
        // 110 and 50 + 2 x 10 = 70.
        Assert.Equal(100f + (2f * arm.WorldX), follower.Transform.Position.X, 3);
        Assert.Equal(50f + (2f * arm.WorldY), follower.Transform.Position.Y, 3);
        // The swing peaks at 0.5 s. A follower placed before the model was posed would lag one
        // frame, about 9 degrees behind.
        Assert.Equal(90f, follower.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_model_is_one_triangle_list_in_draw_order_tinted_by_the_skeleton_with_its_outline_centred_on_the_edge()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Half the view height is 32 units, so 64 units fill the 640-pixel screen: 10 pixels a
        // unit.
        camera.OrthographicSize = 32;
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Initialize(TestModels.Read());
        model.Skeleton.Color = new Color(255, 0, 0);
        host.Step();

        // Body: its outline (untinted black) under its fill, then the weapon; two triangles each.
        var triangles = Assert.Single(host.Recorder.OfKind(DrawKind.Triangles)).Triangles();
        // The tint multiplies channel by channel: red keeps 128 of #808080 and 192 of #c0c0c0, and
        // clears green and blue.
        Color black = new(0, 0, 0), body = new(128, 0, 0), weapon = new(192, 0, 0);
        Assert.Equal([black, black, body, body, weapon, weapon], triangles.Select(t => t.Color));
        // 10 pixels a unit: the 10 x 20 body with a 1-unit outline shows 110 x 210 of outline around 90 x 190 of fill.
        var outline = TriangleLists.Bounds(triangles[0].A, triangles[0].B, triangles[0].C, triangles[1].C);
        var fill = TriangleLists.Bounds(triangles[2].A, triangles[2].B, triangles[2].C, triangles[3].C);
        Assert.Equal((110f, 210f), (outline.Width, outline.Height), new SizeComparer());
        Assert.Equal((90f, 190f), (fill.Width, fill.Height), new SizeComparer());
        Assert.Equal(outline.Center.X, fill.Center.X, 3);

        // With a panel depth set, the model no longer appears as a triangle list in the frame.
        model.PanelDepth = 5;
        host.Step();
        Assert.Empty(host.Recorder.OfKind(DrawKind.Triangles));
    }

    [Fact]
    public void A_model_draws_in_one_call_and_a_picture_among_its_shapes_in_one_more()
    {
        new SceneObject("camera").AddComponent<Camera>().OrthographicSize = 32;
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Initialize(TestModels.Read());
        host.Step();
        // The baseline is measured, not assumed, so only the increase caused by the picture is
        // tested.
        var shapesOnly = host.Recorder.DrawCalls;

        var picture = host.Recorder.CreateTexture("sword", 4, 4, new byte[4 * 4 * 4]);
        Assert.True(model.ReplaceAttachment("r_weapon", picture));
        host.Step();
        Assert.Equal(shapesOnly + 1, host.Recorder.DrawCalls);
        var lists = host.Recorder.OfKind(DrawKind.Triangles).ToList();
        // Shapes go in a list without a texture. The weapon is last in draw order, so its picture
        // needs just one list after them.
        Assert.Equal([null, picture], lists.Select(l => l.Texture));
        Assert.Equal(6, lists[1].Points.Count);
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1)], lists[1].Uvs.Take(3));
    }

    [Fact]
    public void A_paused_frame_draws_the_same_pose_again_without_posing()
    {
        new SceneObject("camera").AddComponent<Camera>().OrthographicSize = 32;
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        // Set before Initialize, so the model starts in the swing without a call to SetAnimation.
        model.AnimationName = "swing";
        model.Initialize(TestModels.Read());
        host.Step(0.1f);
        var drawn = host.Recorder.OfKind(DrawKind.Triangles).Single().Points;
        var pose = model.Skeleton.PoseVersion;

        host.SetPaused(true);
        host.Step(0.1f);
        // An unchanged version proves that posing was skipped; equal points alone could also come
        // from posing again at the same time.
        Assert.Equal(pose, model.Skeleton.PoseVersion);
        Assert.Equal(drawn, host.Recorder.OfKind(DrawKind.Triangles).Single().Points);
        host.SetPaused(false);
        host.Step(0.1f);
        // The swing moves on after the pause, which shows that the equal points above were not
        // simply a model at rest.
        Assert.NotEqual(drawn, host.Recorder.OfKind(DrawKind.Triangles).Single().Points);
    }

    private sealed class SizeComparer : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// Compares width and height separately, each within a hundredth of a pixel, to absorb
        /// float rounding in the transforms.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        /// <summary>
        /// Nearly equal sizes must share a hash, which a hash of the exact floats could not
        /// promise; a constant keeps that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
