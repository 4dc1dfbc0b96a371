using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Engine;

namespace ServiceKits.Analytics;

/// <summary>
/// Sends analytics and attribution events to the local service at once, in order and fire-and-forget:
/// a failure is logged (never with a token) and nothing is retried.
/// </summary>
public sealed class AnalyticsKit : IDisposable
{
    public const string AnalyticsSource = "analytics";
    public const string AttributionSource = "attribution";
    public const string EventsPath = "analytics/events";

    private readonly HttpClient http;
    private readonly AnalyticsKitOptions options;
    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;

    public AnalyticsKit(AnalyticsKitOptions options)
    {
        this.options = options;
        http = new HttpClient { BaseAddress = options.ServiceAddress, Timeout = options.Timeout };
    }

    /// <summary>Events the service refused or that did not reach it.</summary>
    public int Failures { get; private set; }

    /// <summary>Sends one event of a source ("analytics" or "attribution") with text parameters in their order.</summary>
    public void Send(string source, string name, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var map = new JsonObject();
        foreach (var (key, value) in parameters)
            map[key] = value;
        var body = new JsonObject { ["source"] = source, ["name"] = name, ["installation"] = options.Installation, ["params"] = map };
        var token = options.AccessToken();
        lock (gate)
            last = AfterAsync(last, body, token);
    }

    /// <summary>Completes when every event sent so far has its answer.</summary>
    public Task WhenSettledAsync()
    {
        lock (gate)
            return last;
    }

    public void Dispose() => http.Dispose();

    // Events go one after another, so the service receives them in the order they were sent.
    private async Task AfterAsync(Task previous, JsonObject body, string? token)
    {
        await previous.ConfigureAwait(false);
        await PostAsync(body, token).ConfigureAwait(false);
    }

    private async Task PostAsync(JsonObject body, string? token)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, EventsPath) { Content = JsonContent.Create(body) };
            if (!string.IsNullOrEmpty(token))
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                Failed($"the service answered {(int)response.StatusCode} to event {(string?)body["name"]}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or ObjectDisposedException)
        {
            Failed($"event {(string?)body["name"]} was not sent ({e.Message})");
        }
    }

    private void Failed(string message)
    {
        lock (gate)
            Failures++;
        Log.Warning("[Analytics] " + message);
    }
}
