namespace Engine.Skeletal;

/// <summary>A posed slot: its colour and the attachment it shows now (none hides it).</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;

    public Bone Bone { get; } = bone;

    public string Name => Data.Name;

    public Color Color { get; set; } = data.Color;

    /// <summary>Name the attachment was looked up by; kept so that a new skin can resolve it again.</summary>
    public string? AttachmentName { get; internal set; }

    /// <summary>The attachment shown. Setting it directly (a picture from code) keeps the current name.</summary>
    public Attachment? Attachment { get; set; }

    public override string ToString() => Name;
}
