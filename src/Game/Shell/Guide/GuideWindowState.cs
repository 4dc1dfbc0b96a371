namespace Vortane.QX;

// What the beginner guide reads of the screens and popups it leads through; each implements its own.

/// <summary>The robot merge popup: whether the chosen robots can be merged (more than 2 chosen).</summary>
public interface IGuideMergeWindow
{
    bool IsCanMerge { get; }
}

/// <summary>A popup whose guided step waits for a choice: the blueprint's item, the reinforcement's materials, the equip list's robot.</summary>
public interface IGuideSelectWindow
{
    bool HasSelection { get; }
}

/// <summary>The item information popup: the type of the item it shows, none without one.</summary>
public interface IGuideItemWindow
{
    ItemTable.ItemType? shownItemType { get; }
}

/// <summary>The inventory popup: its chosen filter's item type, its sell mode and how much is marked for sale.</summary>
public interface IGuideInventoryWindow
{
    ItemTable.ItemType filterItemType { get; }

    bool isSellMode { get; }

    int sellCount { get; }
}
