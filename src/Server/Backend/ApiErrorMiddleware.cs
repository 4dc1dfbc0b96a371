using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Server.Backend;

/// <summary>Turns refusals into the service's error body: {"errorCode": ..., "message": ...}.</summary>
internal sealed class ApiErrorMiddleware(RequestDelegate next)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (ApiException e)
        {
            await WriteAsync(context, e.Status, e.ErrorCode, e.Message);
        }
        catch (BadHttpRequestException e)
        {
            // Raised by the server itself, for example for a body past the size limit.
            await WriteAsync(context, e.StatusCode, ApiErrors.BadParameter, e.Message);
        }
    }

    public static Task WriteAsync(HttpContext context, int status, string errorCode, string message)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new JsonObject { ["errorCode"] = errorCode, ["message"] = message });
    }
}
