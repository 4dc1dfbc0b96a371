namespace Vortane;

/// <summary>The rollovers that came due, handed to every record's reset check.</summary>
[Flags]
public enum VNResetFlag
{
    None = 0,
    Year = 1,
    Monty = 2,
    Week = 4,
    Day = 8,
    Total = 2147483647,
}
