/*
 * Checks what the process-wide application services report and do under a headless host: the
 * device identifier, address opening, locale parsing, folders and quitting. xUnit builds the class
 * anew for each test case, so each starts with a fresh host, which Dispose ends. The services are
 * reached through static members, so a test that changes them has to put them back.
 */
namespace Engine.Tests;

public sealed class ApplicationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_device_identifier_is_made_once_and_kept_in_the_data_folder()
    {
        var first = Application.DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, Application.LoadOrCreateDeviceId(host.DataFolder));
        // Content that fails the identifier's format counts as no identifier, so the next load
        // makes a new one instead of returning the text.
        File.WriteAllText(Path.Combine(host.DataFolder, Application.DeviceIdFileName), "not an id");
        Assert.NotEqual(first, Application.LoadOrCreateDeviceId(host.DataFolder));
    }

    /// <summary>
    /// The host records opened addresses, so the count shows that a refused address never reached
    /// it, whatever OpenUrl returned.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("mailto:help@example.test?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool opened)
    {
        Assert.Equal(opened, Application.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, host.OpenedUrls.Count);
    }

    [Theory]
    [InlineData("ko_KR.UTF-8", "Korean")]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("de", "German")]
    [InlineData("C", null)]
    [InlineData("xx_YY", null)]
    public void The_system_language_is_read_from_a_locale(string locale, string? english) =>
        Assert.Equal(english, SystemLanguage.Parse(locale)?.EnglishName);

    [Fact]
    public void Folders_language_and_design_screen_follow_the_application_the_host_was_given()
    {
        // This second host describes another application, whose ENGINE_PROBE prefix names the
        // environment variables set below.
        using var probe = new HeadlessHost(new ApplicationDescription("Probe", "ENGINE_PROBE", 800, 480, "Probe"));
        var folder = Path.Combine(probe.DataFolder, "from-environment");
        try
        {
            Environment.SetEnvironmentVariable("ENGINE_PROBE_DATA", folder);
            Environment.SetEnvironmentVariable("ENGINE_PROBE_LANGUAGE", "ko_KR.UTF-8");
            // With null for the data folder, the path comes from ENGINE_PROBE_DATA.
            Storage.Configure(null, Path.Combine(folder, "cache"));
            Assert.Equal(Path.GetFullPath(folder), Storage.DataFolder);
            Assert.Equal("Korean", Application.SystemLanguage);
            Assert.Equal((800, 480), (probe.Recorder.Width, probe.Recorder.Height));
            var root = new SceneObject("root").AddComponent<Engine.Widgets.UIRoot>();
            Assert.Equal((800, 480), (root.ManualWidth, root.ManualHeight));
            Assert.Contains("probe-headless", probe.DataFolder);
        }
        finally
        {
            // Environment variables and the description outlive this test, so they are reset even
            // when an assertion fails. The probe host is disposed only after this block.
            Environment.SetEnvironmentVariable("ENGINE_PROBE_DATA", null);
            Environment.SetEnvironmentVariable("ENGINE_PROBE_LANGUAGE", null);
            Application.Describe(TestApplication.Description);
        }
    }

    [Fact]
    public void Quit_asks_the_host_to_end_after_the_frame()
    {
        Assert.False(host.QuitRequested);
        Application.Quit();
        Assert.True(host.QuitRequested);
        Assert.Equal("DESKTOP", Application.PlatformName);
    }
}
