namespace Vortane.QX;

/// <summary>
/// Parts five to a row: a stage's reward parts, what a running stage produced, what a drop row can
/// give, or a given list. Each showing names one source and forgets the others; the list type goes
/// back to the template's unless the showing sets its own. Lists are sorted as copies.
/// </summary>
public sealed class DropPartsListView : DropGridBase
{
    public ListType listType = ListType.All;

    private ListType? templateType;

    public StageInfo? stageInfo { get; private set; }

    public StageData? stageData { get; private set; }

    public DropData? dropData { get; private set; }

    public List<PartsItem>? dropResultList { get; private set; }

    public void ShowUI(StageData stage) => Use(stage, null, null, null, null);

    public void ShowUI(StageInfo run) => Use(run.data, run, null, null, null);

    public void ShowUI(DropData drop) => Use(null, null, drop, null, ListType.DropList);

    public void ShowUI(List<PartsItem> parts) => Use(null, null, null, parts, ListType.DropResult);

    private void Use(StageData? stage, StageInfo? run, DropData? drop, List<PartsItem>? parts, ListType? type)
    {
        templateType ??= listType;
        (stageData, stageInfo, dropData, dropResultList) = (stage, run, drop, parts);
        listType = type ?? templateType.Value;
        Rebuild();
    }

    protected override ListDataBase Row(object?[] cells, Engine.Widgets.Pivot pivot) => new DropPartsScrollData(cells, pivot);

    protected override (IReadOnlyList<object> Entries, bool AlwaysCentred) Entries() => listType switch
    {
        ListType.All => (stageData?.rewardPartsList ?? [], true),
        ListType.Current => (ByGrade(stageInfo?.acquiredPartsList), false),
        ListType.DropList => (dropData?.GetDropItems(ItemTable.ItemType.Parts) ?? [], true),
        ListType.DropResult => (ByGrade(dropResultList), true),
        _ => ([], true),
    };

    private static List<PartsItem> ByGrade(List<PartsItem>? parts) => parts is null ? [] : [.. parts.OrderByDescending(p => p.grade)];

    public enum ListType
    {
        All = 0,
        Current = 1,
        DropList = 2,
        DropResult = 3,
    }
}

/// <summary>A row of five parts cards.</summary>
public sealed class DropPartsScrollItems : DropRowBase<DropPartsScrollItem>
{
}

/// <summary>A parts card; a tap opens the part's information to look at.</summary>
public sealed class DropPartsScrollItem : DropCellBase
{
    public object? itemData => entry;

    public override void SetData(ListObjectBase owner, int position)
    {
        base.SetData(owner, position);
        ShowCard(itemData);
    }

    public void OnClickItem()
    {
        if (itemData is not { } shown)
        {
            UISound.Fail();
            return;
        }
        OpenInfo(shown);
    }
}

/// <summary>The parts drop list popup: what a stage, a run or a drop row gives.</summary>
public sealed class DropPartsListPopup : ListPopup
{
    public DropPartsListView? listView;

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        base.ShowUI(datas);
        switch (datas.Length > 0 ? datas[0] : null)
        {
            case StageData stage:
                listView?.ShowUI(stage);
                break;
            case StageInfo run:
                listView?.ShowUI(run);
                break;
            case DropData drop:
                listView?.ShowUI(drop);
                break;
        }
    }

    // An opening while it is open goes to the one open, whatever it carries.
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void RefreshList() => listView?.Refresh();
}
