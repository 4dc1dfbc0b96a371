/*
 * Gives CellRowItems a type of its own, adding no members.
 */
namespace Vortane.QX;

public sealed class SkillBallItems : CellRowItems;
