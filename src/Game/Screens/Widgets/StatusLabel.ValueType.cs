namespace Vortane.QX;

public sealed partial class StatusLabel
{
    /// <summary>Which value of a status source a line reads.</summary>
    public enum ValueType
    {
        Normal = 0,
        Base = 1,
        Total = 2,
    }
}
