namespace Bench.Progress;

/// <summary>What a new player who follows the guide clears within the first hour of play.</summary>
public static class FirstHour
{
    public const int Minutes = 60;

    /// <summary>The last chapter of the first lap, which the guide asks for before it opens the tower.</summary>
    public const int LastStageOfFirstLap = 60008;
}
