using System.Text.Json.Nodes;
using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// The missions a player meets part-way through the beginner chain: the quest texts name what their
// counters count, a milestone circle shows its reward and is claimed from there, a claimed check-in
// keeps its mark clear of its title, and the rocket quest's guide points at the spell switch.
public sealed partial class WindowTests
{
    // The missions window's weekly and beginner tabs, its first milestone circle; the attendance
    // missions' row on the event list and the first cell's claim button; the battle's spell switch.
    private static readonly (int X, int Y) WeeklyTab = (328, 116), BeginnerTab = (688, 116), FirstMilestone = (360, 186),
        AttendanceMissionsGo = (867, 282), FirstCheckInClaim = (153, 262), SpellSwitch = (1058, 570);

    // The gap between the first two milestone captions, the first milestone's first reward, a card's
    // body where the reward's message stands while it shows, the first two daily cards' names; the
    // first check-in card's title and the place of its mark; left of the spell switch.
    private static readonly (int X, int Y, int W, int H) MilestoneGap = (456, 210, 16, 40), MilestoneReward = (388, 167, 16, 16), ThirdCardBody = (440, 400, 90, 20),
        DailyNames = (82, 285, 310, 45), CheckInTitle = (85, 95, 136, 50), CheckInMark = (141, 216, 24, 24), SwitchArrow = (975, 557, 26, 26);

    [WindowFact]
    public async Task The_missions_window_names_what_each_quest_counts_and_a_milestone_shows_and_pays_its_reward()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveQuestPlayer(data, claimedBeginners: 6);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        // A battle fought, won or lost, counts for the daily and weekly battle quests, and they say so.
        var daily = await game.RepeatUntilAsync(() => game.ClickAsync(SideMission), @"\[QuestPopup\] Shown on Daily with \d+ quests: (.*)");
        Assert.Contains("Fight 20 battles today", daily.Groups[1].Value);
        Assert.DoesNotContain("stage", daily.Groups[1].Value);
        await game.CaptureUntilAsync(Path.Combine(Shots, "missions-daily.png"),
            image => FrameShare(image, QuestFrameOverSide) > 0.6 && Share(image, DailyNames, IsLight) > 0.03, "the daily cards with their names");
        var weekly = await game.RepeatUntilAsync(() => game.ClickAsync(WeeklyTab), @"\[QuestPopup\] Tab Weekly with \d+ quests: (.*)");
        Assert.Contains("Fight 150 battles this week", weekly.Groups[1].Value);
        Assert.Contains("Claim 20 daily missions this week", weekly.Groups[1].Value);

        // The weekly milestones' captions stand apart, each circle with its reward beside it.
        await game.CaptureUntilAsync(Path.Combine(Shots, "missions-weekly.png"),
            image => Share(image, MilestoneReward, IsBlueGem) > 0.1 && Share(image, MilestoneGap, IsLight) == 0, "the weekly milestones with their rewards, captions apart");

        // Six beginner missions claimed: the first milestone is claimed from its circle, once.
        await game.RepeatUntilAsync(() => game.ClickAsync(BeginnerTab), @"\[QuestPopup\] Tab Beginner with \d+ quests");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstMilestone), @"\[Quest\] Claimed quest 26001, 2 rewards");
        await game.WaitForAsync(@"\[UIManager\] Window TextMessagePopup is closed");
        // Claimed, the circle shows its mark and no longer its reward, once the reward's message is gone.
        await game.CaptureUntilAsync(Path.Combine(Shots, "missions-milestone-claimed.png"),
            image => Share(image, MilestoneReward, IsBlueGem) < 0.02 && FrameShare(image, ThirdCardBody) < 0.3, "the claimed milestone without its reward");
        Assert.Equal(1, game.Count(@"\[Quest\] Claimed quest 26001"));
    }

    [WindowFact]
    public async Task A_claimed_check_in_mission_reads_one_day_and_keeps_its_mark_clear_of_its_title()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        // However slow the frames, the missions must stay in view: the idle sleep is turned off.
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        // Today's check-in counts one day: the first attendance mission can be claimed.
        await game.RepeatUntilAsync(() => game.ClickAsync(EventsButton), @"\[EventListPopup\] Shown with 2 events");
        var shown = await game.RepeatUntilAsync(() => game.ClickAsync(AttendanceMissionsGo), @"\[QuestPopup\] Shown on Attendance with \d+ quests: (.*)");
        Assert.StartsWith("Check in on 1 day | Check in on 2 days", shown.Groups[1].Value);
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstCheckInClaim), @"\[Quest\] Claimed quest 27001, \d+ rewards");
        await game.WaitForAsync(@"\[UIManager\] Window TextMessagePopup is closed");

        // The claimed card keeps its place: the mark stands where its progress was, the title stays clear.
        await game.CaptureUntilAsync(Path.Combine(Shots, "check-in-missions.png"),
            image => Share(image, CheckInMark, IsGreenMark) > 0.06 && Share(image, CheckInTitle, IsLight) > 0.02 && Share(image, CheckInTitle, IsGreenMark) == 0,
            "the claimed check-in's mark under its title");
    }

    [WindowFact]
    public async Task While_the_rocket_quest_waits_with_the_repair_selected_the_guide_points_at_the_spell_switch()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveQuestPlayer(data, claimedBeginners: 1);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);
        await game.CaptureUntilAsync(Path.Combine(Shots, "rocket-quest-attack.png"), image => Share(image, SwitchArrow, IsGuideArrow) == 0, "no arrow at the switch with the rocket selected");

        // The repair selected: the arrow shows the switch; back on the rocket it goes.
        await game.RepeatUntilAsync(() => game.ClickAsync(SpellSwitch), Path.Combine(Shots, "rocket-quest-repair.png"),
            image => Share(image, SwitchArrow, IsGuideArrow) > 0.15, "the guide arrow at the spell switch");
        await game.RepeatUntilAsync(() => game.ClickAsync(SpellSwitch), Path.Combine(Shots, "rocket-quest-switched.png"),
            image => Share(image, SwitchArrow, IsGuideArrow) == 0, "the arrow gone with the rocket selected");
    }

    private static bool IsBlueGem(int r, int g, int b) => b > 180 && b > r + 60 && g > 80;

    private static bool IsGreenMark(int r, int g, int b) => g > 150 && g > r + 60 && g > b + 40;

    private static bool IsGuideArrow(int r, int g, int b) => r > 220 && g > 190 && b < 130;

    /// <summary>
    /// The first <paramref name="claimedBeginners"/> beginner missions claimed and counted, the next one's
    /// start messages seen, saved as the game saves its quest record; the idle sleep off.
    /// </summary>
    private void SaveQuestPlayer(string data, int claimedBeginners)
    {
        var copy = WithTables(() =>
        {
            var quests = new QuestRecord();
            quests.RefreshQuest();
            quests.RefreshAchievement();
            foreach (var quest in quests.beginnerQuests.Values.Take(claimedBeginners))
                quest.ImportData(new JsonObject { [QuestInfo.AcceptedMember] = 1, [QuestInfo.NewMember] = 0 });
            quests.RefreshBeginnerQuest();
            quests.beginnerQuest!.IsNew = false;
            quests.IncreaseRecord(RecordType.beginner_quest_clear, 0, claimedBeginners);
            return quests.ExportDeviceCopy();
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(QuestRecord.RecordKey, copy);
        store.SetString(OptionRecord.RecordKey, WithTables(new OptionRecord { isOnSleep = false }.ExportDeviceCopy));
        store.Save();
    }
}
