namespace Engine.Tests;

// A nickname the rule refuses is refused in words a player reads, naming the rule.
public sealed partial class WindowTests
{
    // The nickname dialog's yellow title, which the warning covers once it stands in place.
    private static readonly (int X, int Y, int W, int H) NicknameTitle = (460, 195, 216, 20);

    // The first line of the warning's text, where the nickname dialog under it shows none.
    private static readonly (int X, int Y, int W, int H) RefusalFirstLine = (450, 285, 240, 12);

    [WindowFact]
    public async Task A_nickname_with_brackets_is_refused_naming_the_characters_it_may_not_hold()
    {
        using var display = await DisplayServer.StartAsync();
        await using var game = RunningGame.Start(display.Display, "--data", Path.Combine(folder, "data"));
        await game.WaitForAsync("asked for a nickname");
        await game.CaptureUntilAsync(Path.Combine(folder, "nickname.png"), image => FrameShare(image, NicknameFrame) > 0.9, "the nickname dialog in place");
        await game.TypeCheckedAsync(NicknameField, "[Rivet]", "[InputPopup] The field");

        await game.RepeatUntilAsync(() => game.ClickAsync(NicknameOK), @"\[InputPopup\] Refused: A nickname cannot hold \[ \] < > or invisible characters\.");
        // The warning in place over the nickname dialog, the rule's text on it.
        await game.CaptureUntilAsync(Path.Combine(Shots, "nickname-refused.png"),
            image => Share(image, NicknameTitle, IsYellow) == 0 && Share(image, RefusalFirstLine, (r, g, b) => r > 220 && g > 220 && b > 220) > 0.05, "the refusal in place");
        Assert.DoesNotContain(@"[GameSystem] GameStart() CALLED", game.Log);
    }
}
