using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// One HTTP request, sent on a worker as soon as it is made. Everything it reports (chunks,
/// progress, completion) is handed to the main thread through <see cref="MainThread"/>, so its
/// properties and events only change during frames. A routine can yield it to wait for the end.
/// </summary>
public sealed class WebRequest : IWaitable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource cancel = new();
    private readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private byte[] body = [];
    private volatile bool aborted;

    private WebRequest(string method, Uri address)
    {
        Method = method;
        Address = address;
    }

    public string Method { get; }

    public Uri Address { get; }

    public bool IsCompleted { get; private set; }

    /// <summary>HTTP status of the reply; 0 when no reply came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why no usable reply came (transport failure, time-out, abort); none otherwise.</summary>
    public string? Error { get; private set; }

    public bool IsSuccess => IsCompleted && Error is null && StatusCode is >= 200 and < 300;

    public long BytesReceived { get; private set; }

    /// <summary>Announced length of the body, when the server sent one.</summary>
    public long? ContentLength { get; private set; }

    /// <summary>0 to 1 when the length is known; otherwise 0 until complete, then 1.</summary>
    public float Progress => IsCompleted ? 1f : ContentLength is > 0 ? (float)BytesReceived / ContentLength.Value : 0f;

    public byte[] Bytes => body;

    public string Text => Encoding.UTF8.GetString(body);

    /// <summary>Each part of the body as it arrives, in order, on the main thread.</summary>
    public event Action<WebRequest, ReadOnlyMemory<byte>>? ChunkReceived;

    /// <summary>Raised once on the main thread when the request ends in any way.</summary>
    public event Action<WebRequest>? Completed;

    /// <summary>Completes on the worker once the result is queued for the main thread; for tests.</summary>
    internal Task Finished => finished.Task;

    public static WebRequest Get(string address, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Get, address, null, null, timeout, headers);

    public static WebRequest Post(string address, byte[] content, string contentType, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Post, address, content, contentType, timeout, headers);

    public static WebRequest Post(string address, string content, string contentType = "application/json", TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? headers = null) =>
        Post(address, Encoding.UTF8.GetBytes(content), contentType, timeout, headers);

    /// <summary>Stops the request; it completes with the error "Aborted".</summary>
    public void Abort()
    {
        if (IsCompleted)
            return;
        aborted = true;
        cancel.Cancel();
    }

    private static WebRequest Send(HttpMethod method, string address, byte[]? content, string? contentType, TimeSpan? timeout, IReadOnlyDictionary<string, string>? headers)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"'{address}' is not an http or https address.", nameof(address));
        var request = new WebRequest(method.Method, uri);
        var message = new HttpRequestMessage(method, uri);
        if (content is not null)
        {
            message.Content = new ByteArrayContent(content);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType ?? "application/octet-stream");
        }
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        request.cancel.CancelAfter(timeout ?? DefaultTimeout);
        _ = Task.Run(() => request.RunAsync(message));
        return request;
    }

    private async Task RunAsync(HttpRequestMessage message)
    {
        var received = new MemoryStream();
        var status = 0;
        string? error = null;
        try
        {
            using (message)
            using (var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                var length = response.Content.Headers.ContentLength;
                MainThread.Post(() => OnHeaders(status, length));
                await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
                {
                    received.Write(buffer, 0, read);
                    var chunk = buffer.AsSpan(0, read).ToArray();
                    MainThread.Post(() => OnChunk(chunk));
                }
            }
        }
        catch (OperationCanceledException)
        {
            error = aborted ? "Aborted" : "Request timed out";
        }
        catch (HttpRequestException e)
        {
            error = e.Message;
        }
        catch (IOException e)
        {
            error = e.Message;
        }
        var all = received.ToArray();
        MainThread.Post(() => OnDone(all, error));
        finished.TrySetResult();
    }

    private void OnHeaders(int status, long? length)
    {
        StatusCode = status;
        ContentLength = length;
    }

    private void OnChunk(byte[] chunk)
    {
        BytesReceived += chunk.Length;
        ChunkReceived?.Invoke(this, chunk);
    }

    private void OnDone(byte[] all, string? error)
    {
        body = all;
        Error = error;
        IsCompleted = true;
        cancel.Dispose();
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Error($"[WebRequest] Completion handler of {Method} {Address} failed", e);
        }
    }
}
