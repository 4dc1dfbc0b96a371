namespace Engine;

/// <summary>
/// Owns the engine for one run: creating a host resets every engine-wide state (scene, routines,
/// time, queued work, resources), so only one host lives at a time. The program that makes it passes
/// its <see cref="ApplicationDescription"/>. Subclasses feed the frame loop with deltas and input and
/// supply the renderer.
/// </summary>
public abstract class Host : IDisposable
{
    private bool disposed;

    protected Host(ApplicationDescription application, IClock clock, IRenderer renderer)
    {
        Current?.Dispose();
        Clock = clock;
        Renderer = renderer;
        MainThread.BindToCurrentThread();
        Application.Describe(application);
        ResetEngineState(clock);
        Screen.SetSize(renderer.Width, renderer.Height);
        Graphics.Set(renderer);
        Current = this;
    }

    public static Host? Current { get; private set; }

    public IClock Clock { get; }

    public IRenderer Renderer { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    public virtual string ClipboardText { get; set; } = "";

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Sends the pause or resume call to every awake component on an active object.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused || HasQuit)
            return;
        IsPaused = paused;
        Log.Info(paused ? "[Host] Application paused" : "[Host] Application resumed");
        Broadcast(LifeCycleCall.OnApplicationPause, paused);
    }

    /// <summary>Runs the quit calls once, then destroys the scene. Further frames are refused.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Log.Info("[Host] Application quitting");
        Broadcast(LifeCycleCall.OnApplicationQuit, false);
        SaveOnQuit();
        SceneGraph.Reset();
        OnQuit();
    }

    /// <summary>Opens a web or mail address in the platform's opener; only http, https and mailto are allowed.</summary>
    public abstract void OpenUrl(Uri address);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Quit();
        Dispose(true);
        GC.SuppressFinalize(this);
        if (Current == this)
        {
            Current = null;
            Graphics.Set(null);
        }
    }

    protected virtual void Dispose(bool disposing)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>One frame: the loop runs unless paused; a paused host only draws.</summary>
    protected void RunFrame(float rawDelta, InputState input)
    {
        if (HasQuit)
            throw new InvalidOperationException("The host has quit.");
        if (IsPaused)
        {
            FrameLoop.Draw(Renderer);
            return;
        }
        FrameLoop.RunFrame(rawDelta, input, Renderer);
    }

    private static void ResetEngineState(IClock clock)
    {
        SceneGraph.Reset();
        RoutineScheduler.Clear();
        MainThread.Clear();
        SceneManager.Reset();
        Resources.Clear();
        Preferences.Reset();
        Application.Reset();
        Time.Reset(clock);
        KeyClaim.Clear();
        Input.SetFrame(InputState.Empty);
    }

    // A folder that cannot be written ends the run all the same, saying what is lost.
    private static void SaveOnQuit()
    {
        if (!Preferences.SaveIfChanged())
            Log.Error($"[Host] The preferences could not be written at quit ('{Preferences.Store.Path}'): the changes since the last save are lost");
    }

    private static void Broadcast(LifeCycleCall call, bool flag)
    {
        foreach (var component in SceneGraph.LiveComponents.ToArray())
        {
            if (component.Awoken && component.SceneObject.ActiveInHierarchy && !component.IsDestroyed)
                component.Call(call, flag);
        }
    }
}
