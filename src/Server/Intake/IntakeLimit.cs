using Microsoft.AspNetCore.Builder;

namespace Server.Intake;

/// <summary>
/// What one caller may send to an endpoint that stores what it is sent: a body of at most
/// <see cref="MaxBodyBytes"/> (413 past it) and requests at a sustained rate of <see cref="PerSecond"/>
/// with bursts of <see cref="Burst"/> (429 past it). Nothing is stored from a refused request.
/// A signed caller is counted by its account, any other by its address.
/// </summary>
internal sealed record IntakeLimit(string Name, int Burst, double PerSecond, int MaxBodyBytes)
{
    /// <summary>The endpoint counts the rate itself, by what the body names (<see cref="SignInBudget"/>); only the size is held here.</summary>
    public bool RatedByEndpoint { get; init; }

    public static readonly IntakeLimit AnalyticsEvents = new("analytics events", Burst: 200, PerSecond: 50, MaxBodyBytes: 16 * 1024);
    public static readonly IntakeLimit ActionLogs = new("action logs", Burst: 200, PerSecond: 50, MaxBodyBytes: 16 * 1024);
    public static readonly IntakeLimit PushDevices = new("push devices", Burst: 50, PerSecond: 2, MaxBodyBytes: 1024);
    public static readonly IntakeLimit PushSubscriptions = new("push subscriptions", Burst: 200, PerSecond: 20, MaxBodyBytes: 1024);
    public static readonly IntakeLimit Identities = new("identities", Burst: 100, PerSecond: 10, MaxBodyBytes: 4 * 1024);

    public static readonly IReadOnlyList<IntakeLimit> All = [AnalyticsEvents, ActionLogs, PushDevices, PushSubscriptions, Identities];
}

internal static class IntakeLimitExtensions
{
    /// <summary>Puts the endpoint under the limit (see <see cref="IntakeLimitMiddleware"/>).</summary>
    public static TBuilder Limited<TBuilder>(this TBuilder endpoint, IntakeLimit limit) where TBuilder : IEndpointConventionBuilder =>
        endpoint.WithMetadata(limit);
}
