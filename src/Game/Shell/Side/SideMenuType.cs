/*
 * Names the side column's buttons; SideMenuBtn builds sprite names and label terms from the member
 * names, so renaming one changes both.
 */
namespace Vortane.QX;

public enum SideMenuType
{
    Mission = 0,
    Inven = 1,
    Collect = 2,
    Message = 3,
    Setting = 4,
    Event = 5,
}
