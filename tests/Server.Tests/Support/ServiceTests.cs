using Server.Envelope;
using Server.Hosting;

namespace Server.Tests.Support;

/// <summary>Tests that each run on a service of their own, started before the test and stopped after it.</summary>
public abstract class ServiceTests : IAsyncLifetime
{
    private protected readonly EnvelopeCodec codec = new(TestService.Password, TestService.Salt);
    protected TestService service = null!;

    public virtual async Task InitializeAsync() => service = await TestService.StartAsync(Configure);

    public async Task DisposeAsync() => await service.DisposeAsync();

    /// <summary>Sets the options of the service before it starts.</summary>
    protected virtual void Configure(ServiceOptions options)
    {
    }
}
