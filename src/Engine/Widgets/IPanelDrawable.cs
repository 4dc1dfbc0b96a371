namespace Engine.Widgets;

/// <summary>
/// Something drawn in the world that can instead be drawn by a UI panel, between its widgets (a model
/// on a robot screen, a spark over a button). While <see cref="PanelDepth"/> is set the camera pass
/// skips it and the nearest panel above it draws it at that depth, inside the panel's clip.
/// </summary>
public interface IPanelDrawable : IUIDrawable
{
    /// <summary>Depth among the panel's widgets; none = drawn by the camera like any renderable.</summary>
    int? PanelDepth { get; set; }

    int IUIDrawable.Depth => PanelDepth ?? 0;

    void DrawInPanel(IRenderer renderer, Camera camera);

    void IUIDrawable.Draw(UIDrawContext context) => DrawInPanel(context.Renderer, context.Camera);
}
