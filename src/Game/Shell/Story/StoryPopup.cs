/*
 * Fills the chapter list: Awake gathers the buttons built into the window, ShowUI gives button i
 * row i of IntroTable, and buttons beyond the last row are hidden.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The story chapters: one button per intro row; a cleared chapter replays its intro.</summary>
public sealed class StoryPopup : UIPopup
{
    public List<ChapterBtn> btns = [];

    protected override void Awake()
    {
        base.Awake();
        // Inactive buttons are included so that none drops out and shifts the pairing by index.
        btns = [.. SceneObject.GetComponentsInChildren<ChapterBtn>(includeInactive: true)];
    }

    public override void ShowUI(object[] datas)
    {
        SceneObject.SetActive(true);
        SetParam(datas);
        for (var i = 0; i < btns.Count; i++)
        {
            if (i < IntroTable.datas.Count)
                btns[i].ShowUI([IntroTable.datas[i]]);
            else
                btns[i].HideUI();
        }
    }

    public override void Refresh()
    {
        foreach (var btn in btns)
            btn.Refresh();
    }

    public override void HideUI()
    {
        // Without a UIManager the window is not closed here, but the end callback still runs.
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(SceneObject);
        CallEndCallback();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}
