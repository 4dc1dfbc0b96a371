namespace Engine.Tests;

// A result with nothing won says so in the one empty-reward wording.
public sealed partial class WindowTests
{
    // Where the tower result's empty-reward mark stands, under the rewards' title.
    private static readonly (int X, int Y, int W, int H) ResultEmptyReward = (680, 272, 136, 16);

    [WindowFact]
    public async Task A_tower_floor_left_at_once_shows_the_empty_reward_mark_in_its_result()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveCampaignCleared(data, TowerOpens);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await game.RepeatUntilAsync(() => game.ClickAsync(ChallengeTab), @"\[MainUI\] Screen Challenge is shown");
        await StartFirstTowerFloorAsync(game);

        // Left before the first enemy falls: nothing won.
        await LeaveTowerFloorAsync(game);
        await game.CaptureUntilAsync(Path.Combine(Shots, "tower-nothing-won.png"),
            image => Share(image, RetryArea, IsGold) > 0.5 && Share(image, ResultEmptyReward, (r, g, b) => r > 180 && g > 170 && b is > 120 and < 200) > 0.05,
            "the tower result with its empty-reward mark");
    }
}
