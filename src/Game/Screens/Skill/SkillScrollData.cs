/*
 * Holds one list row's skills; a null entry is an empty cell.
 */
namespace Vortane.QX;

public sealed class SkillScrollData(SkillData?[] datas) : CellRow<SkillData>(datas);
