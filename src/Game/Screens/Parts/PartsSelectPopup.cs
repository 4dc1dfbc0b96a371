namespace Vortane.QX;

/// <summary>
/// Picks one held part as the target of an operation: the current target first and marked, then the
/// others best first; a tap hands the part to the opener's action, which decides what follows. With the
/// core flag only parts that can be core-reinforced are listed. Worn and locked parts are listed too.
/// </summary>
public sealed class PartsSelectPopup : UIPopup, IItemGridParent
{
    public const string ChooseSound = "equip";

    public ItemGrid? itemGrid;
    public Item? selectItem;
    public bool mCoreReforceMaterial;
    public Action<Item>? mSelectAction;

    public IItemFilter? selectFilter { get; private set; }

    /// <summary>(target [, core flag]).</summary>
    public override void ShowUI(object[] datas)
    {
        if (datas is [Item target, ..])
            selectItem = target;
        if (datas is [_, bool core, ..])
            mCoreReforceMaterial = core;
        if (itemGrid is not null)
            itemGrid.parentView = this;
        UISound.Play("pop_up");
        base.ShowUI(datas);
        Engine.Log.Info($"[PartsSelectPopup] Shown with {GetList().Count} parts{(mCoreReforceMaterial ? " for the core" : "")}");
    }

    public override void Refresh()
    {
        base.Refresh();
        if (itemGrid is null)
            return;
        if (itemGrid.isShow)
            itemGrid.Refresh();
        else
            itemGrid.ShowUI();
    }

    public void SetSelectAction(Action<Item>? action) => mSelectAction = action;

    /// <summary>
    /// Opens the picker on the window stack for a target (only parts that can be core-reinforced with
    /// <paramref name="coreOnly"/>); a chosen part closes it and goes to <paramref name="chosen"/>.
    /// </summary>
    public static void Open(PartsItem? target, bool coreOnly, Action<PartsItem> chosen)
    {
        object[] datas = target is null ? [] : coreOnly ? [target, true] : [target];
        var window = UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.PartsSelectPopup, true, datas);
        window?.GetComponentInChildren<PartsSelectPopup>(true)?.SetSelectAction(item =>
        {
            UIManager.Instance?.CloseWindow(window);
            if (item is PartsItem part)
                chosen(part);
        });
    }

    public void SetSelect(Item? item) => selectItem = item;

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public List<Item> GetList()
    {
        var items = VNRecord.itemRecord?.GetItemList(ItemTable.ItemType.Parts, false, false, mCoreReforceMaterial) ?? [];
        if (items.Count <= 1)
            return items;
        return [.. items
            .OrderByDescending(i => ReferenceEquals(i, selectItem))
            .ThenByDescending(i => i.grade)
            .ThenByDescending(i => i.data?.itemLv_max ?? 0)
            .ThenByDescending(i => i.itemLevel)
            .ThenByDescending(i => i.reinforce)
            .ThenBy(i => i.dataID)];
    }

    public bool IsSelect(Item item) => selectItem is not null && ReferenceEquals(item, selectItem);

    public bool Select(Item item)
    {
        UISound.Play(ChooseSound);
        Refresh();
        mSelectAction?.Invoke(item);
        return true;
    }

    public void LongPress(Item item) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.ItemInfoPopup, item);

    public void SelectFilter(IItemFilter? filter, bool refresh)
    {
        selectFilter = filter;
        if (refresh)
            Refresh();
    }
}
