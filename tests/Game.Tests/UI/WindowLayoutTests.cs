using Engine.Localization;
using Game.Tests.Support;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.UI;

/// <summary>
/// Every built window and main screen of the catalogue, opened at the design size with the game's
/// texts, passes the layout check: a window added to the catalogue is checked with no more to do.
/// So does every state of <see cref="ReachedStates"/> a player brings a window to.
/// </summary>
public sealed class WindowLayoutTests : WindowFixture
{
    public WindowLayoutTests()
    {
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(Tables.TableFixture.ContentFolder, "lang.csv")));
        // The developer panel is a window too.
        DevelopmentMode.Enabled = true;
        WindowCatalogue.Register();
        VNRecord.wealth = new VNWealth();
    }

    public override void Dispose()
    {
        VNRecord.wealth = null;
        DevelopmentMode.Enabled = false;
        base.Dispose();
    }

    public static TheoryData<string> BuiltWindows()
    {
        var data = new TheoryData<string>();
        foreach (var entry in WindowCatalogue.Entries.Where(e => e.Build is not null && (e.Window is not null || e.Screen is not null)))
            data.Add(entry.Path);
        return data;
    }

    public static TheoryData<string> StatesReached() => [.. ReachedStates.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(StatesReached))]
    public void No_text_runs_out_of_its_frame_in_the_states_a_player_reaches(string state)
    {
        var window = ReachedStates.Named(state).Reach(UI);
        Settle();

        var faults = LayoutCheck.Faults(window, UI.uiCamera);

        Assert.True(faults.Count == 0, $"{state}:\n{string.Join("\n", faults)}");
    }

    [Theory]
    [MemberData(nameof(BuiltWindows))]
    public void No_text_runs_out_of_its_frame_and_no_two_buttons_overlap(string path)
    {
        var entry = WindowCatalogue.Entries.Single(e => e.Path == path);
        SceneObject window;
        if (entry.Window is { } type)
        {
            window = UI.SpawnUIScreen(type, true, []) ?? throw new InvalidOperationException(path + " did not open");
        }
        else
        {
            var main = UI.SpawnUIScreen(W.MainUI, true, [])!.GetComponent<MainUI>()!;
            Host.Step();
            main.ChangeType(entry.Screen!.Value, []);
            Host.RunFor(0.8f);
            window = main.SceneObject;
        }
        Settle();

        var faults = LayoutCheck.Faults(window, UI.uiCamera);

        Assert.True(faults.Count == 0, $"{path}:\n{string.Join("\n", faults)}");
    }
}
