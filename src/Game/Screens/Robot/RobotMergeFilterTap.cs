namespace Vortane.QX;

/// <summary>A filter tab of the merge popup: while robots are chosen it asks first, because switching empties the choice.</summary>
public sealed class RobotMergeFilterTap : RobotFilterTap
{
    public const string ClearWarningTerm = "WarnningMergeText_2";

    public RobotMergePopup? parentPopup;

    public override void OnClickTap()
    {
        if (robotGrid is not { } grid)
            return;
        if (parentPopup is { selectRobots.Count: > 0 } popup)
        {
            UISound.Fail();
            UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Term(ClearWarningTerm), UIText.Term("Btn_Yes"), UIText.Term("Btn_No"), () =>
            {
                grid.SelectFilter(this, false);
                popup.SelectClear();
            }, null);
            return;
        }
        UISound.Button();
        grid.SelectFilter(this, true);
    }
}
