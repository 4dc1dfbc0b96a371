using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// Tries equipment on a model: a set <see cref="apply"/> puts <see cref="attachSprite"/> in
/// <see cref="slot"/>, a set <see cref="applyAnimation"/> loops <see cref="animationName"/>; each request
/// is done at the next frame and cleared.
/// </summary>
public sealed class SpineUnit : Component
{
    public SkeletonAnimation? m_skeletonAnimation { get; set; }

    public EquipsVisualsComponent? equipComponent { get; set; }

    public string slot { get; set; } = "";

    public string animationName { get; set; } = "";

    public Texture? attachSprite { get; set; }

    public bool apply { get; set; }

    public bool applyAnimation { get; set; }

    protected override void Awake()
    {
        m_skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        equipComponent ??= GetComponent<EquipsVisualsComponent>();
        equipComponent?.Init();
    }

    protected override void Update()
    {
        if (apply)
        {
            equipComponent?.Equip(slot, attachSprite);
            // The slot shows the new attachment from its setup pose on.
            equipComponent?.RefreshSkeletonAttachments();
            apply = false;
        }
        if (applyAnimation)
        {
            if (m_skeletonAnimation is { IsValid: true } model && model.SkeletonData!.FindAnimation(animationName) is not null)
                model.AnimationState.SetAnimation(0, animationName, true);
            else
                Engine.Log.Warning($"[SpineUnit] {Name} has no animation '{animationName}'.");
            applyAnimation = false;
        }
    }
}
