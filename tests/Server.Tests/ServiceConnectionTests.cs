using Server.Hosting;

namespace Server.Tests;

public sealed class ServiceConnectionTests
{
    [Theory]
    [InlineData(new[] { "--service", "http://10.0.0.2:5080/" }, null, "http://10.0.0.2:5080/")]
    [InlineData(new string[0], "https://game.example", "https://game.example/")]
    [InlineData(new[] { "--service", "http://a:1" }, "http://b:2", "http://a:1/")]
    [InlineData(new string[0], null, null)]
    public void A_configured_address_comes_from_the_option_then_the_environment(string[] args, string? variable, string? expected)
    {
        var address = ServiceConnection.ConfiguredAddress(args, name => name == ServiceConnection.AddressVariable ? variable : null);

        Assert.Equal(expected, address?.ToString());
    }

    [Theory]
    [InlineData("ftp://host/")]
    [InlineData("not an address")]
    public void A_malformed_address_is_an_error_naming_it(string text)
    {
        var error = Assert.Throws<ArgumentException>(() => ServiceConnection.ConfiguredAddress(["--service", text], _ => null));

        Assert.Contains(text, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Without_an_address_an_embedded_service_starts_on_a_free_loopback_port_and_answers()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vortane-embedded-" + Guid.NewGuid().ToString("N"));
        var environment = new Dictionary<string, string>
        {
            ["VORTANE_ENVELOPE_PASSWORD"] = "TestPassword0123",
            ["VORTANE_ENVELOPE_SALT"] = "TestSalt-0123456789",
        };
        try
        {
            await using (var connection = await ServiceConnection.OpenAsync([], folder, Microsoft.Extensions.Logging.Abstractions.NullLoggerProvider.Instance, environment.GetValueOrDefault))
            {
                Assert.True(connection.IsEmbedded);
                Assert.Equal("127.0.0.1", connection.Address.Host);
                Assert.NotEqual(5080, connection.Address.Port);
                Assert.True(await connection.IsReachableAsync());
            }
            Assert.True(File.Exists(Path.Combine(folder, "service.db")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
