namespace Vortane;

/// <summary>How a table load ended: success, or the table that failed and why.</summary>
public sealed record TableLoadReport(bool Success, string TableName, string Error)
{
    public static readonly TableLoadReport Loaded = new(true, "", "");
}
