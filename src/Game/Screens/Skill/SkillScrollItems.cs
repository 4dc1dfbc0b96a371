/*
 * Gives the skill list's scrolling rows a type of their own, with behaviour inherited entirely
 * from CellRowItems.
 */
namespace Vortane.QX;

public sealed class SkillScrollItems : CellRowItems;
