using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The busy indicator: holds counted per caller key. While any key is held the indicator (the
/// resource "Loading") is shown and the UI cameras take no input; when the last hold goes, input
/// comes back at once and the indicator shrinks away over 0.18 s of scaled time (60 % of its 0.3 s
/// hide curve). A new hold during the hide shows it again. Every holder releases its key on each
/// way its request can end.
/// </summary>
public sealed class Loading : Component
{
    public const string ResourcePath = "Loading";
    private const float HideCutOff = 0.6f;

    private static readonly Dictionary<string, int> m_list = [];
    private static Loading? m_instance;

    public bool m_hideAnim;
    public float m_hideAnimTime = 0.3f;
    public float m_hideAnimTimer;
    public Transform? loadingPanel;

    public static Loading? Instance => m_instance is { IsDestroyed: false } ? m_instance : null;

    /// <summary>An indicator exists and is not hiding.</summary>
    public static bool isEnable => Instance is { m_hideAnim: false };

    public static bool IsContain(string key) => m_list.TryGetValue(key, out var count) && count > 0;

    public static void Enable(string key)
    {
        m_list[key] = m_list.GetValueOrDefault(key) + 1;
        Evaluate();
    }

    /// <summary>Releases one hold of the key; a key that holds nothing is harmless.</summary>
    public static void Disable(string key)
    {
        if (m_list.TryGetValue(key, out var count))
        {
            if (count <= 1)
                m_list.Remove(key);
            else
                m_list[key] = count - 1;
        }
        Evaluate();
    }

    /// <summary>Forgets every hold and the indicator; the reset path of tests.</summary>
    public static void Reset()
    {
        m_list.Clear();
        m_instance = null;
    }

    private static void Evaluate()
    {
        var busy = m_list.Values.Any(count => count > 0);
        if (busy)
        {
            var indicator = Instance ?? Create();
            SetInput(false);
            indicator?.Restart();
            return;
        }
        if (Instance is not { } shown)
            return;
        if (shown.SceneObject.ActiveSelf && shown.loadingPanel is not null)
            shown.m_hideAnim = true;
        else
            shown.Remove();
        SetInput(true);
    }

    private static Loading? Create()
    {
        WindowEntry.Register(WindowLayouts.Entries);
        var camera = UICamera.Main;
        var created = Resources.Instantiate(ResourcePath, camera?.Transform);
        m_instance = created?.GetComponent<Loading>();
        if (m_instance is not null)
            m_instance.Transform.LocalPosition = Vector3.Zero;
        return m_instance;
    }

    private static void SetInput(bool on)
    {
        foreach (var camera in UICamera.All)
        {
            camera.UseKeyboard = on;
            camera.UseController = on;
            camera.UseTouch = on;
            // The mouse is the desktop's finger.
            camera.UseMouse = on;
        }
    }

    private void Restart()
    {
        m_hideAnim = false;
        m_hideAnimTime = 0.3f;
        m_hideAnimTimer = 0f;
        if (loadingPanel is not null)
            loadingPanel.LocalScale = Vector3.One;
        SceneObject.SetActive(true);
    }

    private void Remove()
    {
        SceneObject.Destroy(SceneObject);
        if (m_instance == this)
            m_instance = null;
    }

    protected override void Update()
    {
        if (!m_hideAnim)
            return;
        m_hideAnimTimer += Time.DeltaTime;
        var f = MathF.Min(m_hideAnimTimer / m_hideAnimTime, 1f);
        if (loadingPanel is not null)
            loadingPanel.LocalScale = Vector3.One * Easing.EaseInOut(1 - f, EasingType.Cubic);
        if (f >= HideCutOff)
            Remove();
    }
}
