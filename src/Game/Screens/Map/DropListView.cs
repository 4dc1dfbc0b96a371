using Engine.Widgets;

namespace Vortane.QX;

/// <summary>An item a drop row can give, with its expected share of the drop.</summary>
public sealed class DropItemInfo : ListDataBase, IItemGetter, IParamGetter, IStatusGetter
{
    public DropItemInfo(ItemData itemData, double rate)
    {
        this.itemData = itemData;
        this.rate = rate;
    }

    public ItemData itemData { get; }

    public double rate { get; }

    public string name => itemData.name ?? "";

    public string desc => itemData.desc ?? "";

    public float itemLevel => itemData.itemLevel;

    public int grade => itemData.grade;

    public string icon => itemData.icon;

    public string smallIcon => itemData.smallIcon;

    public string GetParam(ParamType type) => itemData.GetParam(type);

    public bool ContainsParam(ParamType type) => itemData.ContainsParam(type);

    public float GetTotalStatus(StatusItem item) => itemData.GetTotalStatus(item);

    public float GetStatus(StatusItem item) => itemData.GetStatus(item);

    public float GetBaseStatus(StatusItem item) => itemData.GetBaseStatus(item);
}

/// <summary>
/// What a stage can drop, what a running stage has produced, or what a drop row can give, five to a
/// row, of one item type or all. Each showing names one source; the others are forgotten.
/// </summary>
public sealed class DropListView : DropGridBase
{
    public ItemTable.ItemType filterType { get; set; }

    public StageData? stageData { get; set; }

    public StageInfo? stageInfo { get; set; }

    public DropData? dropData { get; set; }

    public void ShowUI(StageData stage, ItemTable.ItemType filter) => Use(stage, null, null, filter);

    public void ShowUI(StageInfo run, ItemTable.ItemType filter) => Use(null, run, null, filter);

    public void ShowUI(DropData drop, ItemTable.ItemType filter) => Use(null, null, drop, filter);

    private void Use(StageData? stage, StageInfo? run, DropData? drop, ItemTable.ItemType filter)
    {
        (stageData, stageInfo, dropData, filterType) = (stage, run, drop, filter);
        Rebuild();
    }

    protected override (IReadOnlyList<object> Entries, bool AlwaysCentred) Entries()
    {
        if (stageData is { } stage)
            return (stage.GetDropItems(StageData.RespawnData.RespawnType.OutOfIndex, filterType), false);
        if (stageInfo is { } run)
            return (run.GetAcquiredItems(filterType).OrderByDescending(i => i.grade).ToList(), false);
        if (dropData is { } drop)
        {
            return (drop.GetDropItemList(filterType, 1.0).Select(p => new DropItemInfo(p.Key, p.Value))
                .OrderByDescending(d => d.grade).ThenByDescending(d => d.itemData.id).ToList(), false);
        }
        return ([], false);
    }
}

/// <summary>A row of five drop cards.</summary>
public sealed class DropListItems : DropRowBase<DropListItem>
{
}

/// <summary>A drop card: the item row, or the item; no share is shown.</summary>
public sealed class DropListItem : DropCellBase
{
    public DropItemInfo? dropItemInfo => entry as DropItemInfo;

    public object? itemData => dropItemInfo?.itemData ?? entry;

    public override void SetData(ListObjectBase owner, int position)
    {
        base.SetData(owner, position);
        ShowCard(itemData);
    }

    public void OnClickItem()
    {
    }
}

/// <summary>The drop list popup: a titled list of what a stage, a run or a drop row gives.</summary>
public sealed class DropListPopup : ListPopup
{
    public DropListView? listView;
    public UILabel? titleLabel;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        base.ShowUI(datas);
        if (datas.Length == 0)
            return;
        var filter = datas.Length > 1 && datas[1] is ItemTable.ItemType type ? type : ItemTable.ItemType.None;
        switch (datas[0])
        {
            case StageData stage:
                listView?.ShowUI(stage, filter);
                break;
            case StageInfo run:
                listView?.ShowUI(run, filter);
                break;
            case DropData drop:
                listView?.ShowUI(drop, filter);
                break;
        }
        if (titleLabel is not null)
            titleLabel.Text = datas.Length >= 3 && datas[2] is string title ? title : "";
    }

    // An opening while it is open goes to the one open, whatever it carries.
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void RefreshList() => listView?.Refresh();
}
