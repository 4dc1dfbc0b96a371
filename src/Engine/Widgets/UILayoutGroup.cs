namespace Engine.Widgets;

/// <summary>
/// What the grid and the table share: which children take part, when a layout runs (at start, on
/// <see cref="Reposition"/>, or at the next late update after <see cref="RepositionNow"/>) and what
/// follows one (the enclosing scroll view's bars, then <see cref="OnReposition"/>).
/// </summary>
public abstract class UILayoutGroup : Component
{
    public bool HideInactive { get; set; } = true;

    public bool RepositionNow { get; set; }

    public event Action? OnReposition;

    public List<Transform> GetChildList() =>
        Transform.Children.Where(c => !HideInactive || c.SceneObject.ActiveSelf).ToList();

    public void Reposition()
    {
        RepositionNow = false;
        Arrange(GetChildList());
        GetComponentInParent<UIScrollView>()?.UpdateScrollbars();
        OnReposition?.Invoke();
    }

    /// <summary>Places the given children; their z is kept.</summary>
    protected abstract void Arrange(List<Transform> children);

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (RepositionNow)
            Reposition();
    }
}
