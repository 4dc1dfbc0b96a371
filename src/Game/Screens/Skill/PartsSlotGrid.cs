/*
 * Feeds the view's slots of the current filter type to the grid and passes selections back to the
 * view. Five matching slots make three rows, the last padded with null.
 */
namespace Vortane.QX;

/// <summary>The parts-slot grid: the view's slots of its skill type, two to a row.</summary>
public sealed class PartsSlotGrid : CellListGrid
{
    public PartsSlotListView? parentView;

    public void SelectData(PartsSlotData slot)
    {
        // Choosing the selected slot again stops here, sparing a reload.
        if (parentView is null || parentView.selectItem == slot)
            return;
        parentView.SelectItem(slot);
    }

    public bool IsSelected(PartsSlotData? slot) => slot is not null && parentView?.selectItem == slot;

    public bool IsTarget(PartsSlotData? slot) => slot is not null && parentView?.targetSlot == slot;

    protected override List<ListDataBase> GetList() =>
        parentView is null ? [] : CellRow<PartsSlotData>.Cut([.. parentView.slots.Where(s => s.skillType == parentView.filterType)], rowCount, row => new PartsSlotGridData(row));
}
