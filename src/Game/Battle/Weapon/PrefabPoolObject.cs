using Engine;

namespace Vortane.QX;

/// <summary>Marks an object of a pooled template; it has no behaviour.</summary>
public sealed class PrefabPoolObject : Component
{
}
