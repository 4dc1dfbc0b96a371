/*
 * Shows a grade beside its chance, both taken from the ShowUI arguments.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A grade and its chance, "{0:0.#}%".</summary>
public sealed class GradeRateUI : UIParts
{
    public UILabel? gradeLabel;
    public UILabel? rateLabel;

    /// <summary>
    /// The percent sign is literal, so nothing is multiplied: 12.5 gives 12.5%.
    /// </summary>
    public static string RateText(float rate) => UIText.Format("{0:0.#}%", rate);

    public override void ShowUI(object[] datas)
    {
        // Needs exactly an int, then a float; otherwise the labels keep their text.
        if (datas is [int grade, float rate, ..])
        {
            if (gradeLabel is not null)
                gradeLabel.Text = UIText.Format("{0}", grade);
            if (rateLabel is not null)
                rateLabel.Text = RateText(rate);
        }
        base.ShowUI(datas);
    }
}
