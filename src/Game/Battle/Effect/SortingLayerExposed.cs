using Engine;

namespace Vortane.QX;

/// <summary>Marks a template whose renderers' sorting layer is set in its definition; nothing at run time.</summary>
public sealed class SortingLayerExposed : Component
{
}
