/*
 * Sends one HTTP request per call and turns its outcome into a BackendReply, through an HttpClient
 * that it owns and disposes. BackendKit hands these sends to its queue, which runs them on a
 * worker and supplies the token that cancels them on stop.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace ServiceKits.Backend;

/// <summary>HTTP and JSON to the service, off the main thread; every outcome becomes a reply, never an exception.</summary>
internal sealed class BackendTransport(HttpClient http, BackendCredentials credentials) : IDisposable
{
    public Task<BackendReply> SendAsync(HttpMethod method, string path, JsonNode? body, bool signed, CancellationToken cancellation) =>
        SendAsync(method, path, body?.ToJsonString(), signed, cancellation);

    /// <summary>Sends a body that is already JSON text.</summary>
    public async Task<BackendReply> SendAsync(HttpMethod method, string path, string? body, bool signed, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(method, path);
        // The access token is read when the request goes out, not when the call was queued, so a
        // waiting call carries the token in force by then.
        if (signed && credentials.AccessToken is { Length: > 0 } token)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        try
        {
            using var response = await http.SendAsync(request, cancellation);
            return BackendReply.FromResponse((int)response.StatusCode, await response.Content.ReadAsStringAsync(cancellation));
        }
        catch (HttpRequestException e)
        {
            return BackendReply.Unreachable(e.Message);
        }
        catch (TaskCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // HttpClient reports its own timeout as a cancellation; if the caller's token was
            // cancelled instead, the exception passes through to the send queue.
            return BackendReply.Unreachable("the service did not answer in time");
        }
    }

    public void Dispose() => http.Dispose();
}
