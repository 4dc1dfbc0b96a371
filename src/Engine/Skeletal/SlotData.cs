namespace Engine.Skeletal;

/// <summary>Setup of a slot: the bone it hangs on, its colour and the attachment it shows at setup.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    public Color Color { get; set; } = Color.White;

    public string? AttachmentName { get; set; }
}
