namespace Vortane.QX;

/// <summary>
/// The owner of an item grid: supplies its items and their marks, and answers its cells' taps. An owner
/// that marks nothing, sells nothing or filters nothing leaves those members to their defaults.
/// </summary>
public interface IItemGridParent
{
    bool IsSelect(Item item) => false;

    bool IsDeselect(Item item) => false;

    bool IsEquip(Item item) => false;

    /// <summary>Sell mode: items other than parts are chosen by quantity with the plus and minus buttons.</summary>
    bool IsSell() => false;

    ItemSpendInfo? GetSpendInfo(Item item) => null;

    /// <summary>A tap on a cell, or the plus button in sell mode.</summary>
    bool Select(Item item);

    /// <summary>The minus button in sell mode.</summary>
    void Deselect(Item item)
    {
    }

    void LongPress(Item item)
    {
    }

    IItemFilter? selectFilter => null;

    void SelectFilter(IItemFilter? filter, bool refresh)
    {
    }

    /// <summary>The items to show, in display order.</summary>
    List<Item> GetList();
}
