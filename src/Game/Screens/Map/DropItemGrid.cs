using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The items a running stage produced, seven to a row, best grade first; the run's own list stays in its order.</summary>
public sealed class DropItemGrid : DropGridBase
{
    public StageInfo? stageInfo { get; private set; }

    public DropItemGrid() => rowCount = 7;

    public void ShowUI(StageInfo run)
    {
        stageInfo = run;
        Rebuild();
    }

    protected override ListDataBase Row(object?[] cells, Pivot pivot) => new DropPartsScrollData(cells, pivot);

    protected override (IReadOnlyList<object> Entries, bool AlwaysCentred) Entries() =>
        (stageInfo is { } run ? [.. run.acquiredItemList.OrderByDescending(i => i.grade).ThenByDescending(i => i.dataID)] : [], false);
}

/// <summary>A row of seven dropped-item cards.</summary>
public sealed class DropItemGridItems : DropRowBase<DropItemGridItem>
{
}

/// <summary>A dropped item; a relic used up is marked as sold automatically, with its price for one.</summary>
public sealed class DropItemGridItem : DropCellBase
{
    public SceneObject? autoSellObj;
    public UILabel? sellPrice;
    public UITable? uiTable;

    public Item? item => entry as Item;

    public override void SetData(ListObjectBase owner, int position)
    {
        base.SetData(owner, position);
        if (item is not { } shown)
        {
            Hide();
            return;
        }
        ShowCard(shown);
        var sold = IsSoldRelic(shown);
        autoSellObj?.SetActive(sold);
        if (!sold)
            return;
        if (sellPrice is not null)
            sellPrice.Text = string.Format(CultureInfo.InvariantCulture, "{0}", shown.GetSellPrice(1).wealth);
        uiTable?.Reposition();
    }

    private static bool IsSoldRelic(Item item) => item.itemType == ItemTable.ItemType.Relic && item.quantity <= 0;

    public void OnClickItem()
    {
        if (item is not { } shown)
        {
            UISound.Fail();
            return;
        }
        if (shown.itemType == ItemTable.ItemType.Relic)
            return;
        OpenInfo(shown);
    }
}
