namespace Vortane.QX;

/// <summary>The kind of a stage; stage rows carry the number.</summary>
public enum StageType
{
    Normal = 0,
    Tower = 1,
    Labo = 2,
    Wormhole = 3,
    Dungeon = 10,
    MecanicGrave = 20,
    CorestoneMine = 30,
    DPS = 40,
    PVP = 100,
    OutOfIndex = 101,
}
