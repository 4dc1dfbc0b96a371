/*
 * Plays the blueprint flow in a real game process on its own display. The player's records are
 * written to the data folder first, since the game reads them from there when it starts. Each step
 * then clicks a fixed screen point and waits for a log line or for enough pixels of a colour in an
 * area, so no step touches a window that is not ready. The counts captured from the log are
 * compared with each other at the end.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Vortane;
using Vortane.QX;

namespace Engine.Tests;

// Blueprints turned into robots in the factory: the popup from the blueprint button, three receipts used, their reveal.
public sealed partial class WindowTests
{
    private const int BlueprintLevel = 10;

    /// <summary>
    /// Click points in screen pixels.
    /// </summary>
    private static readonly (int X, int Y) BlueprintButton = (198, 210), FirstReceipt = (468, 186), ReceiptPlus = (328, 370), BlueprintBuild = (258, 500);

    /// <summary>
    /// Areas as left, top, width and height, sampled for the share of pixels with a given colour.
    /// </summary>
    private static readonly (int X, int Y, int W, int H) PlusArea = (312, 360, 32, 20), ChosenNameArea = (168, 248, 180, 44);

    private static bool IsButtonBlue(int r, int g, int b) => b > 200 && r < 120 && g > 90;

    [WindowFact]
    public async Task Blueprints_used_in_the_factory_become_robots_that_are_revealed()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveOptions(data, new OptionRecord { isOnSleep = false });
        // Four receipts are held and three get used, so the build is not limited by running out.
        SaveBlueprintPlayer(data, BlueprintLevel, (11002, 4));
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        var shown = await game.RepeatUntilAsync(() => game.ClickAsync(FactoryShortcut), @"\[RobotFactory\] Shown with (\d+) robots held, blueprint button open");
        await game.CaptureUntilAsync(Path.Combine(folder, "blueprint-factory.png"), image => MechanicShare(image) > 0.1, "the mechanic");
        // Kept from before the build, as the total logged afterwards is checked against it.
        var held = int.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture);

        await game.RepeatUntilAsync(() => game.ClickAsync(BlueprintButton), @"\[UIManager\] Window BluePrintMakePopup is open");
        // The popup slides in after its log line: touch it once its blue plus button stands in place.
        await game.CaptureUntilAsync(Path.Combine(folder, "blueprint-popup.png"), image => Share(image, PlusArea, IsButtonBlue) > 0.5, "the blueprint popup in full");
        await game.RepeatUntilAsync(() => game.ClickAsync(FirstReceipt), @"\[BluePrintMakePopup\] Chose .+, 4 held");
        // The chosen grade-2 blueprint is named over its grade, in the grade's green.
        await game.CaptureUntilAsync(Path.Combine(folder, "blueprint-chosen.png"), image => Share(image, ChosenNameArea, (r, g, b) => g > 180 && r < 150 && b < 200) > 0.03, "the chosen blueprint's name");
        // Two presses reach three, as the first one already logs 2. Waiting for each count in turn
        // keeps the presses apart.
        await game.RepeatUntilAsync(() => game.ClickAsync(ReceiptPlus), @"\[BluePrintMakePopup\] Count 2");
        await game.RepeatUntilAsync(() => game.ClickAsync(ReceiptPlus), @"\[BluePrintMakePopup\] Count 3");

        // Pressed once rather than repeated, because a build uses up receipts and a second press
        // could start another.
        var used = await game.PressOnceAsync(() => game.ClickAsync(BlueprintBuild), @"\[BluePrintMakePopup\] Used (\d+) .+ for (\d+) robots");
        Assert.Equal((3, 3), (Number(used.Groups[1]), Number(used.Groups[2])));
        var making = await game.WaitForAsync(@"\[RobotFactory\] Making (\d+) robots, (\d+) held");
        // With 5 robots held before, for example, the log has to say 3 made and 8 held.
        Assert.Equal((3, held + 3), (Number(making.Groups[1]), Number(making.Groups[2])));
        await game.WaitForAsync(@"\[RobotStatusPopup\] Robot 1 of 3: .+, grade 2");
        await game.WaitForAsync(@"\[RobotFactory\] Making ended, input on");
        var reveal = await game.CaptureUntilAsync(Path.Combine(folder, "blueprint-reveal.png"),
            image => RevealModelShare(image) > 0.2 && RevealTextShare(image) > 0.01, "the reveal in place");
        Assert.True(RevealModelShare(reveal) > 0.2, $"no robot revealed:\n{game.Log}");

        // The game has to end by itself on the signal with exit code 0; the log is shown if it
        // does not.
        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    // An account of the level holding the receipts, saved in the data folder as the game saves them.
    private void SaveBlueprintPlayer(string data, int level, params (int Id, int Count)[] receipts)
    {
        // The records are both filled and exported inside the call, while the tables they look up
        // are loaded; only the finished key and text pairs leave it.
        var copies = WithTables(() =>
        {
            var account = new UserInfo();
            Assert.True(account.ImportData(new JsonObject { [UserInfo.LevelColumn] = level }));
            var inventory = new ItemInventory(ItemTable.ItemType.ProductReceipt);
            // Each entry gets a fresh key, so two entries with the same id would remain separate
            // items.
            foreach (var (id, count) in receipts)
                inventory.hasItems.Add(new Item(new JsonObject { ["key"] = Guid.NewGuid().ToString(), ["did"] = id, ["cnt"] = count, ["r"] = 0 }));
            return new[] { (account.key, account.ExportDeviceCopy()), (inventory.key, inventory.ExportDeviceCopy()) };
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        foreach (var (key, copy) in copies)
            store.SetString(key, copy);
        // Written once, after both records are set, and before the caller starts the game.
        store.Save();
    }
}
