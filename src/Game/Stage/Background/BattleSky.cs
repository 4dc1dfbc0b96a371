using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>A sky strip stretched over four screen widths on its first frame.</summary>
public sealed class BattleSky : Component
{
    protected override void Start() => Transform.LocalScale = new Vector3(4 * Screen.Width, 1, 1);
}
