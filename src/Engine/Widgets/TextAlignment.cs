namespace Engine.Widgets;

public enum TextAlignment
{
    /// <summary>Follows the pivot: left, centred or right.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
