/*
 * Stands in for a network download so a test decides when data arrives and how it ends, through
 * Deliver, Fail or Abort.
 */
using System.Text;

namespace Game.Tests.Tables;

/// <summary>A transfer the test drives: it delivers chunks and ends when told.</summary>
public sealed class FakeTransfer(string url) : ITableTransfer
{
    public string Url { get; } = url;

    public bool IsCompleted { get; private set; }

    public int StatusCode { get; private set; }

    public string? Error { get; private set; }

    public long BytesReceived { get; private set; }

    public long? ContentLength { get; private set; }

    public bool Aborted { get; private set; }

    public event Action<ReadOnlyMemory<byte>>? ChunkReceived;

    public void Deliver(string body, int status = 200)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        StatusCode = status;
        ContentLength = bytes.Length;
        // A body of 20 bytes arrives as 8, 8 and 4, and a chunk may end inside a UTF-8 character.
        // Status, length and the received count are set before handlers run; IsCompleted turns
        // true only after the last chunk.
        foreach (var chunk in bytes.Chunk(8))
        {
            BytesReceived += chunk.Length;
            ChunkReceived?.Invoke(chunk);
        }
        IsCompleted = true;
    }

    public void Fail(string error)
    {
        Error = error;
        IsCompleted = true;
    }

    public void Abort()
    {
        Aborted = true;
        if (!IsCompleted)
            Fail("Aborted");
    }
}
