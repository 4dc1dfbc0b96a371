using System.Numerics;
using Engine;

namespace Vortane;

/// <summary>A bar that moves from +length/2 at value 0 through 0 at 0.5 to −length/2 at 1 along its axis.</summary>
public sealed partial class ListScrollBar : Component
{
    public ScrollDir scrollDir = ScrollDir.Vertical;
    public float scrollLength;

    public void SetValue(float value)
    {
        var offset = value < 0.5f ? (1 - (2 * value)) * scrollLength / 2 : (value - 0.5f) * 2 * (-scrollLength / 2);
        Transform.LocalPosition = scrollDir == ScrollDir.Horizontal ? new Vector3(offset, 0, 0) : new Vector3(0, offset, 0);
    }

    public enum ScrollDir
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
