using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Server.Hosting;
using Server.Operators;

namespace Engine.Tests;

// Gold mailed by the service's operator to a new player, claimed from the mailbox of the side menu.
public sealed partial class WindowTests
{
    // The side menu's Message button; the first mail row's accept button.
    private static readonly (int X, int Y) SideMessage = (48, 302), FirstMailAccept = (838, 187);

    // The Message button's face, the first row's accept button.
    private static readonly (int X, int Y, int W, int H) SideMessageFace = (16, 284, 64, 8), FirstMailAcceptFace = (790, 172, 96, 8);

    [WindowFact]
    public async Task Mailbox_of_the_side_menu_pays_gold_mailed_by_the_operator_and_the_claim_is_saved()
    {
        const long Gold = 987654;
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        await using var service = await LocalService.StartAsync(options);
        var data = Path.Combine(folder, "Rivet");
        await using var game = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await WalkInAsync(game, "Rivet");

        // Gold is reward type 0; the mail goes to the nickname the player just chose.
        await OperatorCommand.RunAsync(["mail", "send", "--nickname", "Rivet", "--title", "Compensation", "--content", "For the downtime",
            "--item", "0:0", "--count", Gold.ToString(CultureInfo.InvariantCulture), "--data", options.DataFolder], _ => null, TimeProvider.System);

        // The mailbox is fetched at most once a minute: re-open it until the new post is in it, within a bound.
        var bound = Stopwatch.StartNew();
        while (int.Parse((await OpenMailboxAsync(game)).Groups[1].Value, CultureInfo.InvariantCulture) == 0)
        {
            Assert.True(bound.Elapsed < TimeSpan.FromMinutes(2.5), $"the mail never reached the mailbox:\n{game.Log}");
            await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window MessagePopup is closed");
        }
        await game.CaptureUntilAsync(Path.Combine(folder, "mailbox.png"), image => Share(image, FirstMailAcceptFace, IsGold) > 0.3, "the mail row's accept button");

        var claim = await game.RepeatUntilAsync(() => game.ClickAsync(FirstMailAccept), @"\[VNMessage\] Claimed post \S+: gold (\d+)");
        Assert.Equal(Gold, long.Parse(claim.Groups[1].Value, CultureInfo.InvariantCulture));

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var saved = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(data, "preferences.json")))!.AsObject();
        var wealth = JsonNode.Parse(Convert.FromBase64String(saved["ZDWealth"]!["text"]!.GetValue<string>()))!;
        // A new player holds far less than the mailed gold; the battle behind the popup only adds.
        Assert.True(wealth["gold"]!.GetValue<long>() >= Gold, $"saved gold {wealth["gold"]}\n{log}");
        Assert.True(wealth["total_gold"]!.GetValue<long>() >= Gold, $"saved lifetime gold {wealth["total_gold"]}\n{log}");
    }

    /// <summary>Opens the mailbox from the side menu, opening the menu first while its Message button is hidden; the popup's post count.</summary>
    private async Task<System.Text.RegularExpressions.Match> OpenMailboxAsync(RunningGame game) =>
        await game.RepeatUntilAsync(async () =>
        {
            var image = await game.CaptureAsync(Path.Combine(folder, "side-menu.png"));
            await game.ClickAsync(ButtonShare(image, SideMessageFace) > 0.5 ? SideMessage : SideArrow);
        }, @"\[MessagePopup\] Shown with (\d+) posts", TimeSpan.FromSeconds(2));
}
