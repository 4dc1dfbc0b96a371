using System.Numerics;

namespace Engine;

/// <summary>Everything the player did in one frame, as a host gathered it.</summary>
public sealed class InputState
{
    public static readonly InputState Empty = new();

    public List<Touch> Touches { get; } = [];

    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    /// <summary>Wheel movement this frame; positive is away from the player (scroll up).</summary>
    public float Scroll { get; set; }

    public Vector2 PointerPosition { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; set; } = "";

    public void Clear()
    {
        Touches.Clear();
        Pressed.Clear();
        Released.Clear();
        Scroll = 0f;
        TypedText = "";
    }
}
