/*
 * Names the two battle sides; BattleCampComparer hashes them by number.
 */
namespace Vortane.QX;

public enum BattleCamp
{
    Player = 0,
    Enemy = 1,
}
