using Engine;

namespace Vortane.QX;

/// <summary>Marks an object of a template as an area the guide may point at; it holds nothing.</summary>
public sealed class GuideRectArea : Component
{
}
