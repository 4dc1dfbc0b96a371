using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The chain of step quests as a row of buttons spread over the row's width.</summary>
public sealed class QuestStepUI : UIParts
{
    public UIGrid? grid;
    public float width = 416;

    private const float CaptionGap = 16;
    private const float MinCaption = 60;
    public List<QuestBtnUI> btns { get; } = [];
    public List<QuestInfo>? quests;

    public override void ShowUI(object[] datas)
    {
        if (datas is [List<QuestInfo> steps, ..])
            quests = steps;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (quests is null)
            return;
        base.Refresh();
        var caption = (int)CaptionWidth(width, quests.Count);
        for (var i = 0; i < btns.Count; i++)
        {
            if (i < quests.Count)
            {
                if (btns[i].text is { } text)
                    text.Width = caption;
                btns[i].ShowUI([quests[i]]);
            }
            else
            {
                btns[i].HideUI();
            }
        }
        if (grid is null)
            return;
        grid.CellWidth = CellWidth(width, quests.Count);
        grid.Reposition();
    }

    /// <summary>The width a step's caption wraps at: its share of the row, less a gap to the next one.</summary>
    public static float CaptionWidth(float width, int steps) => Math.Max(CellWidth(width, steps) - CaptionGap, MinCaption);

    /// <summary>
    /// The cell width that spreads the steps evenly from one end of the row to the other (the grid centres
    /// them); a single step, or none, keeps the whole width and stands in the middle.
    /// </summary>
    public static float CellWidth(float width, int steps) => steps < 2 ? width : width / (steps - 1);
}
