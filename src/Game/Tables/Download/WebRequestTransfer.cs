/*
 * Presents an engine web request as an ITableTransfer; every property reads the request live, so
 * nothing is cached here.
 */
using Engine;

namespace Vortane;

/// <summary>A table transfer over the engine's web request.</summary>
public sealed class WebRequestTransfer : ITableTransfer
{
    private readonly WebRequest request;

    public WebRequestTransfer(WebRequest request)
    {
        this.request = request;
        // The event field is read at each chunk, so handlers attached after construction get later
        // chunks; a chunk arriving with none attached is dropped.
        request.ChunkReceived += (_, chunk) => ChunkReceived?.Invoke(chunk);
    }

    public event Action<ReadOnlyMemory<byte>>? ChunkReceived;

    public bool IsCompleted => request.IsCompleted;

    public int StatusCode => request.StatusCode;

    public string? Error => request.Error;

    public long BytesReceived => request.BytesReceived;

    public long? ContentLength => request.ContentLength;

    public static ITableTransfer Start(string url, TimeSpan timeout) => new WebRequestTransfer(WebRequest.Get(url, timeout));

    public void Abort() => request.Abort();
}
