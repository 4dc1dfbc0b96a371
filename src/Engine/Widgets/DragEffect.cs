namespace Engine.Widgets;

public enum DragEffect
{
    /// <summary>The content stops when the finger does and never leaves its bounds.</summary>
    None,

    /// <summary>The content glides on after a release, and never leaves its bounds.</summary>
    Momentum,

    /// <summary>It glides on, may be pulled past its bounds (with resistance) and springs back.</summary>
    MomentumAndSpring,
}
