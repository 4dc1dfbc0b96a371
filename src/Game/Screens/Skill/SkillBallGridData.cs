/*
 * One row of the kind grid, cut by SkillBallGrid for its items.
 */
namespace Vortane.QX;

public sealed class SkillBallGridData(SkillBallData?[] datas) : CellRow<SkillBallData>(datas);
