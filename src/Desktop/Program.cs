using Engine;
using Server.Hosting;

namespace Desktop;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // The embedded service runs unless --service URL or VORTANE_SERVICE_URL names another one.
        await using var service = await ServiceConnection.OpenAsync(args, dataFolder: null);
        var reachable = await service.IsReachableAsync();
        Log.Write(reachable ? LogLevel.Info : LogLevel.Warning,
            $"[Desktop] Service {(service.IsEmbedded ? "embedded" : "configured")} at {service.Address}: {(reachable ? "reachable" : "not reachable")}");
        return reachable ? 0 : 1;
    }
}
