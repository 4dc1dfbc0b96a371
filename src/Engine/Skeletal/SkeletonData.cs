namespace Engine.Skeletal;

/// <summary>
/// The shared, read-only description of a model: bones parent first, slots in draw order, skins
/// (one of them the default), events and animations. Many skeletons pose the same data.
/// </summary>
public sealed class SkeletonData(string name)
{
    private readonly List<BoneData> bones = [];
    private readonly List<SlotData> slots = [];
    private readonly List<Skin> skins = [];
    private readonly List<EventData> events = [];
    private readonly List<Animation> animations = [];

    public string Name { get; } = name;

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    public IReadOnlyList<Skin> Skins => skins;

    public IReadOnlyList<EventData> Events => events;

    public IReadOnlyList<Animation> Animations => animations;

    /// <summary>The skin every lookup falls back to; holds the setup attachments.</summary>
    public Skin DefaultSkin { get; } = new("default");

    /// <summary>Skeleton units per authored unit: geometry is stored scaled, sizes below are reported in authored units.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Size of the setup pose's drawn area in authored units (measured by <see cref="MeasureSetupPose"/>).</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public BoneData AddBone(string boneName, string? parentName)
    {
        if (FindBone(boneName) is not null)
            throw new ArgumentException($"Bone '{boneName}' is defined twice.", nameof(boneName));
        BoneData? parent = null;
        if (parentName is not null)
            parent = FindBone(parentName) ?? throw new ArgumentException($"Bone '{boneName}' names an unknown parent '{parentName}'.", nameof(parentName));
        if (parent is null && bones.Count > 0)
            throw new ArgumentException($"Bone '{boneName}' needs a parent: only the first bone is the root.", nameof(parentName));
        var bone = new BoneData(bones.Count, boneName, parent);
        bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string slotName, string boneName)
    {
        if (FindSlot(slotName) is not null)
            throw new ArgumentException($"Slot '{slotName}' is defined twice.", nameof(slotName));
        var bone = FindBone(boneName) ?? throw new ArgumentException($"Slot '{slotName}' names an unknown bone '{boneName}'.", nameof(boneName));
        var slot = new SlotData(slots.Count, slotName, bone);
        slots.Add(slot);
        return slot;
    }

    public Skin AddSkin(string skinName)
    {
        if (skinName == DefaultSkin.Name)
            return DefaultSkin;
        var skin = FindSkin(skinName);
        if (skin is null)
        {
            skin = new Skin(skinName);
            skins.Add(skin);
        }
        return skin;
    }

    public EventData AddEvent(string eventName)
    {
        var found = FindEvent(eventName);
        if (found is not null)
            return found;
        var data = new EventData(eventName);
        events.Add(data);
        return data;
    }

    public void AddAnimation(Animation animation)
    {
        if (FindAnimation(animation.Name) is not null)
            throw new ArgumentException($"Animation '{animation.Name}' is defined twice.", nameof(animation));
        animations.Add(animation);
    }

    public BoneData? FindBone(string boneName) => bones.Find(b => b.Name == boneName);

    public SlotData? FindSlot(string slotName) => slots.Find(s => s.Name == slotName);

    /// <summary>The skin of that name, the default skin included; none when absent.</summary>
    public Skin? FindSkin(string skinName) => skinName == DefaultSkin.Name ? DefaultSkin : skins.Find(s => s.Name == skinName);

    public EventData? FindEvent(string eventName) => events.Find(e => e.Name == eventName);

    public Animation? FindAnimation(string animationName)
    {
        foreach (var animation in animations)
        {
            if (animation.Name == animationName)
                return animation;
        }
        return null;
    }

    /// <summary>Measures the setup pose once the data is complete.</summary>
    public void MeasureSetupPose()
    {
        var skeleton = new Skeleton(this);
        skeleton.UpdateWorldTransform();
        if (skeleton.GetBounds(out var min, out var max))
        {
            var size = (max - min) / (Scale > 0f ? Scale : 1f);
            Width = size.X;
            Height = size.Y;
        }
        else
        {
            Width = Height = 0f;
        }
    }

    public override string ToString() => Name;
}
