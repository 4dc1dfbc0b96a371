using System.Globalization;

namespace Engine.Tests;

// A new player's first beginner quest, cleared and rewarded in one run: the guide says so, then
// speaks of the next quest and points at what to touch for it. Later quests' end messages: one whose
// stage clear is read from the battle record, one that a chapter story covers until it is read.
public sealed partial class WindowTests
{
    // The beginner-quest tracker's reward button; the first line of the guide dialog's page.
    private static readonly (int X, int Y) QuestAccept = (172, 250);
    private static readonly (int X, int Y, int W, int H) GuideLine = (330, 525, 420, 30);

    /// <summary>The guide dialog in place with its page typed out.</summary>
    private static bool ShowsGuidePage(WindowImage image) => FrameShare(image, GuideArea) > 0.5 && Share(image, GuideLine, IsLight) > 0.02;

    /// <summary>The guide's arrow around the point, and not a yellow band across it (a banner's edge).</summary>
    private static bool ShowsArrowAt(WindowImage image, int x, int y) =>
        Share(image, (x - 16, y - 16, 32, 32), IsGuideArrow) > 0.15
        && Share(image, (x - 70, y - 16, 24, 32), IsGuideArrow) < 0.05 && Share(image, (x + 46, y - 16, 24, 32), IsGuideArrow) < 0.05;

    [WindowFact]
    public async Task A_new_player_who_collects_the_first_quest_reward_hears_its_end_then_the_next_quest_and_sees_its_arrow()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--data", Path.Combine(folder, "data"));
        await SignUpAsync(game);
        await game.WaitForAsync(@"\[GuideMessagePopup\] Page 1 of 2: q_message_b1_1");
        await game.RepeatUntilAsync(() => game.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));

        // Ten enemies down: the guide says the quest is done.
        await game.WaitForAsync(@"\[GuideMessagePopup\] Page 1 of 1: q_message_b1_e");
        await game.CaptureUntilAsync(Path.Combine(Shots, "beginner-quest-end.png"), ShowsGuidePage, "the quest's end message");
        await game.RepeatUntilAsync(() => game.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));

        // The reward taken, its message shows, and after it the guide tells of the rocket.
        await game.RepeatUntilAsync(() => game.ClickAsync(QuestAccept), @"\[Quest\] Claimed quest 20001");
        await game.WaitForAsync(@"\[GuideMessagePopup\] Page 1 of 2: q_message_b2_1");
        await game.CaptureUntilAsync(Path.Combine(Shots, "beginner-quest-next.png"), ShowsGuidePage, "the next quest's start message");
        await game.RepeatUntilAsync(() => game.ClickAsync(GuideText), @"\[UIManager\] Window GuideMessagePopup is closed", TimeSpan.FromSeconds(1.5));

        // With the dialog gone, the arrow points at the first enemy to touch.
        var arrow = await game.WaitForAsync(@"\[GuideUI\] Guide_rocket_touch shows at step 1, at (\d+) (\d+)");
        var (x, y) = (int.Parse(arrow.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(arrow.Groups[2].Value, CultureInfo.InvariantCulture));
        await game.CaptureUntilAsync(Path.Combine(Shots, "beginner-quest-arrow.png"), image => ShowsArrowAt(image, x, y), "the guide arrow at the enemy");

        var log = game.Log;
        var end = log.IndexOf("Page 1 of 1: q_message_b1_e", StringComparison.Ordinal);
        var next = log.IndexOf("Page 1 of 2: q_message_b2_1", StringComparison.Ordinal);
        Assert.True(end < log.IndexOf("Claimed quest 20001", StringComparison.Ordinal) && next < log.IndexOf(arrow.Value, StringComparison.Ordinal), log);
        Assert.Equal(1, game.Count("q_message_b1_e"));
    }

    [WindowFact]
    public async Task The_quest_to_clear_the_eighth_chapter_tells_of_its_clear_when_the_boss_falls()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using var game = await StartReturningAsync(display.Display, data, () =>
        {
            SaveStrongTeamBefore(data, 60008);
            SaveQuestPlayer(data, claimedBeginners: 10);
        });
        await game.WaitForAsync(@"\[Battle\] Stage 60008 started");

        // The boss's fall clears the stage the quest reads: its end message opens over the next stage.
        await game.WaitForAsync(@"\[GuideMessagePopup\] Page 1 of 1: q_message_b11_e", TimeSpan.FromMinutes(3));
        await game.CaptureUntilAsync(Path.Combine(Shots, "beginner-quest-chapter-clear.png"), ShowsGuidePage, "the chapter quest's end message");
        await game.WaitForAsync(@"\[UIManager\] Window GuideMessagePopup is closed");
        Assert.Equal(1, game.Count("q_message_b11_e"));
    }

    [WindowFact]
    public async Task A_boss_quest_end_message_covered_by_the_next_chapter_story_waits_for_it_and_is_read_after()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        await using var game = await StartReturningAsync(display.Display, data, () =>
        {
            SaveStrongTeamBefore(data, 60001);
            SaveQuestPlayer(data, claimedBeginners: 3);
        });

        // The boss's fall tells the quest's end, and the story of the next chapter opens over it.
        await game.WaitForAsync(@"\[GuideMessagePopup\] Page 1 of 1: q_message_b4_e", TimeSpan.FromMinutes(3));
        await game.WaitForAsync(@"\[UIManager\] Window Intro is open");
        // The page stands under the story past the time it would have turned.
        await game.WaitForAsync(@"\[GuideMessagePopup\] Page 1 held while covered");
        Assert.DoesNotContain("Window GuideMessagePopup is closed", game.Log);

        await game.RepeatUntilAsync(() => game.ClickAsync(StorySkip), @"\[UIManager\] Window Intro is closed");
        await game.CaptureUntilAsync(Path.Combine(Shots, "beginner-quest-after-story.png"), ShowsGuidePage, "the boss quest's end message after the story");
        await game.WaitForAsync(@"\[UIManager\] Window GuideMessagePopup is closed");
        var log = game.Log;
        Assert.True(log.IndexOf("Window Intro is closed", StringComparison.Ordinal) < log.IndexOf("Window GuideMessagePopup is closed", StringComparison.Ordinal), log);
    }

    /// <summary>
    /// A player who signed up in a first run, his records then replaced by <paramref name="prepare"/> (newer
    /// than the service's rows, so they win), started again through the title into the game.
    /// </summary>
    private async Task<RunningGame> StartReturningAsync(string display, string data, Action prepare)
    {
        await using (var first = RunningGame.Start(display, "--data", data))
        {
            await SignUpAsync(first);
            await first.SignalAsync("TERM");
            await first.EndAsync();
        }
        prepare();
        var game = RunningGame.Start(display, "--data", data);
        try
        {
            await game.WaitForAsync(@"\[Title\] Title shown");
            await game.RepeatUntilAsync(() => game.ClickAsync(TitleTouch), @"\[Startup\] title touched");
            await game.WaitForAsync(@"\[UIManager\] Window EventListPopup is open");
            await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window EventListPopup is closed");
            return game;
        }
        catch
        {
            await game.DisposeAsync();
            throw;
        }
    }
}
