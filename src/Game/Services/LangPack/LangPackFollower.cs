using Engine;

namespace Vortane.QX;

/// <summary>
/// A component that follows the current language: it reads it when it starts, when it is enabled
/// again, and whenever the pack changes language, through <see cref="Live"/>.
/// </summary>
public abstract class LangPackFollower<TSelf> : Component where TSelf : LangPackFollower<TSelf>
{
    private static readonly HashSet<TSelf> live = [];
    private bool mStarted;

    internal static IEnumerable<TSelf> Live => live;

    public abstract void OnChangeLang();

    protected override void Awake() => live.Add((TSelf)this);

    protected override void Start()
    {
        mStarted = true;
        OnChangeLang();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            OnChangeLang();
    }

    protected override void OnDestroy() => live.Remove((TSelf)this);
}
