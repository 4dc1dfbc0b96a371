namespace Engine.Skeletal;

/// <summary>
/// Something drawn in the world that can instead be drawn by a UI panel, between its widgets. While
/// <see cref="PanelDepth"/> is set the camera pass skips it and the panel that holds it calls
/// <see cref="DrawInPanel"/> when its widgets reach that depth.
/// </summary>
public interface IPanelDrawable
{
    /// <summary>Depth among the panel's widgets; none = drawn by the camera like any renderable.</summary>
    int? PanelDepth { get; set; }

    void DrawInPanel(IRenderer renderer, Camera camera);
}
