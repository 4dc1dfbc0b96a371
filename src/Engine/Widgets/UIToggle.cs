namespace Engine.Widgets;

/// <summary>
/// A check box or toggle: a click flips <see cref="Value"/>; toggles sharing a <see cref="Group"/>
/// above 0 act as radio buttons (turning one on turns the others off). <see cref="ActiveSprite"/> is
/// shown while on. <see cref="OnChange"/> is raised for changes from touches and from code alike.
/// </summary>
public sealed class UIToggle : Component
{
    private bool value;

    public int Group { get; set; }

    public UIWidget? ActiveSprite { get; set; }

    /// <summary>With a group: whether the last one on may be turned off.</summary>
    public bool OptionCanBeNone { get; set; }

    public event Action<bool>? OnChange;

    public static UIToggle? Current { get; private set; }

    public bool Value
    {
        get => value;
        set => Set(value);
    }

    protected override void Awake()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
        Show();
    }

    private void OnClick()
    {
        if (Group > 0 && value && !OptionCanBeNone)
            return;
        Set(!value);
    }

    private void Set(bool state)
    {
        if (value == state)
            return;
        value = state;
        if (state && Group > 0)
        {
            foreach (var other in SceneGraph.LiveComponents.OfType<UIToggle>().Where(t => t != this && t.Group == Group && t.value).ToArray())
                other.Set(false);
        }
        Show();
        var previous = Current;
        Current = this;
        try
        {
            OnChange?.Invoke(state);
        }
        finally
        {
            Current = previous;
        }
    }

    private void Show() => ActiveSprite?.SceneObject.SetActive(value);
}
