using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Server.Data;

namespace Server.Backend;

/// <summary>
/// Turns refusals into the service's error body: {"errorCode": ..., "message": ...}. Anything else that
/// escapes an endpoint is logged and answered with a plain 500 that tells the caller nothing of it.
/// </summary>
internal sealed class ApiErrorMiddleware(RequestDelegate next, ILogger<ApiErrorMiddleware> log)
{
    public const string InternalError = "InternalServerErrorException";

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
        catch (SqliteException e) when (SqliteErrors.IsForeignKeyViolation(e))
        {
            // The caller's account was withdrawn while the write waited; nothing was stored.
            var missing = ApiErrors.Missing("account");
            await WriteAsync(context, missing.Status, missing.ErrorCode, missing.Message);
        }
        catch (Exception e) when (!context.RequestAborted.IsCancellationRequested)
        {
            log.LogError(e, "[Service] {Method} {Path} failed", context.Request.Method, context.Request.Path.Value);
            await WriteAsync(context, StatusCodes.Status500InternalServerError, InternalError, "the service failed to answer");
        }
    }

    public static Task WriteAsync(HttpContext context, int status, string errorCode, string message, bool closeConnection = false)
    {
        if (context.Response.HasStarted)
        {
            context.Abort();
            return Task.CompletedTask;
        }
        context.Response.Clear();
        context.Response.StatusCode = status;
        if (closeConnection)
            context.Response.Headers.Connection = "close";
        return context.Response.WriteAsJsonAsync(new JsonObject { ["errorCode"] = errorCode, ["message"] = message });
    }
}
