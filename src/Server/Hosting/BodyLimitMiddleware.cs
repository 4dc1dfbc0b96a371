using Microsoft.AspNetCore.Http;
using Server.Backend;

namespace Server.Hosting;

/// <summary>
/// A body past the limit is refused before anything reads it, and the answer closes the connection,
/// so the client does not send its next request on a connection the server would drop. Any answer
/// that leaves a body unread to its end closes the connection too.
/// </summary>
internal sealed class BodyLimitMiddleware(RequestDelegate next, long limit)
{
    public Task InvokeAsync(HttpContext context)
    {
        var request = context.Request;
        if (request.ContentLength > limit)
        {
            return ApiErrorMiddleware.WriteAsync(context, StatusCodes.Status413PayloadTooLarge, ApiErrors.BadParameter, $"the request body is over {limit} bytes", closeConnection: true);
        }
        if (request.ContentLength is > 0 || (request.ContentLength is null && request.Headers.TransferEncoding.Count > 0))
        {
            var body = new ReadToEndStream(request.Body);
            request.Body = body;
            context.Response.OnStarting(() =>
            {
                if (!body.AtEnd)
                    context.Response.Headers.Connection = "close";
                return Task.CompletedTask;
            });
        }
        return next(context);
    }

    /// <summary>The request body, noting whether a read reached its end.</summary>
    private sealed class ReadToEndStream(Stream inner) : Stream
    {
        public bool AtEnd { get; private set; }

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

        private int Note(int read, int asked)
        {
            if (read == 0 && asked > 0)
                AtEnd = true;
            return read;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
