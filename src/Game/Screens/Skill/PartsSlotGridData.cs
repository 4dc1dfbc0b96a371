/*
 * Typed row of slots that PartsSlotGridItem casts its data to.
 */
namespace Vortane.QX;

public sealed class PartsSlotGridData(PartsSlotData?[] datas) : CellRow<PartsSlotData>(datas);
