using Server.Backend;

namespace Server.Hosting;

/// <summary>
/// The request body as the endpoints read it: notes whether a read reached its end, and refuses with 413
/// a body that passes <see cref="Limit"/>. The refusal is the service's own, so the server still reads
/// past the rest and the caller gets the answer rather than a reset connection.
/// </summary>
internal sealed class MeteredBody(Stream inner) : Stream
{
    private long read;

    public bool AtEnd { get; private set; }

    /// <summary>Most bytes an endpoint may read; none leaves the server's own limit.</summary>
    public long? Limit { get; set; }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Note(inner.Read(buffer, offset, count), count);

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        Note(await inner.ReadAsync(buffer, cancellationToken), buffer.Length);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    private int Note(int count, int asked)
    {
        if (count == 0 && asked > 0)
            AtEnd = true;
        read += count;
        if (read > Limit)
            throw new ApiException(413, ApiErrors.BadParameter, $"the request body is over {Limit} bytes");
        return count;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
