using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>"Resets in" and the time to the next day, week or month reset, in days, hours and minutes.</summary>
public sealed class RemainTimeLabel : Component
{
    public UILabel? label;
    public VNResetFlag flag = VNResetFlag.None;

    public void ShowLabel(PeriodType period)
    {
        flag = period switch
        {
            PeriodType.Daily => VNResetFlag.Day,
            PeriodType.Weekly => VNResetFlag.Week,
            PeriodType.Monthly => VNResetFlag.Monty,
            _ => VNResetFlag.None,
        };
        Refresh();
    }

    public void ShowLabel(VNResetFlag resetFlag)
    {
        flag = resetFlag;
        Refresh();
    }

    public void HideLabel()
    {
        if (label is not null)
            label.Text = "";
    }

    public void Refresh()
    {
        if (label is null)
            return;
        if (flag is not (VNResetFlag.Day or VNResetFlag.Week or VNResetFlag.Monty))
        {
            label.Text = "";
            return;
        }
        var caption = UIText.Term("ResetRemainTime");
        if (label.MaxLineCount != 1)
            caption = caption.Replace(" : ", "\n", StringComparison.Ordinal).Replace(":", "\n", StringComparison.Ordinal);
        var remain = flag switch
        {
            VNResetFlag.Monty => VNRecord.remainNextMonth,
            VNResetFlag.Week => VNRecord.remainNextWeek,
            _ => VNRecord.remainNextDay,
        };
        label.Text = UIManager.TextColorString_Beige + caption + "[-]" + UIManager.TextColorString_Green + TimeText(remain) + "[-]";
    }

    /// <summary>Days, hours and minutes from the largest that is not 0 (a last part minute counts as one); seconds are never written.</summary>
    public static string TimeText(TimeSpan remain) => ValueText.TimeLeft(remain, 3, seconds: false);
}
