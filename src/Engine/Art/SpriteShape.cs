namespace Engine.Art;

/// <summary>Shapes an atlas sprite can be painted as.</summary>
public enum SpriteShape
{
    RoundedRect,
    Circle,
    Ring,
    Diamond,
    ArrowUp,
    ArrowDown,
    ArrowLeft,
    ArrowRight,
    Star,
    Plus,
    Cross,
    Check,
    Hexagon,
}
