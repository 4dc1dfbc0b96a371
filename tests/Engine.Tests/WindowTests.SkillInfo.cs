namespace Engine.Tests;

// The skill list reached from the skill screen: what its weapon-skill information explains and what a skill's detail says.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) ArrowRainCell = (495, 235);

    // The first and fourth lines of the information text; in the detail of Arrow Rain at level 1, its description,
    // the gap under it, its cool time line and the gap under that.
    private static readonly (int X, int Y, int W, int H) InfoFirstLine = (340, 270, 380, 16), InfoFourthLine = (340, 330, 380, 16),
        SkillDescription = (698, 254, 360, 16), UnderDescription = (698, 272, 360, 12), SkillCoolTime = (698, 286, 120, 16),
        UnderCoolTime = (698, 303, 360, 12);

    [WindowFact]
    public async Task The_skill_list_explains_weapon_skills_and_a_skill_detail_writes_its_cool_time_once()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", Path.Combine(folder, "data"));

        await game.RepeatUntilAsync(() => game.ClickAsync(SkillTab), @"\[SkillScreen\] Shown with \d+ balls");
        await game.RepeatUntilAsync(() => game.ClickAsync(SkillListButton), @"\[UIManager\] Window SkillListPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(WeaponSkillInfo), @"\[UIManager\] Window InfoPopup is open");
        // An explanation of several lines, not a caption.
        // The popup fades in: its OK button can show before its text.
        await game.CaptureUntilAsync(Path.Combine(Shots, "skill-info.png"),
            image => StartShare(image, InfoOk) > 0.6 && Share(image, InfoFirstLine, IsLight) > 0.05 && Share(image, InfoFourthLine, IsLight) > 0.05,
            "the information popup explaining weapon skills in several lines");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window InfoPopup is closed");

        // The description on one line, then the cool time on a line of its own, and nothing between.
        await game.RepeatUntilAsync(() => game.ClickAsync(ArrowRainCell), @"\[SkillListView\] Arrow Rain chosen");
        var detail = await game.CaptureUntilAsync(Path.Combine(Shots, "skill-detail.png"),
            image => Share(image, SkillDescription, IsText) > 0.05 && Share(image, SkillCoolTime, IsText) > 0.05, "the detail of Arrow Rain with its cool time line");
        Assert.True(Share(detail, UnderDescription, IsText) < 0.005, $"the description runs on past its line\n{game.Log}");
        Assert.True(Share(detail, UnderCoolTime, IsText) < 0.005, $"more under the cool time line\n{game.Log}");
    }

    private static bool IsText(int r, int g, int b) => r > 150 && g > 150 && b > 115;
}
