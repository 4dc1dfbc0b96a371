namespace Vortane;

/// <summary>One HTTP GET whose body streams in chunks on the main thread.</summary>
public interface ITableTransfer
{
    bool IsCompleted { get; }

    /// <summary>HTTP status of the reply; 0 when none came.</summary>
    int StatusCode { get; }

    /// <summary>The transport failure (no connection, time-out, abort); none otherwise.</summary>
    string? Error { get; }

    long BytesReceived { get; }

    long? ContentLength { get; }

    event Action<ReadOnlyMemory<byte>>? ChunkReceived;

    void Abort();
}
