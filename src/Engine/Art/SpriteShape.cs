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

    /// <summary>An open-ended wrench lying from the lower left to the upper right.</summary>
    Wrench,

    /// <summary>A written sheet between two rolls.</summary>
    Scroll,

    /// <summary>A ticket: notched at both sides, a perforation near its right end.</summary>
    Ticket,

    /// <summary>A padlock: a shackle over a body with a keyhole.</summary>
    Padlock,

    /// <summary>A calendar sheet with two rings, a check cut into it.</summary>
    Calendar,
}
