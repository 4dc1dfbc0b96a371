namespace Vortane;

/// <summary>State ids of a battle unit's machine.</summary>
public enum FSM_STATE
{
    NONE = 0,
    APPEAR = 1,
    IDLE = 2,
    ACTION = 3,
    WALK = 4,
    HIT = 5,
    DIE = 6,
    FALLING = 7,
}
