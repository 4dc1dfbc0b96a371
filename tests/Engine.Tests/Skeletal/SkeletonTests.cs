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
        runtime.AddSkin(data.FindSkin("gold")!);

        skeleton.SetSkin(runtime);

        Assert.Same(data.FindSkin("gold")!.GetAttachment(body, "body"), skeleton.Slots[body].Attachment);
        Assert.Same(data.DefaultSkin.GetAttachment(weapon, "weapon/r_weapon"), skeleton.Slots[weapon].Attachment);
    }

    [Fact]
    public void A_picture_replaces_a_slot_attachment_in_place_at_its_own_size()
    {
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Initialize(TestModels.Read());
        var picture = Graphics.CreateTexture("sword", 40, 8, new byte[40 * 8 * 4]);
        var before = model.Skeleton.FindSlot("r_weapon")!.Attachment!;

        Assert.True(model.ReplaceAttachment("r_weapon", picture));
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

        attachment.SetRegion(axe, new Rect(0, 0, 32, 16));

        Assert.Same(axe, attachment.Texture);
        Assert.Equal((32f, 16f, x, y), (attachment.Width, attachment.Height, attachment.X, attachment.Y));
        Assert.Equal(new Vector2(16, -8), attachment.LocalOutline[2]);
    }

    [Fact]
    public void Setting_the_setup_pose_undoes_animation_and_attachment_changes()
    {
        var skeleton = new Skeleton(TestModels.Read());
        skeleton.FindBone("arm")!.Rotation = 45f;
        skeleton.SetAttachment("r_weapon", null);
        skeleton.SetToSetupPose();
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Assert.NotNull(skeleton.FindSlot("r_weapon")!.Attachment);
    }

    [Fact]
    public void Flipping_mirrors_the_bounds_and_a_child_bone_follows_its_parent()
    {
        var skeleton = new Skeleton(TestModels.Read());
        skeleton.UpdateWorldTransform();
        skeleton.GetBounds(out var min, out var max);
        skeleton.FlipX = true;
        skeleton.UpdateWorldTransform();
        skeleton.GetBounds(out var flippedMin, out var flippedMax);
        Assert.Equal(-max.X, flippedMin.X, 4);
        Assert.Equal(-min.X, flippedMax.X, 4);

        skeleton.FlipX = false;
        skeleton.FindBone("body")!.Rotation = 90f;
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(0f, arm.WorldX, 4);
        Assert.Equal(15f, arm.WorldY, 4);
    }

    [Fact]
    public void Setup_size_is_measured_in_authored_units_whatever_the_scale()
    {
        var data = new ModelReader(n => n == "robot" ? TestModels.Robot : null, 0.01f).Read("robot").Data;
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
        var follower = new SceneObject("target_1", model.Transform).AddComponent<BoneFollower>();
        follower.SkeletonAnimation = model;
        follower.BoneName = "arm";
        host.RunFor(0.5f, 0.05f);
        var arm = model.Skeleton.FindBone("arm")!;
        Assert.True(follower.IsValid);
        Assert.Equal(100f + (2f * arm.WorldX), follower.Transform.Position.X, 3);
        Assert.Equal(50f + (2f * arm.WorldY), follower.Transform.Position.Y, 3);
        Assert.Equal(90f, follower.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Drawing_puts_every_shown_slot_on_screen_in_draw_order_tinted_by_the_skeleton()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 32;
        var model = new SceneObject("model").AddComponent<SkeletonAnimation>();
        model.Initialize(TestModels.Read());
        model.Skeleton.Color = new Color(255, 0, 0);
        host.Step();
        var fills = host.Recorder.OfKind(DrawKind.FillPolygon).ToList();
        Assert.Equal(2, fills.Count);
        Assert.Equal(new Color(128, 0, 0), fills[0].Color);
        Assert.Single(host.Recorder.OfKind(DrawKind.DrawPolygon));

        model.PanelDepth = 5;
        host.Step();
        Assert.Empty(host.Recorder.OfKind(DrawKind.FillPolygon));
    }
}
