using System.Text.Json.Nodes;
using Server.Hosting;
using Server.Tests.Support;

namespace Server.Tests;

public sealed class ServiceOptionsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vortane-options-" + Guid.NewGuid().ToString("N"));

    public ServiceOptionsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_environment_overrides_the_settings_file_value_by_value()
    {
        File.WriteAllText(Path.Combine(folder, ServiceOptions.FileName), """{"port": 6000, "maintenance": true, "latestVersion": "2.0.0"}""");
        var environment = new Dictionary<string, string> { ["VORTANE_SERVICE_PORT"] = "6001", ["VORTANE_SERVICE_CHAT"] = "false" };

        var options = ServiceOptions.Load(folder, environment.GetValueOrDefault);

        Assert.Equal((6001, true, false, "2.0.0"), (options.Port, options.Operator.Maintenance, options.Operator.ChatOn, options.Operator.LatestVersion));
    }

    [Theory]
    [InlineData("""{"port": 70000}""", "port")]
    [InlineData("""{"maintenance": "sometimes"}""", "maintenance")]
    [InlineData("""{"colour": "red"}""", "colour")]
    [InlineData("""{"port": """, "not valid JSON")]
    public void A_bad_setting_is_a_start_up_error_naming_it(string file, string named)
    {
        File.WriteAllText(Path.Combine(folder, ServiceOptions.FileName), file);

        var error = Assert.Throws<InvalidOperationException>(() => ServiceOptions.Load(folder, _ => null));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_restart_on_the_same_folder_keeps_accounts_rows_and_the_signing_key()
    {
        var data = Path.Combine(folder, "data");
        string accessToken, identityToken;
        // Stopped, not disposed: disposing would delete the folder the second start reads.
        var first = await TestService.StartAsync(folder: data);
        var player = await first.GuestAsync();
        await player.InsertAsync("UserInfo", new JsonObject { ["level"] = 4 });
        accessToken = player.AccessToken;
        identityToken = await (await LocalIdentity.CreateAsync(first.Http, "Apple")).TokenAsync(first.Http);
        await first.Running.StopAsync();

        await using var second = await TestService.StartAsync(folder: data);
        var again = new Account(second.Http, new JsonObject { ["accessToken"] = accessToken });

        Assert.Equal(4, (int)Assert.Single((await again.GetAsync("/backend/rows/UserInfo")).Rows)!["level"]!);
        Assert.NotEmpty(await second.Running.Context.IdentityProvider.ValidateAsync("Apple", identityToken));
    }
}
