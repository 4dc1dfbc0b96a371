using System.Numerics;

namespace Engine;

/// <summary>
/// Runs frames on demand with a given delta, on a <see cref="ManualClock"/> that moves by the same
/// delta (or on its own through <see cref="Clock"/>), drawing into a <see cref="RecordingRenderer"/>.
/// Input is scripted: what is queued before a step is that frame's input.
/// </summary>
public sealed class HeadlessHost : Host
{
    public const float DefaultDelta = 1f / 60f;

    private readonly PointerTracker pointer = new();
    private readonly InputState input = new();
    private bool pointerDown;
    private Vector2 pointerPosition;
    private readonly HashSet<Key> pendingPressed = [];
    private readonly HashSet<Key> pendingReleased = [];
    private float pendingScroll;
    private string pendingText = "";

    private readonly bool ownsDataFolder;

    /// <summary>
    /// A host of <paramref name="application"/> drawing into a <paramref name="width"/> x
    /// <paramref name="height"/> recording (the design size when not given). Without a data folder it
    /// makes a temporary one (with the cache inside) and deletes it when disposed.
    /// </summary>
    public HeadlessHost(ApplicationDescription application, int? width = null, int? height = null, string? dataFolder = null)
        : this(application, new ManualClock(), new RecordingRenderer(width ?? application.DesignWidth, height ?? application.DesignHeight))
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), application.Name.ToLowerInvariant() + "-headless", Guid.NewGuid().ToString("N"));
        Storage.Configure(DataFolder, Path.Combine(DataFolder, "cache"));
    }

    /// <summary>A host of the application already described (by a test assembly's set-up, say).</summary>
    public HeadlessHost(int? width = null, int? height = null, string? dataFolder = null)
        : this(Application.Description, width, height, dataFolder)
    {
    }

    private HeadlessHost(ApplicationDescription application, ManualClock clock, RecordingRenderer renderer)
        : base(application, clock, renderer)
    {
        ManualClock = clock;
        Recorder = renderer;
        DataFolder = "";
    }

    public string DataFolder { get; }

    public ManualClock ManualClock { get; }

    public RecordingRenderer Recorder { get; }

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Runs one frame of <paramref name="delta"/> seconds; the real clock moves by the same amount.</summary>
    public void Step(float delta = DefaultDelta)
    {
        ManualClock.Advance(delta);
        input.Clear();
        pointer.Sample(pointerDown, pointerPosition, input.Touches);
        input.PointerPosition = pointerPosition;
        input.Scroll = pendingScroll;
        input.TypedText = pendingText;
        input.Pressed.UnionWith(pendingPressed);
        input.Released.UnionWith(pendingReleased);
        pendingScroll = 0f;
        pendingText = "";
        pendingPressed.Clear();
        pendingReleased.Clear();
        RunFrame(delta, input);
    }

    public void Step(int frames, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
            Step(delta);
    }

    /// <summary>Steps frames of <paramref name="delta"/> until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float delta = DefaultDelta)
    {
        var frames = (int)MathF.Ceiling((seconds / delta) - 1e-4f);
        Step(frames, delta);
    }

    public void PointerDown(Vector2 position)
    {
        pointerDown = true;
        pointerPosition = position;
    }

    public void PointerMove(Vector2 position) => pointerPosition = position;

    public void PointerUp() => pointerDown = false;

    public void PressKey(Key key)
    {
        input.Held.Add(key);
        pendingPressed.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        input.Held.Remove(key);
        pendingReleased.Add(key);
    }

    /// <summary>Presses and, a frame later, releases the key.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
    }

    public void Scroll(float amount) => pendingScroll += amount;

    public void Type(string text) => pendingText += text;

    public override void OpenUrl(Uri address) => OpenedUrls.Add(address);

    protected override void Dispose(bool disposing)
    {
        Storage.Configure(null);
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
