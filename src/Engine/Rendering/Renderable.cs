namespace Engine;

/// <summary>
/// A component that draws. Every camera whose culling mask holds the object's layer calls
/// <see cref="Render"/> once per frame, lowest <see cref="SortingOrder"/> first, then lowest
/// <see cref="SortingDepth"/>, then in the order the components were added.
/// </summary>
public abstract class Renderable : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Breaks ties of <see cref="SortingOrder"/>; UI panels answer their depth here.</summary>
    public virtual int SortingDepth => 0;

    public abstract void Render(IRenderer renderer, Camera camera);

    /// <summary>Whether this draws every pixel of the camera's view opaquely, so its background need not be filled first.</summary>
    public virtual bool CoversView(Camera camera) => false;
}
