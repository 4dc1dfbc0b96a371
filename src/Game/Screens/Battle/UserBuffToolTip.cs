/*
 * Shows a group of account buffs at a point the caller picks. ShowUI expects a world position and
 * then a list of UserBuffInfo, the order UserBuffIcon passes them in, and hides the tooltip when
 * there is nothing to list. Refresh fills the labels from the stored list.
 */
using System.Numerics;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The account-buff tooltip: the figure's name and explanation, one line per buff of that figure and
/// the total of the running ones, highlighted when above 0.
/// </summary>
public sealed class UserBuffToolTip : UIParts
{
    public UISprite? icon;
    public UILabel? nameLabel;
    public UILabel? tooltipLabel;
    public UILabel? descLabel;
    public UILabel? totalLabel;
    public List<UserBuffInfo>? mDatas;

    public float alpha
    {
        get => icon?.Alpha ?? 1;
        set
        {
            if (icon is not null)
                icon.Alpha = value;
        }
    }

    public override void ShowUI(object[] datas)
    {
        if (datas.Length < 2)
        {
            mDatas = null;
            HideUI();
            return;
        }
        if (datas[0] is Vector3 position)
            Transform.Position = position;
        // A value of another type becomes null here and so hides the tooltip, just as an empty
        // list does.
        mDatas = datas[1] as List<UserBuffInfo>;
        if (mDatas is { Count: > 0 })
            base.ShowUI(datas);
        else
            HideUI();
    }

    public override void Refresh()
    {
        if (mDatas is not [var first, ..])
            return;
        // The first buff supplies name, icon and explanation for the whole list, so its entries
        // must share one figure.
        var status = EnumHelper.FastToString(first.statusType);
        if (nameLabel is not null)
            nameLabel.Text = UIText.Term(status);
        if (icon is not null)
            icon.SpriteName = BattleHudArt.SpriteOr(first.icon, BattleHudArt.ConditionDefault);
        if (tooltipLabel is not null)
            tooltipLabel.Text = UIText.Term(status + "_tooltip");
        if (descLabel is not null)
            descLabel.Text = string.Join("\n", mDatas.Select(b => b.desc));
        // Every buff is listed above, but only running ones count towards the total.
        if (totalLabel is not null)
            totalLabel.Text = TotalText(mDatas.Where(b => b.IsOn).Sum(b => b.statusValue));
    }

    /// <summary>
    /// MathF.Round takes halves to the even number, so 12.5 reads +12% and 13.5 reads +14%.
    /// </summary>
    public static string TotalText(float sum) =>
        (sum > 0 ? "[fbe52a]" : "[FFFFFF]") + UIText.Term("TotalBuff") + UIText.Format("+{0:N0}%", MathF.Round(sum)) + "[-]";
}
