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
            var body = new MeteredBody(request.Body);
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
}
