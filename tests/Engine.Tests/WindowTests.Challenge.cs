using Vortane.QX;

namespace Engine.Tests;

// A tower floor started from the challenge tab's floor list, its run's panel looked at, left through the
// exit-battle button, and played again from its result.
public sealed partial class WindowTests
{
    private static readonly (int X, int Y) ChallengeTab = (330, 42), TowerEnter = (257, 309), FirstFloorStart = (838, 195),
        FloorAutoEquip = (238, 460), FloorStart = (568, 535), ExitBattle = (88, 204), ResultRetry = (828, 480);

    // The result popup's frame beside its damage report, and its gold retry button.
    private static readonly (int X, int Y, int W, int H) ResultFrame = (500, 280, 300, 30), RetryArea = (760, 470, 130, 10),
        FirstFloorStartArea = (790, 190, 90, 10), FloorStartArea = (490, 530, 150, 10);

    // Both ends of the leave-battle button at the left edge, and where the world-map button stands in a
    // normal stage's battle, under the floor's name and objective.
    private static readonly (int X, int Y, int W, int H) ExitLeftEnd = (12, 196, 12, 16), ExitRightEnd = (152, 196, 10, 16), WorldMapPlace = (495, 140, 140, 8);

    private static bool IsGrayButton(int r, int g, int b) => r is >= 100 and <= 140 && g - r is >= 4 and <= 16 && b - r is >= 22 and <= 45;

    [WindowFact]
    public async Task A_tower_floor_left_by_the_exit_button_shows_its_result_and_retry_runs_the_floor_again()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCampaignCleared(data, TowerOpens);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ChallengeTab), @"\[MainUI\] Screen Challenge is shown");
        await StartFirstTowerFloorAsync(game);

        // The run's panel keeps its column: the leave-battle button stands whole at the left edge, and no
        // world-map button lies under the floor's objective.
        var hud = await game.CaptureUntilAsync(Path.Combine(folder, "tower-hud.png"),
            image => Share(image, ExitLeftEnd, IsGrayButton) > 0.8 && Share(image, ExitRightEnd, IsGrayButton) > 0.8, "the whole leave-battle button");
        var worldMap = ButtonShare(hud, WorldMapPlace);
        Assert.True(worldMap < 0.1, $"a world-map button under the objective: {worldMap:0.00}\n{game.Log}");

        await LeaveTowerFloorAsync(game);
        var result = await game.CaptureUntilAsync(Path.Combine(folder, "tower-result.png"),
            image => Share(image, RetryArea, IsGold) > 0.5, "the tower result with its retry button");
        var frame = Share(result, ResultFrame, (r, g, b) => b > r + 10 && b is > 30 and < 110);
        Assert.True(frame > 0.5, $"no result frame drawn: {frame:0.00}\n{game.Log}");

        var runs = game.Count(@"\[Battle\] Stage 62001 started");
        await game.PressOnceAsync(() => game.ClickAsync(ResultRetry), @"\[Challenge\] Tower stage 62001 started again from its result");
        await game.WaitForCountAsync(@"\[Battle\] Stage 62001 started", runs + 1);

        await game.CaptureUntilAsync(Path.Combine(folder, "after.png"), image => Share(image, RetryArea, IsGold) < 0.1, "the result gone");
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // The question's yes button; the front of the floor list's time to the weekly reset, its first unit.
    private static readonly (int X, int Y, int W, int H) ExitYesArea = (400, 408, 96, 12), ResetTimeFront = (856, 104, 22, 14);

    private static bool IsResetYellow(int r, int g, int b) => r > 200 && g > 180 && b < 120;

    [WindowFact]
    public async Task A_tower_floor_paused_by_the_leave_question_stops_its_music_until_refused_and_its_result_stops_it_again()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCampaignCleared(data, TowerOpens);
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);
        // The campaign's first wave stands in view, its music playing; the floor keeps it, started out of view.
        await game.WaitForAsync(@"\[Battle\] (Move|EnemyApper|Battle), ");

        await game.RepeatUntilAsync(() => game.ClickAsync(ChallengeTab), @"\[MainUI\] Screen Challenge is shown");
        // The floor fights on while it is not paused, and the starting robots lose it: every look at the
        // run is taken while the question holds it, so a busy machine's slow captures cannot outlast it.
        await StartFirstTowerFloorAsync(game);

        var lines = game.Count(MusicLine);
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitBattle), @"\[UIManager\] Window YesNoPopup is open");
        await AssertMusicAsync(game, lines + 1, "Paused, music stopped");
        await game.CaptureUntilAsync(Path.Combine(Shots, "tower-paused.png"), image => Share(image, ExitYesArea, IsGold) > 0.5, "the leave question over the paused run");

        lines = game.Count(MusicLine);
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window YesNoPopup is closed");
        await AssertMusicAsync(game, lines + 1, "Resumed, music playing");

        // The question pauses again, over the run it left going, then the result.
        lines = game.Count(MusicLine);
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitBattle), @"\[UIManager\] Window YesNoPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "tower-resumed.png"),
            image => Share(image, ExitYesArea, IsGold) > 0.5 && Share(image, RetryArea, IsGold) < 0.1, "the question again over the run that went on");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[UIManager\] Window TowerResultPopup_Fail is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "tower-result-paused.png"), image => Share(image, RetryArea, IsGold) > 0.5, "the tower result over the paused run");
        await AssertMusicAsync(game, lines + 2, "Paused, music stopped");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    private const string MusicLine = @"\[Battle\] (Paused|Resumed), music \w+";

    /// <summary>Once the battle has paused or resumed that many times, what its last one left the music doing.</summary>
    private static async Task AssertMusicAsync(RunningGame game, int lines, string expected)
    {
        await game.WaitForCountAsync(MusicLine, lines);
        var last = await game.LatestAsync(MusicLine);
        Assert.True(last.Value.EndsWith(expected, StringComparison.Ordinal), $"'{last.Value}' where '{expected}' was due\n{game.Log}");
    }

    // The campaign stages that open the tower and the dungeons.
    private const int TowerOpens = 60008, DungeonOpens = 60012;

    // The dungeon card's enter button; the dungeon popup's button to its full parts list.
    private static readonly (int X, int Y) DungeonEnter = (685, 309), DungeonDropMore = (1000, 260);

    // The dungeon popup's parts list button, and the first row of the parts list popup.
    private static readonly (int X, int Y, int W, int H) DropMoreArea = (982, 250, 8, 20), DropRow = (460, 190, 216, 60);

    [WindowFact]
    public async Task A_dungeons_parts_list_shows_the_parts_its_stage_drops()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCampaignCleared(data, DungeonOpens);
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ChallengeTab), @"\[MainUI\] Screen Challenge is shown");
        await game.RepeatUntilAsync(() => game.ClickAsync(DungeonEnter), @"\[UIManager\] Window DungeonPopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "dungeon.png"), image => Share(image, DropMoreArea, IsGrayButton) > 0.5, "the dungeon popup in place");
        var shown = await game.RepeatUntilAsync(() => game.ClickAsync(DungeonDropMore), @"\[DropList\] DropPartsListView shows (\d+) rows");
        Assert.True(int.Parse(shown.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, $"the dungeon's parts list is empty\n{game.Log}");

        await game.CaptureUntilAsync(Path.Combine(Shots, "dungeon-parts.png"), image => Share(image, DropRow, (r, g, b) => r > 120 || g > 120) > 0.1, "the parts cards in the list");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // The dungeon card's enter button, gold once unlocked, under the lock cover before.
    private static readonly (int X, int Y, int W, int H) DungeonEnterArea = (630, 304, 110, 10);

    [WindowFact]
    public async Task The_dungeon_card_on_view_unlocks_as_soon_as_the_idle_battle_clears_the_stage_that_opens_it()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveStrongTeamBefore(data, DungeonOpens);
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        // Far from its next level, the account's level-up redraws nothing meanwhile.
        SaveAccount(data, 20, 0);
        await using var game = RunningGame.Start(display.Display, "--scene", "battle", "--frames", "60000", "--data", data);
        await game.WaitForAsync($@"\[Battle\] Stage {DungeonOpens} started");

        await game.RepeatUntilAsync(() => game.ClickAsync(ChallengeTab), @"\[MainUI\] Screen Challenge is shown");
        await game.CaptureUntilAsync(Path.Combine(Shots, "dungeon-card-locked.png"), image => Share(image, DungeonEnterArea, IsGold) < 0.05 && Share(image, TowerEnterArea, IsGold) > 0.5, "the dungeon card locked beside the open tower");
        Assert.DoesNotContain($"Stage {DungeonOpens + 1} started", game.Log);

        // Fought on behind the list, the boss falls and the next stage starts: the card opens without leaving the screen.
        await game.WaitForAsync($@"\[Battle\] Stage {DungeonOpens + 1} started", TimeSpan.FromMinutes(3));
        await game.CaptureUntilAsync(Path.Combine(Shots, "dungeon-card-open.png"), image => Share(image, DungeonEnterArea, IsGold) > 0.5, "the dungeon card open");
        Assert.Equal(1, game.Count(@"\[MainUI\] Screen Challenge is shown"));
        Assert.Equal(0, game.Count(@"\[UIManager\] Window UserLevelUPPopup is open"));
    }

    // The result's close button; the events shortcut in the right column.
    private static readonly (int X, int Y) ResultClose = (608, 480);

    private static readonly (int X, int Y, int W, int H) EventsArea = (1050, 256, 20, 22);

    [WindowFact]
    public async Task The_events_shortcut_hidden_through_a_tower_floor_is_back_once_the_campaign_resumes()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCampaignCleared(data, TowerOpens);
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--frames", "60000", "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ChallengeTab), @"\[MainUI\] Screen Challenge is shown");
        await game.CaptureUntilAsync(Path.Combine(Shots, "events-before.png"), image => Share(image, EventsArea, IsBlueButton) > 0.5, "the events shortcut");
        await StartFirstTowerFloorAsync(game);
        await game.CaptureUntilAsync(Path.Combine(Shots, "events-tower.png"),
            image => Share(image, ExitLeftEnd, IsGrayButton) > 0.8 && Share(image, EventsArea, IsBlueButton) < 0.1, "the tower run without the events shortcut");

        await LeaveTowerFloorAsync(game);
        await game.CaptureUntilAsync(Path.Combine(folder, "tower-result.png"), image => Share(image, RetryArea, IsGold) > 0.5, "the tower result");
        // Closed, the result goes back to the campaign and opens the floor list again; that is closed too.
        await game.RepeatUntilAsync(() => game.ClickAsync(ResultClose), @"\[UIManager\] Window TowerPopup is open");
        await game.RepeatUntilAsync(() => game.PressAsync("Escape"), @"\[UIManager\] Window TowerPopup is closed");
        await game.CaptureUntilAsync(Path.Combine(Shots, "events-after.png"), image => Share(image, EventsArea, IsBlueButton) > 0.5, "the events shortcut back");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>
    /// From the challenge screen, opens the tower's floor list and the first floor, and starts it: the
    /// start spends a ticket once the records are saved, so it is pressed once, on its lit button.
    /// </summary>
    private async Task StartFirstTowerFloorAsync(RunningGame game)
    {
        await game.RepeatUntilAsync(() => game.ClickAsync(TowerEnter), @"\[UIManager\] Window TowerPopup is open");
        await game.CaptureUntilAsync(Path.Combine(Shots, "floors.png"),
            image => Share(image, FirstFloorStartArea, IsGold) > 0.5 && Share(image, ResetTimeFront, IsResetYellow) > 0.05, "the floor list with the first floor's start and the time to its reset");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstFloorStart), @"\[UIManager\] Window TowerStagePopup is open");
        await game.CaptureUntilAsync(Path.Combine(folder, "floor.png"), image => Share(image, FloorStartArea, IsGold) > 0.5, "the floor detail with its start");
        // Two clicks within one slow frame count as one press, where the last one went down: the start
        // waits until the formation is filled.
        await game.RepeatUntilAsync(() => game.ClickAsync(FloorAutoEquip), @"\[Challenge\] Auto equip: [1-9] robots in the formation");
        await game.PressOnceAsync(() => game.ClickAsync(FloorStart), @"\[Battle\] Stage 62001 started");
    }

    /// <summary>Leaves the running tower floor by its exit button and the question's yes: its result opens.</summary>
    private static async Task LeaveTowerFloorAsync(RunningGame game)
    {
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitBattle), @"\[UIManager\] Window YesNoPopup is open");
        await game.RepeatUntilAsync(() => game.ClickAsync(ExitYes), @"\[UIManager\] Window TowerResultPopup_Fail is open");
    }

    private static bool IsBlueButton(int r, int g, int b) => b > 190 && r < 110 && g is > 100 and < 200;

    /// <summary>A save of a player who cleared the campaign stages up to the given one, written by the battle record itself.</summary>
    private void SaveCampaignCleared(string data, int lastStage)
    {
        Directory.CreateDirectory(data);
        var (key, copy) = WithTables(() =>
        {
            var record = new BattleRecord();
            for (var stage = 60001; stage <= lastStage; stage++)
                record.normalStageDic[0].ClearStage(stage);
            return (record.key, record.ExportDeviceCopy());
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(key, copy);
        store.Save();
    }
}
