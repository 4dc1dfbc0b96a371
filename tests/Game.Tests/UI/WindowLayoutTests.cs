using Engine.Localization;
using Game.Tests.Support;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.UI;

/// <summary>
/// Every built window and main screen of the catalogue, opened at the design size with the game's
/// texts, passes the layout check: a window added to the catalogue is checked with no more to do.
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

    // A cloud drifts sideways across the whole screen: its height band must cross no text or button of
    // the camp, and no chapter node (with its captions) of a map.
    [Theory]
    [InlineData(ScreenType.Shop)]
    [InlineData(ScreenType.WorldMap)]
    [InlineData(ScreenType.PlanetMap_1)]
    [InlineData(ScreenType.PlanetMap_7)]
    public void Drifting_clouds_pass_clear_of_the_screens_texts_buttons_and_nodes(ScreenType type)
    {
        var main = UI.SpawnUIScreen(W.MainUI, true, [])!.GetComponent<MainUI>()!;
        Host.Step();
        main.ChangeType(type, []);
        Host.RunFor(0.8f);
        Settle();
        var screen = main.SceneObject.GetComponentsInChildren<MainScreen>().Single(s => s.SceneObject.ActiveInHierarchy && s is not BattleScreen);
        var clouds = screen.SceneObject.GetComponentsInChildren<CampCloud>().Select(c => Band(c.GetComponent<Engine.Widgets.UIWidget>()!)).ToList();
        Assert.NotEmpty(clouds);
        // Every node counts, whichever the player's records show or hide.
        var others = screen is WorldMapScreen map
            ? map.worldMapList.Select(n => n.SceneObject.GetComponent<Engine.Widgets.UIWidget>()!)
                .Concat(map.worldMapList.SelectMany(n => n.SceneObject.GetComponentsInChildren<Engine.Widgets.UILabel>(true)))
            : screen.SceneObject.GetComponentsInChildren<Engine.Widgets.UIWidget>()
                .Where(w => w.IsActiveAndEnabled && w.SceneObject.GetComponentInParent<Engine.Widgets.UIScrollView>() is null)
                .Where(w => w is Engine.Widgets.UILabel { Text.Length: > 0 } || (w.IsHitTarget && w.SceneObject.GetComponent<Engine.Widgets.UIButton>() is not null));
        Assert.NotEmpty(others);
        foreach (var widget in others)
        {
            var (low, high) = Band(widget);
            Assert.All(clouds, c => Assert.True(c.High <= low || c.Low >= high, $"{type}: a cloud ({c.Low:0}..{c.High:0}) crosses {widget.SceneObject.Name} ({low:0}..{high:0})"));
        }
    }

    // The widget's vertical extent in its map's content, or on the screen.
    private static (float Low, float High) Band(Engine.Widgets.UIWidget widget)
    {
        var (min, max) = widget.LocalRect;
        var reference = widget.SceneObject.GetComponentInParent<WorldMap>()?.dragTarget;
        var bottom = widget.Transform.TransformPoint(new System.Numerics.Vector3(0, min.Y, 0));
        var top = widget.Transform.TransformPoint(new System.Numerics.Vector3(0, max.Y, 0));
        if (reference is not null)
            (bottom, top) = (reference.InverseTransformPoint(bottom), reference.InverseTransformPoint(top));
        return (Math.Min(bottom.Y, top.Y), Math.Max(bottom.Y, top.Y));
    }
}
