using Engine;
using Engine.Localization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The window manager: every screen and popup opens, stacks, comes to the front, redraws and closes
/// here, addressed by <see cref="UIWindowType"/>. The window at stack index i has depth i × 20
/// (windows above a closed one get theirs when its remove transition ends). Windows are built from
/// the templates "UI/UIScreen/{type}" (types below 100) and "UI/UIPopup/{type}" and parented to the
/// manager. The manager survives scene loads; a second one destroys itself.
/// </summary>
public sealed partial class UIManager : UI_Singleton<UIManager>
{
    public const float fadeInDuration = 0.85f;
    public const int DEPTH_RANGE = 20;

    private static readonly object[] noParams = [];

    /// <summary>Raised whenever window depths were reassigned.</summary>
    public event Action? OnSortDepth;

    public UIRoot uiRoot = null!;
    public Camera uiCamera = null!;
    public CloseMenu closeMenu = null!;
    public float ManualHeight = Util.ManualHeight;
    public float ManualWidth = Util.ManualWidth;
    public readonly List<SceneObject> WindowStack = [];

    /// <summary>True once the application is quitting; nothing in the game reads it.</summary>
    public static bool applicationIsQuitted => applicationIsQuitting;

    protected override void Awake()
    {
        if (KeepOnce())
            Init();
    }

    protected override void OnDestroy()
    {
        LocalizationManager.LanguageChanged -= Refresh;
        base.OnDestroy();
    }

    private void Init()
    {
        BuildScene();
        ApplyRootScale();
        LocalizationManager.LanguageChanged += Refresh;
    }

    public SceneObject? SpawnUIScreen(UIWindowType type, bool doAddToStack = true, params object[] datas)
    {
        if (ReuseCurrent(type, datas) is { } reused)
            return reused;
        if (CreateUIWindow(type) is not { } window)
            return null;
        if (doAddToStack)
            SetLastWindow(window);
        if (window.GetComponent<UIWindow>() is { } ui)
        {
            ui.SetParam(datas);
            ui.UIType = type;
        }
        window.Init();
        window.SetActive(true);
        ExtentionMethods.OnWindowLoad(window);
        closeMenu.ApplyUI();
        Log.Info("UIManager", $"Window {type} is open");
        return window;
    }

    public SceneObject? ChangeUIScreen(UIWindowType type, bool doAddToStack = true, params object[] datas)
    {
        if (ReuseCurrent(type, datas) is { } reused)
            return reused;
        CloseAllWindow();
        if (CreateUIWindow(type) is not { } window)
            return null;
        if (window.GetComponent<UIWindow>() is { } ui)
        {
            ui.SetParam(datas);
            ui.UIType = type;
        }
        window.Init();
        ExtentionMethods.OnWindowLoad(window);
        window.SetActive(true);
        if (doAddToStack)
            SetLastWindow(window);
        Log.Info("UIManager", $"Window {type} is open");
        return window;
    }

    public bool CheckCurrentWindow(UIWindowType type, object[] datas) =>
        GetCurrentWindow() is { } top && top.UIType == type && top.CheckSameOpen(datas);

    public UIWindow? GetCurrentWindow() => PeekWindow()?.GetComponent<UIWindow>();

    public SceneObject? PeekWindow() => WindowStack.Count > 0 ? WindowStack[^1] : null;

    /// <summary>Takes the top window off the stack and returns it; nothing else.</summary>
    public SceneObject? PopWindow()
    {
        if (PeekWindow() is not { } top)
            return null;
        WindowStack.RemoveAt(WindowStack.Count - 1);
        return top;
    }

    public void PushWindow(SceneObject window)
    {
        if (!WindowStack.Contains(window))
            SetLastWindow(window);
    }

    /// <summary>Moves or adds the window to the top and renumbers the depths.</summary>
    public void SetLastWindow(SceneObject window)
    {
        if (window.GetComponent<UIWindow>() is not { } ui)
            return;
        if (PeekWindow() == window)
        {
            OnSortDepth?.Invoke();
            return;
        }
        var index = WindowStack.IndexOf(window);
        if (index >= 0)
        {
            WindowStack.RemoveAt(index);
            RenumberFrom(index);
        }
        ui.SetDepth(WindowStack.Count * DEPTH_RANGE);
        WindowStack.Add(window);
        OnSortDepth?.Invoke();
    }

    /// <summary>The lowest stacked window of the type.</summary>
    public UIWindow? GetWindow(UIWindowType type) =>
        WindowStack.Select(w => w.GetComponent<UIWindow>()).FirstOrDefault(w => w is not null && w.UIType == type);

    public T? GetWindow<T>(UIWindowType type) where T : class => GetWindow(type)?.GetComponent<T>();

    public int GetContainsCount(UIWindowType type) => WindowStack.Count(w => w.GetComponent<UIWindow>()?.UIType == type);

    public bool ContainsWindow(UIWindowType type) => GetContainsCount(type) > 0;

    public bool ContainsWindow(SceneObject window) => WindowStack.Contains(window);

    /// <summary>Whether another shown window of the manager, stacked or not, draws above the window.</summary>
    public bool IsCovered(SceneObject window)
    {
        var depth = window.GetComponent<UIWindow>()?.panel?.Depth ?? 0;
        foreach (var child in Transform.Children)
        {
            var other = child.SceneObject;
            if (other != window && other.ActiveSelf && other.GetComponent<UIWindow>()?.panel is { } panel && panel.Depth > depth)
                return true;
        }
        return false;
    }

    /// <summary>The first stacked window whose object is named after the type.</summary>
    public SceneObject? FindWindow(UIWindowType type)
    {
        var name = EnumHelper.FastToString(type);
        return WindowStack.FirstOrDefault(w => w.Name == name);
    }

    /// <summary>Takes a window off the stack without closing it; the windows above take their new depths at once.</summary>
    public void RemoveWindow(SceneObject? window)
    {
        if (window is null)
            return;
        var index = WindowStack.IndexOf(window);
        if (index < 0)
            return;
        if (index == WindowStack.Count - 1)
        {
            PopWindow();
            return;
        }
        WindowStack.RemoveAt(index);
        RenumberFrom(index);
    }

    public void CloseWindow(SceneObject? window)
    {
        if (window is null)
            return;
        Log.Info("UIManager", $"Window {window.Name} is closed");
        var index = WindowStack.IndexOf(window);
        int? renumberFrom = null;
        if (index == WindowStack.Count - 1 && index >= 0)
        {
            PopWindow();
        }
        else if (index >= 0)
        {
            renumberFrom = index;
            WindowStack.RemoveAt(index);
        }
        if (window.GetComponent<WindowTransition>() is { } transition)
        {
            void Renumber()
            {
                transition.removeTransitionComplete -= Renumber;
                if (renumberFrom is not { } from)
                    return;
                RenumberFrom(from);
                OnSortDepth?.Invoke();
            }
            transition.removeTransitionComplete += Renumber;
        }
        if (!ExtentionMethods.OnWindowRemove(window))
            SceneObject.Destroy(window);
        GetCurrentWindow()?.Refresh();
        closeMenu.ApplyUI();
    }

    public void CloseAllWindow()
    {
        var windows = WindowStack.AsEnumerable().Reverse().ToList();
        CloseAll(windows);
        closeMenu.ApplyUI();
    }

    /// <summary>Closes the popups above the topmost screen.</summary>
    public void CloseAllPopup()
    {
        var popups = new List<SceneObject>();
        for (var i = WindowStack.Count - 1; i >= 0; i--)
        {
            if (ExtentionMethods.GetWindowType(WindowStack[i]) != WindowTransition.WindowType.Popup)
                break;
            popups.Add(WindowStack[i]);
        }
        CloseAll(popups);
        closeMenu.ApplyUI();
    }

    /// <summary>The top window's depth; −20 when the stack is empty.</summary>
    public int GetLastWindowDepth() => (WindowStack.Count * DEPTH_RANGE) - DEPTH_RANGE;

    /// <summary>Asks every stacked window to redraw, bottom first.</summary>
    public override void Refresh()
    {
        foreach (var window in WindowStack.ToArray())
            window.GetComponent<UIWindow>()?.Refresh();
    }

    private SceneObject? ReuseCurrent(UIWindowType type, object[] datas)
    {
        if (!CheckCurrentWindow(type, datas))
            return null;
        var top = GetCurrentWindow()!;
        top.SetParam(datas);
        top.UIType = type;
        return top.SceneObject;
    }

    private SceneObject? CreateUIWindow(UIWindowType type)
    {
        var name = EnumHelper.FastToString(type);
        var window = Resources.Instantiate(WindowPath(type), Transform);
        if (window is null)
        {
            Log.i($"[UIManager] No window resource {WindowPath(type)}");
            return null;
        }
        window.Name = name;
        window.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        window.Transform.LocalScale = System.Numerics.Vector3.One;
        return window;
    }

    /// <summary>"UI/UIScreen/{name}" for the screens below 100, else "UI/UIPopup/{name}".</summary>
    public static string WindowPath(UIWindowType type) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "UI/{0}/{1}",
            (int)type < (int)UIWindowType.EndUIScreen ? "UIScreen" : "UIPopup", EnumHelper.FastToString(type));

    private void CloseAll(List<SceneObject> windows)
    {
        foreach (var window in windows)
        {
            WindowStack.Remove(window);
            if (!ExtentionMethods.OnWindowRemove(window))
                SceneObject.Destroy(window);
        }
    }

    private void RenumberFrom(int index)
    {
        for (var i = index; i < WindowStack.Count; i++)
            WindowStack[i].GetComponent<UIWindow>()?.SetDepth(i * DEPTH_RANGE);
    }
}
