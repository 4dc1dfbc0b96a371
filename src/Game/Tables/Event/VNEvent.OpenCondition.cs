namespace Vortane.QX;

public sealed partial class VNEvent
{
    /// <summary>The account condition an event asks for; the operand is <see cref="openConditionValue"/>.</summary>
    public enum OpenCondition
    {
        None = 0,
        UserLV = 1,
        StartTimePrev = 2,
        StartTimeNext = 3,
    }
}
