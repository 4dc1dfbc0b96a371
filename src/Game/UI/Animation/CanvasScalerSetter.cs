using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// Chooses once, when created, whether its object's UI root keeps the design width (screens narrower
/// than the design) or the design height (all others).
/// </summary>
public sealed class CanvasScalerSetter : Component
{
    /// <summary>0 = the design width fills the screen, 1 = the design height does.</summary>
    public float matchWidthOrHeight { get; private set; }

    protected override void Awake()
    {
        if (GetComponent<UIRoot>() is not { } root)
            return;
        var design = Application.Description;
        var matchWidth = Screen.Width / (float)Screen.Height < design.DesignWidth / (float)design.DesignHeight;
        matchWidthOrHeight = matchWidth ? 0 : 1;
        root.ManualWidth = design.DesignWidth;
        root.ManualHeight = matchWidth ? (int)MathF.Floor(design.DesignWidth * Screen.Height / (float)Screen.Width) : design.DesignHeight;
    }
}
