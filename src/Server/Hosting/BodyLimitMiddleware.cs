using Microsoft.AspNetCore.Http;
using Server.Backend;

namespace Server.Hosting;

/// <summary>
/// A body past the limit is refused before anything reads it, and the answer closes the connection,
/// so the client does not send its next request on a connection the server would drop. A chunked
/// body refused unread closes the connection too.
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
        if (request.ContentLength is null && request.Headers.TransferEncoding.Count > 0)
        {
            context.Response.OnStarting(() =>
            {
                if (context.Response.StatusCode >= 400)
                    context.Response.Headers.Connection = "close";
                return Task.CompletedTask;
            });
        }
        return next(context);
    }
}
