/*
 * Chooses the mirrored axes; QuadDrawer.Draw negates the source size along each.
 */
namespace Engine.Widgets;

public enum Flip
{
    Nothing,
    Horizontally,
    Vertically,
    Both,
}
