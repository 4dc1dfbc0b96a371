/*
 * Spreads the entries of a RobotMergeSelectData over the cells of its row and shows whether the
 * group is whole. setLoad does this from the row's data, and also passes the popup on to the cells
 * so that their taps can reach it.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A row of the merge choice: its three cells and whether they make a whole group, blinking while the group is short.</summary>
public sealed class RobotMergeSelectItems : ListObjectBase
{
    public const string GroupSuccessTerm = "RobotMergeGroupSuccess";
    public const string GroupFailTerm = "RobotMergeGroupFail";

    public UILabel? statusLabel;
    public AutoAlphaAnimte? alphaAnimate;
    public readonly List<RobotMergeSelectItem> items = [];

    public RobotMergeSelectData? scrollData => data as RobotMergeSelectData;

    public ListDataBase?[] itemDatas => scrollData?.m_datas ?? [];

    public override void setLoad()
    {
        var row = itemDatas;
        var filled = 0;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetParent(scrollData?.gridParent);
            // Cells past the end of the data get null, which clears a robot left from earlier
            // data.
            var entry = i < row.Length ? row[i] : null;
            items[i].SetData(entry);
            if (entry is not null)
                filled++;
        }
        if (statusLabel is null)
            return;
        // With three cells, 3 robots show the success text steadily, 1 or 2 blink the fail text,
        // and 0 hide the label.
        var whole = filled == items.Count;
        statusLabel.Text = UIText.Term(whole ? GroupSuccessTerm : GroupFailTerm);
        statusLabel.SceneObject.SetActive(filled > 0);
        if (filled > 0 && !whole)
        {
            alphaAnimate?.Play();
        }
        else
        {
            alphaAnimate?.Stop();
            // Blinking may stop while the label is half faded, so full alpha is restored.
            statusLabel.Alpha = 1;
        }
    }

    public void OnClickArea() => scrollData?.gridParent?.DeselectRobot();
}
