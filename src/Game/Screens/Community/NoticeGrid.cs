using Engine;

namespace Vortane.QX;

/// <summary>A part of the notice templates' scenes; it has no behaviour of its own.</summary>
public sealed class NoticeGrid : Component
{
}
