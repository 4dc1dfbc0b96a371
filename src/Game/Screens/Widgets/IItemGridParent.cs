namespace Vortane.QX;

/// <summary>The owner of an item grid: supplies its items and their marks, and answers its cells' taps.</summary>
public interface IItemGridParent
{
    bool IsSelect(Item item);

    bool IsDeselect(Item item);

    bool IsEquip(Item item);

    /// <summary>Sell mode: items other than parts are chosen by quantity with the plus and minus buttons.</summary>
    bool IsSell();

    ItemSpendInfo? GetSpendInfo(Item item);

    /// <summary>A tap on a cell, or the plus button in sell mode.</summary>
    bool Select(Item item);

    /// <summary>The minus button in sell mode.</summary>
    void Deselect(Item item);

    void LongPress(Item item);

    IItemFilter? selectFilter { get; }

    void SelectFilter(IItemFilter? filter, bool refresh);

    /// <summary>The items to show, in display order.</summary>
    List<Item> GetList();
}
