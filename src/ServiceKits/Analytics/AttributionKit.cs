using System.Globalization;

namespace ServiceKits.Analytics;

/// <summary>
/// The attribution service's client: set up once with the app's token and environment, then events
/// (with revenue when they carry one), ad-revenue records and deep links, sent through the analytics kit.
/// </summary>
public sealed class AttributionKit(AnalyticsKit kit)
{
    public sealed record Config(string AppToken, string Environment);

    /// <summary>One event: its identifier, revenue and currency when it has them, callback and partner parameters in order.</summary>
    public sealed record Event(string Token, double? Revenue, string? Currency,
        IReadOnlyList<KeyValuePair<string, string>> CallbackParameters, IReadOnlyList<KeyValuePair<string, string>>? PartnerParameters = null);

    public sealed record AdRevenue(string Source, double Revenue, string Currency, string Network, string Unit, string Placement,
        IReadOnlyList<KeyValuePair<string, string>> CallbackParameters);

    public Config? Configuration { get; private set; }

    public void Initialize(Config config) => Configuration = config;

    public void TrackEvent(Event attributed)
    {
        var parameters = new List<KeyValuePair<string, string>>(attributed.CallbackParameters);
        if (attributed.Revenue is { } revenue)
        {
            parameters.Add(new("revenue", revenue.ToString("R", CultureInfo.InvariantCulture)));
            parameters.Add(new("currency", attributed.Currency ?? ""));
        }
        foreach (var (key, value) in attributed.PartnerParameters ?? [])
            parameters.Add(new("partner." + key, value));
        Send(attributed.Token, parameters);
    }

    public void TrackAdRevenue(AdRevenue record)
    {
        var parameters = new List<KeyValuePair<string, string>>
        {
            new("source", record.Source),
            new("revenue", record.Revenue.ToString("R", CultureInfo.InvariantCulture)),
            new("currency", record.Currency),
            new("ad_network", record.Network),
            new("ad_unit", record.Unit),
            new("ad_placement", record.Placement),
        };
        parameters.AddRange(record.CallbackParameters);
        Send("ad_revenue", parameters);
    }

    public void ProcessDeepLink(Uri link) => Send("deep_link", [new("link", link.ToString())]);

    private void Send(string name, List<KeyValuePair<string, string>> parameters)
    {
        if (Configuration is not { } config)
            return;
        parameters.Insert(0, new("environment", config.Environment));
        kit.Send(AnalyticsKit.AttributionSource, name, parameters);
    }
}
