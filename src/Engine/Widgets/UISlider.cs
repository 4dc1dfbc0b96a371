/*
 * Maps the touch position on the background to a value and keeps the thumb at the matching place.
 * OnPress and OnDrag both go through SetFromScreen, which assigns Value; a changed value then
 * calls ForceUpdate to redraw the foreground and move the thumb.
 */
using System.Numerics;

namespace Engine.Widgets;

/// <summary>A progress bar the player sets by pressing or dragging along its background; an optional thumb follows the value.</summary>
public sealed class UISlider : UIProgressBar
{
    public Transform? Thumb { get; set; }

    public override void ForceUpdate()
    {
        base.ForceUpdate();
        if (Thumb is null || Background is not { } background)
            return;
        var (min, max) = background.LocalRect;
        var local = Vertical ? new Vector3(0, min.Y + ((max.Y - min.Y) * Value), 0) : new Vector3(min.X + ((max.X - min.X) * Value), 0, 0);
        var world = background.Transform.TransformPoint(local);
        // Going through world space lets the thumb sit under any parent, not just the background.
        var inParent = Thumb.Parent?.InverseTransformPoint(world) ?? world;
        Thumb.LocalPosition = Vertical ? Thumb.LocalPosition with { Y = inParent.Y } : Thumb.LocalPosition with { X = inParent.X };
    }

    protected override void Awake()
    {
        Background ??= GetComponent<UIWidget>();
        if (Background is not null)
            Background.IsHitTarget = true;
    }

    private void OnPress(bool pressed)
    {
        if (pressed)
            SetFromScreen(UICamera.CurrentTouch.Position);
    }

    /// <summary>
    /// Uses the absolute position, not the delta, so the value cannot drift from the finger.
    /// </summary>
    private void OnDrag(Vector2 delta) => SetFromScreen(UICamera.CurrentTouch.Position);

    private void SetFromScreen(Vector2 screen)
    {
        if (Background is not { } background || UICamera.FindCameraForLayer(SceneObject.Layer) is not { } ui)
            return;
        var world = ui.Camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var local = background.Transform.InverseTransformPoint(world);
        var (min, max) = background.LocalRect;
        // On a background from -100 to 100, a touch at 50 gives 0.75. The Value setter clamps
        // touches past the ends and turns a non-finite result from a zero-length background into
        // 0.
        Value = Vertical ? (local.Y - min.Y) / (max.Y - min.Y) : (local.X - min.X) / (max.X - min.X);
    }
}
