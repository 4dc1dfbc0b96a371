using Microsoft.AspNetCore.Builder;
using Server.Testing;

namespace Server.Hosting;

/// <summary>A started service: its address, its operator switches, and how to stop it.</summary>
public sealed class RunningService : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ServiceContext service;
    private int stopped;

    internal RunningService(WebApplication app, ServiceContext service)
    {
        this.app = app;
        this.service = service;
    }

    /// <summary>The base address, such as "http://127.0.0.1:5080", without a trailing slash.</summary>
    public string Address => service.Address;

    public OperatorSettings Operator => service.Operator;

    /// <summary>The tests' fault switch; refused unless the service was started with faults allowed.</summary>
    public FaultSwitch Faults => service.Options.AllowFaults ? service.Faults : throw new InvalidOperationException("Faults are not allowed in this service.");

    internal ServiceContext Context => service;

    /// <summary>Completes when the service has stopped, for whatever reason.</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellation = default) => app.WaitForShutdownAsync(cancellation);

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 1)
            return;
        await app.StopAsync();
        await app.DisposeAsync();
        await service.DisposeAsync();
    }

    public ValueTask DisposeAsync() => new(StopAsync());
}
