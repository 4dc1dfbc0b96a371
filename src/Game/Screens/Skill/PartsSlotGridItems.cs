/*
 * Row object of the slot grid, drawing cells as CellRowItems does.
 */
namespace Vortane.QX;

public sealed class PartsSlotGridItems : CellRowItems;
