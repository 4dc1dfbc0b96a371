namespace Vortane.QX;

/// <summary>The kind of a mod option; -1 in a row or a query means any.</summary>
public enum ModOptionType
{
    Atk = 0,
    Def = 1,
    Util = 2,
}
