using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One reward: a currency's icon, an item card or a robot card, with its name in the grade colour and
/// its amount ("{0:N0}", or the format term <see cref="rewardValFormat"/>); the drop-rate button shows
/// while the reward stands for a drop roll. Most embeddings are recycled list cells, so every refresh
/// redraws everything; each reference is optional.
/// </summary>
public sealed class RewardUI : UIParts
{
    public PartsUI? itemUI;
    public UISprite? icon;
    public RobotUI? robotUI;
    public UILabel? countLabel;
    public UILabel? nameLabel;
    public bool showCount = true;
    public string rewardValFormat = "";
    public SceneObject? dropInfoBtn;
    public DropData? mDropData;
    public Color mDefaultNameColor = Color.White;
    public bool mInitDefaultColor;

    public RewardData? reward { get; set; }

    public override void ShowUI(object[] datas)
    {
        if (datas is [RewardData data, ..])
            reward = data;
        if (!mInitDefaultColor && nameLabel is not null)
        {
            mDefaultNameColor = nameLabel.Color;
            mInitDefaultColor = true;
        }
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (reward is not { } shown)
            return;
        mDropData = null;
        if (countLabel is not null)
            countLabel.Text = AmountText(shown.amount, "{0:N0}");
        if (nameLabel is not null)
            nameLabel.Text = countLabel is null && showCount ? shown.name + AmountSuffix(shown.amount) : shown.name;
        var nameColor = mDefaultNameColor;
        ItemData? row = null;
        UnitData? unit = null;
        switch (shown.rewardType)
        {
            case var type when IsCurrency(type):
                if (icon is not null)
                    ItemPicture.Show(icon, (VNWealth.WealthType)(int)type);
                break;
            case RewardType.parts or RewardType.productReceipt or RewardType.useItem or RewardType.relic or RewardType.wealthItem:
                row = ItemTable.GetItem(shown.rewardID);
                if (row is not null)
                {
                    nameColor = UIManager.Grade_Color.GetValueOrDefault(row.grade, mDefaultNameColor);
                    if (row.itemType == ItemTable.ItemType.UseItem && row.rewardData is { rewardType: RewardType.drop } inner)
                        mDropData = DropTable.GetData(inner.rewardID);
                }
                break;
            case RewardType.unit:
                unit = BODataTable.GetUnitData(shown.rewardID);
                if (unit is not null)
                    nameColor = UIManager.Grade_Color[Math.Clamp(unit.grade, 1, 7)];
                break;
            case RewardType.drop:
                mDropData = DropTable.GetData(shown.rewardID);
                break;
        }
        icon?.SceneObject.SetActive(IsCurrency(shown.rewardType));
        if (row is not null)
            itemUI?.ShowUI([row]);
        else
            itemUI?.HideUI();
        if (unit is not null)
            robotUI?.ShowUI([unit]);
        else
            robotUI?.HideUI();
        if (nameLabel is not null)
            nameLabel.Color = nameColor;
        dropInfoBtn?.SetActive(mDropData is not null);
    }

    /// <summary>The touch area: the item or robot information of the reward.</summary>
    public void OnClick()
    {
        if (reward is not { } shown)
            return;
        if (shown.isItemType && ItemTable.GetItem(shown.rewardID) is { } row && !ShortcutWindows.IsOpen(UIManager.UIWindowType.ItemInfoPopup))
        {
            UISound.Button();
            ShortcutWindows.Open(UIManager.UIWindowType.ItemInfoPopup, row);
        }
        else if (shown.rewardType == RewardType.unit && BODataTable.GetUnitData(shown.rewardID) is { } unit
            && !ShortcutWindows.IsOpen(UIManager.UIWindowType.UnitInfoPopup))
        {
            UISound.Button();
            ShortcutWindows.Open(UIManager.UIWindowType.UnitInfoPopup, new Robot(unit, 1, BattleCamp.Player), true);
        }
    }

    /// <summary>The drop-rate button: the rates of a box's roll, or the parts it can drop.</summary>
    public void OnClickInfo()
    {
        if (mDropData is not { } drop || reward is not { } shown)
            return;
        if (shown.rewardType == RewardType.drop)
            OpenOnce(UIManager.UIWindowType.DropRateInfoPopup, drop, "");
        else if (shown.rewardType == RewardType.useItem)
            OpenDropInfo(drop);
    }

    /// <summary>A usable item's roll: the rate popup for a roll over several grades, else the parts list of a parts roll.</summary>
    public static void OpenDropInfo(DropData drop)
    {
        if (drop.targetType == (int)DropTargetType.Grade && drop.dropRatioInfos.Count > 1)
            OpenOnce(UIManager.UIWindowType.DropRateInfoPopup, drop, UIText.Term("DropRatioPopupTitleText"));
        else if (drop.dropType == RewardType.parts)
            OpenOnce(UIManager.UIWindowType.DropPartsListPopup, drop);
    }

    private static void OpenOnce(UIManager.UIWindowType type, params object[] datas)
    {
        if (ShortcutWindows.IsOpen(type))
            return;
        UISound.Button();
        ShortcutWindows.Open(type, datas);
    }

    private static bool IsCurrency(RewardType type) =>
        type is RewardType.gold or RewardType.cash or RewardType.lightStone or RewardType.repairKit
            or >= RewardType.challengeTicket_1 and <= RewardType.challengeTicket_5;

    private string AmountText(int amount, string builtIn) =>
        rewardValFormat.Length > 0 ? UIText.Format(UIText.Term(rewardValFormat), amount) : string.Format(CultureInfo.InvariantCulture, builtIn, amount);

    // After the name: " x 1500" by the built-in format, " " and the amount by the widget's own.
    private string AmountSuffix(int amount) =>
        rewardValFormat.Length > 0 ? " " + AmountText(amount, "{0}") : " x " + AmountText(amount, "{0}");
}
