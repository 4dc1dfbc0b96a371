/*
 * Selects the curve Easing.Evaluate computes; a member added here needs an arm there, or
 * evaluating it throws.
 */
namespace Engine.Tweening;

/// <summary>Named easing curves of the tweens.</summary>
public enum Ease
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInBack,
    EaseOutBack,
    EaseInOutBack,
    EaseOutBounce,
}
