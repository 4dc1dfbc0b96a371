namespace Engine.Skeletal;

/// <summary>Which attachment a slot shows; none hides the slot. Switches at the keys, never blends.</summary>
public sealed class AttachmentTimeline(int slotIndex) : Timeline
{
    private readonly List<string?> names = [];

    public int SlotIndex { get; } = slotIndex;

    public void AddKey(float time, string? attachmentName)
    {
        AddTime(time, KeyCurve.Stepped);
        names.Add(attachmentName);
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // A fading-in animation takes over the pictures halfway through the mix.
        if (alpha < 0.5f)
            return;
        var key = FindKey(time, out _);
        if (key >= 0)
            skeleton.SetAttachment(SlotIndex, names[key]);
    }
}
