namespace Vortane.QX;

/// <summary>Extra behaviours of a step, read from the action row's columns of the same names.</summary>
public enum Attribute
{
    None = 0,
    penetrate = 1,
    drain = 2,
    knockback = 3,
    percent = 4,
}
