using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vortane.QX;

namespace Engine.Tests;

// The skill-ball room reached by its tab, two balls of one grade merged by dragging one onto the other.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) SkillTab = (641, 41);

    // Inside the room's frame, above where grade-1 balls rest, and the top of the opening machine's dome;
    // the ball count's text, and the foot of the menu bar's Back button beside it.
    private static readonly (int X, int Y, int W, int H) RoomFrame = (130, 140, 60, 60), MachineDome = (840, 176, 74, 14),
        BallCountText = (296, 100, 150, 16), BackButtonFoot = (150, 99, 66, 6);

    [WindowFact]
    public async Task The_skill_tab_opens_the_ball_room_and_a_ball_dragged_onto_its_twin_merges_into_the_next_grade()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveSkillBalls(data, 4001, 4001);
        var screenshot = Path.Combine(folder, "skill.png");
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--screenshot", screenshot, "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(SkillTab), @"\[SkillScreen\] Shown with 2 balls");
        var room = await game.CaptureUntilAsync(Path.Combine(folder, "skill-room.png"),
            image => Share(image, RoomFrame, IsRoomBlue) > 0.8 && Share(image, MachineDome, IsDomeBlue) > 0.15, "the ball room in full");
        Assert.True(Share(room, MachineDome, IsDomeBlue) > 0.15, game.Log);
        // The ball count reads beside the Back button, not under it.
        Assert.True(Share(room, BallCountText, IsLight) > 0.05, $"no ball count beside the Back button\n{game.Log}");
        Assert.True(Share(room, BackButtonFoot, IsLight) < 0.02, $"text under the Back button\n{game.Log}");

        var places = Regex.Matches(game.Log, @"\[Room\] Ball grade 1 at (\d+) (\d+)").Select(m => (X: Number(m.Groups[1]), Y: Number(m.Groups[2]))).ToList();
        Assert.True(places.Count == 2, game.Log);
        var (from, to) = (places[0], places[1]);
        // A finger down on one ball and moved a little picks it up; moved onto the other and lifted, it merges.
        await PickUpBallAsync(game, 1, from, to);
        await game.MoveAsync(to);
        await game.ReleaseAsync();
        await game.WaitForAsync(@"\[Room\] Merged into grade 2; 1 balls held");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");

        var saved = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(data, "preferences.json")))!.AsObject();
        var record = JsonNode.Parse(Convert.FromBase64String(saved[SkillRecord.RecordKey]!["text"]!.GetValue<string>()))!;
        var balls = record[SkillRecord.InventoryColumn]!["hasSkillBalls"]!.AsArray();
        Assert.Equal(4002, Assert.Single(balls)!["dataID"]!.GetValue<int>());
    }

    /// <summary>A player holding exactly the given balls, written as the game writes its skill record.</summary>
    private static void SaveSkillBalls(string data, params int[] kinds)
    {
        var skills = new SkillRecord();
        skills.skillBallInv.hasSkillBalls.Clear();
        foreach (var kind in kinds)
            skills.skillBallInv.AddSkillBall(new SkillBall(new JsonObject { ["key"] = Guid.NewGuid().ToString("N"), ["dataID"] = kind }));
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(SkillRecord.RecordKey, skills.ExportDeviceCopy());
        store.Save();
    }

    /// <summary>
    /// A finger down on the ball of the grade at <paramref name="from"/> and moved a little toward <paramref name="to"/>,
    /// again until the room has it picked up. The small steps stay on the ball, so a busy machine that sees several of
    /// them in one frame still sees the finger go down on the ball and move on it.
    /// </summary>
    private static async Task PickUpBallAsync(RunningGame game, int grade, (int X, int Y) from, (int X, int Y) to)
    {
        var (dx, dy) = Toward(from, to, 6);
        await game.RepeatUntilAsync(async () =>
        {
            await game.ReleaseAsync();
            // On a busy machine the hold can outlast a long tap, which opens the ball's information
            // over the room; the back key closes it before the next try.
            if (Regex.Matches(game.Log, @"Window SkillBallInfoPopup is open").Count > Regex.Matches(game.Log, @"Window SkillBallInfoPopup is closed").Count)
                await game.PressAsync("Escape");
            await game.HoldAsync(from);
            for (var step = 1; step <= 6; step++)
                await game.MoveAsync((from.X + (dx * step), from.Y + (dy * step)));
        }, $@"\[Room\] Ball grade {grade} picked up");
    }

    /// <summary>A step of about <paramref name="length"/> pixels from one point toward another.</summary>
    private static (int X, int Y) Toward((int X, int Y) from, (int X, int Y) to, int length)
    {
        var (x, y) = (to.X - from.X, to.Y - from.Y);
        var distance = Math.Max(1, Math.Sqrt((x * x) + (y * y)));
        return ((int)Math.Round(x * length / distance), (int)Math.Round(y * length / distance));
    }

    private static bool IsRoomBlue(int r, int g, int b) => b > r && b > g && r < 40 && b < 70;

    private static bool IsDomeBlue(int r, int g, int b) => b > 200 && g > 150 && r < 160;
}
