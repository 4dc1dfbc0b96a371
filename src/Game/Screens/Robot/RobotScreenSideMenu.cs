using Engine;

namespace Vortane.QX;

/// <summary>The robot room's side menu; it carries no behaviour of its own.</summary>
public sealed class RobotScreenSideMenu : Component
{
}
