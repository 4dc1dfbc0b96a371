using Engine.Widgets;

namespace Game.Tests.UI;

/// <summary>A headless host with the window manager and its layouts, and plain test windows for any type.</summary>
public abstract class WindowFixture : IDisposable
{
    protected WindowFixture(int width = 1136, int height = 640)
    {
        Host = new HeadlessHost(width, height);
        UI = UIManager.Instance!;
    }

    protected HeadlessHost Host { get; }

    protected UIManager UI { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GameManagers.Reset();
    }

    /// <summary>Registers a window of the type: a panel, its window (popup or screen kind) and a plain popup as content.</summary>
    protected static void RegisterPlain(UIManager.UIWindowType type, WindowTransition.WindowType kind = WindowTransition.WindowType.Popup) =>
        Resources.RegisterTemplate(UIManager.WindowPath(type), () =>
        {
            var layout = WindowLayout.Popup<PlainPopup>(type.ToString(), 200, 100, out var popup, out _);
            layout.Root.GetComponent<UIWindow>()!.windowType = kind;
            return layout.Root;
        });

    protected SceneObject Open(UIManager.UIWindowType type, params object[] datas) =>
        UI.SpawnUIScreen(type, true, datas) ?? throw new InvalidOperationException($"{type} did not open");

    protected static int Depth(SceneObject window) => window.GetComponent<UIPanel>()!.Depth;

    /// <summary>Runs past every transition's end (0.45 s by default).</summary>
    protected void Settle() => Host.RunFor(0.5f);

    protected sealed class PlainPopup : UIPopup
    {
        public int Refreshes { get; private set; }

        public bool HandlesBack { get; set; }

        public override void Refresh() => Refreshes++;

        public override bool BackBtnAction() => HandlesBack;
    }
}
