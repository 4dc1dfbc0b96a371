using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One reward: its icon and its amount ("{0:N0}", or the widget's own format term).</summary>
public sealed class RewardUI : UIParts
{
    public UISprite? icon;
    public UILabel? countLabel;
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
        if (icon is not null)
            ShellArt.Use(icon, ShellArt.IconOr(reward.icon));
        if (countLabel is not null)
        {
            countLabel.Text = countFormatTerm.Length > 0
                ? UIText.Format(UIText.Term(countFormatTerm), reward.amount)
                : string.Format(CultureInfo.InvariantCulture, "{0:N0}", reward.amount);
        }
    }
}
