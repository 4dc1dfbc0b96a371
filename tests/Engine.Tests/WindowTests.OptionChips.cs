using Vortane.QX;

namespace Engine.Tests;

// A part's option chips in the parts list's detail: the longest option names read whole, on two lines.
public sealed partial class WindowTests
{
    // The first chip's name: its upper and its lower line, both printed (one line shrunk to a smudge reaches neither).
    private static readonly (int X, int Y, int W, int H) FirstChipUpperLine = (765, 491, 70, 5), FirstChipLowerLine = (765, 509, 70, 5);

    [WindowFact]
    public async Task A_parts_option_chips_show_the_longest_names_readable_in_the_parts_list_detail()
    {
        using var display = await DisplayServer.StartAsync();
        var data = Path.Combine(folder, "data");
        SaveEngineWithOptions(data, 70007, 70021, 70033);
        await using var game = await RunningGame.StartInBattleAsync(display.Display, "--data", data);

        await WalkToRobotRoomAsync(game);
        await game.RepeatUntilAsync(() => game.ClickAsync(EngineSlot), @"\[PartsListPopup\] Shown for Engine with 1 parts");
        var detail = await game.RepeatUntilAsync(() => game.ClickAsync(FirstPartCell), Path.Combine(Shots, "option-chips.png"),
            image => Share(image, EquipButtonArea, IsGold) > 0.3, "the equip button lit for the chosen part");
        Assert.True(Share(detail, FirstChipUpperLine, IsLight) > 0.04 && Share(detail, FirstChipLowerLine, IsLight) > 0.04, "the first chip's name is not on two readable lines");

        await game.SignalAsync("TERM");
        var (exitCode, log) = await game.EndAsync();
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{log}");
    }

    /// <summary>A grade-6 engine at the top core level with the options in its slots, saved as the game saves its parts.</summary>
    private void SaveEngineWithOptions(string data, params int[] options)
    {
        var copy = WithTables(() =>
        {
            var inventory = new PartsInventory();
            var part = new PartsItem(ItemTable.GetItem(10602)!, 8, 6, 15);
            for (var i = 0; i < options.Length; i++)
                part.GetOptionSlot(i)!.SetOption(options[i]);
            inventory.AddParts(part, false);
            return inventory.ExportDeviceCopy();
        }, all: true);
        var store = new PreferenceStore(Path.Combine(data, Preferences.FileName));
        store.SetString(PartsInventory.RecordKey, copy);
        store.Save();
    }
}
