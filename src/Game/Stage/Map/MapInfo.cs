using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>One parallax layer: its transform, its ratio (1 moves with the world, 0 stays with the camera) and its base position.</summary>
public sealed class MapInfo
{
    public MapInfo(Transform map, float ratioVal)
    {
        this.map = map;
        this.ratioVal = ratioVal;
        mapPos = map.LocalPosition;
    }

    public Transform map { get; }

    public float ratioVal { get; }

    public Vector3 mapPos { get; set; }
}
