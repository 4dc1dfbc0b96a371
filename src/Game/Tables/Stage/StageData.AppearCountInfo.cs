namespace Vortane.QX;

public sealed partial class StageData
{
    /// <summary>The inclusive range of how many enemies one wave of a spawn kind has.</summary>
    public sealed class AppearCountInfo(ValueRange range)
    {
        public int minCount { get; } = range.min;

        public int maxCount { get; } = range.max;

        public int GetAppearCount() => range.Roll();
    }
}
