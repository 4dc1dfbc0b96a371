using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Puts an option into one open slot with a modding kit: the player's kits in a grid, the chosen kit
/// with its use price and the options it can give this part. The old option of the slot is replaced.
/// </summary>
public sealed class PartsModSlotPopup : UIPopup, IItemGridParent
{
    public const string SelectSound = "equip";
    public const string ResultSound = "classup";
    public const string NothingTerm = "WarnningMergeText_4";
    public const float EffectDelay = 0.25f;
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public UILabel? popupTitleLabel;
    public OptionSlotUI? slotUI;
    public ItemGrid? listView;
    public PartsOptionListView? optionListView;
    public PartsUI? itemUI;
    public UIButton? makeBtn;
    public PriceUI? needPrice;
    public SceneObject? mergePanel;
    public readonly List<SkeletonAnimation> mergeEffect = [];

    private List<Item>? cachedList;
    private bool mDirty;

    public OptionSlot? targetSlot { get; private set; }

    public Item? selectItem { get; private set; }

    public IItemFilter? selectFilter { get; private set; }

    public bool isModding => mergePanel?.ActiveSelf == true;

    public override void ShowUI(object[] datas)
    {
        if (listView is not null)
            listView.parentView = this;
        UISound.Play("pop_up");
        targetSlot = datas is [OptionSlot slot, ..] ? slot : null;
        // The kits offered depend on the slot's part.
        cachedList = null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (popupTitleLabel is not null)
            popupTitleLabel.Text = targetSlot?.optionName ?? "";
        listView?.ShowOrRefresh();
        if (optionListView is not null)
        {
            if (!optionListView.isShow || mDirty)
                optionListView.ShowUI();
            else
                optionListView.Refresh();
        }
        itemUI?.ShowUI(selectItem is null ? [] : [selectItem]);
        slotUI?.ShowUI(targetSlot is null ? [] : [targetSlot]);
        if (makeBtn is not null)
            makeBtn.IsEnabled = selectItem is { } kit && IsPriceCovered(kit);
        if (selectItem is { data: not null } chosen)
            needPrice?.ShowUI([chosen.needPrice, VNRecord.wealth?.GetWealth(chosen.needPrice.wealthType) ?? 0]);
        else
            needPrice?.HideUI();
        mDirty = false;
    }

    public override bool CheckSameOpen(object[] datas) => true;

    /// <summary>The held kits (usable items of the kit group) without option kits whose option misses the slot's part type.</summary>
    public List<Item> GetList() => cachedList ??= BuildList();

    public bool IsSelect(Item item) => ReferenceEquals(item, selectItem);

    /// <summary>Chooses the kit, or clears the choice when it was the chosen one.</summary>
    public bool Select(Item item)
    {
        UISound.Play(SelectSound);
        mDirty = true;
        selectItem = ReferenceEquals(item, selectItem) ? null : item;
        Refresh();
        return true;
    }

    public void Deselect(Item item)
    {
        mDirty = true;
        selectItem = null;
        Refresh();
    }

    public void LongPress(Item item)
    {
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.ItemInfoPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.ItemInfoPopup, item);
    }

    public void SelectFilter(IItemFilter? filter, bool refresh) => selectFilter = filter;

    public void OnClickUseBtn()
    {
        if (selectItem is not { quantity: > 0 } kit || !IsPriceCovered(kit) || targetSlot is not { } slot)
            return;
        TokenCheck.Run(() => UseKit(slot, kit));
    }

    /// <summary>
    /// Uses the kit on the slot after a passed token check. Every use counts one modding for quests
    /// and saves, whatever it gave; one that gave nothing spent nothing and says so.
    /// </summary>
    public void UseKit(OptionSlot slot, Item kit)
    {
        UISound.Button();
        var option = VNRecord.itemRecord?.partsInv.UseKit(slot, kit);
        VNRecord.questRecord?.IncreaseRecord(RecordType.parts_modding, 0, 1);
        VNRecord.ExportDataToServer(null, true);
        if (option is null)
        {
            ToastMessageUI.SpawnLabel(UIText.Term(NothingTerm), ToastPosition);
            return;
        }
        Engine.Log.Info($"[PartsModSlotPopup] Option {option.id} put into slot {slot.slotIndex} with kit {kit.dataID}, {kit.quantity} left");
        if (kit.quantity <= 0)
        {
            selectItem = null;
            cachedList = null;
            mDirty = true;
        }
        StartRoutine(_ModdingAction());
    }

    public IEnumerator _ModdingAction()
    {
        mergePanel?.SetActive(true);
        foreach (var effect in mergeEffect)
        {
            effect.AnimationState?.SetAnimation(0, "animation", false);
            yield return new WaitForSeconds(EffectDelay);
            UISound.Play(ResultSound);
        }
        yield return new WaitForSeconds(EffectDelay);
        Refresh();
        mergePanel?.SetActive(false);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    private static bool IsPriceCovered(Item kit) => kit.data is not null && VNRecord.wealth?.CheckWealth(kit.needPrice) == true;

    private List<Item> BuildList()
    {
        var part = targetSlot?.parentItem;
        var partsType = part?.data is null ? -1 : (int)part.partsType;
        var kits = VNRecord.itemRecord?.GetItemList(ItemTable.ItemType.UseItem, Item.ModdingKitGroup) ?? [];
        return
        [
            .. kits.Where(k => k.IsModdingKit && (!k.IsOptionKit || k.optionData?.ContainTarget(partsType) == true))
                .OrderBy(k => k.grade)
                .ThenBy(k => k.data?.itemLv_max ?? 0)
                .ThenBy(k => k.itemLevel)
                .ThenBy(k => k.reinforce)
                .ThenByDescending(k => k.dataID),
        ];
    }
}
