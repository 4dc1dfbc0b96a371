using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Turns robot blueprints into robots: the receipts held in a grid, one chosen with a count of 1 to
/// what is held (at most 99), the price of that count, and the make that uses them after the token
/// check and hands the robots to the opener. The receipt list is built once for the popup's life.
/// </summary>
public sealed class BluePrintMakePopup : UIPopup, IItemGridParent, IRobotMakeSource, IGuideSelectWindow
{
    public const int MAX_USE_COUNT = 99;
    public const string AnalyticsEvent = "manufac_blueprint";
    public const string ChooseTerm = "BluePrintChoose";

    public ItemGrid? listView;
    public UIButton? makeBtn;
    public PriceUI? needPrice;
    public PartsUI? itemUI;
    public UILabel? chosenNameLabel;
    public UILabel? useCountLabel;

    /// <summary>What the opener does with the robots made (the factory animates them).</summary>
    public Action<List<Robot>>? makeResultCallback;

    private List<Item>? mCachedList;

    public Item? selectItem { get; private set; }

    public int UseCount { get; private set; } = 1;

    public IItemFilter? selectFilter { get; private set; }

    public bool HasSelection => selectItem is not null;

    /// <summary>The receipts held, best grade, top level, level and reinforcement first, then the lowest row id.</summary>
    public List<Item> cachedList => mCachedList ??= [.. (VNRecord.itemRecord?.GetItemList(ItemTable.ItemType.ProductReceipt, false, false, false) ?? [])
        .Where(i => i.quantity > 0)
        .OrderByDescending(i => i.grade)
        .ThenByDescending(i => i.data?.itemLv_max ?? 0)
        .ThenByDescending(i => i.itemLevel)
        .ThenByDescending(i => i.reinforce)
        .ThenBy(i => i.dataID)];

    public void SetMakeCallback(Action<List<Robot>>? callback) => makeResultCallback = callback;

    /// <summary>([receipt]): the receipt, when given, is chosen with a count of 1.</summary>
    public override void ShowUI(object[] datas)
    {
        if (listView is not null)
            listView.parentView = this;
        UISound.Play("pop_up");
        if (datas is [Item receipt, ..])
        {
            selectItem = receipt;
            UseCount = 1;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.ShowOrRefresh();
        itemUI?.ShowUI(selectItem is null ? [] : [selectItem]);
        DrawChosenName();
        RefreshCount();
    }

    /// <summary>The chosen receipt's name over its grade, in the grade's colour; the hint to choose one without it.</summary>
    public static string ChosenText(Item? chosen) => chosen is null ? UIText.Term(ChooseTerm)
        : chosen.name + "\n" + UIText.Term("Grade_" + chosen.grade.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void DrawChosenName()
    {
        if (chosenNameLabel is null)
            return;
        chosenNameLabel.Text = ChosenText(selectItem);
        chosenNameLabel.Color = selectItem is { } chosen ? UIManager.Grade_Color.GetValueOrDefault(chosen.grade, UIManager.TextColor_Beige) : UIManager.TextColor_Beige;
    }

    public bool IsSelect(Item item) => ReferenceEquals(item, selectItem);

    /// <summary>Chooses the receipt, or unchooses it when it is the chosen one; the count starts again at 1.</summary>
    public bool Select(Item item)
    {
        UISound.Play("equip");
        selectItem = ReferenceEquals(item, selectItem) ? null : item;
        UseCount = 1;
        Refresh();
        Engine.Log.Info(selectItem is { } chosen ? $"[BluePrintMakePopup] Chose {chosen.name}, {chosen.quantity} held" : "[BluePrintMakePopup] Choice cleared");
        return true;
    }

    public void Deselect(Item item)
    {
        selectItem = null;
        Refresh();
    }

    public void LongPress(Item item) => ShortcutWindows.OpenOnce(UIManager.UIWindowType.ItemInfoPopup, item);

    /// <summary>The filter is kept, not applied: every receipt is listed.</summary>
    public void SelectFilter(IItemFilter? filter, bool refresh) => selectFilter = filter;

    public List<Item> GetList() => cachedList;

    public void OnClickIncreaseBtn()
    {
        if (selectItem is not { } chosen)
            return;
        UISound.Button();
        if (UseCount < chosen.quantity && UseCount < MAX_USE_COUNT)
            UseCount++;
        RefreshCount();
        Engine.Log.Info($"[BluePrintMakePopup] Count {UseCount}");
    }

    public void OnClickDecreaseBtn()
    {
        if (selectItem is null)
            return;
        UISound.Button();
        if (UseCount > 1)
            UseCount--;
        RefreshCount();
        Engine.Log.Info($"[BluePrintMakePopup] Count {UseCount}");
    }

    /// <summary>The price of the chosen count: the receipt's use price times the count.</summary>
    public WealthInfo Price() => selectItem is { } chosen
        ? new WealthInfo(chosen.needPrice.wealthType, chosen.needPrice.wealth * UseCount)
        : new WealthInfo(VNWealth.WealthType.gold, 0);

    public void OnClickUseBtn()
    {
        if (!CanMake())
            return;
        TokenCheck.Run(Make);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private bool CanMake() =>
        selectItem is { } chosen && chosen.quantity >= UseCount && VNRecord.wealth?.CheckWealth(Price()) == true;

    // Runs after a passed token check; a refused use changes nothing and keeps the popup open.
    private void Make()
    {
        if (selectItem is not { } chosen || !CanMake())
            return;
        UISound.Button();
        var count = UseCount;
        if (!chosen.UseItem(out var created, count))
        {
            Engine.Log.Warning($"[BluePrintMakePopup] The use of {count} {chosen.name} was refused");
            return;
        }
        VNRecord.questRecord?.IncreaseRecord(RecordType.unit_recipe_make, 0, 1);
        SendLog.TrackRichEvent(AnalyticsEvent, null);
        var robots = created?.OfType<Robot>().ToList() ?? [];
        Engine.Log.Info($"[BluePrintMakePopup] Used {count} {chosen.name} for {robots.Count} robots");
        makeResultCallback?.Invoke(robots);
        HideUI();
        VNRecord.ExportDataToServer(null, true, true);
    }

    private void RefreshCount()
    {
        if (useCountLabel is not null)
            useCountLabel.Text = UseCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var price = Price();
        var held = VNRecord.wealth?.GetWealth(price.wealthType) ?? 0;
        needPrice?.ShowUI([price, held]);
        if (makeBtn is not null)
            makeBtn.IsEnabled = CanMake();
    }
}
