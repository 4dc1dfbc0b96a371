namespace Engine.Tests;

// The skill list scrolled by a drag on a row: the row coming in from below shows its cards cut at the list's
// edge, never its corner badges alone.
public sealed partial class WindowTests
{
    // A gap between the third row's first two cards, where a drag scrolls the list.
    private static readonly (int X, int Y) SkillRowGap = (174, 452);

    // The strip at the list's lower edge, under the third row's texts.
    private static readonly (int X, int Y, int W, int H) SkillListLowerEdge = (90, 490, 540, 27);

    [WindowFact]
    public async Task A_row_coming_into_the_skill_list_shows_its_cards_with_their_badges()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));
        await game.RepeatUntilAsync(() => game.ClickAsync(SkillTab), @"\[SkillScreen\] Shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(SkillListButton), @"\[UIManager\] Window SkillListPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "skill-list.png"), image => Share(image, SkillAllTab, IsGold) > 0.5, "the list popup in place");

        // Held, the drag keeps the list where it moved it, so each step of the drag is read once the list stands
        // still (two looks agree): the fourth row comes into view at the lower edge on the way.
        var steps = new List<(double Badges, double Cards)>();
        await game.HoldAsync(SkillRowGap);
        for (var step = 1; step <= 8; step++)
        {
            await game.MoveAsync((SkillRowGap.X, SkillRowGap.Y - (step * 8)));
            var previous = (Badges: -1.0, Cards: -1.0);
            await game.CaptureUntilAsync(Path.Combine(Shots, "skill-list-scrolled.png"), image =>
            {
                var now = (Badges: Share(image, SkillListLowerEdge, IsBadgeRed), Cards: Share(image, SkillListLowerEdge, IsCardLight));
                var steady = now == previous;
                previous = now;
                return steady;
            }, "the list standing still under the held finger");
            steps.Add(previous);
        }
        await game.ReleaseAsync();

        var read = string.Join(", ", steps.Select(s => $"badges {s.Badges:0.000} cards {s.Cards:0.000}"));
        Assert.True(steps.Any(s => s.Badges > 0.002), $"the next row's badges never reached the edge: {read}\n{game.Log}");
        // Each badge sits on its card's corner: a row cut at the edge shows far more card than badge.
        Assert.True(steps.All(s => s.Cards > 3 * s.Badges), $"badges without their cards at the list's edge: {read}\n{game.Log}");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // The gold tab of every weapon over the list.
    private static readonly (int X, int Y, int W, int H) SkillAllTab = (70, 105, 60, 30);

    private static bool IsBadgeRed(int r, int g, int b) => r > 150 && g < 60 && b < 90;

    private static bool IsCardLight(int r, int g, int b) => r > 200 && g > 170;
}
