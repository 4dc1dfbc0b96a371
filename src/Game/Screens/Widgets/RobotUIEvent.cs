namespace Vortane.QX;

/// <summary>A card's tap or long press, with the card.</summary>
public delegate void RobotUIEvent(RobotUI card);
