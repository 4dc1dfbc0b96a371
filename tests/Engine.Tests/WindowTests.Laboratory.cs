using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Engine.Tests;

// The laboratory reached from the battle screen's button, one research raised with a new player's gold;
// a press on x1 that slides off it raises nothing and leaves it lit.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) LaboButton = (787, 551), FirstResearchX1 = (804, 232);

    // The first card's two buttons: x1 stays gold while the player can pay for the next level, x10 is grey.
    private static readonly (int X, int Y, int W, int H) FirstX1 = (750, 200, 100, 20), FirstX10 = (890, 200, 100, 20), Cards = (120, 170, 900, 300);

    [WindowFact]
    public async Task The_laboratory_opens_from_the_battle_screen_and_a_research_raised_once_is_saved()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        var screenshot = Path.Combine(folder, "laboratory.png");
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--screenshot", screenshot, "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(LaboButton), @"\[LaboScreen\] Shown, group 0 with [1-9]\d* researches");
        await ResearchOnceAsync(game, @"\[LaboItem\] Research 601 level 0 -> 1, gold \d+ -> \d+");

        // The screen fades in while it already takes touches: quit once it stands in full.
        await game.CaptureUntilAsync(Path.Combine(folder, "laboratory-live.png"), image => Share(image, FirstX1, IsGold) > 0.3, "the laboratory in full");
        // The last frame is written when the program quits after saving.
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");

        var step = Regex.Match(log, @"\[LaboItem\] Research 601 level 0 -> 1, gold (\d+) -> (\d+)");
        Assert.Equal(300, long.Parse(step.Groups[1].Value, CultureInfo.InvariantCulture) - long.Parse(step.Groups[2].Value, CultureInfo.InvariantCulture));

        var (width, height, rgba) = PngPixels.Read(screenshot);
        var shot = new WindowImage(width, height, rgba);
        Assert.Equal((1136, 640), (shot.Width, shot.Height));
        // The pointer still rests on x1, which darkens it a little.
        var gold = Share(shot, FirstX1, IsGold);
        Assert.True(gold > 0.3, $"the x1 button is not gold: {gold:0.00}");
        var grey = Share(shot, FirstX10, (r, g, b) => Math.Abs(r - g) < 30 && Math.Abs(g - b) < 40 && r is > 50 and < 140);
        Assert.True(grey > 0.3, $"the x10 button is not grey: {grey:0.00}");
        var text = Share(shot, Cards, (r, g, b) => r > 200 && g > 200 && b > 150);
        Assert.True(text > 0.005, $"no card text drawn: {text:0.000}");

        var saved = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(data, "preferences.json")))!.AsObject();
        // A device copy is the base64 of its JSON text.
        var copy = saved["PlayerLaboratoryRecord"]!["text"]!.GetValue<string>();
        var record = JsonNode.Parse(Convert.FromBase64String(copy))!;
        Assert.Equal(1, LaboLevel(record, "LaboratoryInfo_601"));
        Assert.Equal(0, LaboLevel(record, "LaboratoryInfo_602"));
    }

    [WindowFact]
    public async Task A_press_on_x1_moved_off_it_before_letting_go_raises_nothing_and_leaves_it_lit()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new Vortane.QX.OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(LaboButton), @"\[LaboScreen\] Shown, group 0 with [1-9]\d* researches");
        await game.CaptureUntilAsync(Path.Combine(folder, "laboratory-x1.png"), image => Share(image, FirstX1, IsGold) > 0.3, "the first research's x1 lit");
        await game.HoldAsync(FirstResearchX1);
        foreach (var step in new[] { (760, 232), (700, 232), (620, 232) })
            await game.MoveAsync(step);
        await game.ReleaseAsync();

        // The pointer rests on the card beside the button, which shows lit again.
        var shot = await game.CaptureUntilAsync(Path.Combine(Shots, "laboratory-x1-slid-off.png"), image => Share(image, FirstX1, IsGold) > 0.3, "x1 lit after the press slid off it");
        Assert.True(Share(shot, FirstX10, IsGold) < 0.05, $"x10 lit:\n{game.Log}");
        Assert.DoesNotContain("[LaboItem] Research 601 level", game.Log);
    }

    /// <summary>Raises the first research once for gold, as soon as its x1 button stands lit in the list.</summary>
    private async Task ResearchOnceAsync(RunningGame game, string raised)
    {
        await game.CaptureUntilAsync(Path.Combine(folder, "laboratory-x1.png"), image => Share(image, FirstX1, IsGold) > 0.3, "the first research's x1 lit");
        await game.PressOnceAsync(() => game.ClickAsync(FirstResearchX1), raised);
    }

    private static bool IsGold(int r, int g, int b) => r > 150 && r > g + 40 && b < 90;

    private static int LaboLevel(JsonNode record, string key) => record[key]!["level"]!.GetValue<int>();
}
