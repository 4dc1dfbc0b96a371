namespace Vortane.QX;

/// <summary>What one skill step does; tables name it by member name.</summary>
public enum ActionType
{
    None = 0,
    Attack = 1,
    Heal = 2,
    AddBattleCondition = 3,
    RemoveBattleCondition = 4,
    Summon = 5,
    Buff = 6,
    Debuff = 7,
    Defence = 8,
    Passive = 9,
    DebuffPassive = 10,
}
