namespace Engine;

/// <summary>
/// A component that draws. Every camera whose culling mask holds the object's layer calls
/// <see cref="Render"/> once per frame, lowest <see cref="SortingOrder"/> first, then in the order
/// the components were added.
/// </summary>
public abstract class Renderable : Component
{
    public int SortingOrder { get; set; }

    public abstract void Render(IRenderer renderer, Camera camera);
}
