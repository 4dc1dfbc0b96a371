using Engine;

namespace Vortane.QX;

/// <summary>
/// Every window type and main-screen type against its builder, gathered from one file per folder
/// (docs/windows.md). The game scene registers the whole catalogue; the window manager, the busy
/// indicator and the toast register the framework's own lines, so they work in any scene.
/// </summary>
public static class WindowCatalogue
{
    /// <summary>The folders' lists, each alphabetical by window name.</summary>
    public static IReadOnlyList<IReadOnlyList<WindowEntry>> Lists { get; } =
    [
        WindowLayouts.Entries,
        ShellWindows.Entries,
        BattleWindows.Entries,
        CommunityWindows.Entries,
        LaboratoryWindows.Entries,
        MapWindows.Entries,
        PartsWindows.Entries,
        RobotWindows.Entries,
        ShopWindows.Entries,
        SkillWindows.Entries,
    ];

    /// <summary>Every line of every folder's list.</summary>
    public static IReadOnlyList<WindowEntry> Entries { get; } = [.. Lists.SelectMany(list => list)];

    /// <summary>Values of the two types that name no window: the range markers.</summary>
    public static IReadOnlyList<Enum> Markers { get; } =
    [
        UIManager.UIWindowType.EndUIScreen,
        UIManager.UIWindowType.EndCommonPopup,
        UIManager.UIWindowType.OutOfIndex,
        ScreenType.None,
        ScreenType.OutOfIndex,
    ];

    /// <summary>Registers every built line whose path has no template yet, so a program's own layout of a path stays.</summary>
    public static void Register() => WindowEntry.Register(Entries);

    /// <summary>Whether the window can open in this run; one that cannot shows the coming-soon toast.</summary>
    public static bool IsBuilt(UIManager.UIWindowType type) => Resources.HasTemplate(UIManager.WindowPath(type));

    public static bool IsBuilt(ScreenType type) => Resources.HasTemplate(MainScreen.TemplatePath(type));
}
