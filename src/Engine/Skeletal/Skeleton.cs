using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// One posed instance of <see cref="SkeletonData"/>: bones, slots in draw order, the current skin,
/// a tint and a flip. Attachments are looked up in the current skin first, then the default skin.
/// </summary>
public sealed class Skeleton
{
    private readonly List<Vector2> scratch = [];

    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
            bones[boneData.Index] = new Bone(boneData, boneData.Parent is null ? null : bones[boneData.Parent.Index]);
        Bones = bones;
        Slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index])).ToArray();
        SetSlotsToSetupPose();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones { get; }

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    public Bone? RootBone => Bones.Count > 0 ? Bones[0] : null;

    public Skin? Skin { get; private set; }

    /// <summary>Tint of the whole model, multiplied with every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha(value);
    }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Mirrored left to right.</summary>
    public bool FlipX
    {
        get => ScaleX < 0f;
        set => ScaleX = MathF.Abs(ScaleX) * (value ? -1f : 1f);
    }

    public Bone? FindBone(string name)
    {
        for (var i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == name)
                return Bones[i];
        }
        return null;
    }

    public Slot? FindSlot(string name)
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            if (Slots[i].Name == name)
                return Slots[i];
        }
        return null;
    }

    public int FindSlotIndex(string name) => Data.FindSlot(name)?.Index ?? -1;

    /// <summary>Sets the skin by name; false (and nothing changes) when the data has no such skin.</summary>
    public bool SetSkin(string skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin is null)
            return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>
    /// Makes <paramref name="skin"/> current (none = only the default skin) and looks every slot's
    /// attachment up again by name, so what the new skin holds replaces what the old one showed.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (var i = 0; i < Slots.Count; i++)
            SetAttachment(i, Slots[i].AttachmentName ?? Slots[i].Data.AttachmentName);
    }

    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);

    /// <summary>Shows the named attachment in the slot (none hides it); false when the slot is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var index = FindSlotIndex(slotName);
        if (index < 0)
            return false;
        SetAttachment(index, attachmentName);
        return true;
    }

    public void SetAttachment(int slotIndex, string? attachmentName)
    {
        var slot = Slots[slotIndex];
        slot.AttachmentName = attachmentName;
        slot.Attachment = attachmentName is null ? null : GetAttachment(slotIndex, attachmentName);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < Bones.Count; i++)
            Bones[i].SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            Slots[i].Color = Slots[i].Data.Color;
            SetAttachment(i, Slots[i].Data.AttachmentName);
        }
    }

    /// <summary>Goes up at every <see cref="UpdateWorldTransform"/>: what was drawn from an older pose is stale.</summary>
    public int PoseVersion { get; private set; }

    public void UpdateWorldTransform()
    {
        PoseVersion++;
        for (var i = 0; i < Bones.Count; i++)
            Bones[i].UpdateWorldTransform(ScaleX, ScaleY);
    }

    /// <summary>Corners of the box around every shown attachment, in skeleton space; false when nothing is shown.</summary>
    public bool GetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var any = false;
        foreach (var slot in Slots)
        {
            if (slot.Attachment is null)
                continue;
            foreach (var point in WorldPoints(slot))
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
                any = true;
            }
        }
        if (!any)
            min = max = Vector2.Zero;
        return any;
    }

    /// <summary>The slot's attachment outline in skeleton space (a shared list, valid until the next call).</summary>
    public List<Vector2> WorldPoints(Slot slot)
    {
        scratch.Clear();
        if (slot.Attachment is null)
            return scratch;
        slot.Attachment.ComputeBonePoints(scratch);
        for (var i = 0; i < scratch.Count; i++)
            scratch[i] = slot.Bone.LocalToWorld(scratch[i]);
        return scratch;
    }
}
