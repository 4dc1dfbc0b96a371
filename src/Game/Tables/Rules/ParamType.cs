using Engine;
namespace Vortane.QX;

/// <summary>The resource names an object takes from its table row; the member names are the column names.</summary>
public enum ParamType
{
    model = 0,
    skin = 1,
    icon = 2,
    iconColor = 3,
    typeIcon = 4,
    actionMotion = 5,
    actionObject = 6,
    actionType = 7,
    actionSound = 8,
    actionEffect = 9,
    skillAttackSound = 10,
    skillAttackEffect = 11,
    skillSpellSound = 12,
    skillSpellEffect = 13,
    hitSound = 14,
    hitEffect = 15,
    hitAreaEffect = 16,
    damageEffect = 17,
    damageSound = 18,
    throwShound = 19,
    bow_up = 20,
    bow_low = 21,
    bow_up_2 = 22,
    bow_low_2 = 23,
    l_weapon = 24,
    r_weapon = 25,
    l_weapon_2 = 26,
    r_weapon_2 = 27,
    back = 28,
    outOfIndex = 29,
}
