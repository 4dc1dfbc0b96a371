using System.Globalization;

namespace Engine.Tests;

// A new player's first beginner quest, cleared and rewarded in one run: the guide says so, then
// speaks of the next quest and points at what to touch for it.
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
}
