/*
 * Kinds and life states of units, saved as integers, so existing numbers must stay.
 */
namespace Vortane.QX;

public abstract partial class Unit
{
    public enum UnitType
    {
        Hero = 0,
        Robot = 1,
        Enemy = 2,
    }

    public enum UnitState
    {
        Idle = 0,
        Die = 1,
    }
}
