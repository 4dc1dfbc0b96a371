using System.Text.Json.Nodes;
using Engine.Localization;
using Engine.Widgets;
using Game.Tests.Support;
using Game.Tests.Tables;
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

    private string? tables;

    public override void Dispose()
    {
        if (tables is not null)
        {
            Engine.Storage.Configure(null);
            Directory.Delete(tables, recursive: true);
        }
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

    // The missions on each tab, the beginner and attendance missions and an event board, as a player
    // meets them part-way: some claimed (their marks shown), some claimable, the rest under way.
    [Theory]
    [InlineData(W.QuestPopup, 0, true)]
    [InlineData(W.QuestPopup, 1, true)]
    [InlineData(W.QuestPopup, 2, false)] // claimed achievements leave the list
    [InlineData(W.QuestPopup, 3, true)]
    [InlineData(W.BeginnerQuestPopup, -1, true)]
    [InlineData(W.AttendanceEventPopup, -1, true)]
    [InlineData(W.AttendancePopup, -1, true)]
    public void A_progress_window_keeps_its_texts_clear_with_claims_made_and_marks_shown(W type, int tab, bool marked)
    {
        var board = PlayPartWay();
        var window = UI.SpawnUIScreen(type, true, type == W.AttendancePopup ? [board] : tab >= 0 ? [tab] : [])
            ?? throw new InvalidOperationException(type + " did not open");
        Settle();

        var bar = UI.closeMenu.SceneObject.GetComponentInChildren<UIButton>()!.SceneObject.GetComponent<UISprite>()!;
        var faults = LayoutCheck.Faults(window, UI.uiCamera)
            .Concat(LayoutCheck.PicturesOverText(window, UI.uiCamera))
            .Concat(LayoutCheck.ListsUnder(window, UI.uiCamera, bar))
            .ToList();

        Assert.True(bar.IsActiveAndEnabled, "the close bar is not shown");
        Assert.Equal(marked, window.GetComponentsInChildren<UISprite>().Any(s => s.IsActiveAndEnabled && s.SpriteName is ShellArt.CompleteMark));
        Assert.True(faults.Count == 0, $"{type} {tab}:\n{string.Join("\n", faults)}");
    }

    /// <summary>
    /// The authored quests and boards with six beginner missions, a daily, a weekly, a daily step and
    /// two check-ins claimed, and enough counted for more to be claimable; the event board with two of
    /// its three attended days claimed.
    /// </summary>
    private AttendanceBoard PlayPartWay()
    {
        tables = Path.Combine(Path.GetTempPath(), "vortane-layout-" + Guid.NewGuid().ToString("N"));
        Engine.Storage.Configure(tables, Path.Combine(tables, "cache"));
        Vortane.Aes.Configure(TableFixture.Password, TableFixture.Salt);
        TableFixture.WriteContentTables();
        ItemTable.LoadTable();
        QuestTable.LoadTable();
        AttendanceTable.LoadTable();
        VNRecord.userInfo = new UserInfo { LoadStatus = 1 };
        var quests = VNRecord.questRecord = new QuestRecord();
        quests.RefreshQuest();
        quests.RefreshAchievement();
        static void Claimed(QuestInfo quest) => quest.ImportData(new JsonObject { [QuestInfo.AcceptedMember] = 1 });
        foreach (var quest in quests.beginnerQuests.Values.Take(6))
            Claimed(quest);
        quests.RefreshBeginnerQuest();
        Claimed(quests.dailyQuest[2]);
        Claimed(quests.weeklyQuest[4]);
        Claimed(quests.GetQuestStep(QuestType.Daily)![0]);
        Claimed(quests.attendanceQuest[0]);
        Claimed(quests.attendanceQuest[1]);
        foreach (var (counter, count) in new[] { (RecordType.kill, 300L), (RecordType.beginner_quest_clear, 6L), (RecordType.daily_quest_clear, 5L), (RecordType.weekly_quest_clear, 2L), (RecordType.attendance, 3L) })
            quests.IncreaseRecord(counter, 0, count);
        VNRecord.attendanceRecord = new AttendanceRecord { LoadStatus = 1 };
        var board = VNRecord.attendanceRecord.AttendanceBoards.Values.First(b => b.maxAttendance <= EventLayouts.DayCells);
        board.ImportData(new JsonObject { [AttendanceBoard.AttendanceMember] = 3, [AttendanceBoard.AcceptedMember] = new JsonArray(0, 1) });
        return board;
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
