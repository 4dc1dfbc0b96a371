using System.Globalization;
using Microsoft.AspNetCore.Http;
using Server.Backend;
using Server.Hosting;

namespace Server.Intake;

/// <summary>
/// Holds the endpoints marked with an <see cref="IntakeLimit"/> to their limit before they read or store
/// anything: a body past the endpoint's size answers 413, a caller past its rate 429 with Retry-After.
/// </summary>
internal sealed class IntakeLimitMiddleware(RequestDelegate next, ServiceContext service)
{
    public const string TooManyRequests = "TooManyRequestsException";

    private readonly TokenBuckets buckets = new();

    public async Task InvokeAsync(HttpContext context)
    {
        if (context.GetEndpoint()?.Metadata.GetMetadata<IntakeLimit>() is not { } limit)
        {
            await next(context);
            return;
        }
        var request = context.Request;
        if (request.ContentLength > limit.MaxBodyBytes)
        {
            await ApiErrorMiddleware.WriteAsync(context, StatusCodes.Status413PayloadTooLarge, ApiErrors.BadParameter, $"a request for {limit.Name} is at most {limit.MaxBodyBytes} bytes", closeConnection: true);
            return;
        }
        // A body of unknown length stops with 413 once it passes the size.
        if (request.Body is MeteredBody body)
            body.Limit = limit.MaxBodyBytes;
        if (limit.RatedByEndpoint)
        {
            await next(context);
            return;
        }
        // A bad token answers 401 here as at the endpoint; a good one counts against its account.
        var caller = Caller.AccessToken(context) is null
            ? "address " + context.Connection.RemoteIpAddress
            : "account " + Caller.Account(context, service).Id.ToString(CultureInfo.InvariantCulture);
        if (!buckets.TryTake(limit, caller, out var retryAfter))
        {
            SetRetryAfter(context, retryAfter);
            // The body is small (the size above): read past, it keeps the connection usable for the caller's next request.
            await JsonBody.ReadBytesAsync(request);
            await ApiErrorMiddleware.WriteAsync(context, StatusCodes.Status429TooManyRequests, TooManyRequests, $"too many requests for {limit.Name}; try again later");
            return;
        }
        await next(context);
    }

    /// <summary>Gives the answer a Retry-After of whole seconds, at least one; set as it starts, so a refusal written over the response keeps it.</summary>
    public static void SetRetryAfter(HttpContext context, TimeSpan retryAfter)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        context.Response.OnStarting(() =>
        {
            context.Response.Headers.RetryAfter = seconds;
            return Task.CompletedTask;
        });
    }
}
