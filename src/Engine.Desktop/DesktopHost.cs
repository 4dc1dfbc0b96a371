using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the frame loop in a resizable Raylib window at <see cref="Application.TargetFrameRate"/>.
/// The left mouse button is one finger, the wheel scrolls, Escape is the back key (Raylib's own
/// close-on-Escape is off). Closing the window quits: the quit calls run, then the window closes.
/// Losing focus or minimising pauses; getting it back resumes.
/// </summary>
public sealed class DesktopHost : Host
{
    private static readonly Key[] keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly RaylibRenderer raylib;
    private readonly PointerTracker pointer = new();
    private readonly InputState input = new();
    private readonly HashSet<int> tapped = [];
    private readonly System.Text.StringBuilder typed = new();
    private bool? lastFocused;
    private int appliedFrameRate;

    private DesktopHost(ApplicationDescription application, RaylibRenderer renderer)
        : base(application, new SystemClock(), renderer)
    {
        raylib = renderer;
        if (!MousePresses.Hook())
            Log.Info("[Host] Mouse presses are read once per frame: a click shorter than a frame may be lost");
    }

    /// <summary>The setting that turns the window's 4x multisampling on ("on") or off (anything else).</summary>
    public const string MultisamplingSetting = "MSAA";

    /// <summary>
    /// How the window is made: resizable; with 4x multisampling only when asked, since the painted
    /// sprites and text already have smooth edges and a software renderer pays four samples a pixel.
    /// </summary>
    public static ConfigFlags WindowFlags(bool multisampling) =>
        ConfigFlags.ResizableWindow | (multisampling ? ConfigFlags.Msaa4xHint : 0);

    /// <summary>Whether the setting <paramref name="variable"/> asks for multisampling.</summary>
    public static bool MultisamplingAsked(string variable) =>
        string.Equals(Environment.GetEnvironmentVariable(variable)?.Trim(), "on", StringComparison.OrdinalIgnoreCase);

    public override string ClipboardText
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>
    /// Why no window can be opened here, or none. The windowing library crashes rather than fails
    /// without a display; on Linux it draws on X only (Wayland desktops give it one through DISPLAY).
    /// </summary>
    public static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display to open a window on: neither DISPLAY nor WAYLAND_DISPLAY is set."
                : "No display to open a window on: DISPLAY is not set, and the window needs an X display (XWayland gives one).";
        }
        return X11Display.Problem(display);
    }

    /// <summary>Opens a window of the application's design size and title, and makes the host that draws into it.</summary>
    public static DesktopHost Open(ApplicationDescription application)
    {
        if (DisplayProblem() is { } problem)
            throw new InvalidOperationException(problem);
        NativeLog.Route();
        Raylib.SetConfigFlags(WindowFlags(MultisamplingAsked(application.Variable(MultisamplingSetting))));
        Raylib.InitWindow(application.DesignWidth, application.DesignHeight, application.WindowTitle);
        X11Display.Release();
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened: is a display with OpenGL available?");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(application.DesignWidth / 4, application.DesignHeight / 4);
        return new DesktopHost(application, new RaylibRenderer(FontLocator.Find(application.Variable(FontLocator.Setting))));
    }

    /// <summary>
    /// Runs frames until the window is closed, the game quits, or <paramref name="maxFrames"/> frames
    /// have run; then writes the last picture to <paramref name="screenshotPath"/> if asked, runs the
    /// quit calls and closes the window.
    /// </summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        // While frames run, full collections happen in the background unless memory runs short.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        // Once a minute, off the frame thread: the young garbage is collected (a pause of a millisecond or
        // two; left alone the heap would fill a young budget of tens of megabytes first), and what the
        // native libraries freed goes back to the system.
        using var tidy = new Timer(_ => Tidy(), null, TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1));
        var last = Clock.Seconds;
        var started = last;
        var frames = 0;
        while (!QuitRequested && !Raylib.WindowShouldClose() && (maxFrames is null || frames < maxFrames))
        {
            ApplyFrameRate();
            TrackFocus();
            var now = Clock.Seconds;
            var delta = (float)(now - last);
            last = now;
            GatherInput();
            RunFrame(delta, input);
            frames++;
            if (frames == 1)
                StartupTrace.Step("first frame");
            // A run of a set length measures its second half, when start-up work is behind it.
            if (frames == maxFrames / 2)
                raylib.Statistics.Start(Clock.Seconds);
        }
        var seconds = Clock.Seconds - started;
        if (frames > 0 && seconds > 0)
            Log.Info($"[Host] {frames} frames in {seconds:0.00} s: {frames / seconds:0.0} per second");
        if (maxFrames is not null && raylib.Statistics.Frames > 0)
            Log.Info($"[Host] Last {raylib.Statistics.Summary(Clock.Seconds)}");
        if (screenshotPath is not null)
        {
            raylib.CaptureNextFrame(screenshotPath);
            FrameLoop.Draw(raylib);
        }
        Quit();
    }

    private static void Tidy()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        NativeHeap.Trim();
    }

    public override void OpenUrl(Uri address) => BrowserLauncher.Open(address);

    protected override void OnQuit()
    {
        raylib.Dispose();
        Raylib.CloseWindow();
    }

    private void ApplyFrameRate()
    {
        if (appliedFrameRate == Application.TargetFrameRate)
            return;
        appliedFrameRate = Application.TargetFrameRate;
        Raylib.SetTargetFPS(Math.Max(0, appliedFrameRate));
    }

    private void TrackFocus()
    {
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        // The first reading sets the baseline: a window manager that never gives focus never pauses.
        if (lastFocused is { } before && before != focused)
            SetPaused(!focused);
        lastFocused = focused;
    }

    private void GatherInput()
    {
        input.Clear();
        var position = Raylib.GetMousePosition();
        input.PointerPosition = position;
        // A click pressed and released within one frame leaves the button up; it still begins a touch, where it went down.
        var pressedAt = MousePresses.TakePress();
        if (IsPaused)
            pointer.Cancel(input.Touches);
        else
            pointer.Sample(Raylib.IsMouseButtonDown(MouseButton.Left), position, input.Touches, pressedAt);
        input.Scroll = Raylib.GetMouseWheelMove();
        input.Held.Clear();
        // A key pressed and released within one frame leaves no trace in the key states, only in the
        // queue of presses; such a tap counts as pressed and released in this frame.
        tapped.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            tapped.Add(code);
        foreach (var key in keys)
        {
            var native = (KeyboardKey)(int)key;
            var down = Raylib.IsKeyDown(native);
            var tap = tapped.Contains((int)key);
            if (down)
                input.Held.Add(key);
            if (Raylib.IsKeyPressed(native) || tap)
                input.Pressed.Add(key);
            if (Raylib.IsKeyReleased(native) || (tap && !down))
                input.Released.Add(key);
        }
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));
        input.TypedText = typed.Length == 0 ? "" : typed.ToString();
    }
}
