/*
 * Selects what a Tween reads and writes; Value leaves the transform untouched.
 */
namespace Engine.Tweening;

public enum TweenKind
{
    Move,
    Scale,
    Rotate,
    Value,
    Shake,
}
