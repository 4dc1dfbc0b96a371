/*
 * Starts the desktop program on a preferences file with a repeated key or a null number, and
 * checks that it still exits with code 0 and leaves the damaged text unchanged in a file set
 * aside.
 */
namespace Engine.Tests;

public sealed partial class WindowTests
{
    [WindowTheory]
    [InlineData("{\"Record\": {\"int\": 4}, \"Record\": {\"int\": 5}}")]
    [InlineData("{\"Record\": {\"int\": null}}")]
    public async Task The_desktop_program_starts_past_damaged_preferences_and_keeps_them_aside(string content)
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, Preferences.FileName), content);

        await using var game = RunningGame.Start(display.Display, "--scene", "gallery", "--frames", "30", "--data", data);
        var (exitCode, output) = await game.EndAsync();

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        // Exactly one file must match; the trailing wildcard allows more text after the suffix.
        var aside = Assert.Single(Directory.GetFiles(data, Preferences.FileName + PreferenceStore.DamagedSuffix + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }
}
