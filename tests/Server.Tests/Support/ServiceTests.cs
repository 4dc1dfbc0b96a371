using System.Text.Json.Nodes;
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

    /// <summary>The reply's status and its opened envelope; the reply is null when the body is not one.</summary>
    protected async Task<(int Status, JsonObject? Reply)> OpenReplyAsync(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        try
        {
            if (codec.TryDecryptDefault(Convert.FromBase64String(text), out var plain))
                return ((int)response.StatusCode, JsonNode.Parse(plain) as JsonObject);
        }
        catch (FormatException)
        {
        }
        return ((int)response.StatusCode, null);
    }

    /// <summary>Sets the options of the service before it starts.</summary>
    protected virtual void Configure(ServiceOptions options)
    {
    }
}
