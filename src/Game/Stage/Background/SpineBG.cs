using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>An animated background model: loops its animation from a delay on its first frame.</summary>
public sealed class SpineBG : Component
{
    public SkeletonAnimation? skeletonAnimation { get; set; }

    public float delayTime { get; set; }

    public string animationName { get; set; } = "animation";

    protected override void Start()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is null)
            return;
        skeletonAnimation.AnimationState.SetAnimation(0, animationName, true);
        skeletonAnimation.AnimationState.Update(delayTime);
    }
}
