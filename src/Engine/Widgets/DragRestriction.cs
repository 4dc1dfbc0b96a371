namespace Engine.Widgets;

public enum DragRestriction
{
    None,

    /// <summary>The drag starts only when the finger moves mostly sideways.</summary>
    Horizontal,

    /// <summary>The drag starts only when the finger moves mostly up or down.</summary>
    Vertical,

    /// <summary>The drag starts only after the press was held for the hold delay.</summary>
    PressAndHold,
}
