namespace Vortane.QX;

/// <summary>A story window (the intro, the chapter synopsis): reachable through <see cref="Instance"/> while it exists.</summary>
public abstract class StoryWindow<T> : UIPopup
    where T : StoryWindow<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Instance ??= (T)this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }
}
