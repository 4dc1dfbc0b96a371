/*
 * Paints the entries of one roll onto a fixed pool of rows. ShowUI picks the roll and its
 * description out of the arguments and sets the hint, while Refresh fills the rows from the stored
 * roll, so the roll has to be stored before Refresh can draw anything. Both take the robot case
 * from the same test on the roll's drop type.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The chances of one weighted drop roll: a grade and its rate per ratio entry, in table order. A roll
/// that drops robots also shows the merge hint and the robot library button.
/// </summary>
public sealed class DropRateInfoPopup : UIPopup
{
    public const string HelpDescTerm = "RobotCreateHelpDesc_{0}";
    public const string RobotHintTerm = "RobotMergeHelpText";

    public UILabel? descLabel;
    public UILabel? helpLabel;
    public SceneObject? robotLibBtn;
    public List<GradeDropRateUI> rateUIs = [];
    public DropData? mDropData;

    private bool isRobotRoll => mDropData?.dropType == RewardType.unit;

    public override void ShowUI(object[] datas)
    {
        // Two arguments bring their own text; a lone roll gets the term built from its id. Any
        // other shape leaves the earlier roll and description in place.
        switch (datas)
        {
            case [var roll, string text]:
                mDropData = roll as DropData;
                SetDesc(text);
                break;
            case [DropData roll]:
                mDropData = roll;
                SetDesc(UIText.Term(string.Format(CultureInfo.InvariantCulture, HelpDescTerm, roll.id)));
                break;
        }
        if (mDropData is not null && helpLabel is not null)
            helpLabel.Text = isRobotRoll ? UIText.Term(RobotHintTerm) : "";
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (mDropData is not { } roll)
            return;
        base.Refresh();
        robotLibBtn?.SetActive(isRobotRoll);
        for (var i = 0; i < rateUIs.Count; i++)
        {
            // Rows past the last entry are hidden. An entry of a drop-type roll targets another
            // drop, so its row shows that drop's lowest to highest grade; otherwise the target
            // itself is passed as the grade.
            if (i >= roll.dropRatioInfos.Count)
                rateUIs[i].HideUI();
            else if (roll.dropType == RewardType.drop && DropTable.GetData(roll.dropRatioInfos[i].target) is { } inner)
                rateUIs[i].ShowUI(inner.dropGrade_Min, inner.dropGrade_Max, roll.dropRatioInfos[i].rate);
            else
                rateUIs[i].ShowUI(roll.dropRatioInfos[i].target, roll.dropRatioInfos[i].rate);
        }
    }

    public void OnClickRobotLibBtn() => ShortcutWindows.OpenOnce(UIManager.UIWindowType.RobotLibPopup);

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }

    private void SetDesc(string text)
    {
        if (descLabel is not null)
            descLabel.Text = text;
    }
}
