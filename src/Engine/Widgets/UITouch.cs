using System.Numerics;

namespace Engine.Widgets;

/// <summary>The state of the finger (or mouse) the UI camera is handling, readable during its events.</summary>
public sealed class UITouch
{
    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement this frame in screen pixels, y up (the UI's direction).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Movement since the press, screen pixels, y up.</summary>
    public Vector2 TotalDelta { get; internal set; }

    /// <summary>What the press began on.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>What is under the finger now.</summary>
    public SceneObject? Current { get; internal set; }

    public bool DragStarted { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>Unscaled time of the press.</summary>
    public double PressTime { get; internal set; }

    internal SceneObject? LastClicked { get; set; }

    internal double LastClickTime { get; set; } = double.NegativeInfinity;
}
