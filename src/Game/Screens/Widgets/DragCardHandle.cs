using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A drag handle that carries a floating card: the card starts under the touch and the drop goes to what
/// lies under the card's centre, not under the finger.
/// </summary>
public abstract class DragCardHandle : UIDragDropItem
{
    /// <summary>The carried card's centre; none drops where the pointer is.</summary>
    protected abstract Transform? CardCenter { get; }

    protected override Vector2 DropPoint
    {
        get
        {
            var camera = UICamera.FindCameraForLayer(SceneObject.Layer)?.Camera;
            if (CardCenter is not { } center || camera is null)
                return base.DropPoint;
            var screen = camera.WorldToScreenPoint(center.Position);
            return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>Puts the moved card under the touch that starts the drag, or on the handle without one.</summary>
    protected void PlaceCardAtTouch()
    {
        if (UICamera.FindCameraForLayer(SceneObject.Layer)?.Camera is { } camera && UICamera.CurrentTouch.IsDown)
            MovedTransform.Position = camera.ScreenToWorldPoint(new Vector3(UICamera.CurrentTouch.Position, 0)) with { Z = 0 };
        else
            MovedTransform.Position = Transform.Position;
    }
}
