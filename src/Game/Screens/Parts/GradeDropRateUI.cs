using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One row of a drop-rate list: the grade's name in its colour and its share as a percentage.</summary>
public sealed class GradeDropRateUI : UIParts
{
    public UILabel? gradeLabel;
    public UILabel? rateLabel;
    public int mGrade;
    public float mRate;

    public void ShowUI(int grade, float rate)
    {
        mGrade = grade;
        mRate = rate;
        ShowUI([]);
    }

    public override void Refresh()
    {
        if (gradeLabel is not null)
        {
            gradeLabel.Text = UIText.Term(string.Format(CultureInfo.InvariantCulture, "Grade_{0}", mGrade));
            gradeLabel.Color = UIManager.Grade_Color.GetValueOrDefault(mGrade, Engine.Color.White);
        }
        if (rateLabel is not null)
            rateLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.#}%", mRate);
    }
}
