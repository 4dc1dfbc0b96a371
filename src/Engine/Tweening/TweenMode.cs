namespace Engine.Tweening;

/// <summary>How a tween's given vector is read: the end value, the start value, or a change from now.</summary>
public enum TweenMode
{
    To,
    From,
    By,
}
