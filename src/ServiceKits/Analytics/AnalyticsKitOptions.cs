namespace ServiceKits.Analytics;

/// <summary>Where the analytics kit sends events and who sends them.</summary>
public sealed class AnalyticsKitOptions
{
    /// <summary>The service's base address, such as "http://127.0.0.1:5080".</summary>
    public required Uri ServiceAddress { get; init; }

    /// <summary>The installation's identifier, sent with every event.</summary>
    public required string Installation { get; init; }

    /// <summary>The signed-in player's access token when there is one; events then carry the account.</summary>
    public Func<string?> AccessToken { get; init; } = () => null;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(20);
}
