namespace Vortane.QX;

/// <summary>The formation kinds; the value name is also the formation's record key.</summary>
public enum RobotEquipSlotType
{
    Normal = 0,
    Tower = 1,
    Labo = 2,
    Dungeon_1 = 10,
    Dungeon_2 = 11,
    Dungeon_3 = 12,
    Dungeon_4 = 13,
    Dungeon_5 = 14,
    Dungeon_6 = 15,
    Dungeon_7 = 16,
    Dungeon_8 = 17,
    Dungeon_9 = 18,
    Dungeon_10 = 19,
    MecanicGrave = 20,
    CorestoneMine = 30,
    DPS = 40,
    Wormhole = 60,
    PVP = 100,
}
