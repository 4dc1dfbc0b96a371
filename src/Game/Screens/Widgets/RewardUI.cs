using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One reward: a currency's icon and amount, or the item card of an item reward, with the amount
/// ("{0:N0}", or the widget's own format term). Unit rewards show only their amount until the unit card
/// exists.
/// </summary>
public sealed class RewardUI : UIParts
{
    public UISprite? icon;
    public UILabel? countLabel;
    public PartsUI? partsUI;
    public string countFormatTerm = "";

    public RewardData? reward { get; private set; }

    public override void ShowUI(object[] datas)
    {
        if (datas is [RewardData data, ..])
            reward = data;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (reward is null)
            return;
        var item = partsUI is not null && reward.isItemType ? reward.GetItemData() : null;
        if (item is not null)
            partsUI!.ShowUI([item]);
        else
            partsUI?.HideUI();
        if (icon is not null)
        {
            icon.SceneObject.SetActive(item is null && reward.rewardType != RewardType.unit);
            ShellArt.Use(icon, ShellArt.IconOr(reward.icon));
        }
        if (countLabel is not null)
        {
            countLabel.Text = countFormatTerm.Length > 0
                ? UIText.Format(UIText.Term(countFormatTerm), reward.amount)
                : string.Format(CultureInfo.InvariantCulture, "{0:N0}", reward.amount);
        }
    }
}
