/*
 * Holds the targeting values of a step as a mutable object: both constructors and the copying
 * overload go through the five-value SetInfo, which overwrites everything and checks no ranges.
 */
namespace Vortane.QX;

/// <summary>How a step picks its targets; the stage controller gives the meaning.</summary>
public class TargetInfo : Nullable
{
    /// <summary>
    /// A SkillAction made in code keeps these defaults, one enemy target; one read from a row
    /// overwrites them, so a missing targetCount cell gives 0, not 1.
    /// </summary>
    public TargetInfo()
        : this(TargetGroup.Enemy, TargetType.None, 1, 0, 0)
    {
    }

    public TargetInfo(TargetGroup targetGroup, TargetType targetType, int targetCount, float range, float area_range)
    {
        SetInfo(targetGroup, targetType, targetCount, range, area_range);
    }

    public TargetGroup targetGroup { get; set; }

    public TargetType targetType { get; set; }

    public int targetCount { get; set; }

    public float range { get; set; }

    public float area_range { get; set; }

    public void SetInfo(TargetGroup group, TargetType type, int count, float range, float area_range)
    {
        targetGroup = group;
        targetType = type;
        targetCount = count;
        // The parameter hides the property of the same name; without "this." it would be assigned
        // to itself.
        this.range = range;
        this.area_range = area_range;
    }

    /// <summary>
    /// Leaves area_range and the target choice as they were.
    /// </summary>
    public void SetInfo(float range) => this.range = range;

    public void SetInfo(float range, float area_range)
    {
        this.range = range;
        this.area_range = area_range;
    }

    /// <summary>
    /// Copies the values, so later changes to either object don't reach the other; null changes
    /// nothing.
    /// </summary>
    public void SetInfo(TargetInfo? other)
    {
        if (other is not null)
            SetInfo(other.targetGroup, other.targetType, other.targetCount, other.range, other.area_range);
    }

    /// <summary>
    /// Invariant culture keeps 1.5 as "1.5" under every system locale.
    /// </summary>
    public override string ToString() =>
        string.Concat(
            "targetGroup : ", EnumHelper.FastToString(targetGroup),
            " targetType : ", EnumHelper.FastToString(targetType),
            " targetCount : ", targetCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            " range : ", range.ToString(System.Globalization.CultureInfo.InvariantCulture),
            " area_range : ", area_range.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
