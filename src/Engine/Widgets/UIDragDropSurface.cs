namespace Engine.Widgets;

/// <summary>Marks a widget as a place where dragged items can be dropped; an item dropped on it is reported to <see cref="OnDropItem"/>.</summary>
public sealed class UIDragDropSurface : Component
{
    public event Action<UIDragDropItem>? OnDropItem;

    protected override void Awake()
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.IsHitTarget = true;
    }

    internal void Receive(UIDragDropItem item) => OnDropItem?.Invoke(item);
}
