using System.Globalization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One row of a drop-rate list: the grade's name in its colour and its share as a percentage; a row
/// that rolls another drop names that drop's lowest and highest grade.
/// </summary>
public sealed class GradeDropRateUI : UIParts
{
    public UILabel? gradeLabel;
    public UILabel? rateLabel;
    public int mGrade;
    public int mTopGrade;
    public float mRate;

    public void ShowUI(int grade, float rate) => ShowUI(grade, grade, rate);

    public void ShowUI(int lowest, int highest, float rate)
    {
        mGrade = lowest;
        mTopGrade = highest;
        mRate = rate;
        ShowUI([]);
    }

    public override void Refresh()
    {
        if (gradeLabel is not null)
        {
            var name = GradeTerm(mGrade);
            gradeLabel.Text = mTopGrade == mGrade ? name : name + " ~ " + GradeTerm(mTopGrade);
            gradeLabel.Color = UIManager.Grade_Color.GetValueOrDefault(mTopGrade, Engine.Color.White);
        }
        if (rateLabel is not null)
            rateLabel.Text = ValueText.Percent(mRate);
    }

    private static string GradeTerm(int grade) => UIText.Term(string.Format(CultureInfo.InvariantCulture, "Grade_{0}", grade));
}
