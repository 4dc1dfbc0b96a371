using System.Numerics;

namespace Engine.Widgets;

public static class UIMath
{
    /// <summary>
    /// Bounds of every active widget in <paramref name="content"/>'s subtree, in the space of
    /// <paramref name="relativeTo"/>; a zero box at the content's position when it has none.
    /// </summary>
    public static WidgetBounds CalculateRelativeWidgetBounds(Transform relativeTo, Transform content, bool considerInactive = false)
    {
        WidgetBounds? bounds = null;
        foreach (var widget in content.SceneObject.GetComponentsInChildren<UIWidget>(considerInactive))
        {
            if (!considerInactive && !widget.IsActiveAndEnabled)
                continue;
            widget.UpdateSize();
            foreach (var corner in widget.WorldCorners)
            {
                var local = relativeTo.InverseTransformPoint(corner);
                bounds = bounds?.Encapsulate(local) ?? new WidgetBounds(local, local);
            }
        }
        if (bounds is { } found)
            return found;
        var at = relativeTo.InverseTransformPoint(content.Position);
        return new WidgetBounds(at, at);
    }

    public static WidgetBounds CalculateRelativeWidgetBounds(Transform target) => CalculateRelativeWidgetBounds(target, target);

    /// <summary>Moves a value toward a target by a spring of that strength over a frame of delta seconds.</summary>
    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float delta) =>
        Vector3.Lerp(from, to, 1f - MathF.Exp(-strength * delta));
}
