using System.Text.RegularExpressions;

namespace Engine.Tests;

// A part drawn from the camp's gacha is revealed with the statuses it carries.
public sealed partial class WindowTests
{
    // The camp's one-draw gacha button; the cash gacha's one-draw button.
    private static readonly (int X, int Y) CampGachaOne = (608, 588), GachaDrawOne = (448, 520);

    // The cash gacha's draw buttons once the popup stands in place.
    private static readonly (int X, int Y, int W, int H) GachaDrawFace = (350, 505, 190, 6);

    // The reveal's confirm button once it stands in place.
    private static readonly (int X, int Y, int W, int H) RevealConfirmFace = (600, 498, 100, 6);

    [WindowFact]
    public async Task A_part_drawn_from_the_gacha_is_revealed_with_the_statuses_it_carries()
    {
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new Vortane.QX.OptionRecord { isOnSleep = false });
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ShopTab), @"\[CampScreen\] Shown, group Package");
        await game.RepeatUntilAsync(() => game.ClickAsync(CampGachaOne), @"\[UIManager\] Window PartsGachaPopup_Cash is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "gacha.png"), image => Share(image, GachaDrawFace, IsGold) > 0.5, "the gacha's draw buttons");
        // A draw spends diamonds: pressed once, then waited on.
        await game.ClickAsync(GachaDrawOne);
        var shown = await game.WaitForAsync(@"\[DropPartsResultPopup\] Part \d+ \((\w+)\): (.*)$");
        await game.CaptureUntilAsync(Path.Combine(Shots, "parts-gained.png"), image => Share(image, RevealConfirmFace, IsGold) > 0.5, "the reveal with its confirm button");

        var lines = shown.Groups[2].Value.Split(", ", StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(lines);
        // Every line shown is a status the part carries: none reads 0.
        Assert.All(lines, line => Assert.DoesNotMatch(@" 0(\.0+)?%?$", line));
        if (shown.Groups[1].Value == "Sensor")
            Assert.All(lines, line => Assert.Matches(@"^(hit|critical|criDmg|evasion) ", line));
    }
}
