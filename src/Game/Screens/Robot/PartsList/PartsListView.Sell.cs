namespace Vortane.QX;

// The sell choice: collected in the sell view, never sold here.
public sealed partial class PartsListView
{
    public void AddSellList(PartsItem part)
    {
        if (viewType != ViewType.Sell || sellList.Contains(part) || sellList.Count >= MAX_SELLCOUNT)
            return;
        sellList.Add(part);
        RedrawSellChoice();
    }

    public void RemoveSellList(PartsItem part)
    {
        if (!sellList.Remove(part))
            return;
        RedrawSellChoice();
    }

    /// <summary>Adds the lowest parts, worn and locked ones included, until the choice is full.</summary>
    public void OnClickAddSellAll()
    {
        if (viewType != ViewType.Sell)
            return;
        UISound.Button();
        var owned = VNRecord.itemRecord?.partsInv.hasItems ?? [];
        foreach (var part in SortForSale(owned))
        {
            if (sellList.Count >= MAX_SELLCOUNT)
                break;
            if (!sellList.Contains(part))
                sellList.Add(part);
        }
        RedrawSellChoice();
    }

    /// <summary>The sell button stays disabled: nothing is sold from this view.</summary>
    public void OnClickSellBtn() => UISound.Fail();

    /// <summary>Grade, the row's highest item level, item level, reinforcement and row id, each lowest first.</summary>
    public static IEnumerable<PartsItem> SortForSale(IEnumerable<PartsItem> parts) =>
        parts.OrderBy(p => p.grade)
            .ThenBy(p => p.data?.itemLv_max ?? 0)
            .ThenBy(p => p.itemLevel)
            .ThenBy(p => p.reinforce)
            .ThenBy(p => p.dataID);

    private void RedrawSellChoice()
    {
        listView.Refresh();
        if (ShowsSellList)
            sellListView!.ShowUI();
        DrawCount();
    }
}
