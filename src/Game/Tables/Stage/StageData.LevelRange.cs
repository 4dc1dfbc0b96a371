namespace Vortane.QX;

public sealed partial class StageData
{
    /// <summary>The inclusive level range of one spawn kind.</summary>
    public sealed class LevelRange(ValueRange range)
    {
        public int minLevel { get; } = range.min;

        public int maxLevel { get; } = range.max;

        public int GetLevel() => range.Roll();
    }
}
