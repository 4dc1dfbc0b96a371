using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>
/// The game-backend service's client kit. Calls go through the send queue (or directly where the
/// service's kit calls them directly) and answer with a <see cref="BackendReply"/> in a later frame,
/// on the main thread, when the game polls. Sign-in tokens stay inside the kit.
/// </summary>
public sealed partial class BackendKit : IDisposable
{
    private readonly BackendCredentials credentials;
    private readonly BackendTransport transport;
    private readonly BackendSendQueue queue = new();
    private readonly string? device;

    public BackendKit(BackendKitOptions options)
    {
        device = options.Device;
        credentials = new BackendCredentials(options.CredentialFolder);
        transport = new BackendTransport(new HttpClient { BaseAddress = options.ServiceAddress, Timeout = options.Timeout }, credentials);
        Chat = new ChatClient(() => credentials.AccessToken);
    }

    public bool IsInitialized { get; private set; }

    public bool IsPaused => queue.IsPaused;

    /// <summary>Whether a stored sign-in token exists for <see cref="TokenLogin"/>.</summary>
    public bool HasStoredToken => credentials.RefreshToken.Length > 0;

    /// <summary>The signed-in access token; empty when signed out. Other kits of this process send it along; it is never logged.</summary>
    public string AccessToken => credentials.AccessToken;

    /// <summary>A credential of the game's kept by name in the kit's owner-only file; empty when none.</summary>
    public string GetStoredSecret(string name) => credentials.Secret(name);

    /// <summary>Keeps a credential by name in the kit's owner-only file (an empty value forgets it); never logged.</summary>
    public void StoreSecret(string name, string value) => credentials.KeepSecret(name, value);

    /// <summary>Checks that the service answers at all; the callback gets whether it did.</summary>
    public void Initialize(Action<bool>? callback)
    {
        queue.SendDirect(c => transport.SendAsync(HttpMethod.Get, "/backend/time", (string?)null, false, c), reply =>
        {
            IsInitialized = reply.StatusCode != BackendReply.UnreachableStatus;
            callback?.Invoke(IsInitialized);
        });
    }

    public void StartQueue() => queue.Start();

    public void PauseQueue() => queue.Pause();

    public void ResumeQueue() => queue.Resume();

    public void StopQueue() => queue.Stop();

    /// <summary>Completes once every call made so far has its reply on the way to the main thread.</summary>
    public Task WhenSettledAsync() => queue.WhenSettledAsync();

    public void Dispose()
    {
        queue.Stop();
        Chat.Dispose();
        transport.Dispose();
    }

    private void Queue(HttpMethod method, string path, JsonNode? body, Action<BackendReply>? done) =>
        QueueText(method, path, body?.ToJsonString(), done);

    private void QueueText(HttpMethod method, string path, string? body, Action<BackendReply>? done) =>
        queue.Enqueue(c => transport.SendAsync(method, path, body, true, c), done);

    private void Direct(HttpMethod method, string path, JsonNode? body, Action<BackendReply>? done) =>
        queue.SendDirect(c => transport.SendAsync(method, path, body?.ToJsonString(), true, c), done);

    private static string Escape(string text) => Uri.EscapeDataString(text);
}
