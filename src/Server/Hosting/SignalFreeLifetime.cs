using Microsoft.Extensions.Hosting;

namespace Server.Hosting;

/// <summary>A host lifetime that leaves Ctrl+C and the stop signal to the program the service runs in.</summary>
internal sealed class SignalFreeLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
