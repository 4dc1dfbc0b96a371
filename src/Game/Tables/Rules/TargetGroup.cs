namespace Vortane.QX;

/// <summary>Which camp a step picks targets from.</summary>
public enum TargetGroup
{
    None = 0,
    Ally = 1,
    Enemy = 2,
    Self = 3,
    All = 4,
}
