/*
 * Keeps the reward passed to ShowUI and writes its icon and amount on Refresh.
 */
using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A reward line of a mail: the reward's icon and its value.</summary>
public sealed class MessageRewardUI : UIParts
{
    public UISprite? icon;
    public UILabel? valueLabel;

    public RewardData? data { get; private set; }

    public override void ShowUI(object[] datas)
    {
        // No argument keeps the earlier reward; one of another type sets null, and Refresh then
        // leaves the widgets untouched.
        if (datas.Length > 0)
            data = datas[0] as RewardData;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (data is null)
            return;
        base.Refresh();
        if (icon is not null)
            IconArt.Show(icon, data.icon);
        // The invariant N format groups thousands and adds two decimals: 1500 reads "1,500.00".
        if (valueLabel is not null)
            valueLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:N}", data.amount);
    }
}
