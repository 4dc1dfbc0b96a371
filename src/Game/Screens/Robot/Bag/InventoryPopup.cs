/*
 * Shows the bag's items through a grid that asks this popup for its list and reports taps back to
 * it. The chosen tab, the sell mode, the choice in sellList and the cached list are shared with
 * the selling half of the class and must change together: a new tab or mode empties the choice and
 * drops the cache before Refresh redraws. In normal mode a tap opens information; in sell mode it
 * edits the choice, from which the price and the sell button follow.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The bag: tabs by item kind over the item grid. A tap opens the item's information; on the parts tab
/// sell mode chooses parts one by one or by grade and sells them, after a question when any is reinforced.
/// </summary>
public sealed partial class InventoryPopup : UIPopup, IItemGridParent, IGuideInventoryWindow
{
    public const string ReinforcedTerm = "WarningReinforcePartsSell";
    public const string GetMessageTerm = "GetMessage";

    /// <summary>
    /// Filled by GetList in both modes but reused only in sell mode. Set it to null whenever the
    /// tab, the mode or the goods sold change, or sell mode keeps listing old items.
    /// </summary>
    public List<Item>? cachedList;
    public ItemGrid? listView;
    public SceneObject? sellBtns;
    public SceneObject? normalBtns;
    public UIButton? sellBtn;
    public SceneObject? sellSelectBtn;
    public SceneObject? autoSellBtn;
    public PriceUI? sellPrice;
    public bool sellMode;
    /// <summary>
    /// What is to be sold, with a count per item. An entry is removed once its count reaches 0, so
    /// an empty dictionary means nothing is chosen.
    /// </summary>
    public Dictionary<Item, ItemSpendInfo> sellList = [];
    public SceneObject? filterParent;
    public List<IItemFilter> filterList = [];
    public IItemFilter? selectFilter { get; private set; }
    public PartsInvenSizeUI? invenSizeUI;

    public ItemTable.ItemType filterItemType => selectFilter?.itemType ?? ItemTable.ItemType.Parts;

    public bool isSellMode => sellMode;

    public int sellCount => sellList.Count;

    private bool isPartsTab => filterItemType == ItemTable.ItemType.Parts;

    public override void ShowUI(object[] datas)
    {
        // Tabs are collected first so that one can be selected, and the grid gets its parent
        // before it is shown. The first tab is selected without a refresh because the popup is
        // still opening.
        CollectFilters();
        if (listView is not null)
            listView.parentView = this;
        UISound.Play("pop_up");
        if (filterList.Count > 0)
            SelectFilter(filterList[0], false);
        foreach (var filter in filterList)
            filter.Refresh();
        base.ShowUI(datas);
        Log.Info(nameof(InventoryPopup), "Shown with " + GetList().Count + " " + EnumHelper.FastToString(filterItemType));
    }

    public void SelectFilter(IItemFilter? filter, bool refresh)
    {
        // Choosing the current tab again keeps the sell mode and the choice.
        if (ReferenceEquals(filter, selectFilter))
            return;
        // New marks are cleared on leaving a tab, so this must run while selectFilter is still the
        // old one.
        if (selectFilter is not null)
            VNRecord.itemRecord?.ClearNewMark(selectFilter.itemType);
        selectFilter = filter;
        sellMode = false;
        sellList.Clear();
        cachedList = null;
        if (refresh)
            Refresh();
    }

    public List<Item> GetList()
    {
        // Keeps the list and its order steady while the player is choosing.
        if (sellMode && cachedList is not null)
            return cachedList;
        var kind = selectFilter?.itemType ?? ItemTable.ItemType.Parts;
        var items = VNRecord.itemRecord?.GetItemList(kind, sellMode, sellMode, false) ?? [];
        // Best first: each key only settles ties in the one before it. With equal grade and
        // highest level, a level 80 part without reinforcement precedes a level 70 part at +5. The
        // data id runs upwards, and items still tied keep the order they came in.
        var list = items
            .OrderByDescending(i => i.grade)
            .ThenByDescending(i => i.data?.itemLv_max ?? 0)
            .ThenByDescending(i => i.itemLevel)
            .ThenByDescending(i => i.reinforce)
            .ThenBy(i => i.dataID)
            .Where(Passes)
            .ToList();
        cachedList = list;
        return list;
    }

    public bool IsSelect(Item item) => sellMode && sellList.ContainsKey(item);

    public bool IsEquip(Item item) => item is PartsItem { isEquiped: true };

    public bool IsSell() => sellMode;

    public ItemSpendInfo? GetSpendInfo(Item item) => sellList.GetValueOrDefault(item);

    public bool Select(Item item)
    {
        if (sellMode)
        {
            UISound.Play("equip");
            // The first tap chooses one. A second tap takes a part back out, while for other kinds
            // each further tap adds one to the count.
            if (!sellList.TryGetValue(item, out var chosen))
                sellList[item] = new ItemSpendInfo(item, 1);
            else if (item is PartsItem)
                sellList.Remove(item);
            else
                chosen.spendCount++;
            Refresh();
        }
        else
        {
            ShowInfo(item);
        }
        return true;
    }

    public void Deselect(Item item)
    {
        UISound.Play("equip");
        if (sellMode && sellList.TryGetValue(item, out var chosen))
        {
            // A count of 2 drops to 1 and stays chosen; 1 drops to 0 and the entry goes, which
            // lets Refresh disable the sell button.
            chosen.spendCount--;
            if (chosen.spendCount <= 0)
                sellList.Remove(item);
        }
        Refresh();
    }

    public void LongPress(Item item)
    {
        if (!sellMode)
            ShowInfo(item);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.ShowOrRefresh();
        foreach (var filter in filterList)
            filter.Refresh();
        if (invenSizeUI is not null)
        {
            // The size display and the mode buttons belong to the parts tab; sell mode swaps one
            // set for the other.
            if (isPartsTab && !sellMode)
                invenSizeUI.ShowUI([]);
            else
                invenSizeUI.HideUI();
        }
        sellBtns?.SetActive(isPartsTab && sellMode);
        normalBtns?.SetActive(isPartsTab && !sellMode);
        autoSellBtn?.SetActive(isPartsTab && !sellMode);
        sellSelectBtn?.SetActive(isPartsTab && sellMode);
        if (sellBtn is not null)
            sellBtn.IsEnabled = sellList.Count > 0;
        sellPrice?.ShowUI([ChoicePrice()]);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    public void OnClickModeChange()
    {
        UISound.Button();
        sellMode = !sellMode;
        sellList.Clear();
        // GetList caches in normal mode too, so without this sell mode would open on the list
        // gathered before the switch.
        cachedList = null;
        Refresh();
        Log.Info(nameof(InventoryPopup), "Sell mode " + (sellMode ? "on" : "off") + " with " + GetList().Count + " listed");
    }

    public void OnClickSelectSell_Grade()
    {
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.GradeSelectPopup) || UIManager.Instance is not { } ui)
            return;
        UISound.Button();
        // Runs only when the grade popup is confirmed; closing it leaves the choice as it was.
        if (ui.SpawnUIScreen(UIManager.UIWindowType.GradeSelectPopup, true, [])?.GetComponent<GradeSelectPopup>() is { } popup)
            popup.mOKAction = AddSellList_Grade;
    }

    /// <summary>Replaces the choice with every listed part of the grades.</summary>
    public void AddSellList_Grade(List<int> grades)
    {
        // Arrives later as a callback from the grade popup, so the mode and tab are checked at
        // this point.
        if (!sellMode || !isPartsTab)
            return;
        UISound.Play("equip");
        sellList.Clear();
        foreach (var item in GetList().Where(i => i is PartsItem && grades.Contains(i.grade)))
            sellList[item] = new ItemSpendInfo(item, 1);
        Refresh();
    }

    public void OnClickAutoSellBtn()
    {
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.PartsAutoSellPopup))
            return;
        UISound.Button();
        ShortcutWindows.Open(UIManager.UIWindowType.PartsAutoSellPopup);
    }

    protected override void OnSubscribe(bool on)
    {
        // The tab still open on closing was never left through SelectFilter, so its new marks are
        // cleared here.
        if (!on && selectFilter is not null)
            VNRecord.itemRecord?.ClearNewMark(selectFilter.itemType);
        if (VNRecord.itemRecord is not { } record)
            return;
        if (on)
            record.OnChangeInven += OnChangeInven;
        else
            record.OnChangeInven -= OnChangeInven;
    }

    private void OnChangeInven(ItemTable.ItemType type)
    {
        // Changes are passed over in sell mode, where the list is held steady; SellChoice drops
        // the cache and refreshes by itself after a sale.
        if (!sellMode)
            Refresh();
    }

    // The tabs under the filter parent, once, each handed this popup.
    private void CollectFilters()
    {
        // Tabs already collected are kept when the popup is shown again.
        if (filterList.Count > 0 || filterParent is null)
            return;
        filterList = [.. filterParent.GetComponentsInChildren<InventoryFilterTap>(true)];
        foreach (var filter in filterList)
            filter.SetGrid(this);
    }

    private static void ShowInfo(Item item) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.ItemInfoPopup, item);

    // A tab's weapon, kind, slot and grade; stacked items held 0 times or less are left out.
    private bool Passes(Item item)
    {
        // Without a tab everything passes, even the quantity test. Otherwise the all, none and
        // out-of-index values, and a grade of 0 or less, switch their test off: a parts tab with
        // grade -1 checks only the kind.
        if (selectFilter is not { } tab)
            return true;
        if (tab.weaponType is not (ItemTable.WeaponType.all or ItemTable.WeaponType.none) && tab.weaponType != item.weaponType)
            return false;
        if (tab.itemType != ItemTable.ItemType.None && tab.itemType != item.itemType)
            return false;
        if (tab.partsType is not (ItemTable.PartsType.All or ItemTable.PartsType.OutOfIndex) && tab.partsType != item.partsType)
            return false;
        if (tab.grade > 0 && tab.grade != item.grade)
            return false;
        return item is PartsItem || item.quantity > 0;
    }
}
