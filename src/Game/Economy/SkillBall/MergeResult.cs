namespace Vortane.QX;

/// <summary>The outcome of merging two balls: success 1 with the new ball, or 0 with none.</summary>
public readonly record struct MergeResult(int success, SkillBall? result)
{
    public static MergeResult Failed => new(0, null);
}
