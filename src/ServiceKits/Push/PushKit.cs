using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using ServiceKits.Files;

namespace ServiceKits.Push;

/// <summary>
/// The local push messaging client. The dependency check, which answers on a worker thread, finds the
/// service and makes sure the device holds a registration token (kept in an owner-only file); topic
/// subscriptions are recorded by the service. Token and message events come on the main thread. The
/// token is never written to the log.
/// </summary>
public sealed class PushKit : IDisposable
{
    public const string FileName = "push-token.json";
    private readonly HttpClient http;
    private readonly string? path;
    private readonly Lock gate = new();
    private readonly List<Task> pending = [];
    private string token = "";
    private Action<string>? tokenReceived;

    public PushKit(PushKitOptions options)
    {
        http = new HttpClient { BaseAddress = options.ServiceAddress, Timeout = options.Timeout };
        path = options.Folder is null ? null : Path.Combine(options.Folder, FileName);
        token = ReadToken();
    }

    /// <summary>Raised with the device's registration token once it is known; a handler added later gets it too.</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            var known = Token;
            if (known.Length > 0 && value is not null)
                MainThread.Post(() => value(known));
        }
        remove => tokenReceived -= value;
    }

    /// <summary>Incoming messages; the local service sends none, so only a host that delivers messages raises it.</summary>
    public event Action<PushMessage>? MessageReceived;

    private string Token
    {
        get { lock (gate) return token; }
    }

    /// <summary>Checks that the push service answers and that the device is registered; answers on a worker.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Track(Task.Run(async () =>
    {
        try
        {
            using var status = await http.GetAsync("/push/status");
            if (!status.IsSuccessStatusCode)
                return DependencyStatus.UnavailableMissing;
            if (Token.Length == 0)
                await RegisterAsync();
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or IOException)
        {
            Log.Warning("[PushKit] The push service cannot be reached: " + e.Message);
            return DependencyStatus.UnavailableOther;
        }
    }));

    public Task SubscribeAsync(string topic) => Track(ChangeAsync("/push/subscriptions", topic));

    public Task UnsubscribeAsync(string topic) => Track(ChangeAsync("/push/subscriptions/remove", topic));

    /// <summary>Completes once every call made so far has ended; for tests and shutdown.</summary>
    public Task WhenSettledAsync()
    {
        lock (gate)
            return Task.WhenAll(pending.ToArray());
    }

    /// <summary>Hands a message to the game, as the platform does when one arrives.</summary>
    public void Deliver(PushMessage message) => MainThread.Post(() => MessageReceived?.Invoke(message));

    public void Dispose() => http.Dispose();

    private async Task ChangeAsync(string route, string topic)
    {
        try
        {
            // A service that no longer knows the token (a new database) gets a new registration, then the call again.
            for (var attempt = 0; attempt < 2; attempt++)
            {
                using var reply = await http.PostAsJsonAsync(route, new JsonObject { ["token"] = Token, ["topic"] = topic });
                if (reply.StatusCode == HttpStatusCode.Unauthorized && attempt == 0)
                {
                    await RegisterAsync();
                    continue;
                }
                if (!reply.IsSuccessStatusCode)
                    Log.Warning($"[PushKit] The topic '{topic}' could not be changed: HTTP {(int)reply.StatusCode}");
                return;
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or IOException)
        {
            Log.Warning($"[PushKit] The topic '{topic}' could not be changed: {e.Message}");
        }
    }

    private async Task RegisterAsync()
    {
        using var reply = await http.PostAsync("/push/devices", null);
        reply.EnsureSuccessStatusCode();
        var body = await reply.Content.ReadFromJsonAsync<JsonObject>();
        var made = (string?)body?["token"] ?? throw new JsonException("the registration answered no token");
        lock (gate)
            token = made;
        if (path is not null)
            OwnerOnlyFile.Write(path, new JsonObject { ["token"] = made }.ToJsonString());
        MainThread.Post(() => tokenReceived?.Invoke(made));
    }

    private string ReadToken()
    {
        if (path is null || !File.Exists(path))
            return "";
        try
        {
            return (string?)(JsonNode.Parse(File.ReadAllText(path)) as JsonObject)?["token"] ?? "";
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Warning("[PushKit] The kept token could not be read: " + e.Message);
            return "";
        }
    }

    private Task<T> Track<T>(Task<T> task)
    {
        Track((Task)task);
        return task;
    }

    private Task Track(Task task)
    {
        lock (gate)
        {
            pending.RemoveAll(t => t.IsCompleted);
            pending.Add(task);
        }
        return task;
    }
}
