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
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync(@"\[Battle\] Stage \d+ started");
        await game.RepeatUntilAsync(() => game.ClickAsync(SkillTab), @"\[SkillScreen\] Shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(SkillListButton), @"\[UIManager\] Window SkillListPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "skill-list.png"), image => Share(image, SkillAllTab, IsGold) > 0.5, "the list popup in place");

        // Held, the drag keeps the list where it moved it: the fourth row's top has come into view.
        await game.RepeatUntilAsync(async () =>
        {
            await game.ReleaseAsync();
            await game.HoldAsync(SkillRowGap);
            for (var step = 1; step <= 8; step++)
                await game.MoveAsync((SkillRowGap.X, SkillRowGap.Y - (step * 8)));
        }, Path.Combine(Shots, "skill-list-scrolled.png"), image => Share(image, SkillListLowerEdge, IsBadgeRed) > 0.002, "the next row's badges at the edge");
        var edge = await game.CaptureAsync(Path.Combine(folder, "skill-list-edge.png"));
        await game.ReleaseAsync();

        var cards = Share(edge, SkillListLowerEdge, IsCardLight);
        Assert.True(cards > 0.1, $"badges without their cards at the list's edge: {cards:0.000}\n{game.Log}");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // The gold tab of every weapon over the list.
    private static readonly (int X, int Y, int W, int H) SkillAllTab = (70, 105, 60, 30);

    private static bool IsBadgeRed(int r, int g, int b) => r > 150 && g < 60 && b < 90;

    private static bool IsCardLight(int r, int g, int b) => r > 200 && g > 170;
}
