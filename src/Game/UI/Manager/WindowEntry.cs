using Engine;

namespace Vortane.QX;

/// <summary>
/// One line of the window catalogue: a template path and its builder. A window or main-screen line
/// without a builder is not built yet; opening it shows the coming-soon toast.
/// </summary>
public sealed record WindowEntry(string Path, Func<SceneObject>? Build)
{
    public UIManager.UIWindowType? Window { get; private init; }

    public ScreenType? Screen { get; private init; }

    /// <summary>Whether the line is registered in this run (the developer panel only in a development run).</summary>
    public Func<bool> When { get; private init; } = static () => true;

    public static WindowEntry Built(UIManager.UIWindowType type, Func<SceneObject> build) =>
        new(UIManager.WindowPath(type), build) { Window = type };

    public static WindowEntry Built(UIManager.UIWindowType type, Func<SceneObject> build, Func<bool> when) =>
        new(UIManager.WindowPath(type), build) { Window = type, When = when };

    public static WindowEntry Built(ScreenType type, Func<SceneObject> build) =>
        new(MainScreen.TemplatePath(type), build) { Screen = type };

    public static WindowEntry NotBuiltYet(UIManager.UIWindowType type) =>
        new(UIManager.WindowPath(type), null) { Window = type };

    public static WindowEntry NotBuiltYet(ScreenType type) =>
        new(MainScreen.TemplatePath(type), null) { Screen = type };

    /// <summary>A template that is no window of its own: a label, an icon, a scene a window loads.</summary>
    public static WindowEntry Template(string path, Func<SceneObject> build) => new(path, build);

    /// <summary>Registers every built line whose path has no template yet, so a program's own layout of a path stays.</summary>
    public static void Register(IEnumerable<WindowEntry> lines)
    {
        foreach (var entry in lines)
        {
            if (entry.Build is { } build && entry.When() && !Resources.HasTemplate(entry.Path))
                Resources.RegisterTemplate(entry.Path, build);
        }
    }
}
