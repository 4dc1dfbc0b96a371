using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The result of a dungeon, the grave or the mine: the parts found, the currency won, the tickets.</summary>
public sealed class DungeonResultPopup : TicketResultPopup
{
    public DropPartsListView? listView;
    public RewardUI? rewardUI;

    public override void ShowUI(object[] datas)
    {
        PlayActiveSound();
        if (Run is { } run)
        {
            listView?.ShowUI(run);
            ShowCurrency(run);
            stageType = run.stageType;
        }
        ShowDamageReport();
        RefreshRetryBtn();
        StartBanner();
        if (Run is { } shown)
            WriteTicketLabel(shown);
        SceneObject.SetActive(true);
        SetParam(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.RefreshItemList();
        if (Run is { } run)
            ShowCurrency(run);
        damageReport?.Refresh();
        RefreshRetryBtn();
        if (Run is { } shown)
            WriteTicketLabel(shown);
    }

    /// <summary>Gold when won, else light stone when won, else nothing; a shown currency hides the list's empty notice.</summary>
    private void ShowCurrency(StageInfo run)
    {
        if (rewardUI is null)
            return;
        RewardData? reward = run.dropGold > 0 ? new RewardData(RewardType.gold, -1, Amount(run.dropGold))
            : run.dropLS > 0 ? new RewardData(RewardType.lightStone, -1, Amount(run.dropLS))
            : null;
        if (reward is null)
        {
            rewardUI.HideUI();
            return;
        }
        rewardUI.ShowUI([reward]);
        listView?.emptyObj?.SetActive(false);
    }

    protected override void NoTicket() => OnClickResetBtn();
}

/// <summary>
/// The result of the damage dungeon: the damage level reached and the damage dealt, the items found in
/// an item grid, gold, light stone and cash (also at 0), the tickets.
/// </summary>
public sealed class DPSDungeonResultPopup : TicketResultPopup, IItemGridParent
{
    public ItemGrid? listView;
    public RewardUI? rewardUI_Gold;
    public RewardUI? rewardUI_Core;
    public RewardUI? rewardUI_Dia;
    public UILabel? lv_Label;
    public UILabel? damage_Label;

    public IItemFilter? selectFilter { get; private set; }

    public override void ShowUI(object[] datas)
    {
        PlayActiveSound();
        if (listView is not null)
            listView.parentView = this;
        if (Run is { } run)
            stageType = run.stageType;
        StartBanner();
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (Run is not { } run)
            return;
        if (lv_Label is not null)
            lv_Label.Text = UIText.Term("DPSDungeonLevel") + run.damageLv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (damage_Label is not null)
            damage_Label.Text = run.totalDamageText;
        listView?.ShowOrRefresh();
        rewardUI_Gold?.ShowUI([new RewardData(RewardType.gold, -1, Amount(run.dropGold))]);
        rewardUI_Core?.ShowUI([new RewardData(RewardType.lightStone, -1, Amount(run.dropLS))]);
        rewardUI_Dia?.ShowUI([new RewardData(RewardType.cash, -1, Amount(run.dropCash))]);
        ShowDamageReport();
        RefreshRetryBtn();
        WriteTicketLabel(run);
    }

    protected override void NoTicket() => ChallengeStart.Refuse("ShortTicketToDay");

    /// <summary>A tap shows the item's information, once.</summary>
    public bool Select(Item item)
    {
        if (item is not null)
            ShortcutWindows.OpenOnce(UIManager.UIWindowType.ItemInfoPopup, item);
        return true;
    }

    public List<Item> GetList() => Run?.acquiredItemList ?? [];
}
