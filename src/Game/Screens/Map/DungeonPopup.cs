/*
 * Opens a ticketed challenge by showing the detail part, then the chapter buttons, and then
 * spreading the visible buttons over the grid. Refresh repeats the same order without the sound
 * and the parameters. While subscribed, the remaining time label is also rewritten on each
 * OnUpdateRemainTime event.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The entry of a ticketed challenge: its chapters (bosses) as buttons sharing the grid's width, and the detail part.</summary>
public sealed class DungeonPopup : UIPopup
{
    public string activeSoundName = "";
    public List<DungeonChapterUI> chapterUIList = [];
    public UIGrid? chapterGrid;
    public float gridWidth = 512;
    public DungeonInfoUI? dungeonInfoUI;
    public RemainTimeLabel? remainTimeLabel;

    public override void ShowUI(object[] datas)
    {
        // Runs only while the clock is not synced and the backend is connected. The callback is
        // empty, so the popup makes no use of the answer itself.
        if (!Timef.Synced && BackendManager.HasInstance && BackendManager.Instance!.IsConnected)
            VNRecord.IsAccessTokenAlive(_ => { }, true);
        UISound.Play(activeSoundName);
        SceneObject.SetActive(true);
        SetParam(datas);
        dungeonInfoUI?.ShowUI([]);
        foreach (var chapter in chapterUIList)
            chapter.ShowUI([]);
        // Has to follow the loop, since a chapter's ShowUI may change whether its button is
        // visible, and the width depends on that count.
        LayOutChapters();
        remainTimeLabel?.ShowLabel(PeriodType.Daily);
    }

    public override void Refresh()
    {
        base.Refresh();
        dungeonInfoUI?.Refresh();
        foreach (var chapter in chapterUIList)
            chapter.Refresh();
        LayOutChapters();
        remainTimeLabel?.ShowLabel(PeriodType.Daily);
    }

    /// <summary>The shown chapter buttons share the grid's width equally.</summary>
    private void LayOutChapters()
    {
        // Leaving at 0 also avoids the division below. With a gridWidth of 512, four visible
        // chapters get cells of 128 and two get cells of 256.
        var shown = chapterUIList.Count(c => c.SceneObject.ActiveSelf);
        if (chapterGrid is null || shown == 0)
            return;
        chapterGrid.CellWidth = gridWidth / shown;
        chapterGrid.Reposition();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }

    /// <summary>
    /// Answers true whatever the parameters are, so a request with different data still counts as
    /// the same opening.
    /// </summary>
    public override bool CheckSameOpen(object[] datas) => true;

    protected override void OnSubscribe(bool on)
    {
        if (on)
            VNRecord.OnUpdateRemainTime += OnUpdateRemainTime;
        else
            VNRecord.OnUpdateRemainTime -= OnUpdateRemainTime;
    }

    private void OnUpdateRemainTime() => remainTimeLabel?.ShowLabel(PeriodType.Daily);
}
