namespace Vortane.QX;

/// <summary>How picked targets are ordered before the count cuts them.</summary>
public enum TargetType
{
    None = 0,
    Near = 1,
    Far = 2,
    HP_Low = 3,
    HP_High = 4,
    Atk_Low = 5,
    Atk_High = 6,
    Current_HP_Low = 7,
    Current_HP_High = 8,
    Power_Low = 9,
    Power_High = 10,
    Die = 11,
    Random = 12,
}
