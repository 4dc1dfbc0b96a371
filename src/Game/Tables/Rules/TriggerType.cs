namespace Vortane.QX;

/// <summary>When a step fires.</summary>
public enum TriggerType
{
    Command = 0,
    Action = 1,
    Hit = 2,
    Die = 3,
    Turn = 4,
    Passive = 5,
}
