using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// Swaps the pictures of equipment slots on a model at run time: the parts a robot wears show on its
/// skeleton. The equipment skin "Equips" holds the swapped pictures; one attachment is made per slot
/// and re-pointed when the slot is equipped again.
/// </summary>
public sealed class EquipsVisualsComponent : Component
{
    public const string EquipsSkinName = "Equips";
    public const string CollectedSkinName = "Collected skin";
    public const string RepackedSkinName = "Repacked skin";

    /// <summary>Slot → the attachment of the model's skin that an equipped picture replaces.</summary>
    private readonly List<AttachmentInfo> cachedAttachmentName =
    [
        new("bow_up", "weapon/bow_01"), new("bow_low", "weapon/bow_01"), new("bow_up_2", "weapon/bow_01"), new("bow_low_2", "weapon/bow_01"),
        new("l_weapon", "weapon/l_weapon"), new("r_weapon", "weapon/r_weapon"), new("l_weapon_2", "weapon/l_weapon"), new("r_weapon_2", "weapon/r_weapon"),
        new("back", "oxygen_01"),
    ];

    private readonly Dictionary<string, PictureAttachment> cachedAttachments = [];
    private SkeletonAnimation? m_skeletonAnimation;
    private Skin? collectedSkin;
    private Skin? ownSkin;

    public Skin? equipsSkin { get; private set; }

    /// <summary>The model's own skin worn under the equipment; null for the default one.</summary>
    public string? skinName => ownSkin?.Name;

    private SkeletonAnimation? model => m_skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    /// <summary>Makes the equipment skin from the model's current skin and wears it.</summary>
    public void Init()
    {
        if (model is not { IsValid: true } m)
            return;
        equipsSkin = new Skin(EquipsSkinName);
        if (m.Skeleton.Skin is { } current)
            equipsSkin.AddSkin(current);
        m.Skeleton.SetSkin(equipsSkin);
        RefreshSkeletonAttachments();
    }

    /// <summary>Equips the picture registered at the resource path; a path that is not a safe resource name shows nothing.</summary>
    public void Equip(string slotName, string picturePath)
    {
        if (model is null)
            return;
        Equip(slotName, BattleResources.Load<Texture>(picturePath));
    }

    /// <summary>Shows the picture in the slot; without a picture an earlier one stays.</summary>
    public void Equip(string slotName, Texture? picture)
    {
        if (model is not { IsValid: true } m || m.Skeleton.FindSlot(slotName) is not { } slot)
            return;
        var attachment = picture is null ? null : GenerateAttachmentFromEquipAsset(picture, slotName);
        if (attachment is null)
            return;
        equipsSkin ??= new Skin(EquipsSkinName);
        equipsSkin.SetAttachment(slot.Data.Index, AttachmentNameOf(slotName), attachment);
    }

    /// <summary>The slot's cached attachment re-pointed at the picture, or a new one cloned from the model's.</summary>
    public PictureAttachment? GenerateAttachmentFromEquipAsset(Texture picture, string slotName)
    {
        if (model is not { IsValid: true } m)
            return null;
        // A picture's pixels are the model's source pixels: sized by the model's scale like its own art.
        var scale = m.SkeletonData!.Scale;
        if (cachedAttachments.TryGetValue(slotName, out var cached))
        {
            cached.SetRegion(picture, null, picture.Width * scale, picture.Height * scale);
            return cached;
        }
        var name = AttachmentNameOf(slotName);
        var index = m.Skeleton.FindSlotIndex(slotName);
        if (index < 0 || m.Skeleton.GetAttachment(index, name) is not { } original)
            return null;
        var clone = original.WithPicture(picture);
        clone.SetRegion(picture, null, picture.Width * scale, picture.Height * scale);
        cachedAttachments[slotName] = clone;
        return clone;
    }

    /// <summary>
    /// Wears the model's skin of that name (the default one for an empty name) with the equipment over
    /// it; false, wearing the default one, when the model has no such skin.
    /// </summary>
    public bool Wear(string name)
    {
        if (model is not { IsValid: true } m)
            return false;
        ownSkin = name.Length == 0 ? null : m.SkeletonData!.FindSkin(name);
        OptimizeSkin();
        return ownSkin is not null || name.Length == 0;
    }

    /// <summary>Wears the default skin, then the model's own skin, with the equipment over them.</summary>
    public void OptimizeSkin()
    {
        if (model is not { IsValid: true } m)
            return;
        collectedSkin ??= new Skin(CollectedSkinName);
        collectedSkin.Clear();
        collectedSkin.AddSkin(m.SkeletonData!.DefaultSkin);
        if (ownSkin is not null)
            collectedSkin.AddSkin(ownSkin);
        if (equipsSkin is not null)
            collectedSkin.AddSkin(equipsSkin);
        var repacked = new Skin(RepackedSkinName);
        repacked.AddSkin(collectedSkin);
        collectedSkin.Clear();
        m.Skeleton.SetSkin(repacked);
        RefreshSkeletonAttachments();
    }

    /// <summary>Slots back to the setup pose, then the animation state applied again.</summary>
    public void RefreshSkeletonAttachments()
    {
        if (model is not { IsValid: true } m)
            return;
        m.Skeleton.SetSlotsToSetupPose();
        m.Pose();
    }

    private string AttachmentNameOf(string slotName)
    {
        foreach (var (slot, attachment) in cachedAttachmentName)
        {
            if (slot == slotName)
                return attachment;
        }
        cachedAttachmentName.Add(new(slotName, slotName));
        return slotName;
    }
}
