/*
 * Typed row of drops that DropResultScrollItem casts its data to.
 */
namespace Vortane.QX;

public sealed class DropResultScrollData(DropResult?[] datas) : CellRow<DropResult>(datas);
