namespace Vortane.QX;

/// <summary>The class of a unit row; unit rows name it in their "class" column.</summary>
public enum ClassType
{
    Player = 0,
    Robot = 1,
    Enemy = 2,
}
