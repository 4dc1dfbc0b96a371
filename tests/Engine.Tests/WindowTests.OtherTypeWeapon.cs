namespace Engine.Tests;

// A robot's weapon place while the player holds only a weapon of another robot type.
public sealed partial class WindowTests
{
    // The left end of the list's empty text: the reason reaches it, "No part fits this place." stops short of it.
    private static readonly (int X, int Y, int W, int H) EmptyListTextStart = (150, 350, 70, 24);

    [WindowFact]
    public async Task A_weapon_place_says_the_held_weapons_are_for_another_robot_type()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        // No starting robot fights with a blunt weapon.
        SaveParts(data, 10401);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(WeaponSlot), @"\[PartsListPopup\] Shown for Weapon with 0 parts");
        await game.CaptureUntilAsync(Path.Combine(Shots, "weapon-other-type.png"),
            image => Share(image, PartsListBand, IsPopupBlue) > 0.5 && Share(image, EmptyListTextStart, IsLight) > 0.03, "the empty weapon list naming the other robot type");
    }
}
