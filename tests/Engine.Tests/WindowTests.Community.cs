using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Server.Hosting;
using Server.Operators;

namespace Engine.Tests;

// The quest popup reached from the side menu, a daily quest finished in the laboratory claimed there;
// two players on one local service meet on the team power board of the leaderboard screen.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) SideMission = (48, 94), FirstQuestAccept = (153, 442), RankShortcut = (1084, 312), PowerCard = (306, 228);

    // The first quest cell of the list, the ranking list's rows.
    private static readonly (int X, int Y, int W, int H) LeaderMedal = (228, 172, 20, 18), OwnCard = (600, 535, 300, 10), QuestFrameOverSide = (40, 240, 20, 120), FirstQuestCell = (90, 425, 120, 30), RankRows = (200, 190, 740, 130);

    [WindowFact]
    public async Task A_daily_quest_finished_in_the_laboratory_is_claimed_from_the_quest_popup_of_the_side_menu()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "Rivet");
        var shot = Path.Combine(folder, "quests.png");
        await using var game = RunningGame.Start(display.Display, "--frames", "40000", "--data", data, "--screenshot", shot);
        await WalkInAsync(game, "Rivet");

        // Two researches in the laboratory finish the daily research quest; the side menu stays beside it.
        await game.RepeatUntilAsync(() => game.ClickAsync(LaboButton), @"\[LaboScreen\] Shown");
        await ResearchOnceAsync(game, @"\[LaboItem\] Research 601 level 0 -> 1");
        await ResearchOnceAsync(game, @"\[LaboItem\] Research 601 level 1 -> 2");

        var shown = await game.RepeatUntilAsync(() => game.ClickAsync(SideMission), @"\[QuestPopup\] Shown on Daily with (\d+) quests");
        Assert.True(int.Parse(shown.Groups[1].Value) > 1, game.Log);
        // The popup's frame slides over the side menu's button.
        await game.CaptureUntilAsync(Path.Combine(folder, "quest-list.png"), image => FrameShare(image, QuestFrameOverSide) > 0.6, "the quest popup in place");

        var claim = await game.RepeatUntilAsync(() => game.ClickAsync(FirstQuestAccept), @"\[Quest\] Claimed quest (\d+), 1 rewards");
        Assert.Equal("21007", claim.Groups[1].Value);
        // The claimed quest goes to the end of the list: the first cell's button is no longer gold.
        await game.CaptureUntilAsync(Path.Combine(folder, "quest-claimed.png"), image => Share(image, FirstQuestCell, IsGold) < 0.01, "the claimed quest moved away");
        // The reward's message shows over every popup, the screen dimmed behind it, until it closes itself.
        await game.WaitForAsync(@"\[UIManager\] Window TextMessagePopup is closed");
        await game.CaptureUntilAsync(Path.Combine(folder, "quest-message-gone.png"), image => FrameShare(image, QuestFrameOverSide) > 0.6, "the quest popup without the message");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        var (width, height, rgba) = PngPixels.Read(shot);
        Assert.True(FrameShare(new WindowImage(width, height, rgba), QuestFrameOverSide) > 0.6, $"the quest popup is not on the last frame\n{log}");
        var saved = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(data, "preferences.json")))!.AsObject();
        var copy = saved["QuestRecord"]!["text"]!.GetValue<string>();
        var record = JsonNode.Parse(Convert.FromBase64String(copy))!;
        var daily = record["dailyQuest"]!.AsArray().Single(q => q!["dataID"]!.GetValue<int>() == 21007)!;
        Assert.Equal(1, daily["acceptedReward"]!.GetValue<int>());
    }

    [WindowFact]
    public async Task Two_players_on_one_service_see_each_other_on_the_team_power_board()
    {
        using var display = await DisplayServer.StartAsync();
        var options = ServiceOptions.Load(Path.Combine(folder, "service"));
        options.Port = 0;
        options.Clock = new ClockOffTheCalculationHour();
        await OperatorCommand.RunAsync(["board", "add", "--uuid", "3f6c1a52-8d0b-4c9e-9a41-5b7e2d10c001", "--title", "Team power", "--table", "UserInfo", "--column", "highTeamPower", "--term", "never", "--data", options.DataFolder], _ => null, TimeProvider.System);
        await using var service = await LocalService.StartAsync(options);

        await using var rivet = PlayerOnService(display.Display, service.Address, "Rivet", null);
        await WalkInAsync(rivet, "Rivet");
        await rivet.RepeatUntilAsync(() => rivet.ClickAsync(RankShortcut), @"\[LeaderboardScreen\] Shown, [1-9] boards delivered");

        var shot = Path.Combine(folder, "board-bolt.png");
        await using var bolt = PlayerOnService(display.Display, service.Address, "Bolt", shot);
        await WalkInAsync(bolt, "Bolt");
        await bolt.RepeatUntilAsync(() => bolt.ClickAsync(RankShortcut), @"\[LeaderboardScreen\] Shown, [1-9] boards delivered");
        await bolt.CaptureUntilAsync(Path.Combine(folder, "board-screen.png"), image => FrameShare(image, (80, 150, 400, 40)) > 0.3, "the board cards");

        // The other player's score reaches the board with his uploads: a board shown without it is closed and opened again.
        await bolt.RepeatUntilAsync(async () =>
        {
            const string Closed = @"\[UIManager\] Window LeaderboardPopup is closed";
            if (bolt.Count(@"\[UIManager\] Window LeaderboardPopup is open") > bolt.Count(Closed))
                await bolt.RepeatUntilAsync(() => bolt.PressAsync("Escape"), Closed);
            await bolt.ClickAsync(PowerCard);
        }, @"\[LeaderboardPopup\] Board TotalPowerRank shown with 2 entries");
        await bolt.CaptureUntilAsync(Path.Combine(folder, "board-list.png"), image => Share(image, RankRows, (r, g, b) => r > 200 && g > 200 && b > 150) > 0.005, "the ranked rows' text");

        await bolt.SignalAsync("TERM");
        var (exitCode, log) = await bolt.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
        // The last frame: the leader's gold medal on the first row, the player's own blue card below.
        var (width, height, rgba) = PngPixels.Read(shot);
        var last = new WindowImage(width, height, rgba);
        Assert.True(Share(last, LeaderMedal, (r, g, b) => r > 220 && g > 180 && b < 120) > 0.3, $"no gold medal on the first row\n{log}");
        Assert.True(Share(last, OwnCard, (r, g, b) => b > 110 && b - r > 60 && g is > 60 and < 110) > 0.3, $"no own card below the list\n{log}");
    }
}
