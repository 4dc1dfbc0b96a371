namespace Vortane.QX;

/// <summary>Counter periods; the names are the column names of the statistics.</summary>
public enum PeriodType
{
    None = -1,
    Total = 0,
    Daily = 1,
    Weekly = 2,
    Monthly = 3,
}
