namespace Engine.Widgets;

/// <summary>
/// Anything a panel draws among its widgets, in depth order and inside its clip: every widget, and
/// any other component under the panel that implements it (a skeleton or particles drawn in the UI).
/// </summary>
public interface IUIDrawable
{
    /// <summary>Order inside the panel: lower first.</summary>
    int Depth { get; }

    void Draw(UIDrawContext context);
}
