/*
 * Row object of the drop list, drawing cells as CellRowItems does.
 */
namespace Vortane.QX;

public sealed class DropResultScrollItems : CellRowItems;
