/*
 * Shows one item in detail and runs the actions its kind allows. ShowUI sorts its arguments into
 * either an owned item or a bare table row and keeps them in fields; Refresh then redraws from
 * those fields alone, through DrawOwned or DrawRow, so it can be called again at any time. Using a
 * box goes from OnClickUseBtn through the token check to UseOne, or by way of the choice popup to
 * PayChoice, and both end in Finish, which redraws and saves. The drop data found while drawing
 * decides whether the info button appears and what it opens.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One item in full: an owned item with its status, quality, count held and the actions of its kind
/// (reinforcement for parts, use for boxes and receipts), or a table row with the range of status a
/// part of it can have. Using a box or a choice box happens here, after the access-token check.
/// </summary>
public sealed class ItemInfoPopup : UIPopup, IGuideItemWindow
{
    public const string UseSound = "get_raretem";
    public const string HasCountTerm = "HasCount";
    public const string UseTerm = "UseBtn";

    public PartsUI? itemUI;
    public StatusUI? statusUI;
    public StatusUI? minStatusUI;
    public StatusUI? maxStatusUI;
    public UILabel? minLevelLabel;
    public UILabel? maxLevelLabel;
    public SceneObject? backEffect;
    public SkeletonAnimation? useEffect;
    public UILabel? hasCountLabel;
    public SceneObject? confirmBtn;
    public UIButton? useBtn;
    public UILabel? useBtnText;
    public SceneObject? infoBtnObj;
    public PartsQualityUI? partsQualityUI;
    public ExtraStatusUI? extraStatusUI;
    public UILabel? bodyText;
    /// <summary>
    /// PlaceText picks one of these two positions for the shared description label, so a change to
    /// the layout's status lines may need a change here too.
    /// </summary>
    public Vector3 partsTextPos = new(0, -76, 0);
    public Vector3 itemTextPos = new(0, -10, 0);
    public readonly List<PartsReinforceBtn> reinforceBtn = [];
    public UIGrid? reinforceBtnGrid;

    /// <summary>
    /// Set only for an owned item. It stays null for a table row, and Refresh and the click
    /// handlers tell the two modes apart by that.
    /// </summary>
    public Item? item { get; private set; }

    public ItemData? itemData { get; private set; }

    /// <summary>
    /// The two ends of the level range, built by ShowUI only for a table row of the Parts type and
    /// null in every other case.
    /// </summary>
    public PartsItem? minParts { get; private set; }

    public PartsItem? maxParts { get; private set; }

    public bool mIsConfirmPopup { get; private set; }

    /// <summary>
    /// Belongs to the last draw: Refresh clears it, a draw method fills it for a box whose reward
    /// is a drop, and the info button reads it.
    /// </summary>
    public DropData? mDropData { get; private set; }

    public ItemTable.ItemType? shownItemType => itemData?.itemType;

    /// <summary>(item [, confirm]) for an owned item; (row [, reinforcement [, core]]) for a table row.</summary>
    public override void ShowUI(object[] datas)
    {
        // Everything is cleared before the arguments are read, so a popup shown again keeps
        // nothing of its last item. Arguments that match neither case leave the fields null, and
        // Refresh then draws nothing.
        item = null;
        itemData = null;
        minParts = maxParts = null;
        mIsConfirmPopup = false;
        switch (datas)
        {
            case [Item owned, ..]:
                item = owned;
                itemData = owned.data;
                // Confirm mode needs a second argument that is a true bool. With the item alone,
                // or with false, the popup offers the item's actions.
                mIsConfirmPopup = datas is [_, bool confirm, ..] && confirm;
                break;
            case [ItemData row, ..]:
                itemData = row;
                if (row.itemType == ItemTable.ItemType.Parts)
                {
                    // Each missing value counts as 0. For example (row, 5, 2) gives reinforcement
                    // 5 and core 2, (row, 5) gives 5 and 0, and (row) gives 0 and 0. Both ends of
                    // the range get the same pair and differ only in level.
                    var reinforce = datas is [_, int r, ..] ? r : 0;
                    var core = datas is [_, _, int c, ..] ? c : 0;
                    minParts = new PartsItem(row, row.itemLv_min, reinforce, core);
                    maxParts = new PartsItem(row, row.itemLv_max, reinforce, core);
                }
                break;
        }
        UISound.Play("pop_up");
        base.ShowUI(datas);
        // Without this reset a popup opened again could still show the effect, or its last pose,
        // from the previous use.
        if (useEffect is not null)
        {
            useEffect.SceneObject.SetActive(false);
            useEffect.AnimationState.ClearTracks();
            useEffect.Skeleton.SetToSetupPose();
        }
    }

    public override void Refresh()
    {
        // Cleared first because the draw methods only assign it for drops; otherwise a box's drop
        // data would outlive a redraw for something else.
        mDropData = null;
        // The owned item is tested first because itemData is set in both modes and could not tell
        // them apart.
        if (item is { } owned && itemData is { } ownedRow)
            DrawOwned(owned, ownedRow);
        else if (itemData is { } row)
            DrawRow(row);
    }

    /// <summary>
    /// Hides the range widgets that only a table row uses, then lets the item type decide the rest.
    /// The switch has no default, so a new item type needs its own case to set the count, the foot
    /// buttons and the text place.
    /// </summary>
    private void DrawOwned(Item owned, ItemData row)
    {
        itemUI?.ShowUI([owned]);
        minStatusUI?.HideUI();
        maxStatusUI?.HideUI();
        extraStatusUI?.HideUI();
        SetLevels(null, null);
        switch (row.itemType)
        {
            case ItemTable.ItemType.ProductReceipt:
                HideQuality();
                backEffect?.SetActive(true);
                ShowCount(owned);
                UseSet(owned);
                PlaceText(false);
                infoBtnObj?.SetActive(false);
                HideReinforce();
                break;
            // The type test in the guard also gives the typed part that the reinforcement buttons
            // take.
            case ItemTable.ItemType.Parts when owned is PartsItem part:
                partsQualityUI?.ShowUI([part]);
                statusUI?.ShowUI([part]);
                backEffect?.SetActive(false);
                if (hasCountLabel is not null)
                    hasCountLabel.Text = "";
                // A part never gets the use button here, since ConfirmSet hides it either way. Its
                // actions are the reinforcement buttons, shown just when confirm mode is off.
                ConfirmSet(mIsConfirmPopup);
                if (mIsConfirmPopup)
                    HideReinforce();
                else
                    ShowReinforce(part);
                PlaceText(true);
                infoBtnObj?.SetActive(true);
                extraStatusUI?.ShowUI([part]);
                break;
            case ItemTable.ItemType.UseItem or ItemTable.ItemType.Relic:
                HideQuality();
                backEffect?.SetActive(false);
                ShowCount(owned);
                PlaceText(false);
                // The group is tested before the reward, so an item of these groups gets only the
                // confirm button even if its row carries reward data.
                if (row.group is (int)ItemTable.ItemGroup.Wealth or (int)ItemTable.ItemGroup.ProductReceipt)
                {
                    ConfirmSet(true);
                }
                else if (row.rewardData is { } reward)
                {
                    UseSet(owned);
                    // Other reward types leave mDropData null, which also keeps the info button
                    // hidden below.
                    if (reward.rewardType == RewardType.drop)
                        mDropData = DropTable.GetData(reward.rewardID);
                }
                else
                {
                    ConfirmSet(true);
                }
                // Has to come after the lookup above, because HasDropInfo reads mDropData.
                infoBtnObj?.SetActive(HasDropInfo());
                HideReinforce();
                break;
        }
    }

    /// <summary>
    /// Draws a row nobody needs to own: no quality, count, reinforcement or use button, and the
    /// foot button only closes.
    /// </summary>
    private void DrawRow(ItemData row)
    {
        itemUI?.ShowUI([row]);
        extraStatusUI?.HideUI();
        partsQualityUI?.HideUI();
        HideReinforce();
        switch (row.itemType)
        {
            case ItemTable.ItemType.UseItem or ItemTable.ItemType.Relic:
                HideRange();
                backEffect?.SetActive(false);
                PlaceText(false);
                if (row.rewardData is { rewardType: RewardType.drop } reward)
                    mDropData = DropTable.GetData(reward.rewardID);
                infoBtnObj?.SetActive(HasDropInfo());
                break;
            case ItemTable.ItemType.Parts:
                // Both are non-null here: this method runs only when ShowUI took a row, and for a
                // Parts row it built the two ends.
                minStatusUI?.ShowUI([minParts!]);
                maxStatusUI?.ShowUI([maxParts!]);
                SetLevels(minParts, maxParts);
                backEffect?.SetActive(false);
                PlaceText(true);
                // This view is already the range that the info button of an owned part leads to.
                infoBtnObj?.SetActive(false);
                break;
            case ItemTable.ItemType.ProductReceipt:
                HideRange();
                backEffect?.SetActive(true);
                PlaceText(false);
                infoBtnObj?.SetActive(false);
                break;
        }
        statusUI?.HideUI();
        if (hasCountLabel is not null)
            hasCountLabel.Text = "";
        ConfirmSet(true);
    }

    /// <summary>An owned part: the range its row can have at its reinforcement; a box: its drop rates or the parts it drops.</summary>
    public void OnClickInfoBtn()
    {
        if (itemData is not { } row || UIManager.Instance is not { } ui)
            return;
        if (row.itemType == ItemTable.ItemType.Parts && item is PartsItem part)
        {
            if (ui.CheckCurrentWindow(UIManager.UIWindowType.ItemInfoPopup, []))
                return;
            UISound.Button();
            // These arguments land in the table row case of ShowUI. A part at reinforcement 5 and
            // core 1 thus shows its row's lowest and highest level, both at 5 and 1.
            ui.SpawnUIScreen(UIManager.UIWindowType.ItemInfoPopup, true, row, part.reinforce, part.coreReinforce);
        }
        else if (row.itemType == ItemTable.ItemType.UseItem && mDropData is { } drop)
        {
            // A drop aimed at grades opens the rate window, which also takes a title; any other
            // target opens the list of parts.
            var (type, datas) = drop.targetType == (int)DropTargetType.Grade
                ? (UIManager.UIWindowType.DropRateInfoPopup, new object[] { drop, UIText.Term("DropRatioPopupTitleText") })
                : (UIManager.UIWindowType.DropPartsListPopup, new object[] { drop });
            if (ShortcutWindows.IsOpen(type))
                return;
            UISound.Button();
            ShortcutWindows.Open(type, datas);
        }
    }

    public void OnClickUseBtn()
    {
        // Stops for a table row, where item is null, and for an item whose count has reached zero.
        if (item is not { quantity: > 0 } owned)
            return;
        UISound.Button();
        switch (owned.itemType)
        {
            case ItemTable.ItemType.Parts:
                ShortcutWindows.OpenOnce(UIManager.UIWindowType.PartsReinforcePopup, owned);
                break;
            case ItemTable.ItemType.ProductReceipt:
                // Tested before any popup is closed, so this one stays open behind the notice when
                // the factory cannot be entered.
                if (!WindowCatalogue.IsBuilt(ScreenType.RobotFactory) || MainUI.Instance is not { } main)
                {
                    MainUI.ShowComingSoon();
                    return;
                }
                UIManager.Instance?.CloseAllPopup();
                main.ChangeType(ScreenType.RobotFactory, [owned]);
                break;
            // Must stand before the plain UseItem case, which would otherwise take choice boxes as
            // well.
            case ItemTable.ItemType.UseItem when owned.rewardType == RewardType.selectReward:
                OpenChoice(owned);
                break;
            case ItemTable.ItemType.UseItem:
                // The lambda holds the clicked item itself, so the use does not depend on what the
                // item field contains when the check passes.
                TokenCheck.Run(() => UseOne(owned));
                break;
        }
    }

    /// <summary>Uses one item after a passed token check: pays, shows what it gave, redraws and saves; a refusal does nothing.</summary>
    public void UseOne(Item owned)
    {
        if (!owned.UseItem(out var paid))
            return;
        UISound.Play(UseSound);
        PlayUseEffect();
        // A drop is described by what was actually paid, since its row does not say what came out;
        // a fixed reward is described from its own data. No payment or no reward data gives an
        // empty text, and ShowMessage then opens nothing.
        var message = owned.rewardData is { rewardType: RewardType.drop }
            ? paid is { Count: > 0 } ? RewardData.GetMessage(paid) : ""
            : owned.rewardData?.GetMessage(1, 0) ?? "";
        ShowMessage(message);
        Finish();
    }

    /// <summary>Takes the chosen reward of a choice box after a passed token check.</summary>
    public void PayChoice(Item owned, int index)
    {
        if (!owned.SelectReward(index, out var result))
            return;
        UISound.Play(UseSound);
        PlayUseEffect();
        // The result is taken as non-null because SelectReward has just reported success.
        ShowMessage(result!.GetMessage());
        Finish();
    }

    private void PlayUseEffect()
    {
        if (useEffect is null)
            return;
        // The object was hidden by the layout or by ShowUI, so it is made active before its
        // animation starts on track 0, once and without looping.
        useEffect.SceneObject.SetActive(true);
        useEffect.AnimationState.SetAnimation(0, "animation", false);
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    /// <summary>
    /// Keeps the shown part current when its quality is reset elsewhere. Calls with true and false
    /// must pair up, because each subscription adds one more redraw per event.
    /// </summary>
    protected override void OnSubscribe(bool on)
    {
        if (VNRecord.itemRecord?.partsInv is not { } parts)
            return;
        if (on)
            parts.OnResetPartsQuality += Refresh;
        else
            parts.OnResetPartsQuality -= Refresh;
    }

    /// <summary>
    /// The choice comes first and the token check second: nothing is paid until the callback brings
    /// back an index and the check passes.
    /// </summary>
    private void OpenChoice(Item owned)
    {
        if (owned.selectRewardData is not { } choices || UIManager.Instance is not { } ui)
            return;
        var popup = ui.SpawnUIScreen(UIManager.UIWindowType.SelectRewardPopup, false, choices)?.GetComponent<SelectRewardPopup>();
        if (popup is null)
        {
            MainUI.ShowComingSoon();
            return;
        }
        popup.SetResultCallback(index => TokenCheck.Run(() => PayChoice(owned, index)));
    }

    /// <summary>
    /// The redraw updates the count and turns the use button off when the last one is gone; the
    /// save follows.
    /// </summary>
    private void Finish()
    {
        Refresh();
        VNRecord.ExportDataToServer(null, true);
    }

    private static void ShowMessage(string message)
    {
        if (message.Length > 0)
            UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, false, message);
    }

    /// <summary>
    /// True for a drop by grade, whose rates can be shown, or a drop of parts, which can be listed.
    /// Any other drop, or none, hides the info button.
    /// </summary>
    private bool HasDropInfo() =>
        mDropData is { } drop && (drop.targetType == (int)DropTargetType.Grade || drop.dropType == RewardType.parts);

    private void ShowCount(Item owned)
    {
        if (hasCountLabel is not null)
            hasCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", UIText.Term(HasCountTerm), owned.quantity);
    }

    /// <summary>
    /// Shows one of the two foot buttons by mode. At a count of 0 the use button stays visible but
    /// disabled, as after using the last box.
    /// </summary>
    private void UseSet(Item owned)
    {
        confirmBtn?.SetActive(mIsConfirmPopup);
        if (useBtn is not null)
        {
            useBtn.SceneObject.SetActive(!mIsConfirmPopup);
            useBtn.IsEnabled = owned.quantity > 0;
        }
        if (useBtnText is not null)
            useBtnText.Text = UIText.Term(UseTerm);
    }

    /// <summary>
    /// The use button goes in both cases, so passing false leaves the foot empty, as for an owned
    /// part with its reinforcement buttons.
    /// </summary>
    private void ConfirmSet(bool shown)
    {
        confirmBtn?.SetActive(shown);
        useBtn?.SceneObject.SetActive(false);
    }

    private void HideQuality()
    {
        partsQualityUI?.HideUI();
        statusUI?.HideUI();
    }

    private void HideRange()
    {
        minStatusUI?.HideUI();
        maxStatusUI?.HideUI();
        SetLevels(null, null);
    }

    /// <summary>
    /// A null end empties its label, which is how the level texts are hidden.
    /// </summary>
    private void SetLevels(Item? min, Item? max)
    {
        if (minLevelLabel is not null)
            minLevelLabel.Text = min is null ? "" : PartsUI.LevelText(min.itemLevel);
        if (maxLevelLabel is not null)
            maxLevelLabel.Text = max is null ? "" : PartsUI.LevelText(max.itemLevel);
    }

    private void ShowReinforce(PartsItem part)
    {
        foreach (var button in reinforceBtn)
            button.ShowUI([part]);
        // Laid out only after each button has been given the part, so the grid works on their
        // final state.
        reinforceBtnGrid?.Reposition();
    }

    private void HideReinforce()
    {
        foreach (var button in reinforceBtn)
            button.HideUI();
    }

    // Parts put their description under the status lines; other items in the middle, twice as tall.
    private void PlaceText(bool parts)
    {
        if (bodyText is null)
            return;
        bodyText.Pivot = parts ? Pivot.Top : Pivot.Center;
        // A part's text hangs from its top edge, from y -76 down to -122. Other text is centred on
        // y -10 and spans 36 to -56, an area that holds the status lines for parts.
        bodyText.SetDimensions(380, parts ? 46 : 92);
        bodyText.Transform.LocalPosition = parts ? partsTextPos : itemTextPos;
    }
}
