/*
 * Guards the catalogue that maps window and screen types to resource paths and builders. Some
 * tests check the table itself: one line per type, unique paths, alphabetical lists and a fixed
 * set of unbuilt types. Others register the catalogue and instantiate each built template to check
 * that it builds and that its controls can be touched. The last opens an unbuilt window and
 * expects a toast instead.
 */
namespace Game.Tests.UI;

public sealed class WindowCatalogueTests : WindowFixture
{
    /// <summary>
    /// Yields every value of both enums as text. The enum's name is put in front so that members of
    /// the same name in the two enums stay distinct.
    /// </summary>
    public static TheoryData<string> Types()
    {
        var data = new TheoryData<string>();
        foreach (var type in Enum.GetValues<UIManager.UIWindowType>())
            data.Add($"{nameof(UIManager.UIWindowType)}.{type}");
        foreach (var type in Enum.GetValues<ScreenType>())
            data.Add($"{nameof(ScreenType)}.{type}");
        return data;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_window_and_screen_type_has_one_line_or_is_a_marker(string name)
    {
        var lines = WindowCatalogue.Entries.Count(entry =>
            (entry.Window is { } window && $"{nameof(UIManager.UIWindowType)}.{window}" == name) ||
            (entry.Screen is { } screen && $"{nameof(ScreenType)}.{screen}" == name));
        // The name of the runtime type leaves out the declaring class, so a nested window type
        // gives the same prefix as the nameof used for the test data.
        var marker = WindowCatalogue.Markers.Any(value => $"{value.GetType().Name}.{value}" == name);

        // A marker must have no line and any other type exactly one, so a newly added enum value
        // fails here until it is listed or marked.
        Assert.True(marker ? lines == 0 : lines == 1, $"{name}: {lines} catalogue lines, marker {marker}");
    }

    [Fact]
    public void No_path_is_listed_twice()
    {
        var twice = WindowCatalogue.Entries.GroupBy(entry => entry.Path).Where(group => group.Count() > 1).Select(group => group.Key);
        Assert.Empty(twice);
    }

    [Fact]
    public void Every_folder_lists_its_windows_alphabetically()
    {
        foreach (var list in WindowCatalogue.Lists)
        {
            // Lines with neither a window nor a screen give null and are dropped by OfType, so
            // they may stand anywhere in a list. The order is ordinal, which puts capitals before
            // small letters.
            var names = list.Select(entry => entry.Window?.ToString() ?? entry.Screen?.ToString()).OfType<string>().ToList();
            Assert.Equal(names.Order(StringComparer.Ordinal), names);
        }
    }

    [Fact]
    public void Every_built_line_is_registered_and_builds_its_tree_and_no_other_window_is()
    {
        // The switch is static, so the finally block turns it off again even when an assertion
        // fails, and later tests do not inherit it.
        DevelopmentMode.Enabled = true;
        try
        {
            WindowCatalogue.Register();
            foreach (var entry in WindowCatalogue.Entries)
            {
                // Checks both directions: a line with a builder must have a template after
                // registration, and a line without one must not.
                Assert.Equal(entry.Build is not null, Resources.HasTemplate(entry.Path));
                if (entry.Build is null)
                    continue;
                var built = Resources.Instantiate(entry.Path);
                Assert.True(built is not null, entry.Path);
                SceneObject.Destroy(built!);
            }
        }
        finally
        {
            DevelopmentMode.Enabled = false;
        }
    }

    // A touch reaches the object of the widget it hits (a control makes its own widget one): a control on an object without a widget never hears one.
    [Fact]
    public void Every_control_of_every_built_template_sits_on_a_widget_a_touch_can_hit()
    {
        DevelopmentMode.Enabled = true;
        try
        {
            WindowCatalogue.Register();
            // Misses are gathered over the whole catalogue and reported together, so one run names
            // each control that needs a widget.
            var unreachable = new List<string>();
            foreach (var entry in WindowCatalogue.Entries.Where(e => e.Build is not null))
            {
                var built = Resources.Instantiate(entry.Path)!;
                // Passing true includes inactive children, so controls on hidden tabs or panels
                // are checked too.
                var controls = built.GetComponentsInChildren<Component>(true)
                    .Where(c => c is Engine.Widgets.UIButton or Engine.Widgets.UIDragScrollView or Engine.Widgets.UIToggle or Engine.Widgets.UIDragDropItem);
                foreach (var control in controls)
                {
                    // Looks on the control's own object only; a widget on a parent or child does
                    // not count.
                    if (control.GetComponent<Engine.Widgets.UIWidget>() is null)
                        unreachable.Add($"{entry.Path}: {control.GetType().Name} on '{control.SceneObject.Name}'");
                }
                SceneObject.Destroy(built);
            }
            Assert.True(unreachable.Count == 0, string.Join("\n", unreachable));
        }
        finally
        {
            DevelopmentMode.Enabled = false;
        }
    }

    [Fact]
    public void Only_the_types_no_control_opens_are_left_unbuilt()
    {
        // Must stay in ordinal order, as the lists are compared item by item. When one of these
        // types gets a builder, its name has to leave this array.
        string[] unbuilt =
        [
            "AttributePopup", "BagEquipmentPopup", "LibraryPopup", "MissionPopup", "PartsExReinforcePopup", "PartsStatusPopup", "PlanetMap",
            "PlayerInfoPopup", "RobotSellPopup", "RobotStatusPopup", "SkillEquipPopup", "SkillResultPopup", "WarningMessagePopup",
        ];

        var listed = WindowCatalogue.Entries.Where(entry => entry.Build is null)
            .Select(entry => entry.Window?.ToString() ?? entry.Screen!.Value.ToString()).Order(StringComparer.Ordinal);

        Assert.Equal(unbuilt, listed);
    }

    [Fact]
    public void A_window_not_built_yet_shows_the_coming_soon_toast()
    {
        // Takes whichever unbuilt window comes first, so the test does not depend on one type, but
        // it throws if no unbuilt window is left.
        var soon = WindowCatalogue.Entries.First(entry => entry.Build is null && entry.Window is not null).Window!.Value;

        ShortcutWindows.Open(soon);
        Host.Step();

        Assert.False(WindowCatalogue.IsBuilt(soon));
        Assert.Null(UI.GetWindow(soon));
        Assert.Contains(ToastMessageUI.Instance!.activeList, toast => toast.label!.Text == UIText.Term(MainUI.ComingSoonTerm));
    }
}
