using Microsoft.AspNetCore.Http;
using Server.Backend;

namespace Server.Hosting;

/// <summary>Before any backend call is served: the tests' chosen faults, then the maintenance switch.</summary>
internal sealed class GateMiddleware(RequestDelegate next, ServiceContext service)
{
    public const string BackendPrefix = "/backend";

    public async Task InvokeAsync(HttpContext context)
    {
        // The path as routing sees it: decoded, and matched without regard to letter case.
        var path = context.Request.Path.Value ?? "";
        if (service.Options.AllowFaults && service.Faults.Delay > TimeSpan.Zero)
            await Task.Delay(service.Faults.Delay, context.RequestAborted);
        if (service.Options.AllowFaults && service.Faults.Take(context.Request.Method, path) is { } fault)
        {
            await ApiErrorMiddleware.WriteAsync(context, fault.Status, fault.ErrorCode, fault.Message);
            return;
        }
        if (service.Operator.Maintenance && path.StartsWith(BackendPrefix + "/", StringComparison.OrdinalIgnoreCase))
        {
            var maintenance = ApiErrors.Maintenance();
            await ApiErrorMiddleware.WriteAsync(context, maintenance.Status, maintenance.ErrorCode, maintenance.Message);
            return;
        }
        await next(context);
    }
}
