using Vortane.QX;

namespace Engine.Tests;

/// <summary>
/// The system clock, set three hours on when the test starts in or just before the boards' calculation
/// hour, in which the game holds scores back: a test of several minutes stays clear of it.
/// </summary>
internal sealed class ClockOffTheCalculationHour : TimeProvider
{
    private static readonly TimeSpan Margin = TimeSpan.FromMinutes(15);

    private readonly TimeSpan offset = NearCalculation(System.GetUtcNow().UtcDateTime) ? TimeSpan.FromHours(3) : TimeSpan.Zero;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + offset;

    private static bool NearCalculation(DateTime now) => LeaderboardData.IsCalc(now) || LeaderboardData.IsCalc(now + Margin);
}
