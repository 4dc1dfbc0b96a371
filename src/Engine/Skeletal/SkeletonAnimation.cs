using System.Numerics;
using Engine.Widgets;

namespace Engine.Skeletal;

/// <summary>
/// A skeletal model in the scene: poses its <see cref="Skeleton"/> from its <see cref="AnimationState"/>
/// every frame (scaled engine time times <see cref="TimeScale"/>) and draws it with the object's
/// transform. Callbacks of the state run during this component's Update.
/// </summary>
public sealed class SkeletonAnimation : Renderable, IPanelDrawable
{
    private readonly SkeletonMesh mesh = new();
    private int meshPose = -1;
    private Skeleton? meshSkeleton;

    public SkeletonData? SkeletonData { get; private set; }

    public Skeleton Skeleton { get; private set; } = null!;

    public AnimationState AnimationState { get; private set; } = null!;

    public bool IsValid => SkeletonData is not null;

    /// <summary>Multiplier of the model's own time (on top of the engine's time scale).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Animation started on track 0 by <see cref="Initialize"/>, if any.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Whether that animation loops.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Name of the sorting layer the game files the model under; order within it is <see cref="Renderable.SortingOrder"/>.</summary>
    public string SortingLayer { get; set; } = "Default";

    public int? PanelDepth { get; set; }

    /// <summary>Builds the skeleton and the animation state for the data, in the setup pose, and starts <see cref="AnimationName"/>.</summary>
    public void Initialize(SkeletonData data)
    {
        SkeletonData = data;
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
        if (!string.IsNullOrEmpty(AnimationName) && data.FindAnimation(AnimationName) is not null)
            AnimationState.SetAnimation(0, AnimationName, Loop);
        Pose();
    }

    /// <summary>Re-poses now, without advancing time (after changing skins or attachments in code).</summary>
    public void Pose()
    {
        if (!IsValid)
            return;
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Shows a picture in the slot in place of its current attachment, at the picture's size; false when there is nothing to replace.</summary>
    public bool ReplaceAttachment(string slotName, Texture picture, Rect? source = null)
    {
        var slot = IsValid ? Skeleton.FindSlot(slotName) : null;
        if (slot?.Attachment is null)
            return false;
        slot.Attachment = slot.Attachment.WithPicture(picture, source);
        meshPose = -1;
        return true;
    }

    /// <summary>World-space box around what is shown; false when nothing is.</summary>
    public bool GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        min = max = Transform.Position;
        if (!IsValid || !Skeleton.GetBounds(out var low, out var high))
            return false;
        var a = Transform.TransformPoint(new Vector3(low, 0f));
        var b = Transform.TransformPoint(new Vector3(high, 0f));
        min = Vector3.Min(a, b);
        max = Vector3.Max(a, b);
        return true;
    }

    public override void Render(IRenderer renderer, Camera camera)
    {
        if (PanelDepth is null)
            Draw(renderer, camera);
    }

    public void DrawInPanel(IRenderer renderer, Camera camera) => Draw(renderer, camera);

    protected override void Update()
    {
        if (!IsValid)
            return;
        AnimationState.Update(Time.DeltaTime * TimeScale);
        Pose();
    }

    // PERF: the triangles are made once per pose (a frame's Update poses once); drawing them again,
    // from another camera or in a paused frame, only moves them to the screen.
    private void Draw(IRenderer renderer, Camera camera)
    {
        if (!IsValid || Skeleton.Alpha <= 0f)
            return;
        if (meshPose != Skeleton.PoseVersion || meshSkeleton != Skeleton)
            BuildMesh();
        mesh.Draw(renderer, camera.LocalToScreenMatrix(Transform));
    }

    private void BuildMesh()
    {
        mesh.Clear();
        for (var i = 0; i < Skeleton.Slots.Count; i++)
        {
            var slot = Skeleton.Slots[i];
            var attachment = slot.Attachment;
            if (attachment is null)
                continue;
            var tint = Skeleton.Color.Multiply(slot.Color).Multiply(attachment.Color);
            if (tint.A != 0)
                attachment.AppendTo(mesh, slot.Bone, tint);
        }
        meshPose = Skeleton.PoseVersion;
        meshSkeleton = Skeleton;
    }
}
